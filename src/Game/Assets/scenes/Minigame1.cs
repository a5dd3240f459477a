using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// Minigame 1, the jump-over runner: Tolvek rides a horse on the left of a farm track while a
/// box, flowers or a trap slide in from the right; Space or the jump button leaps over them.
/// </summary>
public static class Minigame1
{
    public const float GroundTop = -3f;
    public const float RunnerX = -5.5f;

    public static void Build(Scene scene)
    {
        MinigameSceneKit.Camera(scene);
        MinigameSceneKit.Sky(scene, MapRegion.Farm, hillsY: -1.9f);
        MinigameSceneKit.Ground(scene, "Ground", MapRegion.Farm, GroundTop, MinigameArt.RunnerGround());

        var horse = Runner(scene, out var duck);
        var carrier = Carrier(scene, out var carrierScript);

        var hud = MinigameSceneKit.Hud(scene, "Press Space or the jump button to leap over what comes. Hold longer to jump higher.", "Jump over");
        var canvas = hud.Canvas;
        var scoreText = hud.Score;
        var hint = hud.HowToPlay;
        var gameUI = UiKit.Group(canvas, "GameUI");
        hud.ScorePanel.Transform.SetParent(gameUI.Transform, false);
        var jump = MinigameSceneKit.ActionButton(gameUI, "JumpButton", "Jump", new Vector2(-190, 190));
        jump.AddComponent<PlayerJumpButtonG1>(j =>
        {
            j.player = horse;
            j.playerTouch = horse.GetComponent<IsTouching>();
        });
        var countdown = MinigameSceneKit.Countdown(canvas, () => horse.GetComponent<playerG1>()!.player2, () => carrierScript.score1);

        var (score, next) = MinigameSceneKit.RoundEnd<P2ScoreG1>(scene, p => p.boxScript = carrierScript);

        var runner = horse.AddComponent<playerG1>(p =>
        {
            p.player = horse;
            p.horse = horse;
            p.duck = duck;
            p.box = carrier;
            p.gameUI = gameUI;
            p.countdown = countdown;
            p.white = MinigameArt.RunnerDuck(HeroSkin.White);
            p.black = MinigameArt.RunnerDuck(HeroSkin.Black);
            p.yellow = MinigameArt.RunnerDuck(HeroSkin.Yellow);
            p.blue = MinigameArt.RunnerDuck(HeroSkin.Blue);
            p.scoreScript = score;
            p.loadScript = next;
        });
        carrierScript.playerScript = runner;
        MinigameSceneKit.PadSeats(scene, MinigameSceneKit.TwoPlayersStored(scene), () => runner.player2);
        carrierScript.scoreText = scoreText;

        Panels(canvas, gameUI, hint, carrier, horse);
        countdown.SetActive(true);
    }

    private static SceneObject Runner(Scene scene, out SceneObject duck)
    {
        var horse = MinigameSceneKit.Sprite(null, scene, "horse", MinigameArt.RunnerHorse()[0], new Vector3(RunnerX, GroundTop, 0), new Vector3(1.2f, 1.2f, 1), 6);
        horse.AddComponent<RigidBody>(rb =>
        {
            rb.Constraints = BodyConstraints.FreezePositionX | BodyConstraints.FreezeRotation;
            // The jump's own shaping pulls four times harder on the way down; at 2 the leap was
            // over so fast that a press had to come a quarter second early. 1.75 gives the air
            // time a player with ordinary reactions needs and keeps a held jump under the caption.
            rb.GravityScale = 1.75f;
        });
        horse.AddComponent<BoxCollider>(b =>
        {
            // The legs and chest, not the head and tail: a hit is the horse's body meeting the obstacle.
            b.Size = new Vector2(1.0f, 1.1f);
            b.Offset = new Vector2(0.05f, 0.55f);
            b.Friction = 0f;
        });
        horse.AddComponent<IsTouching>(t => t.objName = "Ground");
        MinigameSceneKit.Sprite(horse, "saddle", MinigameArt.RunnerPlayer(), Vector3.Zero, Vector3.One, 7);
        duck = MinigameSceneKit.Sprite(horse, "duck", MinigameArt.RunnerDuck(HeroSkin.Default), Vector3.Zero, Vector3.One, 8);

        var body = horse.GetComponent<SpriteRenderer>()!;
        var duckT = duck.Transform;
        var gallop = new AnimationClip("ride", 0.36f, loop: true).Sprites(body, MinigameArt.RunnerHorse(), 5.5f)
            .Position(duckT, (0f, Vector3.Zero), (0.18f, new Vector3(0, 0.06f, 0)), (0.36f, Vector3.Zero));
        var leap = new AnimationClip("jump", 0.5f, loop: true).Sprite(body, 0f, MinigameArt.RunnerHorse()[1])
            .Position(duckT, (0f, new Vector3(0, 0.1f, 0)));
        var bored = new AnimationClip(animPlayG1.BORED_STATE, 2.4f)
            .Sprites(body, MinigameArt.RunnerHorse(), 5.5f)
            .Rotation(duckT, (0f, 0f), (0.4f, 12f), (1.0f, 12f), (1.4f, -10f), (2.0f, -10f), (2.4f, 0f));
        horse.AddComponent<Animator>(a =>
        {
            a.AddState("ride", gallop).AddState("jump", leap).AddState(animPlayG1.BORED_STATE, bored);
            a.DefaultState = "ride";
            a.AddTransition("ride", "jump", "jump", true);
            a.AddTransition("jump", "ride", "jump", false);
            a.AddTransition(animPlayG1.BORED_STATE, "ride", exitTime: 1f);
        });
        horse.AddComponent<animPlayG1>();
        return horse;
    }

