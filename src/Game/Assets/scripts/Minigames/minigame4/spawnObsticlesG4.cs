namespace Tolvek.Game;

/// <summary>
/// Minigame 4's sky: three obstacles a second at random places, and a point for every second
/// survived, both held back while the player's countdown runs.
/// </summary>
public sealed class spawnObsticlesG4 : Behaviour
{
    public const float SpawnHeight = 10f;
    public const float GravityScale = 0.5f;
    public const int PerSecond = 3;
    /// <summary>Obstacles fall at whole x from <see cref="LeftmostX"/> to <see cref="RightmostX"/>.</summary>
    public const int LeftmostX = -8;
    public const int RightmostX = 7;
    private static readonly float[] s_scales = [0.415f, 0.233f, 0.125f, 0.695f, 0.425f];

    public Sprite? spr1;
    public Sprite? spr2;
    public Sprite? spr3;
    public Sprite? spr4;
    public Sprite? spr5;
    public Sprite? spr;
    public PlayerG4? playerScript;
    public float score;
    public float score1;
    public float score2;

    protected override void OnStart() => StartSequence(Spawning());

    private IEnumerable<Wait> Spawning()
    {
        while (true)
        {
            yield return Wait.For(1f);
            if (!playerScript!.stopSpawning) StartSequence(ScoreTick());
            for (var i = 0; i < PerSecond; i++)
                if (!playerScript.stopSpawning) MakeObstacle();
        }
    }

    private IEnumerable<Wait> ScoreTick()
    {
        yield return Wait.For(2f);
        if (playerScript!.stopSpawning) yield break;
        score += 1;
        Sounds.Point.Play(this);
        if (!playerScript.player2) score1 = score;
        else score2 = score;
    }

    private void MakeObstacle()
    {
        var o = Scene.CreateObject("obstacle");
        var renderer = o.AddComponent<SpriteRenderer>(r => r.SortingOrder = 5);
        o.AddComponent<RigidBody>();
        var destroy = o.AddComponent<ObstacleDestroyG4>();

        var kind = Random.Range(1, 6);
        spr = kind switch { 1 => spr1, 2 => spr2, 3 => spr3, 4 => spr4, _ => spr5 };
        SetScale(o, s_scales[kind - 1]);
        renderer.Sprite = spr;
        destroy.playerScript = playerScript;
        // After the sprite, so the outline is the picture's.
        var outline = o.AddComponent<PolygonCollider>();
        if (spr is not null) outline.FitToSprite(spr);
        o.Transform.Position = new Vector3(Random.Range(LeftmostX, RightmostX + 1), SpawnHeight, 0);
        o.GetComponent<RigidBody>()!.GravityScale = GravityScale;
        o.Tag = PlayerG4.OBSTACLE_TAG;
    }

    public void SetScale(SceneObject obj, float size) => obj.Transform.LocalScale = new Vector3(size, size, 0);
}
