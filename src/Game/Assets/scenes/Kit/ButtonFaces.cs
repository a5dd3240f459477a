using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The painted button in other colours: the orange faces re-inked in a colour, keeping their
/// light and shade (the highlight, the darker lip, the outline), so a blue or red button looks
/// as finished as the orange one.
/// </summary>
public static class ButtonFaces
{
    private static readonly Dictionary<(ButtonState, Color), Sprite> Cache = new();

    public static Sprite Face(ButtonState state, Color? colour)
    {
        var source = UiArt.Button(state);
        if (colour is not { } c) return source;
        lock (Cache)
        {
            if (Cache.TryGetValue((state, c), out var known)) return known;
            var made = Recolour(source, c);
            Cache[(state, c)] = made;
            return made;
        }
    }

    private static Sprite Recolour(Sprite source, Color colour)
    {
        var face = Luminance(Palette.UiAccent);
        var original = source.Peek();
        var pixels = new uint[original.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = Color.FromRgba32(original[i]);
            if (p.A <= 0) continue;
            var v = Luminance(p) / face;
            var inked = v <= 1
                ? new Color(colour.R * v, colour.G * v, colour.B * v, p.A)
                : Color.Lerp(colour, Color.White, MathF.Min(1, (v - 1) * 1.6f)).WithAlpha(p.A);
            pixels[i] = inked.ToRgba32();
        }
        return new Sprite(source.Width, source.Height, pixels, source.Pivot, source.PixelsPerUnit, source.Name + " recoloured");
    }

    private static float Luminance(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
}
