namespace Tolvek.Game;

/// <summary>
/// The sounds of chapter 8's lever and door: a clack each time the lever goes on or off, and the
/// door's grinding while it sinks, until it has faded away.
/// </summary>
public sealed class LeverSound8 : Behaviour
{
    public lever? lev;
    public open? door;
    public float grindEvery = 1.2f;

    private bool _wasOn;
    private float _sinceGrind = float.PositiveInfinity;

    protected override void OnFrame()
    {
        if (lev!.on != _wasOn) Sounds.Lever.Play(this);
        _wasOn = lev.on;
        if (!lev.on || door!.aplha <= 0) { _sinceGrind = float.PositiveInfinity; return; }
        _sinceGrind += Time.DeltaTime;
        if (_sinceGrind < grindEvery) return;
        _sinceGrind = 0;
        Sounds.DoorGrind.Play(this, 0.7f);
    }
}
