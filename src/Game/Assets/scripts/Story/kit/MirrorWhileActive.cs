namespace Tolvek.Game;

/// <summary>
/// Draws a picture mirrored while its own object is on, keeping the way it faces: chapter 3's run
/// buttons turn the hero's picture the other way round from the standard controls, so while the
/// run's controls are on, the hero's picture is mirrored to match them.
/// </summary>
public sealed class MirrorWhileActive : Behaviour
{
    public SpriteRenderer? picture;

    protected override void OnEnabled() => Mirror(-1f);

    protected override void OnDisabled()
    {
        if (!Scene.IsDiscarded) Mirror(1f);
    }

    private void Mirror(float sign)
    {
        var t = picture!.Transform;
        var s = t.LocalScale;
        if (MathF.Sign(s.X) == MathF.Sign(sign)) return;
        t.LocalScale = new Vector3(MathF.Abs(s.X) * sign, s.Y, s.Z);
        picture.FlipX = !picture.FlipX;
    }
}
