/*
 * Paints the interface's pictures in code. Public methods hand ArtCache a key and a painting
 * function; the key spells out the arguments the picture depends on, so a new parameter must go
 * into it too. A painting function typically makes a PixelCanvas, lays shapes on it from back to
 * front, since later fills cover earlier ones, and ends with ToSprite. Coordinates are fixed
 * canvas pixels with y downwards, except that TrophyPicture scales its drawing to serve two sizes.
 */
namespace Tolvek.Game.Art;

/// <summary>
/// The user interface's pictures, at <see cref="Art.UiPpu"/> with the pivot at the centre. Panels,
/// buttons and the speech bubble are drawn for nine-slice scaling: their corners lie within the
/// border sizes given here.
/// </summary>
public static class UiArt
{
    /// <summary>
    /// The border must reach past the rounded corner, or stretching would distort the curve: Panel
    /// starts at 4 with radius 20, so its curve ends at 24, inside 28.
    /// </summary>
    public const int PanelBorder = 28;
    public const int ButtonBorder = 24;
    /// <summary>
    /// SpeechBubble's corner ends at 4 + 24 = 28, exactly at this border, so a larger radius or
    /// inset there needs a larger border here.
    /// </summary>
    public const int BubbleBorder = 28;
    private const float Ppu = Art.UiPpu;
    private static readonly Color s_glyph = Palette.Cream;
    private static readonly Color s_glyphLine = Palette.Ink;

    /// <summary>A cream panel with a dark outline and soft inner shade, 96x96.</summary>
    public static Sprite Panel() => ArtCache.Get("ui/panel", () =>
    {
        var c = new PixelCanvas(96, 96);
        var panel = Shape.RoundedRect(4, 4, 88, 88, 20);
        c.Fill(panel, Palette.Ui, Palette.Outline(Palette.PaperDark), 4);
        c.Band(panel, new(0, -6), Palette.Darken(Palette.Ui, 0.08f));
        c.FillCut(Shape.RoundedRect(10, 10, 76, 76, 15), Shape.RoundedRect(12, 12, 72, 72, 13), Palette.Darken(Palette.Ui, 0.05f));
        return c.ToSprite(Art.Centre, Ppu, "panel");
    });

    /// <summary>A wide orange button, 192x72; pressed sinks by four pixels.</summary>
    public static Sprite Button(ButtonState state) => ArtCache.Get($"ui/button/{state}", () =>
    {
        var c = new PixelCanvas(192, 72);
        var face = Face(Palette.UiAccent, state, hoverLift: 0.18f);
        var line = Palette.Outline(Palette.UiAccent);
        // Only the face and its shine move. The slab behind stays at y 10 to 68 while the face's
        // lower edge goes from 60 to 64, so the visible rim shrinks from 8 pixels to 4 and the
        // button seems pushed in.
        var sink = state == ButtonState.Pressed ? 4 : 0;
        c.FillRoundedRect(4, 10, 184, 58, 18, Palette.Darken(Palette.UiAccent, 0.3f), line, 3);
        var top = Shape.RoundedRect(4, 4 + sink, 184, 56, 18);
        c.Fill(top, face, line, 3);
        c.FillClipped(Shape.RoundedRect(14, 8 + sink, 164, 14, 7), top, Palette.Lighten(face, 0.3f));
        return c.ToSprite(Art.Centre, Ppu, $"button {state}");
    });

    /// <summary>A round blue button face, 96x96, for icons to sit on; pressed sinks by four pixels.</summary>
    public static Sprite RoundButton(ButtonState state = ButtonState.Normal) => ArtCache.Get($"ui/roundbutton/{state}", () =>
    {
        var c = new PixelCanvas(96, 96);
        var face = Face(Palette.UiBlue, state, hoverLift: 0.15f);
        var line = Palette.Outline(Palette.UiBlue);
        var sink = state == ButtonState.Pressed ? 4 : 0;
        c.FillCircle(48, 52, 42, Palette.Darken(Palette.UiBlue, 0.3f), line, 3);
        // Pressed, the face moves down 4 and its radius drops from 42 to 40. Its top then lies at
        // y 10, level with the base's top, and its bottom at 90 leaves 4 pixels of the base
        // showing instead of 6.
        var top = Shape.Circle(48, 46 + sink, 42 - sink / 2f);
        c.Fill(top, face, line, 3);
        c.FillClipped(Shape.Ellipse(42, 22 + sink, 26, 12), top, Palette.Lighten(face, 0.3f));
        return c.ToSprite(Art.Centre, Ppu, $"round button {state}");
    });

