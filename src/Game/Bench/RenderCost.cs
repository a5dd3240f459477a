using System.Diagnostics;
using System.Globalization;
using Tolvek.Game.Art;

namespace Tolvek.Game;

/// <summary>
/// The child process that weighs the engine's renderer against a bare Raylib loop: one list of
/// sprites, drawn in the same window in turns, first through the scene renderer and the window
/// platform (draw list, textures, quads), then by one DrawTexturePro a sprite with everything
/// worked out beforehand. Each count of sprites is drawn at the art's full size (which fills the
/// screen many times over: the software renderer's fill) and at a tenth of it (the cost of the
/// sprites themselves).
/// </summary>
internal static class RenderCost
{
    public const string Tag = "bench-render";
    public static readonly int[] SpriteCounts = [250, 1000, 4000];
    public static readonly float[] Sizes = [1f, 0.1f];
    private const int Rounds = 4;
    private const int FramesPerRound = 30;

    public static int Run()
    {
        if (RaylibPlatform.WindowUnavailableReason() is { } why)
        {
            Console.Error.WriteLine($"tolvek: {why}");
            return 3;
        }
        // The window game's pictures rest packed, as they do in the game's window (which draws the
        // small ones from shared pages).
        ArtCache.Packs = true;
        var log = GameLog.InMemory();
        using var platform = new RaylibPlatform(GameApp.Title, BenchSetup.Window, false, GameFonts.MainFontPath, log);
        RaylibBareLoop.SetFrameLimit(0);
        foreach (var count in SpriteCounts)
            foreach (var size in Sizes)
                Measure(platform, log, count, size);
        return 0;
    }

    private static void Measure(IPlatform platform, GameLog log, int count, float size)
    {
        var catalogue = new SceneCatalogue().Add("BenchSprites", scene => Build(scene, count, size));
        var services = new GameServices(platform, catalogue, PreferenceStore.InMemory(), log, BenchSetup.Seed);
        new FrameLoop(services).Start("BenchSprites");
        var scene = services.Scenes.Current!;

        var list = new DrawList();
        SceneRenderer.Build(scene, platform, list);
        using var bare = new RaylibBareLoop(list.Commands, platform.WindowSize.Height);

        var engine = new List<double>();
        var direct = new List<double>();
        var watch = new Stopwatch();
        for (var round = -1; round < Rounds; round++)
        {
            for (var f = 0; f < FramesPerRound; f++)
            {
                watch.Restart();
                SceneRenderer.Build(scene, platform, list);
                platform.Present(list);
                if (round >= 0) engine.Add(watch.Elapsed.TotalMilliseconds);
            }
            for (var f = 0; f < FramesPerRound; f++)
            {
                watch.Restart();
                bare.DrawFrame(list.ClearColor);
                if (round >= 0) direct.Add(watch.Elapsed.TotalMilliseconds);
            }
        }
        var e = BenchSetup.Percentile(engine, 50);
        var d = BenchSetup.Percentile(direct, 50);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Tag} sprites={count} size={size:0.0} drawn={bare.Count} engine={e:0.000} bare={d:0.000} ratio={e / d:0.00}"));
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
