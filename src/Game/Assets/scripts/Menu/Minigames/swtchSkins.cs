namespace Tolvek.Game;

/// <summary>A figure to try the colours on: its buttons change the figure's picture only; nothing is stored.</summary>
public sealed class swtchSkins : Behaviour
{
    // The blue promo code writes "BlueGuy55"; the older name "BG55" is written by nothing, so
    // this button follows the same unlock as the setup screen's blue buttons.
    public const string BLUE_UNLOCK = ProgressKeys.BlueSkin;

    public Button? norm, yell, blac, blu;
    public Sprite? black, blue, normal, yellow;
    public SceneObject? player;
    public SpriteRenderer? colo;

    protected override void OnStart()
    {
        colo = player!.GetComponent<SpriteRenderer>();
        if (Prefs.GetInt(BLUE_UNLOCK) == 1) blu!.Object.SetActive(true);
        norm!.Listeners.Add(Normal);
        yell!.Listeners.Add(Yellow);
        blac!.Listeners.Add(Black);
        blu!.Listeners.Add(Blue);
    }

    public void Normal() => colo!.Sprite = normal;
    public void Yellow() => colo!.Sprite = yellow;
    public void Black() => colo!.Sprite = black;
    public void Blue() => colo!.Sprite = blue;
}
