/*
 * Builds the tutorial's clips, each from a painter that turns a frame number into one picture.
 * Nothing carries over between frames: position, pose and key come from the frame number alone, so
 * the frame ranges inside a painter have to agree with each other. Calls layer in order, backdrop
 * first and the corner key last, and heights in the scene are measured from the shared ground line
 * G.
 */
using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The tutorial's four films, painted frame by frame from the game's own sprites: walking and
/// jumping, dragging a box with G, bouncing from a springy ramp onto a wall, and steering the
/// helicopter up and down through a gap.
/// </summary>
public static class TutorialVideos
{
    /// <summary>
    /// Motion is written per frame, so 48 frames last four seconds, and another rate would change
    /// the pace of the films and the key's blink.
    /// </summary>
    public const float Fps = 12f;
    private const float S = 1.4f;
    private static readonly float G = VideoPainting.GroundY;

    private static Sprite[] Walk => HeroArt.Frames(HeroSkin.Default, HeroPose.Walk);
    private static Sprite Idle => HeroArt.Frames(HeroSkin.Default, HeroPose.Idle)[0];
    private static Sprite JumpPose => HeroArt.Frames(HeroSkin.Default, HeroPose.Jump)[0];

    public static VideoClip Normal() => new("walking", Fps, VideoPainting.Width, VideoPainting.Height, 48, (i, t) =>
    {
        VideoPainting.Backdrop(t, MapRegion.Meadow);
        VideoPainting.Blit(t, SharedProps.Crate(), 6.5f, G + 0.5f, scale: S);
        // Walks right, jumps over the crate, lands.
        var x = 1.5f + i * 0.2f;
        var air = x is > 5.2f and < 7.8f;
        // A parabola that is zero 1.3 either side of the crate, exactly where the air range ends,
        // so take-off and landing meet the ground. Frame 25 gives x = 6.5 and the full 2.4.
        var y = air ? G + 2.4f * (1 - MathF.Pow((x - 6.5f) / 1.3f, 2)) : G;
        VideoPainting.Blit(t, air ? JumpPose : Walk[i % Walk.Length], x, y, flipX: true, scale: S);
        Keys(t, i, air ? "Space" : "Right");
    });

    public static VideoClip Drag() => new("dragging", Fps, VideoPainting.Width, VideoPainting.Height, 48, (i, t) =>
    {
        VideoPainting.Backdrop(t, MapRegion.Meadow);
        float hero, box = 6.8f;
        bool facingRight;
        if (i < 16) { hero = 2f + i * 0.2f; facingRight = true; }
        else if (i < 22) { hero = 5.2f; facingRight = true; }
        else { hero = 5.2f - (i - 22) * 0.12f; box = hero + 1.6f; facingRight = false; }
        VideoPainting.Blit(t, SharedProps.Crate(), box, G + 0.5f, scale: S);
        var pose = i is >= 16 and < 22 ? Idle : Walk[i % Walk.Length];
        // The hero's art faces left unflipped, so the flip is on while he faces right.
        VideoPainting.Blit(t, pose, hero, G, flipX: facingRight, scale: S);
        if (i >= 16) KeyCap(t, hero - 0.25f, G + 1.9f, i < 22 || i % 6 < 4);
        Keys(t, i, i < 16 ? "Right" : i < 22 ? "G" : "Left");
    });

    public static VideoClip Bounce() => new("bouncing", Fps, VideoPainting.Width, VideoPainting.Height, 48, (i, t) =>
    {
        VideoPainting.Backdrop(t, MapRegion.Meadow);
        VideoPainting.Box(t, 8.2f, G, 1.4f, 3.2f, Palette.WoodDark);
        VideoPainting.Box(t, 8.3f, G + 0.1f, 1.2f, 3.0f, Palette.Wood);
        var squash = i is >= 12 and < 19;
        VideoPainting.Blit(t, SharedProps.BounceRamp(), 5f, G, scale: squash ? S * 0.8f : S);
        float x, y;
        if (i < 12) { x = 1.5f + i * 0.3f; y = G; }
        else if (i < 19) { x = 5f; y = G + (squash ? 0.2f : 0.45f); }
        else if (i < 36) { var k = (i - 19) / 17f; x = 5f + 3.9f * k; y = G + 0.45f + 4.2f * MathF.Sin(k * MathF.PI * 0.62f); }
        else { x = 8.9f; y = G + 3.2f; }
        var pose = i is >= 19 and < 36 ? JumpPose : i >= 36 ? Idle : Walk[i % Walk.Length];
        VideoPainting.Blit(t, pose, x, y, flipX: true, scale: S);
        Keys(t, i, "Right");
    });

    public static VideoClip Helicopter() => new("helicopter", Fps, VideoPainting.Width, VideoPainting.Height, 48, (i, t) =>
    {
        VideoPainting.Backdrop(t, MapRegion.Meadow);
        // A wall with a gap high up, which the helicopter climbs to and passes.
        VideoPainting.Box(t, 7.6f, G, 0.8f, 1.9f, Palette.WoodDark);
        VideoPainting.Box(t, 7.6f, G + 3.3f, 0.8f, 2.0f, Palette.WoodDark);
        var x = 1.4f + i * 0.16f;
        // The climb adds 10 * 0.11 = 1.1 and ends at frame 26 with x = 5.56, short of the wall at
        // 7.6. The gap spans G + 1.9 to G + 3.3.
        var y = i < 16 ? G + 1.2f : i < 26 ? G + 1.2f + (i - 16) * 0.11f : G + 2.3f;
        var heli = VehicleArt.Helicopter()[i % 3];
        // The seat offset shrinks by the helicopter's own 0.55, and the hero goes first so the
        // hull covers him.
        VideoPainting.Blit(t, Idle, x + VehicleArt.HelicopterSeat.X * 0.55f, y + VehicleArt.HelicopterSeat.Y * 0.55f, scale: 0.8f);
        VideoPainting.Blit(t, heli, x, y, scale: 0.55f);
        Keys(t, i, i is >= 16 and < 26 ? "Up" : "");
    });

    /// <summary>The key being pressed, as a cap in the picture's corner.</summary>
    private static void Keys(Sprite t, int frame, string key)
    {
        if (key.Length == 0) return;
        var w = key.Length > 1 ? 1.6f : 0.8f;
        VideoPainting.Box(t, 0.3f, 4.7f, w, 0.8f, Palette.Ink);
        // Bright for nine frames of every twelve, then dim for three, which reads as repeated
        // presses.
        VideoPainting.Box(t, 0.35f, 4.75f, w - 0.1f, 0.7f, frame % 12 < 9 ? Palette.Cream : Palette.PaperDark);
        // The glyph's pivot is its middle: the middle of the cap.
        VideoPainting.Blit(t, ArrowFor(key), 0.3f + w / 2, 5.1f, scale: 1f);
    }

    private static Sprite ArrowFor(string key) => key switch
    {
        "Right" => UiArt.Arrow(ArrowDirection.Right),
        "Left" => UiArt.Arrow(ArrowDirection.Left),
        "Up" => UiArt.Arrow(ArrowDirection.Up),
        "Space" => UiArt.Icon(UiIcon.Jump),
        _ => UiArt.Icon(UiIcon.Grab),
    };

    private static void KeyCap(Sprite t, float x, float y, bool lit)
    {
        VideoPainting.Box(t, x, y, 0.6f, 0.6f, Palette.Ink);
        VideoPainting.Box(t, x + 0.05f, y + 0.05f, 0.5f, 0.5f, lit ? Palette.Gold : Palette.Cream);
    }
}
