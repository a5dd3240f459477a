namespace Tolvek.Game;

/// <summary>A knob that is its own controller: it follows the mouse while pressed and walks the hero by its zone.</summary>
public sealed class controllsTest : Behaviour
{
    public static readonly KnobRule Knob = KnobRule.Trial;

    public bool press;
    public float lastMousePosY;
    public SceneObject? player;
    public SceneObject? spriteP;
    public float speed;
    public Animator? anim;
    public LayoutRect? moveButPos;

    protected override void OnStart()
    {
        anim = player!.GetComponent<Animator>();
        moveButPos = GetComponent<LayoutRect>();
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        press = true;
        anim?.SetBool("walk", true);
    }

    // Only the position goes back to rest; the follow state is kept on purpose.
    protected override void OnPointerUp(PointerEvent e)
    {
        press = false;
        anim?.SetBool("walk", false);
        moveButPos!.AnchoredPosition = Knob.Rest;
    }

    protected override void OnFrame()
    {
        if (!press) return;
        var dt = Time.DeltaTime;
        KnobFollowing.Sideways(moveButPos!, Input.PointerPosition, ref lastMousePosY, Knob);
        var velocity = Knob.Speed(moveButPos!.AnchoredPosition.X, speed);
        if (velocity != 0) Walk(velocity, dt);
    }

    private void Walk(float velocity, float dt)
    {
        if (spriteP!.GetComponent<SpriteRenderer>() is { } sprite) sprite.FlipX = velocity > 0;
        Log.Write("bla");
        KnobFollowing.MoveBy(player!, velocity, 0, dt);
    }
}
