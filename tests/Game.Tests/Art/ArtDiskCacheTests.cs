using Tolvek.Game.Art;
using Tolvek.Game.Scenes;
using Tolvek.Game.Tests.Robustness;

namespace Tolvek.Game.Tests.Art;

/// <summary>The painted art kept on disk: a returning player's menu is read back exactly as it was
/// painted, a file that is stale or damaged is painted again and rewritten, and a cache folder that
/// cannot be written leaves the game playing. Each test has a cache of its own (in memory and on
/// disk), so nothing here touches the game's cache or a real data folder.</summary>
public class ArtDiskCacheTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void AReturningPlayersMenuIsReadBackAsItWasPainted()
    {
        using var dir = new TempDir();
        Dictionary<string, Sprite[]> painted;
        using (ArtCache.Scoped(new ArtDiskCache(dir.Path, "v1"), out var first))
        using (PlayMenu())
        {
            Assert.True(first.Disk!.Flush(Patience));
            painted = first.Held().ToDictionary(h => h.Key, h => h.Pictures);
            Assert.True(first.Painted > 0);
            Assert.Null(first.Disk.Problem);
            Assert.Equal(first.Painted, first.Disk.WrittenCount);
        }
        Assert.Contains(painted, p => p.Value.Length > 1);

        using (ArtCache.Scoped(new ArtDiskCache(dir.Path, "v1"), out var second))
        using (PlayMenu())
        {
            Assert.Equal(0, second.Painted);
            // A picture kept by another cache of its own (a re-inked button face) is not asked for
            // again in this process; everything asked for comes from the disk.
            var read = second.Held().ToList();
            Assert.Equal(read.Count, second.Disk!.ReadCount);
            Assert.True(read.Count > painted.Count * 3 / 4);
            // Read back resting packed: nothing is unpacked before it is drawn.
            Assert.All(read, r => Assert.All(r.Pictures, p => Assert.True(p.IsPacked, $"{r.Key}: {p.Name} was unpacked")));
            foreach (var (key, pictures) in read) AssertSame(key, painted[key], pictures);
        }
    }

    public static TheoryData<string, string> Damages()
    {
        var data = new TheoryData<string, string>();
        foreach (var layout in Enum.GetNames<ArtDiskCache.Layout>())
            foreach (var damage in new[] { "stale version", "cut short", "flipped byte in the pixels", "flipped byte in the header", "wrong header", "empty file", "a folder in its place" })
                data.Add(damage, layout);
        return data;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void AStaleOrDamagedPictureIsPaintedAgainAndStoredAgain(string damage, string layoutName)
    {
        var layout = Enum.Parse<ArtDiskCache.Layout>(layoutName);
        using var dir = new TempDir();
        var (star, horse) = PaintTwo(new ArtDiskCache(dir.Path, "v1", layout), expectPainted: 2);
        var version = "v1";
        var files = new[] { ArtCache.Shelf.SingleKey("ui/star/True"), ArtCache.Shelf.FramesKey("mg1/horse") }
            .Select(new ArtDiskCache(dir.Path, "v1").PathOf).ToArray();
        foreach (var file in files) Assert.True(File.Exists(file));
        foreach (var file in files)
        {
            var bytes = File.ReadAllBytes(file);
            switch (damage)
            {
                case "stale version": version = "v2"; break;
                case "cut short": File.WriteAllBytes(file, bytes[..(bytes.Length * 2 / 3)]); break;
                case "flipped byte in the pixels": bytes[^(bytes.Length / 4)] ^= 0x10; File.WriteAllBytes(file, bytes); break;
                case "flipped byte in the header": bytes[40] ^= 0x01; File.WriteAllBytes(file, bytes); break;
                case "wrong header": bytes[0] = (byte)'X'; File.WriteAllBytes(file, bytes); break;
                case "empty file": File.WriteAllBytes(file, []); break;
                case "a folder in its place": File.Delete(file); Directory.CreateDirectory(file); break;
            }
        }

        var repaired = new ArtDiskCache(dir.Path, version, layout);
        if (damage == "a folder in its place")
        {
            // Nothing can replace a folder; the game paints on without the file.
            PaintTwo(repaired, expectPainted: 2, star, horse);
            return;
        }
        repaired.CleanStale();
        PaintTwo(repaired, expectPainted: 2, star, horse);
        Assert.Equal(2, repaired.WrittenCount);
        // Stored again whole: the next start reads both back.
        var next = new ArtDiskCache(dir.Path, version, layout);
        PaintTwo(next, expectPainted: 0, star, horse);
        Assert.Equal(2, next.ReadCount);
        if (damage == "stale version")
        {
            next.CleanStale();
            Assert.Equal([ArtDiskCache.FolderNameOf("v2")], Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName));
        }
    }

    [Fact]
    public void ACacheFolderThatCannotBeWrittenPlaysOn()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("not-a-folder"), "");
        using (ArtCache.Scoped(new ArtDiskCache(Path.Combine(dir.File("not-a-folder"), "cache"), "v1"), out var shelf))
        using (var host = PlayMenu())
        {
            host.Services.Scenes.Load(SceneNames.Minigame2);
            host.Step(60);
            Assert.Equal(SceneNames.Minigame2, host.SceneName);
            Assert.True(shelf.Disk!.Flush(Patience));
            Assert.Equal(0, shelf.Disk.WrittenCount);
            Assert.NotNull(shelf.Disk.Problem);
            Assert.True(shelf.Painted > 0);
        }
    }

    private static GameHost PlayMenu()
    {
        var host = new GameHost(GameScenes.Catalogue());
        host.Prefs.SetInt(ProgressKeys.Played, 1);
        host.Load(SceneNames.Menu).Step(30);
        Assert.Equal(SceneNames.Menu, host.SceneName);
        return host;
    }

    /// <summary>Paints a picture and a set of frames through the real painters with the cache on
    /// <paramref name="disk"/>, and checks what came out against what was painted before.</summary>
    private static (Sprite, Sprite[]) PaintTwo(ArtDiskCache disk, int expectPainted, Sprite? star = null, Sprite[]? horse = null)
    {
        using var scope = ArtCache.Scoped(disk, out var shelf);
        var s = UiArt.Star(true);
        var h = MinigameArt.RunnerHorse();
        Assert.Equal(expectPainted, shelf.Painted);
        if (star is not null) AssertSame("star", [star], [s]);
        if (horse is not null) AssertSame("horse", horse, h);
        Assert.True(disk.Flush(Patience));
        return (s, h);
    }

    internal static void AssertSame(string key, Sprite[] expected, Sprite[] actual)
    {
        Assert.True(expected.Length == actual.Length, $"{key}: {actual.Length} pictures, not {expected.Length}");
        for (var i = 0; i < expected.Length; i++)
        {
            var (e, a) = (expected[i], actual[i]);
            Assert.True(e.Name == a.Name && e.Width == a.Width && e.Height == a.Height && e.Pivot == a.Pivot && e.PixelsPerUnit == a.PixelsPerUnit,
                $"{key}: {a.Name} {a.Width}x{a.Height} pivot {a.Pivot} at {a.PixelsPerUnit} differs from {e.Name} {e.Width}x{e.Height} pivot {e.Pivot} at {e.PixelsPerUnit}");
            Assert.True(e.Pixels.AsSpan().SequenceEqual(a.Pixels), $"{key}: the pixels of {a.Name} differ");
        }
    }
}
