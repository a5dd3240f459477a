/*
 * Assembles the fly-through scene: camera, backdrop, HUD, flyer, two pipe pairs, round-end objects
 * and the play and game-over panels. The flyer's script and the pipes refer to each other, so
 * Build creates the flyer with its script still unfilled, passes that script to both pipes, and
 * fills in its fields afterwards. Panels sets the last of them, gameOverUI. One ScoreCounterG2 is
 * shared by both pipes, the countdown and the round end.
 */
using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// Minigame 2, the fly-through: Tolvek flaps through the gaps of two pipes that slide in from
/// the right over a meadow; Space or the fly button gives a flap.
/// </summary>
public static class Minigame2
{
    public const float FloorTop = -4.2f;
    /// <summary>
    /// Sets both the distance between the pipes and the height of the scoring trigger, so the
    /// trigger spans the opening whatever the value.
    /// </summary>
    public const float GapHeight = 3.4f;
    private const float TubeWidth = 1.5f;

    public static void Build(Scene scene)
    {
        // Tall enough to show the flyer up to its height cap, so a climb over a pipe never
        // happens off screen.
        MinigameSceneKit.Camera(scene, 6f, new Vector2(0, 1));
        // The sky gets the camera's 6f and, on the next line, its centre at y = 1. Change these
        // together with the camera or the backdrop no longer lines up with the view.
        var sky = MinigameSceneKit.Sky(scene, MapRegion.Meadow, 6f, hillsY: -3.9f);
        sky.Transform.LocalPosition = new Vector3(0, 1, 0);
        var floor = MinigameSceneKit.Ground(scene, "floor", MapRegion.Farm, FloorTop, MinigameArt.FlyerFloor());

        var hud = MinigameSceneKit.Hud(scene, "Press Space or the fly button to flap. Fly through the gaps; don't touch the pipes.", "Fly through");
        var canvas = hud.Canvas;
        var scoreText = hud.Score;
        var hint = hud.HowToPlay;
        var gameUI = UiKit.Group(canvas, "GameUI");
        hud.ScorePanel.Transform.SetParent(gameUI.Transform, false);
        var fly = MinigameSceneKit.ActionButton(gameUI, "FlyButton", "Fly", new Vector2(-190, 190));

        // Made before the pipes because each takes it as scoreScript; sharing one instance keeps a
        // single score across both.
        var counter = scene.CreateObject("ScoreCounter").AddComponent<ScoreCounterG2>();
        var flyer = Flyer(scene);
        var flyerScript = flyer.GetComponent<playerG2>()!;
        // The lambda reads player2 whenever it is called, not at build time, so a later change to
        // the flag is seen. The countdown's lambdas work the same way.
        MinigameSceneKit.PadSeats(scene, MinigameSceneKit.TwoPlayersStored(scene), () => flyerScript.player2);
        var tube = Tube(scene, "tube", counter, flyerScript, scoreText);
        var tube2 = Tube(scene, "tube2", counter, flyerScript, scoreText);

        var countdown = MinigameSceneKit.Countdown(canvas, () => flyerScript.player2, () => counter.score1);
        var (score, next) = MinigameSceneKit.RoundEnd<P2ScoreG2>(scene, p => p.script = counter);

        flyerScript.player = flyer;
        flyerScript.tube = tube;
        flyerScript.tube2 = tube2;
        flyerScript.floor = floor;
        flyerScript.countdown = countdown;
        flyerScript.scoreText = scoreText;
        flyerScript.flyButton = fly.GetComponent<Button>();
        flyerScript.sprite = flyer.GetComponent<SpriteRenderer>();
        // Flyer returns a set of frames for a skin; only the first is used for these single-sprite
        // fields, while FlyerLook receives the whole sets.
        flyerScript.white = MinigameArt.Flyer(HeroSkin.White)[0];
        flyerScript.black = MinigameArt.Flyer(HeroSkin.Black)[0];
        flyerScript.yellow = MinigameArt.Flyer(HeroSkin.Yellow)[0];
        flyerScript.blue = MinigameArt.Flyer(HeroSkin.Blue)[0];
        flyerScript.scoreScript = score;
        flyerScript.loadScript = next;

        Panels(canvas, gameUI, hint, flyer, tube, tube2, flyerScript);
    }

    private static SceneObject Flyer(Scene scene)
    {
        var flyer = MinigameSceneKit.Sprite(null, scene, "player", MinigameArt.Flyer(HeroSkin.Default)[0], playerG2.StartPlace, new Vector3(1.3f, 1.3f, 1), 8);
        var body = flyer.AddComponent<RigidBody>();
        flyer.AddComponent<CircleCollider>(c => c.Radius = 0.36f);
        flyer.AddComponent<FlyerLook>(l =>
        {
            l.body = body;
            // Holds five frame sets: the default skin at index 0, then white, black, yellow and
            // blue at 1 to 4.
            l.looks = [MinigameArt.Flyer(HeroSkin.Default), .. new[] { HeroSkin.White, HeroSkin.Black, HeroSkin.Yellow, HeroSkin.Blue }.Select(s => MinigameArt.Flyer(s))];
        });
        flyer.AddComponent<playerG2>();
        return flyer;
    }

