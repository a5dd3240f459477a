namespace Tolvek.Game.Art;

/// <summary>
/// Tolvek, a small round duck, seen from the side facing left (flip the sprite to face right).
/// Frames are 64x64 at 64 pixels per unit with the pivot at the bottom centre, between the feet.
/// </summary>
public static class HeroArt
{
    private const int FrameSize = 64;
    private const int PortraitSize = 256;
    private static readonly Matrix3x2 s_portraitPlace = Matrix3x2.CreateScale(3.3f) * Matrix3x2.CreateTranslation(20, 22);

    /// <summary>
    /// Where the Christmas cap's pivot goes on the portrait, as a fraction from its bottom-left:
    /// the top of the duck's head, a little forward.
    /// </summary>
    public static Vector2 CapAnchor
    {
        get
        {
            var p = Vector2.Transform(DuckPainter.HeadTop + new Vector2(0, 4), s_portraitPlace);
            return new(p.X / PortraitSize, 1 - p.Y / PortraitSize);
        }
    }

    public static Sprite[] Frames(HeroSkin skin, HeroPose pose) =>
        ArtCache.Frames($"hero/{skin}/{pose}", () => Poses(pose)
            .Select((p, i) => Frame(LookOf(skin), p, $"hero {skin} {pose} {i}"))
            .ToArray());

    /// <summary>A soft dark ellipse to lay under the hero's feet; 64x16, pivot at its centre.</summary>
    public static Sprite Shadow() => ArtCache.Get("hero/shadow", () =>
    {
        var c = new PixelCanvas(64, 16);
        // Six nested rings: about three quarters dark in the middle, soft at the rim.
        for (var i = 0; i < 6; i++) c.FillEllipse(32, 8, 30 - i * 4, 7 - i, Palette.Shadow.WithAlpha(0.2f));
        return c.ToSprite(Art.Centre, Art.WorldPpu, "hero shadow");
    });

    /// <summary>A 256x256 menu picture of the hero waving; pivot at the centre, UI scale.</summary>
    public static Sprite Portrait(HeroSkin skin) => ArtCache.Get($"hero/portrait/{skin}", () =>
        PortraitOf(LookOf(skin), sunglasses: false, $"hero portrait {skin}"));

    /// <summary>The alternative menu picture: the hero in sunglasses. 256x256, pivot at the centre.</summary>
    public static Sprite PortraitAlt() => ArtCache.Get("hero/portrait/alt", () =>
        PortraitOf(LookOf(HeroSkin.Default), sunglasses: true, "hero portrait sunglasses"));

    /// <summary>Tolvek's face on a round sky badge, 256x256: the icon of the window and of the
    /// desktop's launcher. Round, so it reads on light and dark task bars alike.</summary>
    public static Sprite Icon() => ArtCache.Get("hero/icon", () =>
    {
        const int size = 256;
        const float radius = 122;
        var c = new PixelCanvas(size, size);
        var badge = Shape.Circle(size / 2f, size / 2f, radius);
        c.Gradient(badge, Color.FromHex("#9fd8ff"), Color.FromHex("#e4f5ff"));
        // The head fills the badge; the shoulders run out at its bottom and are cut by its edge.
        var face = new PixelCanvas(size, size);
        var look = LookOf(HeroSkin.Default);
        DuckPainter.Paint(face, Matrix3x2.CreateScale(5.2f) * Matrix3x2.CreateTranslation(34, 22), look, new DuckPose());
        face.OutlineAll(look.Outline, 7);
        c.Draw(face, 0, 0);
        var sprite = c.ToSprite(Art.Centre, Art.UiPpu, "icon");
        CutToCircle(sprite, radius);
        return sprite;
    });

    /// <summary>Fades everything outside the badge's circle to nothing, with a one-pixel soft edge,
    /// and rings the badge with the ink colour.</summary>
    private static void CutToCircle(Sprite sprite, float radius)
    {
        var centre = new Vector2(sprite.Width / 2f, sprite.Height / 2f);
        var ring = Palette.Ink.ToRgba32();
        for (var y = 0; y < sprite.Height; y++)
            for (var x = 0; x < sprite.Width; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                var inside = Math.Clamp(radius + 4 - d, 0f, 1f);
                var pixel = d > radius - 1 ? ring : sprite[x, y];
                var alpha = (uint)((pixel >> 24) * inside);
                sprite[x, y] = (pixel & 0x00FFFFFF) | (alpha << 24);
            }
    }

