using System.Diagnostics;
using System.Globalization;
using Tolvek.Game.Art;
using Tolvek.Game.Scenes;

namespace Tolvek.Game;

/// <summary>
/// The child process that weighs the art cache's file layouts: the whole game's art (every built
/// scene built once, headless, as painting ahead builds it) is painted, then stored in each layout
/// and read back. Printed: the time to paint it all (the builds with an empty cache less the same
/// builds with every picture in memory), and for each layout the folder's size, the time to write
/// it and the time to read every picture back (the files fresh in the system's file cache, as a
/// returning player's usually are). With a data folder given, that folder's cache is filled too
/// (the game's layout), for the benchmark's returning player.
/// </summary>
internal static class ArtCacheCost
{
    public const string Tag = "bench-art";

    public static int Run(string? fill)
    {
        var catalogue = GameScenes.Catalogue();
        var scenes = catalogue.Names.Where(catalogue.IsBuilt).ToList();
        var root = BenchSetup.TempFolder("artcache");
        try
        {
            // Once with nothing timed, so every scene's code is compiled before the timed builds.
            using (ArtCache.Scoped(null, out _)) BuildAll(catalogue, scenes);
            List<(string Key, Sprite[] Pictures)> art;
            double painting, building;
            using (ArtCache.Scoped(null, out var shelf))
            {
                painting = BuildAll(catalogue, scenes);
                building = BuildAll(catalogue, scenes);
                art = shelf.Held().ToList();
            }
            var pixels = art.Sum(a => a.Pictures.Sum(p => 4L * p.Width * p.Height));
            Console.WriteLine(Inv($"{Tag}-paint scenes={scenes.Count} files={art.Count} pixelMb={pixels / 1048576.0:0.0} paintMs={painting - building:0} buildMs={building:0}"));

            foreach (var layout in Enum.GetValues<ArtDiskCache.Layout>())
            {
                var disk = new ArtDiskCache(Path.Combine(root, layout.ToString()), ArtDiskCache.PaintersVersion, layout);
                var watch = Stopwatch.StartNew();
                foreach (var (key, pictures) in art) disk.Store(key, pictures);
                disk.Flush(TimeSpan.FromMinutes(5));
                var writing = watch.Elapsed.TotalMilliseconds;
                var bytes = Directory.EnumerateFiles(disk.Folder).Sum(f => new FileInfo(f).Length);
                watch.Restart();
                // Unpacked too: the game's layout reads pictures back resting packed.
                var read = art.Count(a => disk.Read(a.Key, () => throw new InvalidDataException(a.Key)) is { } pictures && pictures.All(p => p.Pixels.Length > 0));
                var reading = watch.Elapsed.TotalMilliseconds;
                double readBuilding;
                using (ArtCache.Scoped(disk, out _)) readBuilding = BuildAll(catalogue, scenes);
                Console.WriteLine(Inv($"{Tag} layout={layout} read={read} mb={bytes / 1048576.0:0.0} writeMs={writing:0} readMs={reading:0} buildReadMs={readBuilding:0}"));
            }

            if (fill is not null)
            {
                var disk = ArtDiskCache.InDataFolder(fill);
                foreach (var (key, pictures) in art) disk.Store(key, pictures);
                disk.Flush(TimeSpan.FromMinutes(5));
            }
            return 0;
        }
        finally
        {
            BenchSetup.DeleteQuietly(root);
        }
    }

    /// <summary>Builds every scene once, headless, and gives the milliseconds it took.</summary>
    private static double BuildAll(SceneCatalogue catalogue, List<string> scenes)
    {
        var watch = Stopwatch.StartNew();
        foreach (var name in scenes)
        {
            using var host = new GameHost(catalogue, window: BenchSetup.Window);
            BenchSetup.AsReturningPlayer(host.Prefs);
            host.Load(name).Step();
        }
        return watch.Elapsed.TotalMilliseconds;
    }

    private static string Inv(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
