using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// Minigame 4, the dodge: things fall from the sky over the farm and Tolvek, following the
/// mouse along the ground, keeps out of their way for as long as he can.
/// </summary>
public static class Minigame4
{
    public const float GroundTop = -2.79f;
    private const float DuckScale = 1.6f;
    private const float ViewSize = 5.3f;
    private const float ViewCentreY = 1.5f;

    // The size each falling thing is drawn at once the spawner has scaled it (world units).
    private static readonly (DodgeObstacle kind, float scale, float size)[] s_kinds =
    [
        (DodgeObstacle.Anvil, 0.415f, 1.3f),
        (DodgeObstacle.Rock, 0.233f, 1.0f),
        (DodgeObstacle.FlowerPot, 0.125f, 1.1f),
        (DodgeObstacle.Barrel, 0.695f, 1.4f),
        (DodgeObstacle.BowlingBall, 0.425f, 1.0f),
    ];

    /// <summary>Where things can fall, their widths included: the duck's strip, and what the view frames.</summary>
    public static (float Left, float Right) Field
    {
        get
        {
            var half = s_kinds.Max(k => k.size) / 2;
            return (spawnObsticlesG4.LeftmostX - half, spawnObsticlesG4.RightmostX + half);
        }
    }

    public static void Build(Scene scene)
    {
        // The view is framed on the strip where things fall, with a post at each end of it, and
        // reaches well up towards where they are dropped (height 10), so each one is in sight for
        // over a second before it lands.
        var (left, right) = Field;
        var middle = (left + right) / 2;
        var camera = MinigameSceneKit.Camera(scene, ViewSize, new Vector2(middle, ViewCentreY));
        camera.MinimumHalfWidth = (right - left) / 2 + 0.8f;
        var sky = MinigameSceneKit.Sky(scene, MapRegion.Farm, ViewSize, hillsY: -1.7f - ViewCentreY);
        sky.Transform.LocalPosition = new Vector3(0, ViewCentreY, 0);
        MinigameSceneKit.Ground(scene, "Ground", MapRegion.Farm, GroundTop, solid: false);

        var hud = MinigameSceneKit.Hud(scene, "Move the mouse left and right to dodge what falls. Every second counts a point.", "Dodge");
        var canvas = hud.Canvas;
        var scoreText = hud.Score;

        var duck = MinigameSceneKit.Sprite(null, scene, "Player", MinigameArt.DodgeDuck(HeroSkin.Default), new Vector3(0, GroundTop, 0), new Vector3(DuckScale, DuckScale, 1), 8);
        duck.AddComponent<RigidBody>(rb => rb.BodyType = BodyType.Kinematic);
        duck.AddComponent<PolygonCollider>(p => p.FitToSprite(MinigameArt.DodgeDuck(HeroSkin.Default)));
        var player = duck.AddComponent<PlayerG4>(p => (p.minX, p.maxX) = (left, right));
        foreach (var (x, name) in new[] { (left - 1f, "FieldEndLeft"), (right + 1f, "FieldEndRight") })
            MinigameSceneKit.Sprite(null, scene, name, FarmArt.Fence(), new Vector3(x, GroundTop, 0), Vector3.One, 4);

        var spawner = scene.CreateObject("Spawner").AddComponent<spawnObsticlesG4>(s =>
        {
            var pictures = s_kinds.Select(k => Sized(MinigameArt.Obstacle(k.kind), k.scale, k.size)).ToArray();
            (s.spr1, s.spr2, s.spr3, s.spr4, s.spr5) = (pictures[0], pictures[1], pictures[2], pictures[3], pictures[4]);
            s.playerScript = player;
        });
        hud.ScorePanel.AddComponent<DisplayScoreG4>(d =>
        {
            d.scoreText = scoreText;
            d.scoreScript = spawner;
        });

        var seats = MinigameSceneKit.PadSeats(scene, MinigameSceneKit.TwoPlayersStored(scene), () => player.player2);
        seats.Object.AddComponent<PadSteerG4>().seats = seats;
        var countdown = MinigameSceneKit.Countdown(canvas, () => player.player2, () => spawner.score1);
        var (score, next) = MinigameSceneKit.RoundEnd<P2ScoreG4>(scene, p => p.scoreScript = spawner);

        player.countdown = countdown;
        player.white = MinigameArt.DodgeDuck(HeroSkin.White);
        player.black = MinigameArt.DodgeDuck(HeroSkin.Black);
        player.yellow = MinigameArt.DodgeDuck(HeroSkin.Yellow);
        player.blue = MinigameArt.DodgeDuck(HeroSkin.Blue);
        player.spawnScript = spawner;
        player.scoreCounter = score;
        player.loadScript = next;
        countdown.SetActive(true);
    }

    // One sized picture for each obstacle's picture, so a second game draws the textures the first took in.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Sprite, Sprite> s_sized = new();

    /// <summary>The picture at a resolution that makes it <paramref name="size"/> units wide under the spawner's scale for its kind.</summary>
    private static Sprite Sized(Sprite picture, float scale, float size) =>
        s_sized.GetValue(picture, p => p.Rescaled(p.Width * scale / size));
}
