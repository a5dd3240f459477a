/*
 * Layers shapes on the caller's canvas from back to front: feet, body, head, beak, eye or
 * sunglasses, scarf, wing. The order of the fills therefore decides what hides what. Paint joins
 * pose and placement into one matrix, which its local T and the Foot helper apply to their shapes,
 * while Scale sizes the outlines to match. Body and head get no outline here; callers such as
 * HeroArt.Frame run OutlineAll afterwards.
 */
namespace Tolvek.Game.Art;

/// <summary>
/// Paints the duck shape shared by the hero, the pond duck, the minigames and the portraits. It is
/// drawn in a 64-pixel frame facing left with the ground at y = 62, then placed by a transform.
/// </summary>
internal static class DuckPainter
{
    /// <summary>
    /// One pixel below the top of the head circle (centre y 21, radius 13), before pose or
    /// placement. HeroArt.CapAnchor is worked out from it, so move the two together.
    /// </summary>
    public static readonly Vector2 HeadTop = new(25, 9);

    public static void Paint(PixelCanvas c, Matrix3x2 place, DuckLook look, DuckPose pose, bool sunglasses = false)
    {
        // Breathing squashes the body towards the ground; leaning tips the whole duck about its feet.
        var squash = Matrix3x2.CreateScale(1 + pose.Breath * 0.03f, 1 - pose.Breath * 0.05f, new Vector2(34, 62));
        var lean = Matrix3x2.CreateRotation(pose.Lean, new Vector2(34, 56));
        // The left factor applies first, so the squash and lean pivots are in frame coordinates;
        // with place first they would miss the feet of a scaled duck.
        var m = squash * lean * place;
        Shape T(Shape s) => s.Transform(m);

        var feather = look.Feather;
        var dark = Palette.Darken(feather, 0.18f);
        var light = Palette.Lighten(feather, 0.35f);

        if (!pose.Sitting)
        {
            Foot(c, m, look, new Vector2(41, 56) + pose.BackFoot, Palette.Darken(look.Feet, 0.12f));
            Foot(c, m, look, new Vector2(30, 56) + pose.FrontFoot, look.Feet);
        }

        var body = T(Shape.Smooth(
            new(15, 41), new(22, 31), new(36, 30), new(48, 31), new(57, 24),
            new(57, 36), new(53, 50), new(41, 57), new(27, 57), new(17, 51)));
        var head = T(Shape.Circle(25, 21, 13));
        c.Fill(body, feather);
        // TransformNormal leaves out the translation, so at scale 3.3 this offset is (-13.2,
        // -16.5) wherever the duck is placed.
        c.Band(body, Vector2.TransformNormal(new Vector2(-4, -5), m), dark);
        c.FillClipped(T(Shape.Ellipse(27, 51, 14, 8)), body, look.Belly);
        c.Fill(head, feather);
        c.Band(head, Vector2.TransformNormal(new Vector2(3, 3), m), light);

        c.Fill(T(Shape.Ellipse(26, 27, 3.5f, 2.2f)), Palette.Flower.WithAlpha(0.55f));
        c.Fill(T(Shape.Smooth(new(15, 19), new(6, 20), new(1, 24), new(5, 28), new(15, 28))), look.Beak,
            Palette.Outline(look.Beak), 1.2f * Scale(m));
        c.Fill(T(Shape.Capsule(new(4, 24.5f), new(13, 24.5f), 0.6f)), Palette.Outline(look.Beak));

        if (sunglasses)
        {
            c.Fill(T(Shape.RoundedRect(14, 14.5f, 10, 7, 3)), Palette.Ink);
            c.Fill(T(Shape.Capsule(new(22, 17), new(36, 15), 1.1f)), Palette.Ink);
            c.Fill(T(Shape.RoundedRect(15.5f, 15.5f, 4, 2, 1)), Color.White.WithAlpha(0.6f));
        }
        else
        {
            c.Fill(T(Shape.Ellipse(20, 18.5f, 2.6f, 3.1f)), Palette.Eye);
            c.Fill(T(Shape.Circle(19.3f, 17.4f, 1f)), Color.White);
        }

        if (look.Scarf is { } scarf)
        {
            var scarfDark = Palette.Darken(scarf, 0.25f);
            c.Fill(T(Shape.Smooth(new(33, 31), new(42, 29), new(50, 31), new(47, 36), new(39, 35))), scarfDark,
                Palette.Outline(scarf), 1.2f * Scale(m));
            c.Fill(T(Shape.Capsule(new(16, 33), new(35, 31), 3.6f)), scarf, Palette.Outline(scarf), 1.2f * Scale(m));
            c.Fill(T(Shape.Capsule(new(18, 32.3f), new(33, 30.6f), 0.9f)), Palette.Lighten(scarf, 0.3f));
        }

        // Up to 0.01 the wing keeps its folded outline; above that a second outline turns about
        // the shoulder at (35, 41).
        var wing = pose.Wing <= 0.01f
            ? Shape.Smooth(new(29, 41), new(41, 37), new(53, 40), new(48, 48), new(35, 49))
            : Shape.Smooth(new(32, 41), new(38, 35), new(53, 40), new(48, 48), new(36, 48))
                .Rotate(-pose.Wing * 1.7f, new Vector2(35, 41));
        var wingShape = T(wing);
        c.Fill(wingShape, feather, look.Outline, 1.4f * Scale(m));
        c.Band(wingShape, Vector2.TransformNormal(new Vector2(-2, -2), m), dark);
    }

    private static void Foot(PixelCanvas c, Matrix3x2 m, DuckLook look, Vector2 at, Color color)
    {
        // The leg's top stays at y = 52, hidden by the body painted later, so lifting a foot
        // shortens the leg.
        var legTop = new Vector2(at.X + 1, 52);
        c.Fill(Shape.Capsule(legTop, at, 1.8f).Transform(m), color);
        c.Fill(Shape.Smooth(at + new Vector2(-8, 5), at + new Vector2(-2, 2), at + new Vector2(3, 4), at + new Vector2(1, 6))
            .Transform(m), color, Palette.Outline(look.Feet), 1.1f * Scale(m));
    }

    /// <summary>
    /// Square root of the area factor: 3.3 for the portrait, about 0.99 at a full breath (1.03
    /// times 0.95). Abs avoids NaN for a mirroring transform, whose determinant is negative.
    /// </summary>
    private static float Scale(Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
}