    private static SceneObject Carrier(Scene scene, out boxG1 script)
    {
        var carrier = scene.CreateObject("ObstacleCarrier");
        carrier.Transform.LocalPosition = new Vector3(playerG1.StartX, GroundTop, 0);
        carrier.AddComponent<RigidBody>(rb => rb.BodyType = BodyType.Kinematic);
        // Obstacles at their painted size: a lower crate can still be cleared by a late press.
        var scale = Vector3.One;
        var box = MinigameSceneKit.Sprite(carrier, "box", MinigameArt.RunnerObstacle("box"), new Vector3(0, 0.5f, 0), scale, 5);
        // The colliders sit a little inside the pictures, bottoms on the track, so a jump that
        // looks clear is clear.
        box.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector2(0.8f, 0.85f);
            b.Offset = new Vector2(0, -0.025f);
        });
        var flowers = MinigameSceneKit.Sprite(carrier, "flowers", MinigameArt.RunnerObstacle("flowers"), Vector3.Zero, scale, 5);
        flowers.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector2(0.8f, 0.55f);
            b.Offset = new Vector2(0, 0.295f);
        });
        var trap = MinigameSceneKit.Sprite(carrier, "trap", MinigameArt.RunnerObstacle("trap"), Vector3.Zero, scale, 5);
        trap.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector2(0.8f, 0.42f);
            b.Offset = new Vector2(0, 0.235f);
        });
        script = carrier.AddComponent<boxG1>(b =>
        {
            b.box = box;
            b.flowers = flowers;
            b.trap = trap;
        });
        carrier.SetActive(false);
        return carrier;
    }

    /// <summary>The play and game-over panels the retry and play buttons stand on; no part of the round shows them.</summary>
    private static void Panels(SceneObject canvas, SceneObject gameUI, SceneObject hint, SceneObject carrier, SceneObject horse)
    {
        var playUI = MinigameSceneKit.Dialog(canvas, "PlayUI", "Jump over", new Vector2(700, 420));
        var play = PaintedUi.Button(playUI, "PlayButton", "Play", new Vector2(0, -40), new Vector2(320, 110), PaintedPieces.ChosenInk);
        play.AddComponent<G1play>(g =>
        {
            g.gameUI = gameUI;
            g.box = carrier;
            g.player = horse;
            g.hint = hint;
            g.playUI = playUI;
        });
        var test = PaintedUi.Button(playUI, "JumpTestButton", "Watch a jump", new Vector2(0, -160), new Vector2(320, 80), PaintedUi.CalmTint);
        test.AddComponent<JumpTest>(j => j.player = horse);

        var gameOver = MinigameSceneKit.Dialog(canvas, "GameOverUI", "Ouch!", new Vector2(700, 420));
        var retry = PaintedUi.Button(gameOver, "RetryButton", "Retry", new Vector2(0, -40), new Vector2(320, 110), PaintedPieces.ChosenInk);
        retry.AddComponent<RetryG1>(r =>
        {
            r.gameUI = gameUI;
            r.hint = hint;
            r.gameOverUI = gameOver;
            r.box = carrier;
            r.horseSprite = horse.GetComponent<SpriteRenderer>();
        });
    }
}
