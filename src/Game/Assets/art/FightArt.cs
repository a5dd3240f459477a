namespace Tolvek.Game.Art;

/// <summary>The pieces of the chapter 9 fight: the guard's rifle in his hands and the slow charge it fires.</summary>
public static class FightArt
{
    /// <summary>A rifle held level, muzzle to the left, 56x16 (0.875 by 0.25 units), pivot in its middle.</summary>
    public static Sprite HeldRifle() => ArtCache.Get("fight/rifle", () =>
    {
        var c = new PixelCanvas(56, 16);
        var stock = Color.FromHex("#a8693a");
        c.Fill(Shape.Smooth(new(34, 5), new(52, 4), new(54, 12), new(40, 13), new(32, 10)), stock, Palette.Outline(stock), 1.5f);
        c.FillRoundedRect(2, 4, 36, 4, 1.5f, Palette.Metal, Palette.Outline(Palette.Metal), 1.5f);
        c.FillRoundedRect(14, 7, 20, 4, 1.5f, stock, Palette.Outline(stock), 1f);
        c.FillRect(4, 2, 2, 2, Palette.Metal);
        return c.ToSprite(Art.Centre, Art.WorldPpu, "held rifle");
    });

    /// <summary>The charge: a glowing ball with a bright core, 64x64 (one unit, shown at 0.4).</summary>
    public static Sprite Charge() => ArtCache.Get("fight/charge", () =>
    {
        var c = new PixelCanvas(64, 64);
        c.FillCircle(32, 32, 30, Color.FromHex("#ffb347").WithAlpha(0.35f));
        c.FillCircle(32, 32, 22, Color.FromHex("#ff8c2e"), Color.FromHex("#8a3a10"), 3);
        c.FillCircle(32, 32, 13, Color.FromHex("#ffe08a"));
        c.FillCircle(27, 27, 5, Color.FromHex("#fffbe8"));
        return c.ToSprite(Art.Centre, Art.WorldPpu, "charge");
    });
}
