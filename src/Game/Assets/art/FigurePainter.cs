/*
 * Builds a person from shapes filled back to front: legs, back arm, coat, neck and head, face,
 * hat, then the stick and front arm. Paint turns the walk phase into offsets for hands and feet,
 * and sends its shapes through the transform with T; Leg does the same for one trouser leg and its
 * shoe. Outline widths are scaled separately, since the fill takes them in canvas pixels. Nothing
 * is kept between calls, so the look, phase and hunch passed in settle the whole picture.
 */
namespace Tolvek.Game.Art;

/// <summary>
/// Paints a friendly round-headed person facing left in a 64x80 frame, ground at y = 78; the
/// transform places and scales it. A phase from 0 to 1 swings the legs and arms for a walk.
/// </summary>
internal static class FigurePainter
{
    /// <summary>
    /// The phase has no effect unless walking is true, and 0 and 1 give the same stance. Hunch
    /// tilts the coat and shifts the head; legs and arms ignore it.
    /// </summary>
    public static void Paint(PixelCanvas c, Matrix3x2 m, FigureLook look, float phase, bool walking, float hunch = 0)
    {
        Shape T(Shape s) => s.Transform(m);
        float Width(float w) => w * MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        var swing = walking ? MathF.Sin(phase * MathF.Tau) : 0f;
        var lift = walking ? MathF.Max(0, MathF.Cos(phase * MathF.Tau)) : 0f;
        var bulk = look.Bulk;
        var outline = 1.5f;

        var shoeDark = Palette.Darken(look.Shoes, 0.15f);
        var trousersDark = Palette.Darken(look.Trousers, 0.2f);
        // The feet share a two-pixel rise: at phase 0 lift is 1, so the front foot is at y = 72
        // and the back one at 74; at 0.5 they trade. Standing also has a lift of 0, so without the
        // walking test the back foot would hover at 72.
        Leg(c, m, new(35, 56), new(35 - swing * 6, 74 - (1 - lift) * (walking ? 2 : 0)), trousersDark, shoeDark, bulk);
        Leg(c, m, new(28, 56), new(28 + swing * 6, 74 - lift * (walking ? 2 : 0)), look.Trousers, look.Shoes, bulk);

        var coatDark = Palette.Darken(look.Coat, 0.2f);
        // Each hand moves against the foot on its own side: as swing grows, the back foot goes
        // left and this hand right.
        var backHand = new Vector2(38 + swing * 5, 53);
        c.Fill(T(Shape.Capsule(new(36, 38), backHand, 4f * bulk)), coatDark, Palette.Outline(look.Coat), Width(outline));

        // Bulk widens the coat evenly about x = 32: 1.5 gives 14 to 50 instead of 20 to 44. The
        // hunch pivot lies near the hem, so the coat stays over the hips.
        var body = T(Shape.RoundedRect(32 - 12 * bulk, 32, 24 * bulk, 27, 9 * bulk).Rotate(hunch, new(32, 58)));
        c.Fill(body, look.Coat, Palette.Outline(look.Coat), Width(outline));
        c.Band(body, Vector2.TransformNormal(new Vector2(-4, -3), m), coatDark);
        // The belt is drawn wider than the coat and trimmed by the clip, so it fits other bulks
        // without its own sums.
        c.FillClipped(T(Shape.Rect(10, 50, 50, 4)), body, Palette.Darken(look.Trousers, 0.35f));
        c.FillClipped(T(Shape.RoundedRect(28, 49.5f, 6, 5, 1)), body, Palette.Gold);
        c.FillClipped(T(Shape.Rect(31.5f, 33, 1.2f, 16)), body, coatDark);

        // The head is shifted, not turned: a hunch of 0.2 puts it at (24, 23.6). Face and hat are
        // placed from this point and follow it.
        var headCentre = Vector2.Transform(new Vector2(30 - hunch * 30, 22 + hunch * 8), Matrix3x2.Identity);
        var head = T(Shape.Circle(headCentre.X, headCentre.Y, 11));
        c.Fill(T(Shape.Circle(headCentre.X + 4, headCentre.Y + 12, 4)), Palette.Darken(Palette.Skin, 0.1f));
        c.Fill(head, Palette.Skin, Palette.Outline(Palette.Skin), Width(outline));
        c.Band(head, Vector2.TransformNormal(new Vector2(-3, -3), m), Palette.Darken(Palette.Skin, 0.08f));
        var h = headCentre;
        if (look.Hat != FigureHat.Helmet)
            c.FillClipped(T(Shape.Ellipse(h.X + 8, h.Y - 3, 6, 9)), head, look.Hair);
        if (look.Beard)
            c.Fill(T(Shape.Smooth(new(h.X - 10, h.Y + 2), new(h.X - 2, h.Y + 4), new(h.X + 6, h.Y + 2), new(h.X + 2, h.Y + 13), new(h.X - 6, h.Y + 12))),
                look.Hair, Palette.Outline(look.Hair), Width(1));
        c.Fill(T(Shape.Ellipse(h.X - 5, h.Y - 1, 1.6f, 2.2f)), Palette.Eye);
        c.Fill(T(Shape.Ellipse(h.X - 10.5f, h.Y + 2, 3, 2.5f)), Palette.Darken(Palette.Skin, 0.12f), Palette.Outline(Palette.Skin), Width(1));
        c.Fill(T(Shape.Ellipse(h.X - 2, h.Y + 4, 2.4f, 1.4f)), Palette.Flower.WithAlpha(0.45f));
        // A moustache may lie over a beard; the plain mouth line appears only when there is
        // neither.
        if (look.Moustache)
            c.Fill(T(Shape.Smooth(new(h.X - 12, h.Y + 6), new(h.X - 7, h.Y + 4), new(h.X - 2, h.Y + 6), new(h.X - 7, h.Y + 7))),
                look.Hair, Palette.Outline(look.Hair), Width(1));
        else if (!look.Beard)
            c.Fill(T(Shape.Capsule(new(h.X - 8, h.Y + 7), new(h.X - 5, h.Y + 7.5f), 0.7f)), Palette.Outline(Palette.Skin));

        // There is no default case: None draws nothing, and a new FigureHat value would also draw
        // nothing, without an error, until it gets a case here.
        switch (look.Hat)
        {
            case FigureHat.Helmet:
                var dome = T(Shape.Smooth(new(h.X - 13, h.Y - 1), new(h.X - 9, h.Y - 11), new(h.X + 1, h.Y - 15), new(h.X + 11, h.Y - 10), new(h.X + 14, h.Y), new(h.X, h.Y - 3)));
                c.Fill(dome, Palette.Helmet, Palette.Outline(Palette.Helmet), Width(outline));
                c.Band(dome, Vector2.TransformNormal(new Vector2(3, 3), m), Palette.Lighten(Palette.Helmet, 0.25f));
                c.Fill(T(Shape.RoundedRect(h.X - 15, h.Y - 3, 30, 4, 2)), Palette.Darken(Palette.Helmet, 0.15f), Palette.Outline(Palette.Helmet), Width(1));
                break;
            case FigureHat.OfficerCap:
                var crown = T(Shape.Smooth(new(h.X - 10, h.Y - 6), new(h.X - 8, h.Y - 16), new(h.X + 8, h.Y - 18), new(h.X + 13, h.Y - 10), new(h.X + 10, h.Y - 6)));
                c.Fill(crown, Palette.Helmet, Palette.Outline(Palette.Helmet), Width(outline));
                c.Fill(T(Shape.RoundedRect(h.X - 10, h.Y - 9, 22, 4, 1.5f)), Palette.Red, Palette.Outline(Palette.Red), Width(1));
                c.Fill(T(Shape.Smooth(new(h.X - 17, h.Y - 4), new(h.X - 8, h.Y - 7), new(h.X - 6, h.Y - 4))), Palette.Ink);
                c.Fill(T(Shape.Star(h.X + 1, h.Y - 13, 3.2f, 1.4f, 5)), Palette.Gold);
                break;
        }

        var frontHand = new Vector2(25 - swing * 5, 53);
        // A stick pins the front hand at (19, 50) even while walking, because the stick itself
        // does not swing. It is painted before the arm so that the hand covers the handle.
        if (look.Stick)
        {
            frontHand = new Vector2(19, 50);
            c.Fill(T(Shape.Capsule(new(17, 48), new(15, 78), 1.6f)), Palette.WoodDark, Palette.Outline(Palette.WoodDark), Width(1));
            c.Fill(T(Shape.Capsule(new(14, 48), new(21, 48), 2f)), Palette.WoodDark, Palette.Outline(Palette.WoodDark), Width(1));
        }
        c.Fill(T(Shape.Capsule(new(29, 38), frontHand, 4f * bulk)), look.Coat, Palette.Outline(look.Coat), Width(outline));
        c.Fill(T(Shape.Circle(frontHand.X, frontHand.Y + 1, 3.2f * bulk)), Palette.Skin, Palette.Outline(Palette.Skin), Width(1));
    }

    private static void Leg(PixelCanvas c, Matrix3x2 m, Vector2 hip, Vector2 foot, Color trousers, Color shoe, float bulk)
    {
        var width = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        c.Fill(Shape.Capsule(hip, foot, 4.2f * bulk).Transform(m), trousers, Palette.Outline(trousers), 1.5f * width);
        // The shoe ends 4 below the foot point, so a foot at y = 74 stands on the ground at 78.
        c.Fill(Shape.RoundedRect(foot.X - 7, foot.Y - 1, 11, 5, 2.5f).Transform(m), shoe, Palette.Outline(shoe), 1.5f * width);
    }
}