    /// <summary>A button's face colour in each state: lighter under the pointer, darker pressed.</summary>
    private static Color Face(Color colour, ButtonState state, float hoverLift) => state switch
    {
        ButtonState.Hover => Palette.Lighten(colour, hoverLift),
        ButtonState.Pressed => Palette.Darken(colour, 0.08f),
        _ => colour,
    };

    public static Sprite Star(bool full) => ArtCache.Get($"ui/star/{full}", () =>
    {
        var c = new PixelCanvas(64, 64);
        // The centre sits 2 below the canvas's middle because a five-pointed star reaches further
        // up than down: the tip is at y 6, the lower points at about 56.7.
        var star = Shape.Star(32, 34, 28, 13, 5);
        if (full)
        {
            c.Fill(star, Palette.Gold, Palette.Outline(Palette.Gold), 3);
            c.Band(star, new(0, -4), Palette.Darken(Palette.Gold, 0.15f));
            c.FillEllipse(24, 24, 4, 3, Color.White.WithAlpha(0.8f));
        }
        else
        {
            c.Fill(star, Color.FromHex("#c9bfae"), Color.FromHex("#7d7466"), 3);
            c.Fill(Shape.Star(32, 34, 18, 8, 5), Color.FromHex("#b3a893"));
        }
        return c.ToSprite(Art.Centre, Ppu, full ? "star full" : "star empty");
    });

    /// <summary>A gold cup, 128x128.</summary>
    public static Sprite Trophy() => ArtCache.Get("ui/trophy", () => TrophyPicture(128, "trophy"));

    /// <summary>A padlock, 64x64, for locked things.</summary>
    public static Sprite Lock() => ArtCache.Get("ui/lock", () =>
    {
        var c = new PixelCanvas(64, 64);
        c.Fill(Shape.Ring(32, 26, 17, 10), Palette.Metal, Palette.Outline(Palette.Metal), 2.5f);
        // Painted after the ring, so the body hides it from y 26 down and leaves only the arch as
        // a shackle.
        var body = Shape.RoundedRect(10, 26, 44, 34, 8);
        c.Fill(body, Palette.Gold, Palette.Outline(Palette.Gold), 3);
        c.Band(body, new(0, -5), Palette.Darken(Palette.Gold, 0.15f));
        c.FillCircle(32, 40, 5, Palette.Ink);
        c.FillRoundedRect(30, 40, 4, 11, 2, Palette.Ink);
        return c.ToSprite(Art.Centre, Ppu, "lock");
    });

