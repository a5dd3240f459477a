namespace Tolvek.Game;

/// <summary>
/// Chapter 8's heavy door: while its lever is on, it sinks 2 units a second and fades by 0.005 of
/// its opacity a frame (per frame, not per second). When the lever goes back it stops where it is,
/// and nothing limits either: it sinks and fades for as long as the lever stays on.
/// </summary>
public sealed class open : Behaviour
{
    public lever? lev;
    public SpriteRenderer? spr;
    public float aplha;

    protected override void OnStart() => aplha = 1;

    protected override void OnFrame()
    {
        if (!lev!.on) return;
        Transform.Translate(0, -2 * Time.DeltaTime, 0);
        var colour = spr!.Color;
        aplha -= 0.005f;
        spr.Color = colour.WithAlpha(aplha);
    }
}
