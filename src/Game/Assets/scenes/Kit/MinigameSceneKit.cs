using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// What the four minigame scenes share: the camera, the sky with its hills and drifting clouds,
/// sprites in the world, and the screen around the play field (score, how-to-play caption, the
/// menu button, the countdown).
/// </summary>
public static class MinigameSceneKit
{
    public static Camera Camera(Scene scene, float size = 5f, Vector2? at = null)
    {
        var cam = scene.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        var p = at ?? Vector2.Zero;
        cam.Transform.Position = new Vector3(p, -10);
        // The minigames are laid out for a 16:9 view; narrower windows show more sky and ground, not less field.
        return cam.AddComponent<Camera>(c =>
        {
            c.OrthographicSize = size;
            c.MinimumHalfWidth = size * 16f / 9f;
        });
    }

    /// <summary>Sky, sun, far and near hills and two rows of clouds, for a camera of the given size at the origin.</summary>
    public static SceneObject Sky(Scene scene, MapRegion region, float viewSize = 5f, float hillsY = -2.6f)
    {
        var root = scene.CreateObject("Background");
        var k = viewSize / 5f;
        // Behind the gradient, its top colour reaches past any window's top, for windows taller than 16:9.
        Sprite(root, "HighSky", Tolvek.Engine.Sprite.Solid(4, 4, Palette.For(region).SkyTop, 4), new Vector3(0, 30 * k, 0), new Vector3(400 * k, 50 * k, 1), -21);
        Sprite(root, "Sky", SkyLayers.Sky(region), new Vector3(0, 0, 0), new Vector3(400 * k, 0.7f * k, 1), -20);
        Sprite(root, "Sun", BackgroundArt.Sun(), new Vector3(-6.2f * k, 3.3f * k, 0), Vector3.One, -19);
        var far = Sprite(root, "FarHills", SkyLayers.Hills(region, near: false), new Vector3(0, hillsY + 0.2f, 0), new Vector3(1.4f, 1.4f, 1), -18);
        far.GetComponent<SpriteRenderer>()!.TiledSize = new Vector2(32, 4);
        var near = Sprite(root, "NearHills", SkyLayers.Hills(region, near: true), new Vector3(2, hillsY - 0.5f, 0), new Vector3(1.2f, 1.2f, 1), -16);
        near.GetComponent<SpriteRenderer>()!.TiledSize = new Vector2(32, 4);
        var clouds = scene.CreateObject("Clouds", root);
        Fake3DKit.Row(clouds, "Cloud", BackgroundArt.Cloud(0), 3.4f * k, 9f * k, 0.5f, 1f, sortingOrder: -17);
        Fake3DKit.Row(clouds, "FarCloud", BackgroundArt.Cloud(2), 2.3f * k, 7f * k, 0.25f, 0.7f, sortingOrder: -17);
        return root;
    }