    /// <summary>An achievement's picture, 128x128: a round medal with a scene on it.</summary>
    public static Sprite Achievement(AchievementPicture which) => ArtCache.Get($"ui/ach/{which}", () =>
    {
        var c = new PixelCanvas(128, 128);
        var ring = Shape.Circle(64, 64, 58);
        // The colour picked here also gives the outline, band and inner ring. A picture without an
        // entry, such as FirstSteps, gets UiAccent.
        var back = which switch
        {
            AchievementPicture.StoryStart => Palette.UiGreen,
            AchievementPicture.StoryComplete => Palette.Gold,
            AchievementPicture.Minigame => Palette.UiBlue,
            AchievementPicture.Memories => Palette.Flower,
            AchievementPicture.HidingInTree => Color.FromHex("#8fd3ff"),
            _ => Palette.UiAccent,
        };
        c.Fill(ring, back, Palette.Outline(back), 4);
        c.Band(ring, new(0, -8), Palette.Darken(back, 0.12f));
        c.Fill(Shape.Ring(64, 64, 52, 48), Palette.Lighten(back, 0.4f));
        var duck = HeroArt.LookOf(HeroSkin.Default);
        switch (which)
        {
            case AchievementPicture.StoryStart:
                c.FillRoundedRect(60, 24, 5, 70, 2, Palette.WoodDark, Palette.Outline(Palette.WoodDark), 2);
                c.Fill(Shape.Smooth(new(65, 26), new(88, 22), new(100, 32), new(86, 40), new(65, 44)), Palette.Red, Palette.Outline(Palette.Red), 2);
                // Scale comes before translation, so the shift is in canvas pixels and is not
                // shrunk: this matrix takes (10, 10) to (8 + 20, 8 + 48), which is (28, 56).
                DuckPainter.Paint(c, Matrix3x2.CreateScale(0.8f) * Matrix3x2.CreateTranslation(20, 48), duck, new DuckPose(Wing: 0.6f));
                break;
            case AchievementPicture.StoryComplete:
                c.Fill(Shape.Polygon(new(34, 60), new(40, 34), new(52, 50), new(64, 28), new(76, 50), new(88, 34), new(94, 60)), Palette.Lighten(Palette.Gold, 0.3f), Palette.Outline(Palette.Gold), 3);
                DuckPainter.Paint(c, Matrix3x2.CreateScale(0.9f) * Matrix3x2.CreateTranslation(34, 48), duck, new DuckPose(Wing: 1f));
                break;
            case AchievementPicture.Minigame:
                // One union, filled once, gives the pad a single outline; three separate fills
                // would draw lines across it.
                var pad = Shape.Union(Shape.RoundedRect(24, 46, 80, 40, 18), Shape.Circle(36, 82, 14), Shape.Circle(92, 82, 14));
                c.Fill(pad, Palette.Cream, Palette.Ink, 3);
                c.Fill(Shape.Union(Shape.RoundedRect(32, 60, 22, 7, 2), Shape.RoundedRect(39.5f, 52.5f, 7, 22, 2)), Palette.Ink);
                c.FillCircle(82, 58, 5, Palette.Red);
                c.FillCircle(92, 68, 5, Palette.UiGreen);
                break;
            case AchievementPicture.Memories:
                c.FillRoundedRect(30, 30, 68, 64, 6, Palette.Cream, Palette.Ink, 3);
                // The picture leaves 8 pixels of frame at the top and sides and 16 below. The
                // hill's clip rectangle must match this one, or the hill would spill onto the
                // frame.
                c.VerticalGradient(38, 38, 52, 40, Color.FromHex("#8fd3ff"), Color.FromHex("#fff0c8"));
                c.FillClipped(Shape.Ellipse(60, 84, 40, 14), Shape.Rect(38, 38, 52, 40), Palette.Leaf);
                c.Fill(Shape.Union(Shape.Circle(84, 88, 8), Shape.Circle(98, 88, 8), Shape.Polygon(new(77, 91), new(105, 91), new(91, 106))), Palette.Red, Palette.Outline(Palette.Red), 2);
                break;
            case AchievementPicture.HidingInTree:
                // The trunk goes first: the crown reaches down to y 82 and so covers the trunk's
                // top, which starts at 74.
                c.FillRoundedRect(58, 74, 12, 34, 3, Palette.Bark, Palette.Outline(Palette.Bark), 2);
                var crown = Shape.Union(Shape.Circle(64, 52, 30), Shape.Circle(42, 64, 18), Shape.Circle(86, 64, 18));
                c.Fill(crown, Palette.Leaf, Palette.Outline(Palette.LeafDark), 3);
                c.Band(crown, new(-4, -5), Palette.LeafDark);
                c.FillEllipse(56, 56, 6, 7, Color.White, Palette.Ink, 2);
                c.FillEllipse(72, 56, 6, 7, Color.White, Palette.Ink, 2);
                c.FillCircle(54, 57, 3, Palette.Eye);
                c.FillCircle(70, 57, 3, Palette.Eye);
                c.Fill(Shape.Smooth(new(58, 66), new(64, 64), new(70, 66), new(64, 70)), Palette.Beak, Palette.Outline(Palette.Beak), 1.5f);
                break;
            case AchievementPicture.FirstSteps:
                foreach (var (x, y, a) in new[] { (40f, 92f, -0.3f), (58f, 70f, -0.1f), (76f, 86f, -0.3f), (90f, 56f, -0.1f) })
                {
                    // The foot is drawn round the origin and must be turned there before
                    // Translate; turned about the same point afterwards, it would swing round the
                    // canvas corner.
                    var foot = Shape.Union(Shape.Circle(0, 10, 5), Shape.Polygon(new(-12, -8), new(0, 10), new(12, -8), new(6, -12), new(0, -6), new(-6, -12)))
                        .Rotate(a, Vector2.Zero).Translate(x, y - 12);
                    c.Fill(foot, Palette.Feet, Palette.Outline(Palette.Feet), 2);
                }
                break;
        }
        return c.ToSprite(Art.Centre, Ppu, $"achievement {which}");
    });