    /// <summary>
    /// A red Santa cap with white trim, 128x112, UI scale. Its pivot is the middle of the trim's lower
    /// edge; place it at <see cref="CapAnchor"/> on the portrait, drawn at the same scale.
    /// </summary>
    public static Sprite ChristmasCap() => ArtCache.Get("hero/cap", () =>
    {
        var c = new PixelCanvas(128, 112);
        var red = Palette.Red;
        var cap = Shape.Smooth(new(22, 88), new(40, 40), new(76, 16), new(108, 30), new(100, 44), new(90, 40), new(100, 88));
        c.Fill(cap, red, Palette.Outline(red), 3);
        c.Band(cap, new(-6, -4), Palette.Darken(red, 0.2f));
        var trim = Shape.RoundedRect(12, 80, 104, 24, 12);
        c.Fill(trim, Palette.Cream, Palette.Darken(Palette.Cream, 0.35f), 3);
        c.Band(trim, new(0, -5), Palette.Darken(Palette.Cream, 0.1f));
        c.FillCircle(104, 40, 13, Palette.Cream, Palette.Darken(Palette.Cream, 0.35f), 3);
        c.FillCircle(100, 36, 5, Color.White);
        return c.ToSprite(new Vector2(0.5f, 8f / 112), Art.UiPpu, "christmas cap");
    });

    /// <summary>The duck at the pond in the last chapter: a soft brown duck with a pink bow; 64x64, bottom centre.</summary>
    public static Sprite PondDuck() => ArtCache.Get("hero/pondduck", () =>
    {
        var c = new PixelCanvas(FrameSize, FrameSize);
        var look = new DuckLook(Color.FromHex("#c89a6a"), Color.FromHex("#f1dcc0"), Palette.Beak, Palette.Feet, null);
        DuckPainter.Paint(c, Matrix3x2.Identity, look, new DuckPose());
        c.OutlineAll(look.Outline, 2);
        var bow = Palette.Flower;
        c.Fill(Shape.Smooth(new(26, 8), new(19, 3), new(18, 10)), bow, Palette.Outline(bow), 1.2f);
        c.Fill(Shape.Smooth(new(28, 8), new(35, 3), new(36, 10)), bow, Palette.Outline(bow), 1.2f);
        c.FillCircle(27, 8, 2.5f, Palette.Lighten(bow, 0.2f), Palette.Outline(bow), 1.2f);
        return c.ToSprite(Art.BottomCentre, Art.WorldPpu, "pond duck");
    });

    internal static DuckLook LookOf(HeroSkin skin) => skin switch
    {
        HeroSkin.Default => new(Palette.DuckOrange, Palette.DuckCream, Palette.Beak, Palette.Feet, Palette.Scarf),
        HeroSkin.White => new(Palette.DuckWhite, Color.FromHex("#e6e9ef"), Palette.Beak, Palette.Feet, null),
        HeroSkin.Black => new(Palette.DuckBlack, Color.FromHex("#5b5866"), Palette.Beak, Palette.Feet, null),
        HeroSkin.Yellow => new(Palette.DuckYellow, Color.FromHex("#fff2a8"), Palette.Beak, Palette.Feet, null),
        HeroSkin.Blue => new(Palette.DuckBlue, Color.FromHex("#bfe1ff"), Color.FromHex("#ffb020"), Palette.Feet, null),
        _ => throw new ArgumentOutOfRangeException(nameof(skin)),
    };

    private static DuckPose[] Poses(HeroPose pose) => pose switch
    {
        HeroPose.Idle => [new DuckPose(Breath: 0), new DuckPose(Breath: 1)],
        HeroPose.Walk =>
        [
            new DuckPose(FrontFoot: new(-4, 0), BackFoot: new(4, -2), Lean: 0.04f),
            new DuckPose(FrontFoot: new(0, -2), BackFoot: new(0, 0), Breath: 0.5f),
            new DuckPose(FrontFoot: new(4, -2), BackFoot: new(-4, 0), Lean: 0.04f),
            new DuckPose(FrontFoot: new(0, 0), BackFoot: new(0, -2), Breath: 0.5f),
        ],
        HeroPose.Jump => [new DuckPose(FrontFoot: new(3, -3), BackFoot: new(5, -4), Wing: 0.45f, Lean: -0.08f)],
        HeroPose.Falling => [new DuckPose(FrontFoot: new(-1, 1), BackFoot: new(2, 1), Wing: 1f, Breath: -1)],
        _ => throw new ArgumentOutOfRangeException(nameof(pose)),
    };

    private static Sprite Frame(DuckLook look, DuckPose pose, string name)
    {
        var c = new PixelCanvas(FrameSize, FrameSize);
        DuckPainter.Paint(c, Matrix3x2.Identity, look, pose);
        c.OutlineAll(look.Outline, 2);
        return c.ToSprite(Art.BottomCentre, Art.WorldPpu, name);
    }

    private static Sprite PortraitOf(DuckLook look, bool sunglasses, string name)
    {
        var c = new PixelCanvas(PortraitSize, PortraitSize);
        DuckPainter.Paint(c, s_portraitPlace, look, new DuckPose(Wing: 0.6f), sunglasses);
        c.OutlineAll(look.Outline, 6);
        return c.ToSprite(Art.Centre, Art.UiPpu, name);
    }
}