    public static SceneObject Sprite(SceneObject? parent, Scene scene, string name, Sprite? sprite, Vector3 at, Vector3 scale, int order)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = scale;
        o.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingOrder = order;
        });
        return o;
    }

    public static SceneObject Sprite(SceneObject parent, string name, Sprite? sprite, Vector3 at, Vector3 scale, int order) =>
        Sprite(parent, parent.Scene, name, sprite, at, scale, order);

    /// <summary>A wide static strip of tiled ground with its top edge at <paramref name="topY"/>.</summary>
    public static SceneObject Ground(Scene scene, string name, MapRegion region, float topY, Sprite? top = null, float width = 40f, bool solid = true)
    {
        var ground = Sprite(null, scene, name, top ?? SharedProps.GroundTop(region), new Vector3(0, topY - 0.5f, 0), Vector3.One, 2);
        var r = ground.GetComponent<SpriteRenderer>()!;
        r.TiledSize = new Vector2(width, 1);
        // Deep enough for windows taller than 16:9, which show more below the field.
        var fill = Sprite(ground, "GroundFill", SharedProps.GroundFill(region), new Vector3(0, -8.5f, 0), Vector3.One, 1);
        fill.GetComponent<SpriteRenderer>()!.TiledSize = new Vector2(width, 16);
        if (solid) ground.AddComponent<BoxCollider>(b => b.Size = new Vector2(width, 1));
        return ground;
    }

    /// <summary>The screen around a minigame's field, as <see cref="Hud"/> builds it.</summary>
    public sealed record HudParts(SceneObject Canvas, SceneObject ScorePanel, TextLabel Score, SceneObject HowToPlay, SceneObject MenuButton);

    /// <summary>The screen: canvas, score panel at the top left, the how-to-play caption at the top, and a menu button at the top right.</summary>
    public static HudParts Hud(Scene scene, string howToPlay, string title)
    {
        // Space and Return play here, and a pad's d-pad steers the dodge: the keys move the focus
        // ring only in the round's dialogs.
        scene.FocusMode = FocusMode.InScopes;
        var canvas = UiKit.Canvas(scene);
        var scorePanel = PaintedUi.Panel(canvas, "ScorePanel", new Vector2(190, -70), new Vector2(340, 100), new Vector2(0, 1));
        var score = UiKit.Label(scorePanel, "ScoreText", "Score: 0", Vector2.Zero, new Vector2(320, 90), 52f, TextAlign.Center, UiTheme.Text)
            .GetComponent<TextLabel>()!;
        var titleLabel = UiKit.Label(canvas, "TitleText", title, new Vector2(0, -56), new Vector2(900, 80), 60f, TextAlign.Center, UiTheme.Title, new Vector2(0.5f, 1));
        titleLabel.GetComponent<TextLabel>()!.ShadowColor = UiTheme.TextShadow;
        // The caption sits on a dim strip so it reads over a bright sky.
        var how = UiKit.Group(canvas, "HowToPlayText", new Vector2(0, -124), new Vector2(1280, 60), new Vector2(0.5f, 1));
        var strip = how.AddComponent<Image>();
        strip.Color = new Color(0.16f, 0.1f, 0.05f, 0.55f);
        strip.RaycastTarget = false;
        UiKit.Label(how, "HowToPlayLine", howToPlay, Vector2.Zero, new Vector2(1250, 56), 40f, TextAlign.Center, UiTheme.TextOnButton)
            .GetComponent<TextLabel>()!.ShadowColor = UiTheme.TextShadow;
        var menu = PaintedUi.Button(canvas, "MenuButton", "Menu", Vector2.Zero, new Vector2(220, 90), PaintedUi.CalmTint);
        menu.GetComponent<LayoutRect>()!.Place(new Vector2(1, 1), new Vector2(-140, -70), new Vector2(220, 90));
        menu.AddComponent<Quit>();
        return new HudParts(canvas, scorePanel, score, how, menu);
    }

    /// <summary>A line under the countdown telling whose turn it is, kept up to date by <see cref="TurnBanner"/>.</summary>
    public static SceneObject Countdown(SceneObject canvas, Func<bool> playerTwosTurn, Func<float>? playerOneScore = null)
    {
        var countdown = CountdownKit.Build(canvas);
        var turn = UiKit.Label(countdown, "TurnText", "", new Vector2(0, -250), new Vector2(900, 70), 52f, TextAlign.Center, UiTheme.TextOnButton);
        turn.GetComponent<TextLabel>()!.ShadowColor = UiTheme.TextShadow;
        turn.AddComponent<TurnBanner>(b =>
        {
            b.label = turn.GetComponent<TextLabel>();
            b.playerTwosTurn = playerTwosTurn;
            b.playerOneScore = playerOneScore;
        });
        return countdown;
    }

    /// <summary>A big round on-screen button near a bottom corner.</summary>
    public static SceneObject ActionButton(SceneObject parent, string name, string caption, Vector2 pos, Vector2? anchor = null, float size = 230)
    {
        var button = PaintedPieces.RoundButton(parent, name, caption, pos, anchor ?? new Vector2(1, 0), size);
        // Played with its key, it is no stop for the focus ring.
        foreach (var s in button.GetComponents<Selectable>()) s.Focusable = false;
        return button;
    }

    /// <summary>
    /// The round's end "RoundEnd": the minigame's two-player score behaviour and the tournament's
    /// <see cref="LoadNextMinigame"/> (at once, without its pause), both off until the round ends.
    /// </summary>
    public static (TScore Score, LoadNextMinigame Next) RoundEnd<TScore>(Scene scene, Action<TScore> setup) where TScore : Behaviour, new()
    {
        var round = scene.CreateObject("RoundEnd");
        var score = round.AddComponent<TScore>(p =>
        {
            setup(p);
            p.Enabled = false;
        });
        var next = round.AddComponent<LoadNextMinigame>(l =>
        {
            l.noWait = true;
            l.Enabled = false;
        });
        return (score, next);
    }

    /// <summary>A small panel in the middle of the screen, off until something shows it.</summary>
    public static SceneObject Dialog(SceneObject canvas, string name, string title, Vector2 size)
    {
        var panel = PaintedUi.Panel(canvas, name, Vector2.Zero, size);
        UiKit.Label(panel, name + "Title", title, new Vector2(0, size.Y / 2 - 80), new Vector2(size.X - 60, 90), 64f, TextAlign.Center, UiTheme.Text);
        panel.AddComponent<FocusScope>();
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The object "padSeats" that seats the players at their pads (see <see cref="PadSeats"/>);
    /// <paramref name="secondsTurn"/> null for a minigame both play at once.</summary>
    public static PadSeats PadSeats(Scene scene, Func<bool> twoPlayers, Func<bool>? secondsTurn) =>
        scene.CreateObject("padSeats").AddComponent<PadSeats>(s =>
        {
            s.twoPlayers = twoPlayers;
            s.secondsTurn = secondsTurn;
        });

    /// <summary>Whether the round was set up for two players.</summary>
    public static Func<bool> TwoPlayersStored(Scene scene) => () => scene.Services.Prefs.GetInt(ProgressKeys.TwoPlayers) == 1;
}
