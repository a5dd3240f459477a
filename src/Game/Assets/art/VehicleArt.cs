/*
 * Paints a helicopter in code as three frames that differ only in their two rotors, handed out
 * through ArtCache under one key. HeliFrame works from back to front on its own canvas, where y
 * grows downwards: tail, skids, body, cockpit, then mast and main rotor, so later shapes hide the
 * joints of earlier ones. The cockpit is a hole cut through the painted body, which is why
 * OutlineOnly draws its rim without filling it.
 */
namespace Tolvek.Game.Art;

/// <summary>The helicopter, a side view facing left, at 64 pixels per unit, pivoted at its centre.</summary>
public static class VehicleArt
{
    /// <summary>Where the hero's feet go in the glass cockpit, in units from the helicopter's pivot (its centre).</summary>
    public static readonly Vector2 HelicopterSeat = new(-1.05f, -0.2f);

    /// <summary>A round friendly helicopter, 320x192 (5x3 units); three frames spin the rotor.</summary>
    public static Sprite[] Helicopter() => ArtCache.Frames("vehicle/heli", () => [HeliFrame(0), HeliFrame(1), HeliFrame(2)]);

    private static Sprite HeliFrame(int frame)
    {
        var c = new PixelCanvas(320, 192);
        var paint = Color.FromHex("#f2b233");
        var line = Palette.Outline(paint);
        c.Fill(Shape.Polygon(new(180, 90), new(286, 92), new(292, 104), new(180, 116)), paint, line, 3);
        c.Fill(Shape.RoundedRect(268, 62, 22, 44, 10), paint, line, 3);
        // Two full-length blades at right angles look the same after a quarter turn, so steps of
        // 60 degrees give 0, 60 and 120, which shows as 30: three distinct, evenly spaced
        // positions.
        var tailRotorAngle = frame * MathF.PI / 3;
        for (var i = 0; i < 2; i++)
        {
            var a = tailRotorAngle + i * MathF.PI / 2;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 20;
            c.Fill(Shape.Capsule(new Vector2(280, 80) - d, new Vector2(280, 80) + d, 3), Palette.Metal.WithAlpha(0.8f));
        }
        c.FillCircle(280, 80, 5, Palette.Metal, Palette.Outline(Palette.Metal));

        c.FillRoundedRect(70, 160, 150, 8, 4, Palette.Metal, Palette.Outline(Palette.Metal), 2);
        c.Line(new(100, 140), new(92, 160), 5, Palette.Outline(Palette.Metal));
        c.Line(new(180, 140), new(188, 160), 5, Palette.Outline(Palette.Metal));

        var body = Shape.Smooth(new(46, 104), new(70, 62), new(130, 50), new(190, 62), new(206, 104), new(180, 146), new(100, 150), new(58, 136));
        c.Fill(body, paint, line, 3);
        c.Band(body, new(-8, -10), Palette.Darken(paint, 0.18f));
        c.FillClipped(Shape.Rect(0, 118, 320, 8), body, Palette.Red);
        c.FillCircle(160, 96, 9, Palette.Cream, Palette.Outline(Palette.Cream), 2);
        c.FillCircle(160, 96, 4, Palette.Red);

        // The cockpit is see-through so the hero drawn behind it shows inside.
        var cockpit = Shape.Smooth(new(50, 104), new(66, 64), new(112, 54), new(132, 70), new(132, 110));
        // Glass painted straight over the body would only tint its opaque paint; erasing first
        // lets things behind the sprite show through.
        c.Erase(cockpit);
        c.Fill(cockpit, Palette.Glass);
        c.Fill(Shape.Polygon(new(60, 92), new(76, 66), new(86, 64), new(70, 94)), Color.White.WithAlpha(0.55f));
        OutlineOnly(c, cockpit, line, 3);
        c.Line(new(132, 58), new(132, 110), 3, line);

        c.FillRoundedRect(118, 30, 28, 22, 6, Palette.Metal, Palette.Outline(Palette.Metal), 2);
        // A half-length: 90 spans x 42 to 222 round the hub at 132. Shortening it foreshortens the
        // blade, as if it pointed partly at the viewer.
        var blade = frame switch { 0 => 150f, 1 => 90f, _ => 120f };
        var tilt = frame switch { 0 => 0f, 1 => 6f, _ => -6f };
        c.Fill(Shape.Ellipse(132, 24, blade, 4.5f, tilt * MathF.PI / 180), Palette.Darken(Palette.Metal, 0.3f).WithAlpha(0.9f));
        c.Fill(Shape.Ellipse(132, 24, blade * 0.9f, 9, tilt * MathF.PI / 180), Palette.Metal.WithAlpha(0.25f));
        c.FillRoundedRect(124, 18, 16, 10, 4, Palette.Outline(Palette.Metal));
        return c.ToSprite(Art.Centre, Art.WorldPpu, $"helicopter {frame}");
    }

    private static void OutlineOnly(PixelCanvas c, Shape shape, Color color, float width)
    {
        var (x0, y0, x1, y1) = shape.Bounds();
        var centre = new Vector2((x0 + x1) / 2, (y0 + y1) / 2);
        // Shrinks the shape about the middle of its bounds so that the rim is as wide as asked at
        // the extremes: bounds 100 wide and a width of 3 give a scale of 0.94, leaving 3 pixels on
        // either side. The bounds must be larger than twice the width both ways, or the scale
        // falls to zero or below.
        var inner = shape.Transform(Matrix3x2.CreateScale(1 - 2 * width / (x1 - x0), 1 - 2 * width / (y1 - y0), centre));
        c.FillCut(shape, inner, color);
    }
}
