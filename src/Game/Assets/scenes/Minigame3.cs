using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// Minigame 3, the tug of war: two ducks on a rope over a meadow. Each tap drags the rope a tenth
/// of a unit towards the tapper; the first to pull the rope's ribbon to their goal line wins.
/// The round always comes from the hub (setup screen, tournament or quick start), so the scene
/// offers only that way in. The pullers stand close enough to the flag in the middle that the one
/// dragged over it touches it before the pair reaches the goal lines at ±7.8: the panel says who
/// won, and a moment later the round ends.
/// </summary>
public static class Minigame3
{
    public const float GroundTop = -2.6f;
    public const float PullerX = 7.2f;
    private const float FigureScale = 1.6f;

    public static void Build(Scene scene)
    {
        var camera = MinigameSceneKit.Camera(scene, 6f);
        var sky = MinigameSceneKit.Sky(scene, MapRegion.Meadow, 6f, hillsY: -1.6f);
        MinigameSceneKit.Ground(scene, "Ground", MapRegion.Meadow, GroundTop, solid: false);

        var field = scene.CreateObject("Field");
        field.Transform.Position = new Vector3(0, GroundTop, 0);
        var middle = MinigameSceneKit.Sprite(field, "middle", MinigameArt.TugMiddle(), Vector3.Zero, new Vector3(1.6f, 1.6f, 1), 3);
        middle.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector2(0.12f, 1.6f);
            b.Offset = new Vector2(0, 0.5f);
        });

        var hud = MinigameSceneKit.Hud(scene, "Tap Space to pull left. Two players: player 2 taps Return to pull right.", "Tug of war");
        var canvas = hud.Canvas;
        hud.ScorePanel.SetActive(false);
        var gameUI = UiKit.Group(canvas, "GameUI");
        var p1But = PullButton(gameUI, "PullButton", "Pull!", new Vector2(0, 150), new Vector2(0.5f, 0));
        var p2But1 = PullButton(gameUI, "Player1PullButton", "Pull", new Vector2(190, 190), new Vector2(0, 0));
        var p2But2 = PullButton(gameUI, "Player2PullButton", "Pull", new Vector2(-190, 190), new Vector2(1, 0));

        var pair = Pair(scene, field, out var body1, out var body2);
        camera.Object.AddComponent<TugCamera>(c =>
        {
            c.pair = pair.Transform;
            c.background = sky.Transform;
        });
        var pull = pair.AddComponent<pullG3>(p =>
        {
            p.gameUI = gameUI;
            p.butP1 = p1But;
            p.but1P2 = p2But1;
            p.but2P2 = p2But2;
        });

        // The round's own mode counts, not the key: the scene's mode panel can choose it too.
        MinigameSceneKit.PadSeats(scene, () => pull.twoPlayMode, null);
        var winUI = MinigameSceneKit.Dialog(canvas, "WinUI", "Round over", new Vector2(760, 420));
        var winText = UiKit.Label(winUI, "WinText", "", new Vector2(0, -20), new Vector2(700, 100), 70f, TextAlign.Center, Color.FromHex("#3a8a3a")).GetComponent<TextLabel>()!;
        var gameOverUI = MinigameSceneKit.Dialog(canvas, "GameOverUI", "Pulled over!", new Vector2(760, 420));
        winUI.AddComponent<SoundOnEnable>(s => s.cue = Sounds.Winner);
        gameOverUI.AddComponent<SoundOnEnable>(s => s.cue = Sounds.GameOver);
        UiKit.Label(gameOverUI, "GameOverText", "The computer wins this one.", new Vector2(0, -20), new Vector2(700, 80), UiTheme.BodyFont);
        body1.AddComponent<player1G3>(p =>
        {
            p.players = pair;
            p.gameOverUI = gameOverUI;
            p.winUI = winUI;
            p.winUItext = winText;
        });
        body2.AddComponent<player2G3>(p =>
        {
            p.players = pair;
            p.winUI = winUI;
            p.winUItext = winText;
        });

        var round = scene.CreateObject("Round");
        var next = round.AddComponent<LoadNextMinigame>(l =>
        {
            l.noWait = true;
            l.Enabled = false;
        });
        var score = round.AddComponent<ScoreG3>(s =>
        {
            s.players = pair;
            s.loadScript = next;
        });
        foreach (var panel in new[] { winUI, gameOverUI })
            panel.AddComponent<TugRoundOver>(t =>
            {
                t.score = score;
                t.players = pair;
                t.gameUI = gameUI;
            });
        round.AddComponent<MinigamePrepareG3>(m =>
        {
            m.p1But = p1But;
            m.p2But1 = p2But1;
            m.p2But2 = p2But2;
            m.pullScript = pull;
        });
        round.AddComponent<SetPlayerColorsG3>(c =>
        {
            c.player1 = body1;
            c.player2 = body2;
            c.white = MinigameArt.TugFigure(HeroSkin.White, true);
            c.black = MinigameArt.TugFigure(HeroSkin.Black, true);
            c.yellow = MinigameArt.TugFigure(HeroSkin.Yellow, true);
            c.blue = MinigameArt.TugFigure(HeroSkin.Blue, true);
        });

        var countdown = CountdownKit.Build(canvas);
        countdown.SetActive(true);
    }

    private static Button PullButton(SceneObject parent, string name, string caption, Vector2 pos, Vector2 anchor)
    {
        var b = MinigameSceneKit.ActionButton(parent, name, caption, pos, anchor, 220);
        b.SetActive(false);
        return b.GetComponent<Button>()!;
    }

    private static SceneObject Pair(Scene scene, SceneObject field, out SceneObject body1, out SceneObject body2)
    {
        var pair = scene.CreateObject("Pair", field);
        // A body only so its pullers feel the flag; code moves it, and nothing pushes it.
        pair.AddComponent<RigidBody>(rb =>
        {
            rb.GravityScale = 0f;
            rb.Constraints = BodyConstraints.FreezeAll;
        });
        var rope = MinigameSceneKit.Sprite(pair, "Rope", MinigameArt.TugRope(), new Vector3(0, 1.45f, 0), Vector3.One, 4);
        rope.GetComponent<SpriteRenderer>()!.TiledSize = new Vector2(PullerX * 2, 0.25f);
        MinigameSceneKit.Sprite(pair, "Ribbon", Sprite.Solid(8, 24, Palette.Red, 64), new Vector3(0, 1.35f, 0), new Vector3(1.4f, 1.4f, 1), 6);
        body1 = Puller(pair, "Player1", -PullerX, MinigameArt.TugFigure(HeroSkin.Default, true), flip: false);
        body2 = Puller(pair, "Player2", PullerX, MinigameArt.TugFigure(HeroSkin.Default, true), flip: true);
        return pair;
    }

    private static SceneObject Puller(SceneObject pair, string name, float x, Sprite sprite, bool flip)
    {
        var body = MinigameSceneKit.Sprite(pair, name, sprite, new Vector3(x, 0, 0), new Vector3(FigureScale, FigureScale, 1), 5);
        body.GetComponent<SpriteRenderer>()!.FlipX = flip;
        body.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector2(0.7f, 1f);
            b.Offset = new Vector2(0, 0.5f);
        });
        return body;
    }
}
