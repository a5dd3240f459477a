/*
 * Checks the game's painted pictures by their pixels, and the PNG encoder by its bytes. SpritesOf
 * turns a painter group's name into its pictures, and the shape test runs through them looking for
 * enough visible pixels and some clear ground. Other tests compare skins by average colour and
 * make sure that a repeated request returns the same cached object. The PNG test takes an encoded
 * file apart by hand, with BigEndian and Crc as its own readers.
 */
using System.IO.Compression;
using Tolvek.Game.Art;

namespace Tolvek.Game.Tests.Art;

public class ArtTests
{
    /// <summary>
    /// Each name must have an arm in SpritesOf, which throws for an unknown one.
    /// </summary>
    public static TheoryData<string> Painters() =>
    [
        "hero", "characters", "vehicles", "world", "backgrounds", "minigames", "ui",
    ];

    // A painter that throws, draws nothing, or fills its whole box has lost its shape; only tiles fill theirs.
    [Theory]
    [MemberData(nameof(Painters))]
    public void EveryPictureHasAShapeOnATransparentGround(string painter)
    {
        foreach (var sprite in SpritesOf(painter))
        {
            // The top byte of a pixel is its alpha, so faint pixels below 32 of 255 do not count.
            // More than a fiftieth must be visible: a 64 by 64 picture has 4096 pixels and needs
            // at least 82.
            var visible = sprite.Pixels.Count(p => p >> 24 >= 32);
            Assert.True(visible > sprite.Pixels.Length / 50, $"{sprite.Name} is nearly empty");
            if (IsFullBleed(sprite.Name)) continue;
            var clear = sprite.Pixels.Count(p => p >> 24 == 0);
            Assert.True(clear > 4, $"{sprite.Name} has no transparent ground");
        }
    }

    [Fact]
    public void EachSkinGivesTheHeroItsOwnFeatherColour()
    {
        // The first idle frame stands for the skin, so the pose is the same in every comparison.
        var averages = Enum.GetValues<HeroSkin>()
            .Select(skin => AverageOpaqueColour(HeroArt.Frames(skin, HeroPose.Idle)[0]))
            .ToList();
        // Starting j at i + 1 compares each pair once and no skin with itself. A difference of
        // 0.05 in all three channels is a distance of about 0.087 and passes; 0.04 in each is
        // about 0.069 and fails.
        for (var i = 0; i < averages.Count; i++)
            for (var j = i + 1; j < averages.Count; j++)
                Assert.True(Vector3.Distance(averages[i], averages[j]) > 0.08f, $"skins {i} and {j} look alike");
    }

    [Fact]
    public void PaintedPicturesAreCachedAndFramesDiffer()
    {
        // Same compares references, so a second painting with equal pixels would still fail.
        Assert.Same(HeroArt.Frames(HeroSkin.Blue, HeroPose.Walk), HeroArt.Frames(HeroSkin.Blue, HeroPose.Walk));
        Assert.Same(SharedProps.GroundTop(MapRegion.Cave), SharedProps.GroundTop(MapRegion.Cave));
        Assert.NotSame(SharedProps.GroundTop(MapRegion.Farm), SharedProps.GroundTop(MapRegion.Cave));
        var walk = HeroArt.Frames(HeroSkin.Default, HeroPose.Walk);
        Assert.Equal(4, walk.Length);
        // Compares the pixels themselves; frames 0 and 2 are half of the four-frame cycle apart.
        Assert.NotEqual(walk[0].Pixels, walk[2].Pixels);
        // The full name is needed because a bare Art means this test's own namespace here.
        Assert.All(walk, f => Assert.Equal(Tolvek.Game.Art.Art.WorldPpu, f.PixelsPerUnit));
    }

    [Fact]
    public void PngHoldsTheSpritesPixelsTopRowFirst()
    {
        // Width and height differ so that swapping them is noticed. A pixel holds red in its
        // lowest byte and alpha in its highest, so 0xFF0000FF is opaque red.
        var sprite = new Sprite(3, 2, [0xFF0000FF, 0x80FF0000, 0, 0xFFFFFFFF, 0xFF00FF00, 0x12345678]);
        var png = PngFile.Encode(sprite);

        // The signature takes 8 bytes, then each chunk has a 4-byte length, a 4-byte type, its
        // data and a 4-byte checksum. The header's type is therefore at 12, its 13 data bytes at
        // 16 to 28 and its checksum at 29, which puts the next chunk's length at 33.
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(png, 12, 4));
        Assert.Equal(3, BigEndian(png, 16));
        Assert.Equal(2, BigEndian(png, 20));

        var idatLength = BigEndian(png, 33);
        Assert.Equal("IDAT", System.Text.Encoding.ASCII.GetString(png, 37, 4));
        using var z = new ZLibStream(new MemoryStream(png, 41, idatLength), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row is one filter byte and three pixels of four bytes, so two rows make 26 bytes.
        Assert.Equal(2 * (1 + 3 * 4), rows.Length);
        Assert.Equal(new byte[] { 0, 0xFF, 0, 0, 0xFF }, rows[..5]);
        // The last pixel, 0x12345678, comes out lowest byte first, in the order red, green, blue,
        // alpha.
        Assert.Equal(new byte[] { 0x78, 0x56, 0x34, 0x12 }, rows[^4..]);
        // The checksum covers the chunk's type and data but not its length.
        Assert.Equal(Crc(png.AsSpan(12, 4 + 13)), (uint)BigEndian(png, 29));
    }

