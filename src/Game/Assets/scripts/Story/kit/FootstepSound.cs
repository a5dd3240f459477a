namespace Tolvek.Game;

/// <summary>
/// Plays a step each time its object has moved <see cref="stride"/> units sideways, while a camera
/// sees it: a walker moved by code (a patrolling soldier) is heard as he walks.
/// </summary>
public sealed class FootstepSound : Behaviour
{
    public Cue? cue;
    public float stride = 0.8f;

    private float _lastX;
    private SpriteRenderer? _picture;

    protected override void OnStart()
    {
        _lastX = Transform.Position.X;
        _picture = GetComponent<SpriteRenderer>() ?? Object.GetComponentInChildren<SpriteRenderer>();
    }

    protected override void OnFrame()
    {
        var x = Transform.Position.X;
        if (MathF.Abs(x - _lastX) < stride) return;
        _lastX = x;
        if (_picture is { IsVisible: true }) cue!.Play(this, 0.6f);
    }
}
