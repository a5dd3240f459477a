namespace Tolvek.Game;

/// <summary>
/// The thud of the hero coming down: his ground sensor touches again after a fall faster than
/// <see cref="fallSpeed"/>. The sensor reports a step or two after the body has stopped, so the
/// fastest fall since he left the ground is what counts.
/// </summary>
public sealed class LandingSound : Behaviour
{
    public IsTouchingSomething? ground;
    public float fallSpeed = 5f;

    private RigidBody? _body;
    private bool _wasTouching = true;
    private float _fastestFall;

    protected override void OnStart() => _body = GetComponent<RigidBody>();

    protected override void OnFrame()
    {
        if (ground is null || _body is null) return;
        var touching = ground.touching;
        if (!touching) _fastestFall = MathF.Min(_fastestFall, _body.Velocity.Y);
        else if (!_wasTouching && _fastestFall < -fallSpeed) Sounds.Land.Play(this);
        if (touching) _fastestFall = 0;
        _wasTouching = touching;
    }
}