    /// <summary>
    /// Goes by the sprite's name, so renaming a tile can bring it under the transparent ground
    /// check. "runner ground" needs its own entry because it does not start with "ground".
    /// </summary>
    private static bool IsFullBleed(string name) =>
        name.StartsWith("sky") || name.StartsWith("ground") || name.Contains("wall") || name.StartsWith("tube body")
        || name.StartsWith("runner ground") || name.StartsWith("flyer floor") || name.StartsWith("rope");

    /// <summary>
    /// Parts built from Enum.GetValues pick up new enum values by themselves. The pictures written
    /// out one by one, and the skins listed under "minigames", must be extended by hand. The null
    /// there asks for the pictures without a skin.
    /// </summary>
    private static IEnumerable<Sprite> SpritesOf(string painter) => painter switch
    {
        "hero" => Enum.GetValues<HeroSkin>().SelectMany(s => Enum.GetValues<HeroPose>().SelectMany(p => HeroArt.Frames(s, p)))
            .Concat(Enum.GetValues<HeroSkin>().Select(HeroArt.Portrait))
            .Append(HeroArt.Shadow()).Append(HeroArt.PortraitAlt()).Append(HeroArt.ChristmasCap()).Append(HeroArt.PondDuck()),
        "characters" => new[] { CharacterArt.OldManIdle() },
        "vehicles" => VehicleArt.Helicopter(),
        "world" => new[]
        {
            SharedProps.Tree(), SharedProps.Bush(), SharedProps.GrassStrip(), SharedProps.Crate(), SharedProps.LaunchRamp(),
            SharedProps.BounceRamp(), SharedProps.ExitMarker(), SharedProps.Platform(), MeadowArt.Pond(), FarmArt.Fence(), FarmArt.Barn(),
        }.Concat(Enum.GetValues<MapRegion>().SelectMany(r => new[] { SharedProps.GroundTop(r), SharedProps.GroundFill(r) })),
        "backgrounds" => Enum.GetValues<MapRegion>().SelectMany(r => new[] { BackgroundArt.Sky(r), BackgroundArt.FarHills(r), BackgroundArt.NearHills(r) })
            .Concat(Enumerable.Range(0, 3).Select(BackgroundArt.Cloud)).Append(BackgroundArt.Sun()),
        "minigames" => MinigameArt.RunnerHorse().Append(MinigameArt.RunnerPlayer()).Append(MinigameArt.RunnerGround())
            .Concat(new[] { "box", "flowers", "trap" }.Select(MinigameArt.RunnerObstacle))
            .Concat(new HeroSkin?[] { null, HeroSkin.Default, HeroSkin.White, HeroSkin.Black, HeroSkin.Yellow, HeroSkin.Blue }.SelectMany(s =>
                MinigameArt.Flyer(s).Append(MinigameArt.RunnerDuck(s)).Append(MinigameArt.DodgeDuck(s))
                    .Append(MinigameArt.TugFigure(s, true)).Append(MinigameArt.TugFigure(s, false))))
            .Append(MinigameArt.TubeBody()).Append(MinigameArt.TubeCap()).Append(MinigameArt.FlyerFloor()).Append(MinigameArt.TugRope())
            .Append(MinigameArt.TugMiddle()).Concat(Enum.GetValues<DodgeObstacle>().Select(MinigameArt.Obstacle)),
        "ui" => new[]
        {
            UiArt.Panel(), UiArt.RoundButton(), UiArt.Star(false), UiArt.Star(true), UiArt.Trophy(), UiArt.Lock(), UiArt.KnobBase(),
            UiArt.Knob(), UiArt.MapBackground(), UiArt.SpeechBubble(), UiArt.SpeechTail(), UiArt.Banner(), UiArt.Checkbox(false), UiArt.Checkbox(true),
        }.Concat(Enum.GetValues<ButtonState>().Select(UiArt.Button)).Concat(Enum.GetValues<AchievementPicture>().Select(UiArt.Achievement))
            .Concat(Enum.GetValues<ArrowDirection>().Select(UiArt.Arrow)).Concat(Enum.GetValues<UiIcon>().Select(UiArt.Icon))
            .Concat(Enum.GetValues<MapRegion>().Select(UiArt.MapRegionPicture)).Concat(UiArt.Spinner()),
        _ => throw new ArgumentOutOfRangeException(nameof(painter)),
    };

    /// <summary>
    /// Leaves out soft edges and clear ground, which would blur the difference between skins. A
    /// picture without a fully opaque pixel makes Average throw.
    /// </summary>
    private static Vector3 AverageOpaqueColour(Sprite s)
    {
        var opaque = s.Pixels.Where(p => p >> 24 == 255).Select(Color.FromRgba32).ToList();
        return new(opaque.Average(c => c.R), opaque.Average(c => c.G), opaque.Average(c => c.B));
    }

    /// <summary>
    /// Bytes 0, 0, 0, 3 give 3. A first byte of 0x80 or more gives a negative int, so the checksum
    /// is cast back to uint before it is compared.
    /// </summary>
    private static int BigEndian(byte[] b, int at) => (b[at] << 24) | (b[at + 1] << 16) | (b[at + 2] << 8) | b[at + 3];

    /// <summary>
    /// The CRC-32 that PNG uses, worked out bit by bit without a table; empty input gives 0.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            // The bit shifted out decides whether the polynomial is mixed in: 2 becomes 1, and 1
            // becomes 0xEDB88320.
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc ^ 0xFFFFFFFFu;
    }
}