    public static Sprite Arrow(ArrowDirection direction) => ArtCache.Get($"ui/arrow/{direction}", () =>
    {
        var c = new PixelCanvas(64, 64);
        var arrow = Shape.Polygon(new(10, 32), new(34, 8), new(34, 22), new(54, 22), new(54, 42), new(34, 42), new(34, 56));
        // The base arrow points left. Positive angles turn clockwise on screen, as y grows
        // downwards: a quarter turn takes the tip from (10, 32) to (32, 10), which is up.
        var turn = direction switch { ArrowDirection.Right => MathF.PI, ArrowDirection.Up => MathF.PI / 2, ArrowDirection.Down => -MathF.PI / 2, _ => 0f };
        var shape = arrow.Rotate(turn, new(32, 32));
        c.Fill(shape, s_glyph, s_glyphLine, 3);
        // Added after the turn, so the shade falls on the same side in each direction; turning one
        // finished sprite would turn the shade as well.
        c.Band(shape, new(0, -4), Palette.Darken(s_glyph, 0.12f));
        return c.ToSprite(Art.Centre, Ppu, $"arrow {direction}");
    });

    /// <summary>Cream glyphs with a dark outline, 64x64, to sit on a round button.</summary>
    public static Sprite Icon(UiIcon icon) => ArtCache.Get($"ui/icon/{icon}", () =>
    {
        // Shares Trophy's drawing at half the size, under the icon's own key, so the two sizes
        // stay separate entries.
        if (icon == UiIcon.Trophy) return TrophyPicture(64, "trophy icon");
        var c = new PixelCanvas(64, 64);
        switch (icon)
        {
            case UiIcon.Pause:
                Glyph(c, Shape.Union(Shape.RoundedRect(16, 12, 12, 40, 4), Shape.RoundedRect(36, 12, 12, 40, 4)));
                break;
            case UiIcon.Map:
                var map = Shape.Polygon(new(8, 14), new(24, 8), new(40, 14), new(56, 8), new(56, 50), new(40, 56), new(24, 50), new(8, 56));
                c.Fill(map, Palette.Paper, s_glyphLine, 3);
                c.FillClipped(Shape.Rect(24, 0, 16, 64), map, Palette.PaperDark);
                c.Fill(Shape.Stroke(2.5f, new(14, 44), new(24, 30), new(36, 38), new(48, 22)), Palette.Red);
                c.Fill(Shape.Union(Shape.Capsule(new(44, 18), new(52, 26), 1.8f), Shape.Capsule(new(52, 18), new(44, 26), 1.8f)), Palette.Red);
                break;
            case UiIcon.Close:
                Glyph(c, Shape.Union(Shape.Capsule(new(16, 16), new(48, 48), 6), Shape.Capsule(new(48, 16), new(16, 48), 6)));
                break;
            case UiIcon.Jump:
                Glyph(c, Shape.Union(Shape.Polygon(new(32, 6), new(54, 30), new(40, 30), new(40, 44), new(24, 44), new(24, 30), new(10, 30)), Shape.RoundedRect(14, 50, 36, 8, 4)));
                break;
            case UiIcon.Grab:
                // Fingers stand 8 apart with radius 4, so neighbours just touch. Their tops follow
                // the distance from the middle, 1.5, giving 18.5, 15.5, 15.5 and 18.5, so the
                // inner two are longer. The palm covers their lower ends.
                var fingers = Enumerable.Range(0, 4).Select(i => Shape.Capsule(new(20 + i * 8, 14 + Math.Abs(i - 1.5f) * 3), new(20 + i * 8, 36), 4f));
                Glyph(c, Shape.Union([.. fingers, Shape.RoundedRect(14, 30, 34, 26, 10), Shape.Capsule(new(12, 34), new(20, 44), 4.5f)]));
                break;
            case UiIcon.Gear:
                // One tooth at the top is turned about the centre in steps of 45 degrees. It
                // reaches down to y 16, past the disc's edge at 11, so no gap opens between tooth
                // and disc.
                var teeth = Enumerable.Range(0, 8).Select(i => Shape.RoundedRect(27, 2, 10, 14, 3).Rotate(i * MathF.PI / 4, new(32, 32)));
                c.Fill(Shape.Union([.. teeth, Shape.Circle(32, 32, 21)]), s_glyph, s_glyphLine, 3);
                c.Fill(Shape.Circle(32, 32, 9), Palette.Metal, s_glyphLine, 3);
                break;
        }
        return c.ToSprite(Art.Centre, Ppu, $"icon {icon}");
    });

