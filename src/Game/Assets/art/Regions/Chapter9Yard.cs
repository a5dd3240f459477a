namespace Tolvek.Game.Art;

/// <summary>
/// The yard of the soldiers' building where the chapter 9 fight happens: its stone walls, the
/// barred gates, the guard's rifle in his hands and the slow charge it fires.
/// </summary>
public static class YardArt
{
    private const float Ppu = Art.WorldPpu;

    /// <summary>Big grey blocks of the yard's walls, 128x128, to tile.</summary>
    public static Sprite Wall() => ArtCache.Get("yard/wall", () =>
    {
        var c = new PixelCanvas(128, 128);
        var joint = Color.FromHex("#5b5a63");
        var block = Color.FromHex("#8d8c96");
        c.FillRect(0, 0, 128, 128, joint);
        for (var row = 0; row < 4; row++)
            for (var col = -1; col < 3; col++)
            {
                var x = col * 64 + (row % 2) * 32 + 2;
                var b = Shape.RoundedRect(x, row * 32 + 2, 60, 28, 4);
                var tone = (row * 5 + col * 3) % 3 == 0 ? Palette.Darken(block, 0.08f) : block;
                c.Fill(b, tone);
                c.Band(b, new(0, -3), Palette.Darken(tone, 0.16f));
                c.Band(b, new(0, 3), Palette.Lighten(tone, 0.08f));
            }
        return c.ToSprite(Art.Centre, Ppu, "yard wall");
    });

    /// <summary>A barred iron gate in a stone frame, 96x160 (1.5 by 2.5 units), standing on its foot.</summary>
    public static Sprite Gate() => ArtCache.Get("yard/gate", () =>
    {
        var c = new PixelCanvas(96, 160);
        var frame = Color.FromHex("#77767f");
        c.FillRoundedRect(2, 2, 92, 156, 10, frame, Palette.Outline(frame), 2.5f);
        c.FillRoundedRect(12, 14, 72, 146, 30, Color.FromHex("#2f2b33"));
        var iron = Color.FromHex("#4b4f5a");
        for (var x = 20; x <= 76; x += 14) c.Line(new(x, 20), new(x, 158), 5, iron);
        c.FillRect(12, 60, 72, 6, iron);
        c.FillRect(12, 120, 72, 6, iron);
        for (var x = 20; x <= 76; x += 14) c.FillCircle(x, 22, 4, Palette.Metal);
        return c.ToSprite(Art.BottomCentre, Ppu, "yard gate");
    });

    /// <summary>A rifle held level, muzzle to the left, 56x16 (0.875 by 0.25 units), pivot in its middle.</summary>
    public static Sprite HeldRifle() => ArtCache.Get("yard/rifle", () =>
    {
        var c = new PixelCanvas(56, 16);
        var stock = Color.FromHex("#a8693a");
        c.Fill(Shape.Smooth(new(34, 5), new(52, 4), new(54, 12), new(40, 13), new(32, 10)), stock, Palette.Outline(stock), 1.5f);
        c.FillRoundedRect(2, 4, 36, 4, 1.5f, Palette.Metal, Palette.Outline(Palette.Metal), 1.5f);
        c.FillRoundedRect(14, 7, 20, 4, 1.5f, stock, Palette.Outline(stock), 1f);
        c.FillRect(4, 2, 2, 2, Palette.Metal);
        return c.ToSprite(Art.Centre, Ppu, "held rifle");
    });

    /// <summary>The charge: a glowing ball with a bright core, 64x64 (one unit, shown at 0.4).</summary>
    public static Sprite Charge() => ArtCache.Get("yard/charge", () =>
    {
        var c = new PixelCanvas(64, 64);
        c.FillCircle(32, 32, 30, Color.FromHex("#ffb347").WithAlpha(0.35f));
        c.FillCircle(32, 32, 22, Color.FromHex("#ff8c2e"), Color.FromHex("#8a3a10"), 3);
        c.FillCircle(32, 32, 13, Color.FromHex("#ffe08a"));
        c.FillCircle(27, 27, 5, Color.FromHex("#fffbe8"));
        return c.ToSprite(Art.Centre, Ppu, "charge");
    });
}
