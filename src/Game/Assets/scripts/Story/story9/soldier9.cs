namespace Tolvek.Game;

/// <summary>
/// The chapter 9 soldier: walks at the hero, punches him every 0.8 s while they touch, throws him
/// off his head, now and then leaps at him or stops to aim and fire a slow charge; his hit points
/// falling to 0 win the fight.
/// </summary>
public sealed class soldier9 : Behaviour
{
    public const string CHARGE = "charge";
    public static readonly Vector3 FacingRight = new(-0.775f, 0.785f, 0f);
    public static readonly Vector3 FacingLeft = new(0.775f, 0.785f, 0f);
    public static readonly Color ChargeColor = new(0.6f, 0.6f, 0.6f, 1f);

    public SceneObject? player;
    public SceneObject? soldier;
    public SceneObject? rifle;
    public SceneObject? winUI;
    public SceneObject? charge;
    public Animator? solAnimation;
    public Sprite? chargeSprite;
    public Sprite? shotingSprite;
    public float movement;
    public float chargeMovement;
    public float plyerKickMovement;
    public float rozdiel;
    public int HP = 100;
    public bool playColl;
    public bool kick;
    public bool jump;
    public bool lowJump;
    public bool shooting;
    public bool jumpHpEnabled;

    protected override void OnStart()
    {
        StartSequence(punch());
        StartSequence(ShotAnim());
        solAnimation = GetComponent<Animator>();
    }

    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        Log.Write(playColl ? "True" : "False");
        if (HP <= 0)
        {
            winUI!.SetActive(true);
            player!.SetActive(false);
            soldier!.SetActive(false);
        }
        if (jump) Transform.Translate(rozdiel * dt, 10f * dt);
        if (lowJump) Transform.Translate(0f, 3f * dt);

        // During a leap the facing and both steps keep the values they had when it began.
        var heroX = player!.Transform.Position.X;
        var soldierX = soldier!.Transform.Position.X;
        if (heroX > soldierX && !jump)
        {
            movement = 5f * dt;
            plyerKickMovement = 14f * dt;
            Transform.LocalScale = FacingRight;
        }
        else if (heroX < soldierX && !jump)
        {
            movement = -5f * dt;
            plyerKickMovement = -14f * dt;
            Transform.LocalScale = FacingLeft;
        }

        if (Scene.Find(CHARGE) is { ActiveInHierarchy: true }) charge?.Transform.Translate(chargeMovement, -0.5f * dt);

        if (kick)
        {
            player.Transform.Translate(plyerKickMovement, 6f * dt);
            return;
        }
        if (!jump && !lowJump && !shooting) soldier.Transform.Translate(movement, 0f);
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other != player) return;
        var h = Transform.Position.Y + 0.5f * Transform.LocalScale.Y;
        var heroY = player.Transform.Position.Y;
        if (heroY > h)
        {
            StartSequence(HeadKick());
            player.GetComponent<player9>()!.HP -= 5;
        }
        if (heroY < h && jump && jumpHpEnabled)
        {
            StartSequence(DiscableJumpHP());
            player.GetComponent<player9>()!.HP -= 15;
        }
    }

    /// <summary>Fires one charge from the rifle, towards the side the hero is on.</summary>
    public void Shot()
    {
        var c = CreateObject(CHARGE, Vector3.Zero);
        var renderer = c.AddComponent<SpriteRenderer>();
        c.AddComponent<CircleCollider>();
        charge = c;
        renderer.Sprite = chargeSprite;
        renderer.Color = ChargeColor;
        renderer.SortingOrder = 1;
        c.Transform.LocalScale = new Vector3(0.4f, 0.4f, 0f);
        var from = rifle!.Transform.Position;
        c.Transform.Position = new Vector3(from.X, from.Y, 0f);

        // The step of this frame stays the charge's for its whole flight; at the soldier's own x it keeps the last one.
        var heroX = player!.Transform.Position.X;
        var soldierX = soldier!.Transform.Position.X;
        if (heroX > soldierX) chargeMovement = 8f * Time.DeltaTime;
        else if (heroX < soldierX) chargeMovement = -8f * Time.DeltaTime;
    }

    // The rhythm runs on its own: a touch shorter than 0.8 s may cost nothing.
    private IEnumerable<Wait> punch()
    {
        while (true)
        {
            yield return Wait.For(0.8f);
            if (playColl)
            {
                player!.GetComponent<player9>()!.HP -= 10;
                StartSequence(Kick());
            }
        }
    }

    // Overlapping knock-backs each clear the flag at their own end.
    private IEnumerable<Wait> Kick()
    {
        kick = true;
        yield return Wait.For(1f);
        kick = false;
    }

    private IEnumerable<Wait> ShotAnim()
    {
        yield return Wait.For(1f);
        while (true)
        {
            var r = Random.Range(1, 5);
            if (r == 4)
            {
                rozdiel = player!.Transform.Position.X - Transform.Position.X;
                jump = true;
                yield return Wait.For(1f);
                jump = false;
                yield return Wait.For(1f);
            }
            else if (r == 1)
            {
                shooting = true;
                if (charge is { IsDestroyed: false }) charge.Destroy();
                solAnimation!.Enabled = false;
                var picture = GetComponentInChildren<SpriteRenderer>();
                if (picture is not null) picture.Sprite = shotingSprite;
                rifle!.SetActive(true);
                yield return Wait.For(1f);
                Shot();
                yield return Wait.For(1f);
                solAnimation.Enabled = true;
                rifle.SetActive(false);
                shooting = false;
                yield return Wait.For(1f);
            }
            else
            {
                yield return Wait.For(1f);
            }
        }
    }

    private IEnumerable<Wait> HeadKick()
    {
        kick = true;
        lowJump = true;
        yield return Wait.For(0.4f);
        lowJump = false;
        yield return Wait.For(0.6f);
        kick = false;
    }

    private IEnumerable<Wait> DiscableJumpHP()
    {
        jumpHpEnabled = false;
        yield return Wait.For(2f);
        jumpHpEnabled = true;
    }
}