    /// <summary>The on-screen joystick's ring, 192x192.</summary>
    public static Sprite KnobBase() => ArtCache.Get("ui/knobbase", () =>
    {
        var c = new PixelCanvas(192, 192);
        c.FillCircle(96, 96, 88, Color.White.WithAlpha(0.18f));
        c.Fill(Shape.Ring(96, 96, 90, 80), Color.White.WithAlpha(0.7f), Palette.Ink.WithAlpha(0.5f), 2);
        return c.ToSprite(Art.Centre, Ppu, "knob base");
    });

    /// <summary>The joystick's knob, 96x96.</summary>
    public static Sprite Knob() => ArtCache.Get("ui/knob", () =>
    {
        var c = new PixelCanvas(96, 96);
        var knob = Shape.Circle(48, 48, 40);
        c.Fill(knob, Palette.Ui, Palette.Outline(Palette.PaperDark), 3);
        c.Band(knob, new(-5, -6), Palette.Darken(Palette.Ui, 0.12f));
        c.FillEllipse(38, 32, 12, 7, Color.White.WithAlpha(0.9f));
        return c.ToSprite(Art.Centre, Ppu, "knob");
    });

    /// <summary>A region's picture on the world map, 256x160: its sky, hills and landmark.</summary>
    public static Sprite MapRegionPicture(MapRegion region) => ArtCache.Get($"ui/region/{region}", () =>
        RegionPicture.Paint(region).ToSprite(Art.Centre, Ppu, $"map {region}"));

    /// <summary>The world map's parchment, 1024x640.</summary>
    public static Sprite MapBackground() => ArtCache.Get("ui/mapbg", () =>
        PixelCanvas.PaintInBands(MapWidth, MapHeight, PaintMapBackground, Art.Centre, Ppu, "map background"));

    /// <summary>
    /// 1024 by 640 is 655,360 pixels, two and a half times Scratch's limit of 262,144 elements, so
    /// a buffer of that length would not be kept for reuse. The coordinates in PaintMapBackground
    /// are fixed numbers and do not follow if these sizes change.
    /// </summary>
    internal const int MapWidth = 1024, MapHeight = 640;

