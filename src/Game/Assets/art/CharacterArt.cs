namespace Tolvek.Game.Art;

/// <summary>
/// The people of the story, all facing left unflipped, at 64 pixels per unit, pivot at the bottom
/// centre (their feet). A chapter adds its people here when it is built.
/// </summary>
public static class CharacterArt
{
    private static readonly FigureLook s_soldier = new(Palette.Uniform, Color.FromHex("#4e6632"), Palette.Boot, Color.FromHex("#6b4a2e"), FigureHat.Helmet);
    private static readonly FigureLook s_bigSoldier = new(Color.FromHex("#56703a"), Color.FromHex("#44592c"), Palette.Boot, Color.FromHex("#3a2a20"), FigureHat.OfficerCap, Bulk: 1.3f, Moustache: true);
    private static readonly FigureLook s_oldMan = new(Color.FromHex("#8a6a9a"), Color.FromHex("#6b5a4a"), Color.FromHex("#5a3a2a"), Color.FromHex("#e6e6ea"), FigureHat.None, Beard: true, Stick: true);

    /// <summary>Four walking frames, 64x80 (1.25 units tall).</summary>
    public static Sprite[] SoldierWalk() => ArtCache.Frames("soldier/walk", () => Walk(s_soldier, 64, 80, 1f, "soldier walk"));

    public static Sprite SoldierIdle() => ArtCache.Get("soldier/idle", () => Figure(s_soldier, 64, 80, 1f, 0, false, "soldier idle"));

    /// <summary>The soldier standing to aim, both arms forward at shoulder height; the rifle is a picture of its own.</summary>
    public static Sprite SoldierAiming() => ArtCache.Get("soldier/aiming", () =>
    {
        var c = new PixelCanvas(64, 80);
        FigurePainter.Paint(c, Matrix3x2.Identity, s_soldier, 0, false);
        var sleeve = Palette.Darken(s_soldier.Coat, 0.1f);
        c.Fill(Shape.Capsule(new(30, 38), new(13, 40), 4f), sleeve, Palette.Outline(s_soldier.Coat), 1.5f);
        c.FillCircle(11, 40, 3.5f, Palette.Skin, Palette.Outline(Palette.Skin), 1.5f);
        return c.ToSprite(Art.BottomCentre, Art.WorldPpu, "soldier aiming");
    });

    /// <summary>The big soldier of chapters 9 and 10: four walking frames, 128x160 (2.5 units tall).</summary>
    public static Sprite[] BigSoldierWalk() => ArtCache.Frames("bigsoldier/walk", () => Walk(s_bigSoldier, 128, 160, 2f, "big soldier walk"));

    public static Sprite BigSoldierIdle() => ArtCache.Get("bigsoldier/idle", () => Figure(s_bigSoldier, 128, 160, 2f, 0, false, "big soldier idle"));

    /// <summary>The old man with his stick, slightly bent: four walking frames, 64x88.</summary>
    public static Sprite[] OldManWalk() => ArtCache.Frames("oldman/walk", () => Walk(s_oldMan, 64, 88, 1.08f, "old man walk"));

    public static Sprite OldManIdle() => ArtCache.Get("oldman/idle", () => Figure(s_oldMan, 64, 88, 1.08f, 0, false, "old man idle"));

    private static Sprite[] Walk(FigureLook look, int w, int h, float scale, string name) =>
        [.. Enumerable.Range(0, 4).Select(i => Figure(look, w, h, scale, i / 4f, true, $"{name} {i}"))];

    private static Sprite Figure(FigureLook look, int w, int h, float scale, float phase, bool walking, string name)
    {
        var c = new PixelCanvas(w, h);
        var m = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(w / 2f - 32 * scale, h - 2 - 78 * scale);
        var bob = walking ? MathF.Abs(MathF.Sin(phase * MathF.Tau)) * -1.5f * scale : 0;
        FigurePainter.Paint(c, m * Matrix3x2.CreateTranslation(0, bob), look, phase, walking, look.Stick ? 0.12f : 0);
        return c.ToSprite(Art.BottomCentre, Art.WorldPpu, name);
    }
}
