namespace Tolvek.Game;

/// <summary>The flyer's wings: up while it rises, down while it falls, in the frames of whichever skin it wears.</summary>
public sealed class FlyerLook : Behaviour
{
    public Sprite[][] looks = [];
    public RigidBody? body;

    private Sprite[]? _frames;

    /// <summary>Takes the frames of the look that starts with <paramref name="sprite"/>; an unknown picture is left alone.</summary>
    public void Follow(Sprite? sprite) => _frames = looks.FirstOrDefault(f => f.Length > 0 && f[0] == sprite) ?? _frames;

    protected override void OnStart() => Follow(GetComponent<SpriteRenderer>()?.Sprite);

    protected override void OnFrame()
    {
        if (_frames is not { Length: >= 2 } || body is null) return;
        GetComponent<SpriteRenderer>()!.Sprite = body.Velocity.Y > 0 ? _frames[1] : _frames[0];
    }
}