    /// <summary>The map's parchment on a canvas of <see cref="MapWidth"/> by <see cref="MapHeight"/>;
    /// the biggest picture of the game, painted in bands.</summary>
    internal static void PaintMapBackground(PixelCanvas c)
    {
        // Coordinates are those of the whole map, not of one band. Nothing here may depend on
        // which band is being painted, or the bands would not meet.
        var sheet = Shape.Smooth(new(20, 30), new(512, 12), new(1004, 28), new(1000, 320), new(1000, 612), new(512, 628), new(16, 610), new(24, 320));
        c.Fill(sheet, Palette.Paper, Palette.Outline(Palette.PaperDark), 5);
        c.Band(sheet, new(0, -20), Palette.Darken(Palette.Paper, 0.06f));
        c.Speckle(sheet, Palette.PaperDark.WithAlpha(0.35f), 160, 2, 6, 9);
        // Six points make 50 overlapping capsules, but they are filled as one nonzero shape, so
        // the translucent colour is laid down once and the joints do not show darker.
        c.Fill(Shape.Stroke(5, new(120, 520), new(260, 420), new(420, 470), new(560, 330), new(720, 380), new(880, 200)), Palette.Darken(Palette.PaperDark, 0.2f).WithAlpha(0.6f));
        var rose = Shape.Star(930, 540, 44, 12, 4);
        c.Fill(rose, Palette.Cream, Palette.Outline(Palette.PaperDark), 2);
        c.FillCircle(930, 540, 7, Palette.Red, Palette.Outline(Palette.Red), 1.5f);
    }

    /// <summary>A white speech bubble, 96x96, nine-slice within <see cref="BubbleBorder"/>; add <see cref="SpeechTail"/> below it.</summary>
    public static Sprite SpeechBubble() => ArtCache.Get("ui/bubble", () =>
    {
        var c = new PixelCanvas(96, 96);
        c.FillRoundedRect(4, 4, 88, 88, 24, Color.White, Palette.Ink, 3.5f);
        return c.ToSprite(Art.Centre, Ppu, "speech bubble");
    });

    /// <summary>The bubble's tail, 32x32; its pivot is the top centre, to sit on the bubble's lower edge.</summary>
    public static Sprite SpeechTail() => ArtCache.Get("ui/bubbletail", () =>
    {
        var c = new PixelCanvas(32, 32);
        // The top edge lies at y -4, above the canvas, so its outline is cut off and the tail
        // stays open towards the bubble. The white strip then clears the first 3 rows of the side
        // outlines' dark ends.
        c.Fill(Shape.Polygon(new(4, -4), new(26, -4), new(8, 28)), Color.White, Palette.Ink, 3.5f);
        c.FillRect(4, 0, 24, 3, Color.White);
        // Pivot heights count upwards, unlike canvas pixels, so 1 is the top edge.
        return c.ToSprite(new Vector2(0.5f, 1f), Ppu, "speech tail");
    });

    /// <summary>A red ribbon banner for the title, 512x128, with room for text in its middle.</summary>
    public static Sprite Banner() => ArtCache.Get("ui/banner", () =>
    {
        var c = new PixelCanvas(512, 128);
        var red = Palette.Red;
        foreach (var flip in new[] { false, true })
        {
            var tail = Shape.Polygon(new(8, 44), new(96, 44), new(96, 112), new(8, 112), new(36, 78));
            // Mirrors the left tail about x 256, the middle: x becomes 512 - x, so 8 to 96 turns
            // into 504 to 416. The flipped winding is put right in Shape.Transform.
            if (flip) tail = tail.Scale(-1, 1, new(256, 0));
            c.Fill(tail, Palette.Darken(red, 0.25f), Palette.Outline(red), 3);
        }
        // Painted after both tails: from x 60 to 452 it covers the inner 36 pixels of each, which
        // then seem to come from behind.
        var face = Shape.RoundedRect(60, 16, 392, 80, 10);
        c.Fill(face, red, Palette.Outline(red), 3);
        c.Band(face, new(0, -10), Palette.Darken(red, 0.12f));
        // Both gold lines keep 8 pixels from the face's edge. This one starts at y 24, where the
        // corner curve still runs to 26, so the clip trims its ends.
        c.FillClipped(Shape.Rect(60, 24, 392, 4), face, Palette.Gold);
        c.FillClipped(Shape.Rect(60, 84, 392, 4), face, Palette.Gold);
        return c.ToSprite(Art.Centre, Ppu, "banner");
    });

