namespace Tolvek.Game;

/// <summary>A knob that is its own controller: it follows the mouse while pressed and walks the hero by its zone.</summary>
public sealed class controllsTest : Behaviour
{
    public const float RestX = 554.7f, RestY = 363.4f;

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
        moveButPos!.AnchoredPosition = new Vector2(RestX, RestY);
    }

    protected override void OnFrame()
    {
        if (!press) return;
        var dt = Time.DeltaTime;
        KnobFollowing.Sideways(moveButPos!, Input.PointerPosition, ref lastMousePosY, 367, 366, 753, 752);
        var x = moveButPos!.AnchoredPosition.X;
        if (x > RestX && x < 680) Walk(speed / 3, dt);
        else if (x > 680 && x < 753) Walk(speed, dt);
        else if (x > 430 && x < RestX) Walk(-speed / 3, dt);
        else if (x > 368 && x < 430) Walk(-speed, dt);
    }

    private void Walk(float velocity, float dt)
    {
        if (spriteP!.GetComponent<SpriteRenderer>() is { } sprite) sprite.FlipX = velocity > 0;
        Log.Write("bla");
        KnobFollowing.MoveBy(player!, velocity, 0, dt);
    }
}