    /// <summary>A pipe pair: a standing pipe below the gap and a hanging one above it, with the scoring trigger in the gap.</summary>
    private static SceneObject Tube(Scene scene, string name, ScoreCounterG2 counter, playerG2 flyer, TextLabel scoreText)
    {
        var tube = scene.CreateObject(name);
        tube.Transform.LocalPosition = new Vector3(playerG2.TubeX, 0, 0);
        // Kinematic, so gravity and collisions do not move the pipe pair; its position has to be
        // set by code.
        tube.AddComponent<RigidBody>(rb => rb.BodyType = BodyType.Kinematic);
        var half = GapHeight / 2;
        // Long enough to reach the floor and the top of the view from any gap height.
        const float length = 10f;
        // The tube's origin is the centre of the gap. With half = 1.7 and length 10, the lower
        // pipe is centred at -6.7 and spans -11.7 to -1.7, and the upper one mirrors it from 1.7
        // to 11.7. Moving the tube up or down therefore moves the gap with it.
        Pipe(tube, "TubeBottom", -half - length / 2, length, capOnTop: true);
        Pipe(tube, "TubeTop", half + length / 2, length, capOnTop: false);
        var gap = scene.CreateObject("TubeGap", tube);
        gap.AddComponent<BoxCollider>(b =>
        {
            // A thin strip on the pipes' centre line, from x = -0.15 to 0.15, so it is met halfway
            // through the gap rather than at the entrance. As a trigger it reports contact without
            // blocking the flyer.
            b.Size = new Vector2(0.3f, GapHeight);
            b.IsTrigger = true;
        });
        tube.AddComponent<tubeG2>(t =>
        {
            t.scoreScript = counter;
            t.playerScript = flyer;
            t.scoreText = scoreText;
        });
        tube.SetActive(false);
        return tube;
    }

    private static void Pipe(SceneObject tube, string name, float centreY, float length, bool capOnTop)
    {
        var pipe = MinigameSceneKit.Sprite(tube, name, MinigameArt.TubeBody(), new Vector3(0, centreY, 0), Vector3.One, 4);
        // The length comes from the tiled size and the scale stays at one, so the cap parented to
        // this pipe is not stretched along with it.
        pipe.GetComponent<SpriteRenderer>()!.TiledSize = new Vector2(TubeWidth, length);
        // The collider is 0.1 narrower than the picture, 0.05 on each side.
        pipe.AddComponent<BoxCollider>(b => b.Size = new Vector2(TubeWidth - 0.1f, length));
        // Puts the cap's centre 0.3 inside the end that faces the gap. For the lower pipe that is
        // 4.7 above its centre at -6.7, so -2.0 in the tube; the cap's collider, 0.55 high, then
        // tops out at -1.725, just short of the gap's edge at -1.7.
        var capY = (capOnTop ? 1 : -1) * (length / 2 - 0.3f);
        var cap = MinigameSceneKit.Sprite(pipe, name + "Cap", MinigameArt.TubeCap(), new Vector3(0, capY, 0), Vector3.One, 5);
        // The cap picture is drawn for a standing pipe, so the hanging one turns it over.
        cap.GetComponent<SpriteRenderer>()!.FlipY = !capOnTop;
        cap.AddComponent<BoxCollider>(b => b.Size = new Vector2(1.65f, 0.55f));
    }

    /// <summary>The play and game-over panels its play and retry buttons stand on; no part of the round shows them.</summary>
    private static void Panels(SceneObject canvas, SceneObject gameUI, SceneObject hint, SceneObject flyer, SceneObject tube, SceneObject tube2, playerG2 flyerScript)
    {
        var playUI = MinigameSceneKit.Dialog(canvas, "PlayUI", "Fly through", new Vector2(700, 420));
        PaintedUi.Button(playUI, "PlayButton", "Play", new Vector2(0, -40), new Vector2(320, 110), PaintedPieces.ChosenInk).AddComponent<G2play>(g =>
        {
            g.playUI = playUI;
            g.player = flyer;
            g.tube = tube;
            g.tube2 = tube2;
            g.gameUI = gameUI;
        });
        PaintedUi.Button(playUI, "FlapStartButton", "Flap and go", new Vector2(0, -160), new Vector2(320, 80), PaintedUi.CalmTint).AddComponent<butPlayerG2>(b =>
        {
            b.hint = hint;
            b.tube = tube;
            b.playerG2 = flyer;
        });

        var gameOver = MinigameSceneKit.Dialog(canvas, "GameOverUI", "Bonk!", new Vector2(700, 420));
        PaintedUi.Button(gameOver, "RetryButton", "Retry", new Vector2(0, -40), new Vector2(320, 110), PaintedPieces.ChosenInk).AddComponent<RetryG2>(r =>
        {
            r.gameUI = gameUI;
            r.player = flyer;
            r.gameOver = gameOver;
            r.tubes = tube;
        });
        // Set here rather than with the other fields in Build because the dialog is only created
        // in this method.
        flyerScript.gameOverUI = gameOver;
    }
}