    /// <summary>Eight frames of a loading spinner, 64x64: a ring of dots whose bright dot moves round.</summary>
    public static Sprite[] Spinner() => ArtCache.Frames("ui/spinner", () => [.. Enumerable.Range(0, 8).Select(frame =>
    {
        var c = new PixelCanvas(64, 64);
        for (var i = 0; i < 8; i++)
        {
            // Steps since dot i was the bright one. Adding 8 keeps the remainder from going
            // negative: in frame 2, dot 2 has age 0, dot 1 age 1 and dot 3 (2 - 3 + 8) age 7.
            var age = (frame - i + 8) % 8;
            var (s, co) = MathF.SinCos(i * MathF.Tau / 8 - MathF.PI / 2);
            // From age 0 to 7 the radius falls from 6 to 3.2 and the opacity from 1 to 0.23, so
            // even the oldest dot stays visible.
            c.FillCircle(32 + co * 22, 32 + s * 22, 6 - age * 0.4f, Palette.UiAccent.WithAlpha(1 - age * 0.11f), Palette.Outline(Palette.UiAccent).WithAlpha(1 - age * 0.11f), 1.5f);
        }
        return c.ToSprite(Art.Centre, Ppu, $"spinner {frame}");
    })]);

    public static Sprite Checkbox(bool on) => ArtCache.Get($"ui/check/{on}", () =>
    {
        var c = new PixelCanvas(48, 48);
        c.FillRoundedRect(4, 4, 40, 40, 9, Palette.Ui, Palette.Outline(Palette.PaperDark), 3);
        if (on) c.Fill(Shape.Stroke(7, new(12, 24), new(20, 33), new(37, 13)), Palette.UiGreen, Palette.Outline(Palette.UiGreen), 2);
        return c.ToSprite(Art.Centre, Ppu, on ? "checkbox on" : "checkbox off");
    });

    /// <summary>
    /// The common look of the one-colour icons. Parts must arrive as one union, so that the outline
    /// runs round the whole glyph and not round each part.
    /// </summary>
    private static void Glyph(PixelCanvas c, Shape glyph)
    {
        c.Fill(glyph, s_glyph, s_glyphLine, 3);
        c.Band(glyph, new(0, -4), Palette.Darken(s_glyph, 0.12f));
    }

    /// <summary>
    /// Drawn for 128 pixels and scaled by k. It does not use the cache itself; Trophy and Icon call
    /// it inside their own entries.
    /// </summary>
    private static Sprite TrophyPicture(int size, string name)
    {
        var c = new PixelCanvas(size, size);
        var k = size / 128f;
        var m = Matrix3x2.CreateScale(k);
        // Scales geometry only. Widths and offsets that bypass it must be multiplied by k by hand:
        // at 64, k is 0.5, the outline 1.5, and the cup's lowest point (64, 82) becomes (32, 41).
        Shape T(Shape s) => s.Transform(m);
        var gold = Palette.Gold;
        var line = Palette.Outline(gold);
        c.Fill(T(Shape.Union(Shape.Ring(30, 46, 20, 12), Shape.Ring(98, 46, 20, 12))), gold, line, 3 * k);
        var cup = T(Shape.Smooth(new(28, 18), new(100, 18), new(94, 60), new(64, 82), new(34, 60)));
        c.Fill(cup, gold, line, 3 * k);
        c.Band(cup, new(-6 * k, 0), Palette.Darken(gold, 0.15f));
        c.FillClipped(T(Shape.Ellipse(48, 36, 7, 14)), cup, Color.White.WithAlpha(0.6f));
        // Stem after cup, foot after stem: the stem starts at y 78, above the cup's lowest point
        // at 82, and the foot at 96 covers its last 2 pixels, so no gap shows.
        c.Fill(T(Shape.RoundedRect(56, 78, 16, 20, 3)), Palette.Darken(gold, 0.1f), line, 3 * k);
        c.Fill(T(Shape.RoundedRect(36, 96, 56, 22, 5)), Palette.WoodDark, Palette.Outline(Palette.WoodDark), 3 * k);
        c.Fill(T(Shape.RoundedRect(48, 102, 32, 8, 2)), gold);
        c.Fill(T(Shape.Star(64, 44, 13, 6, 5)), Palette.Lighten(gold, 0.5f));
        return c.ToSprite(Art.Centre, Ppu, name);
    }
}
