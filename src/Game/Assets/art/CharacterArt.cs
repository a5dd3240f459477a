namespace Tolvek.Game.Art;

/// <summary>
/// The people of the story, all facing left unflipped, at 64 pixels per unit, pivot at the bottom
/// centre (their feet). A chapter adds its people here when it is built.
/// </summary>
public static class CharacterArt
{
    private static readonly FigureLook s_oldMan = new(Color.FromHex("#8a6a9a"), Color.FromHex("#6b5a4a"), Color.FromHex("#5a3a2a"), Color.FromHex("#e6e6ea"), FigureHat.None, Beard: true, Stick: true);

    public static Sprite OldManIdle() => ArtCache.Get("oldman/idle", () => Figure(s_oldMan, 64, 88, 1.08f, 0, false, "old man idle"));

    private static Sprite Figure(FigureLook look, int w, int h, float scale, float phase, bool walking, string name)
    {
        var c = new PixelCanvas(w, h);
        var m = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(w / 2f - 32 * scale, h - 2 - 78 * scale);
        var bob = walking ? MathF.Abs(MathF.Sin(phase * MathF.Tau)) * -1.5f * scale : 0;
        FigurePainter.Paint(c, m * Matrix3x2.CreateTranslation(0, bob), look, phase, walking, look.Stick ? 0.12f : 0);
        return c.ToSprite(Art.BottomCentre, Art.WorldPpu, name);
    }
}
