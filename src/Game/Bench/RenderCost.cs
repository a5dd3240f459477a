using System.Diagnostics;
using System.Globalization;
using Tolvek.Game.Art;

namespace Tolvek.Game;

/// <summary>
/// The child process that weighs the engine's renderer against a bare Raylib loop: one list of
/// sprites, drawn in the window by one DrawTexturePro a sprite with everything worked out
/// beforehand, then through the scene renderer and the window platform (draw list, textures and
/// pages, quads; the art resting packed, as the window game holds it). Each count of sprites is
/// drawn at the art's full size (which fills the screen many times over: the software renderer's
/// fill) and at a tenth of it (the cost of the sprites themselves). The bare loop draws every size
/// first, before the window holds a page of small pictures: in a process where pages were written
/// the software renderer drew its separate textures two to three times slower (the cause was not
/// found), which would flatter the renderer. The benchmark runs this child a few times, since the
/// two are no longer drawn in turns.
/// </summary>
internal static class RenderCost
{
    public const string Tag = "bench-render";
    public static readonly int[] SpriteCounts = [250, 1000, 4000];
    public static readonly float[] Sizes = [1f, 0.1f];
    /// <summary>How many times the benchmark runs this child.</summary>
    public const int Turns = 3;
    private const int WarmUpFrames = 30;
    private const int TimedFrames = 120;

    public static int Run()
    {
        if (RaylibPlatform.WindowUnavailableReason() is { } why)
        {
            Console.Error.WriteLine($"tolvek: {why}");
            return 3;
        }
        var log = GameLog.InMemory();
        using var platform = new RaylibPlatform(GameApp.Title, BenchSetup.Window, false, GameFonts.MainFontPath, log);
        RaylibBareLoop.SetFrameLimit(0);
        var sizes = SpriteCounts.SelectMany(count => Sizes.Select(size => (count, size))).ToList();

        using (ArtCache.Scoped(null, out _))
            foreach (var (count, size) in sizes)
            {
                var (_, list) = Open(platform, log, count, size);
                using var loop = new RaylibBareLoop(list.Commands, platform.WindowSize.Height);
                Print(count, size, "bare", Time(() => loop.DrawFrame(list.ClearColor)), loop.Count);
            }

        using (ArtCache.Scoped(null, out var packed))
        {
            packed.Packs = true;
            foreach (var (count, size) in sizes)
            {
                var (scene, list) = Open(platform, log, count, size);
                Print(count, size, "engine", Time(() =>
                {
                    SceneRenderer.Build(scene, platform, list);
                    platform.Present(list);
                }), list.Count);
            }
        }
        return 0;
    }

    private static void Print(int count, float size, string part, double ms, int drawn) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Tag} sprites={count} size={size:0.0} part={part} ms={ms:0.000} drawn={drawn}"));

    /// <summary>The benchmark's scene opened in the window as a scene opens, and its draw list.</summary>
    private static (Scene Scene, DrawList List) Open(IPlatform platform, GameLog log, int count, float size)
    {
        var catalogue = new SceneCatalogue().Add("BenchSprites", scene => Build(scene, count, size));
        var services = new GameServices(platform, catalogue, PreferenceStore.InMemory(), log, BenchSetup.Seed);
        new FrameLoop(services).Start("BenchSprites");
        var scene = services.Scenes.Current!;
        var list = new DrawList();
        SceneRenderer.Build(scene, platform, list);
        return (scene, list);
    }

    /// <summary>The median time of a frame, after a warm-up.</summary>
    private static double Time(Action frame)
    {
        var times = new List<double>(TimedFrames);
        var watch = new Stopwatch();
        for (var f = 0; f < WarmUpFrames + TimedFrames; f++)
        {
            watch.Restart();
            frame();
            if (f >= WarmUpFrames) times.Add(watch.Elapsed.TotalMilliseconds);
        }
        return BenchSetup.Percentile(times, 50);
    }

    /// <summary>A busy field of the game's own pictures: sizes, turns, flips, tints and layers.</summary>
    private static void Build(Scene scene, int count, float size)
    {
        var cam = scene.CreateObject("Main Camera", new Vector3(0, 0, -10));
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>(c => c.OrthographicSize = 5f);
        Sprite[] pictures =
        [
            SharedProps.Tree(), SharedProps.Bush(), SharedProps.Crate(), SharedProps.Platform(), BackgroundArt.Cloud(0),
            MinigameArt.Obstacle(DodgeObstacle.Anvil), MinigameArt.Obstacle(DodgeObstacle.Rock), MinigameArt.Obstacle(DodgeObstacle.Barrel),
            .. HeroArt.Frames(HeroSkin.Default, HeroPose.Walk), CharacterArt.OldManIdle(), FarmArt.Barn(),
        ];
        var random = new Random(BenchSetup.Seed);
        for (var i = 0; i < count; i++)
        {
            var o = scene.CreateObject("sprite" + i, new Vector3(random.NextSingle() * 16f - 8f, random.NextSingle() * 9f - 4.5f, 0));
            o.Transform.EulerAngles = new Vector3(0, 0, random.Next(4) == 0 ? random.NextSingle() * 360f : 0f);
            var scale = (0.4f + random.NextSingle() * 0.8f) * size;
            o.Transform.LocalScale = new Vector3(scale, scale, 1);
            o.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = pictures[random.Next(pictures.Length)];
                r.FlipX = random.Next(2) == 0;
                r.SortingOrder = random.Next(5);
                r.Color = random.Next(3) == 0 ? new Color(1f, 0.9f, 0.8f, 0.9f) : Color.White;
            });
        }
    }
}
