namespace Tolvek.Game;

/// <summary>
/// Gives the hero his walk and his facing from how he moves, for a controller that sets neither
/// (chapter 5's): walking while his x changes, facing the way it changes (flipped faces right).
/// </summary>
public sealed class WalkLook : Behaviour
{
    public Animator? anim;
    public SpriteRenderer? picture;

    private float? _lastX;

    protected override void OnFrame()
    {
        var x = Transform.Position.X;
        var step = _lastX is { } last ? x - last : 0f;
        _lastX = x;
        // A nudge from a landing or a push is not a walk.
        var walking = MathF.Abs(step) > 0.02f;
        anim!.SetBool("walk", walking);
        if (walking) picture!.FlipX = step > 0;
    }
}
