/*
 * Builds the hidden minigame setup screen and connects its controls to two components on the
 * panel: MinigameUI and MinigameSetupFlow. Build creates both components first, then PlayersCard
 * and GameCard fill their fields, often giving the same button to both. BestScores and TryOn add
 * self-contained pieces with components of their own. Links that depend on other builders, namely
 * the selection panel and the camera, wait in the menu context until Wire runs.
 */
using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The minigame setup screen of the main menu: players and their colours on the left; the mode,
/// the rounds and the minigames in the order to play on the right; a meadow scrolling along the
/// bottom. Registered as "Minigames"; its back button returns to the selection panel.
/// </summary>
public static class MinigameSetupPanel
{
    /// <summary>
    /// Colour buttons are placed 102 apart, which leaves 8 between them. In a player's row the
    /// white one starts at x -117, just right of the preview frame's edge at -125, and the blue one
    /// ends at 283, inside the row's half width of 300.
    /// </summary>
    private static readonly Vector2 CardSize = new(94, 94);

    public static SceneObject Build(MenuContext ctx)
    {
        var panel = UiKit.Group(ctx.Canvas, "Minigames");
        // Kept because TryOn later puts its figure into this same world object.
        var world = Backdrop(panel);

        UiKit.Label(panel, "MinigamesTitle", "Minigames", new Vector2(0, 470), new Vector2(900, 110), UiTheme.TitleFont, TextAlign.Center, UiTheme.Title)
            .GetComponent<TextLabel>()!.ShadowColor = UiTheme.TextShadow;
        var back = PaintedUi.Button(panel, "MinigamesBackButton", "Back", new Vector2(-800, 470), new Vector2(220, 86), PaintedUi.CalmTint);
        back.GetComponent<Button>()!.IsCancel = true;
        var open = back.AddComponent<Open>(o => o.actualUI = panel);
        // The selection panel may not be set yet while this builder runs, so the property is read
        // when the wiring runs and not here.
        ctx.AfterAll(() => open.UIToOpen = ctx.SelectionPanel);

        // Starts at one round, the length of a quick game.
        var ui = panel.AddComponent<MinigameUI>(u => u.rounds = 1);
        // Receives the MinigameUI made just above, so that component has to exist first.
        var flow = panel.AddComponent<MinigameSetupFlow>(f =>
        {
            f.ui = ui;
            // A lit choice is re-inked green: the chosen mode, player count and round count.
            f.chosenNormal = ButtonFaces.Face(ButtonState.Normal, PaintedPieces.ChosenInk);
            f.chosenHover = ButtonFaces.Face(ButtonState.Hover, PaintedPieces.ChosenInk);
            f.chosenPressed = ButtonFaces.Face(ButtonState.Pressed, PaintedPieces.ChosenInk);
        });
        // Must come before GameCard, which passes ui.twoPlayersToggle on to the quick-start row;
        // in the other order the row would get null.
        PlayersCard(panel, ui, flow);
        GameCard(panel, ui, flow);
        BestScores(panel);
        TryOn(panel, world);

        ctx.Register("Minigames", panel);
        // Waits for the other builders, so that a camera made by one of them is found and no
        // second one is added.
        ctx.AfterAll(() => EnsureCamera(ctx.Scene));
        // Hidden last, after everything is built; the world backdrop is a child of the panel and
        // goes with it.
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject Backdrop(SceneObject panel)
    {
        // World sprites under the cards, switched off and on with the panel.
        return BackdropKit.Meadow(panel.Scene.CreateObject("MinigamesBackdrop", panel));
    }

    /// <summary>
    /// Adds a camera if the scene has none, so the world sprites of the backdrop and the figure can
    /// still be drawn. When a camera exists, it is left as it is.
    /// </summary>
    private static void EnsureCamera(Scene scene)
    {
        if (scene.FindComponents<Camera>().Any()) return;
        var cam = scene.CreateObject("MinigamesCamera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>(c => c.OrthographicSize = 5f);
    }

    /// <summary>
    /// Fills the player half of MinigameUI and repeats the references that MinigameSetupFlow needs.
    /// Both components must point at the same controls, so a button replaced here has to be
    /// replaced in both.
    /// </summary>
    private static void PlayersCard(SceneObject panel, MinigameUI ui, MinigameSetupFlow flow)
    {
        var card = PaintedUi.Panel(panel, "PlayersCard", new Vector2(-590, 55), new Vector2(640, 700));
        Caption(card, "PlayersCaption", "Players", 290);
        ui.p1but = PaintedUi.Button(card, "OnePlayerButton", "1 player", new Vector2(-150, 205), new Vector2(270, 90)).GetComponent<Button>();
        ui.p2but = PaintedUi.Button(card, "TwoPlayersButton", "2 players", new Vector2(150, 205), new Vector2(270, 90)).GetComponent<Button>();
        ui.twoPlayersToggle = PaintedPieces.Toggle(card, "TwoPlayersToggle", "Two players take turns", new Vector2(0, 120), new Vector2(540, 60)).GetComponent<Toggle>();
        flow.p1but = ui.p1but;
        flow.p2but = ui.p2but;
        flow.twoPlayersToggle = ui.twoPlayersToggle;

        // Set before the rows are built, since SkinRow takes the portraits on its buttons from
        // these fields.
        ui.white = HeroArt.Portrait(HeroSkin.White);
        ui.black = HeroArt.Portrait(HeroSkin.Black);
        ui.yellow = HeroArt.Portrait(HeroSkin.Yellow);
        ui.blue = HeroArt.Portrait(HeroSkin.Blue);

        var row1 = SkinRow(card, 1, -20, ui);
        var row2 = SkinRow(card, 2, -235, ui);
        // The whole second row goes to the flow as one object, so it can be switched without
        // touching its buttons one by one.
        flow.player2Row = row2.row;
        ui.player1 = row1.preview;
        ui.player2 = row2.preview;
        (ui.p1white, ui.p1black, ui.p1yellow, ui.p1blue) = row1.buttons;
        (ui.p2white, ui.p2black, ui.p2yellow, ui.p2blue) = row2.buttons;

        // The menu preview shows the stored colours whenever the menu opens.
        panel.AddComponent<SkinColBut>(s =>
        {
            (s.white, s.black, s.yellow, s.blue) = (ui.white, ui.black, ui.yellow, ui.blue);
            // These are the preview images that MinigameUI holds too, so both components draw on
            // the same two pictures.
            s.player1spr = ui.player1;
            s.player2spr = ui.player2;
        });
    }

    /// <summary>
    /// Builds one player's caption, preview and colour buttons, with the player number worked into
    /// the object names. The buttons come back as white, black, yellow, blue, and the caller
    /// unpacks them by position, so that order must stay.
    /// </summary>
    private static (SceneObject row, Image preview, (Button, Button, Button, Button) buttons) SkinRow(SceneObject card, int player, float y, MinigameUI ui)
    {
        var row = UiKit.Group(card, $"Player{player}Row", new Vector2(0, y), new Vector2(600, 200));
        UiKit.Label(row, $"Player{player}Caption", $"Player {player} colour", new Vector2(90, 70), new Vector2(420, 56), UiTheme.BodyFont, TextAlign.Left);
        var (frame, _) = PaintedPieces.TintedPanel(row, $"Player{player}PreviewFrame", new Vector2(-215, 0), new Vector2(180, 180), Color.FromHex("#cfe8ff"));
        // Shows the default skin until a component puts another portrait in.
        var preview = UiKit.Picture(frame, $"Player{player}Preview", HeroArt.Portrait(HeroSkin.Default), Vector2.Zero, new Vector2(160, 160)).GetComponent<Image>()!;
        Button Skin(string colour, Sprite? portrait, float x, bool blue = false)
        {
            var b = PaintedPieces.IconButton(row, $"P{player}{colour}Button", portrait, new Vector2(x, -30), CardSize, PaintedPieces.CardInk);
            if (blue) b.SetActive(false); // shown once the blue colour is unlocked
            return b.GetComponent<Button>()!;
        }
        // Four across, the blue one too once unlocked, all within the card.
        var buttons = (Skin("White", ui.white, -70), Skin("Black", ui.black, 32), Skin("Yellow", ui.yellow, 134), Skin("Blue", ui.blue, 236, blue: true));
        return (row, preview, buttons);
    }

    /// <summary>
    /// Builds the right-hand card, stacked from the top: mode, rounds, then the minigames. The
    /// games group spans y -340 to 40 and the quick-start row -290 to -90, so they would overlap if
    /// both were in view; the flow receives both.
    /// </summary>
    private static void GameCard(SceneObject panel, MinigameUI ui, MinigameSetupFlow flow)
    {
        var card = PaintedUi.Panel(panel, "GameCard", new Vector2(380, 55), new Vector2(1060, 700));

        var mode = UiKit.Group(card, "ModePanel", new Vector2(0, 245), new Vector2(1000, 200));
        Caption(mode, "ModeCaption", "How do you want to play?", 60);
        // The x positions of -250 and 250 leave 60 between two buttons that are 440 wide.
        ui.quickGame = ModeButton(mode, "QuickGameButton", "Quick game", "one minigame", -250);
        ui.tournament = ModeButton(mode, "TournamentButton", "Tournament", "3 to 9 rounds", 250);
        ui.modeUI = mode;
        flow.quickGame = ui.quickGame;
        flow.tournament = ui.tournament;
        // Starts empty, as its text depends on the step the player has reached.
        flow.stepHint = UiKit.Label(card, "StepHint", "", new Vector2(0, -5), new Vector2(1000, 60), UiTheme.BodyFont, TextAlign.Center, UiTheme.Quiet)
            .GetComponent<TextLabel>();

        var rounds = UiKit.Group(card, "RoundsPanel", new Vector2(0, 90), new Vector2(1000, 90));
        ui.roundsText = UiKit.Label(rounds, "RoundsText", "Rounds", new Vector2(-330, 0), new Vector2(300, 70), UiTheme.ButtonFont, TextAlign.Left)
            .GetComponent<TextLabel>();
        // The number is used for the caption alone; which round count a button stands for comes
        // from the field it is stored in, so caption and field must be kept in step. At 140 apart
        // and 120 wide, the buttons leave gaps of 20.
        Button Round(string name, int n, float x) =>
            PaintedUi.Button(rounds, name, n.ToString(), new Vector2(x, 0), new Vector2(120, 84)).GetComponent<Button>()!;
        ui.threeGames = Round("ThreeRoundsButton", 3, -40);
        ui.fiveGames = Round("FiveRoundsButton", 5, 100);
        ui.sevenGames = Round("SevenRoundsButton", 7, 240);
        ui.nineGames = Round("NineRoundsButton", 9, 380);
        ui.roundUI = rounds;
        (flow.threeGames, flow.fiveGames, flow.sevenGames, flow.nineGames) = (ui.threeGames, ui.fiveGames, ui.sevenGames, ui.nineGames);
        flow.roundUI = rounds;

        var games = UiKit.Group(card, "GamesPanel", new Vector2(0, -150), new Vector2(1000, 380));
        flow.gamesCaption = UiKit.Label(games, "GamesCaption", "Pick the minigames in the order to play", new Vector2(0, 160), new Vector2(1000, 60),
            UiTheme.ButtonFont).GetComponent<TextLabel>();
        // The number goes into the object names, and the three results go into the fields with the
        // same number further down. At 250 apart and 230 wide, the four buttons reach x 490 on
        // either side, inside the group's half width of 500.
        var (b1, o1, p1) = MinigameButton(games, 1, "Runner", MinigameArt.RunnerHorse()[0], -375);
        // The rider sits in the horse's own frame, so the three pictures stack into the runner.
        foreach (var (part, sprite) in new[] { ("Saddle", MinigameArt.RunnerPlayer()), ("Rider", MinigameArt.RunnerDuck(HeroSkin.Default)) })
            UiKit.Picture(b1.Object, "Minigame1" + part, sprite, new Vector2(0, 24), new Vector2(170, 150));
        var (b2, o2, p2) = MinigameButton(games, 2, "Flyer", MinigameArt.Flyer(HeroSkin.Default)[0], -125);
        var (b3, o3, p3) = MinigameButton(games, 3, "Tug of war", MinigameArt.TugFigure(HeroSkin.Default, true), 125);
        var (b4, o4, p4) = MinigameButton(games, 4, "Dodge", MinigameArt.DodgeDuck(HeroSkin.Default), 375);
        (ui.mini1, ui.mini2, ui.mini3, ui.mini4) = (b1, b2, b3, b4);
        (ui.mini1ord, ui.mini2ord, ui.mini3ord, ui.mini4ord) = (o1, o2, o3, o4);
        (ui.ord1pan, ui.ord2pan, ui.ord3pan, ui.ord4pan) = (p1, p2, p3, p4);
        // Ends at x 160, before the "Start over" button, which begins at 235.
        flow.pickedText = UiKit.Label(games, "PickedText", "", new Vector2(-160, -162), new Vector2(640, 56), UiTheme.BodyFont, TextAlign.Left)
            .GetComponent<TextLabel>();
        flow.startOver = PaintedUi.Button(games, "StartOverButton", "Start over", new Vector2(360, -162), new Vector2(250, 66), PaintedUi.DangerTint, 36f)
            .GetComponent<Button>();
        flow.gamesPanel = games;

        // Until a mode is chosen the lower half offers the minigames straight away.
        flow.quickStart = QuickStartButtons.Build(card, new Vector2(0, -190), ui.twoPlayersToggle);
    }

    /// <summary>
    /// The two labels start empty and are handed to LeaderboardStatistics, which holds them as
    /// game1 and game2. The panel ends at x -40 and the try-on card starts at 40, so a wider panel
    /// would need one of them moved.
    /// </summary>
    private static void BestScores(SceneObject panel)
    {
        var scores = PaintedUi.Panel(panel, "BestScores", new Vector2(-470, -430), new Vector2(860, 100));
        var g1 = UiKit.Label(scores, "HiScore1Text", "", new Vector2(-215, 0), new Vector2(410, 60), 32f, TextAlign.Center, UiTheme.Text);
        var g2 = UiKit.Label(scores, "HiScore2Text", "", new Vector2(215, 0), new Vector2(410, 60), 32f, TextAlign.Center, UiTheme.Text);
        scores.AddComponent<LeaderboardStatistics>(l =>
        {
            l.game1 = g1.GetComponent<TextLabel>();
            l.game2 = g2.GetComponent<TextLabel>();
        });
    }

    /// <summary>A figure on the meadow to try the colours on; trying one stores nothing.</summary>
    private static void TryOn(SceneObject panel, SceneObject world)
    {
        // A child of the backdrop, so it appears and disappears with the meadow and with the
        // panel.
        var figure = panel.Scene.CreateObject("TryOnFigure", world);
        // Beside the card, not behind it: the card ends at x 5.7 and the figure reaches a unit to either side.
        figure.Transform.Position = new Vector3(7.6f, -4.3f, 0);
        // The negative x mirrors the sprite to face the other way; its size is 1.25 in both
        // directions.
        figure.Transform.LocalScale = new Vector3(-1.25f, 1.25f, 1);
        figure.AddComponent<SpriteRenderer>(r =>
        {
            // The figure starts in the default skin, which is not among the buttons: the first one
            // gives white.
            r.Sprite = HeroArt.Frames(HeroSkin.Default, HeroPose.Idle)[0];
            r.SortingOrder = 20;
        });
        var card = PaintedUi.Panel(panel, "TryOnCard", new Vector2(330, -430), new Vector2(580, 110));
        UiKit.Label(card, "TryOnCaption", "Try a colour", new Vector2(-160, 0), new Vector2(230, 60), 34f);
        Button Try(string name, HeroSkin skin, float x) =>
            PaintedPieces.IconButton(card, name, HeroArt.Portrait(skin), new Vector2(x, 0), new Vector2(84, 78), PaintedPieces.CardInk).GetComponent<Button>()!;
        // Made before the component so it can be hidden here and then passed in below.
        var blue = Try("TryBlueButton", HeroSkin.Blue, 235);
        blue.Object.SetActive(false); // shown once the blue colour is unlocked
        figure.AddComponent<swtchSkins>(s =>
        {
            // Buttons and frames are paired by colour across two sets of fields: norm goes with
            // normal, yell with yellow, blac with black and blu with blue. Both norm and normal
            // hold the white skin.
            s.norm = Try("TryWhiteButton", HeroSkin.White, -5);
            s.yell = Try("TryYellowButton", HeroSkin.Yellow, 75);
            s.blac = Try("TryBlackButton", HeroSkin.Black, 155);
            s.blu = blue;
            s.player = figure;
            s.normal = HeroArt.Frames(HeroSkin.White, HeroPose.Idle)[0];
            s.yellow = HeroArt.Frames(HeroSkin.Yellow, HeroPose.Idle)[0];
            s.black = HeroArt.Frames(HeroSkin.Black, HeroPose.Idle)[0];
            s.blue = HeroArt.Frames(HeroSkin.Blue, HeroPose.Idle)[0];
        });
    }

    /// <summary>
    /// Makes a button with two lines: the caption is moved 16 above the centre and the smaller line
    /// is put 32 below it. It relies on PaintedUi.Button giving the button a caption.
    /// </summary>
    private static Button ModeButton(SceneObject parent, string name, string caption, string sub, float x)
    {
        var b = PaintedUi.Button(parent, name, caption, new Vector2(x, -30), new Vector2(440, 120));
        UiKit.CaptionOf(b)!.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 16), new Vector2(420, 60));
        UiKit.Label(b, name + "Sub", sub, new Vector2(0, -32), new Vector2(420, 40), 30f, TextAlign.Center, UiTheme.TextOnButton);
        return b.GetComponent<Button>()!;
    }

    /// <summary>
    /// Returns the button with its order number and the badge around it, so the badge can be hidden
    /// while the minigame is not picked. The number starts as "0".
    /// </summary>
    private static (Button button, TextLabel order, SceneObject orderPanel) MinigameButton(SceneObject parent, int n, string title, Sprite picture, float x)
    {
        // No picture is passed here; it is added separately below, at a place and size that the
        // runner's saddle and rider repeat exactly to stack on the horse.
        var b = PaintedPieces.IconButton(parent, $"Minigame{n}Button", null, new Vector2(x, 0), new Vector2(230, 250), PaintedUi.CalmTint);
        UiKit.Picture(b, $"Minigame{n}Picture", picture, new Vector2(0, 24), new Vector2(170, 150));
        UiKit.Label(b, $"Minigame{n}Title", title, new Vector2(0, -88), new Vector2(220, 56), 36f, TextAlign.Center, UiTheme.TextOnButton)
            .GetComponent<TextLabel>()!.ShadowColor = UiTheme.TextShadow;
        // Hangs over the top right corner on purpose: its right edge is at x 135, while the button
        // ends at 115.
        var orderPanel = PaintedPieces.Badge(b, $"Order{n}Panel", new Vector2(95, 105), new Vector2(80, 76), PaintedPieces.GoldInk);
        var order = UiKit.Label(orderPanel, $"Order{n}Text", "0", new Vector2(0, 3), new Vector2(70, 60), 44f);
        return (b.GetComponent<Button>()!, order.GetComponent<TextLabel>()!, orderPanel);
    }

    /// <summary>
    /// The label is 900 wide on any parent, wider than the 640 of the players card, so a caption
    /// there must be short enough for its centred text to fit.
    /// </summary>
    private static void Caption(SceneObject parent, string name, string text, float y) =>
        UiKit.Label(parent, name, text, new Vector2(0, y), new Vector2(900, 70), 54f, TextAlign.Center, UiTheme.Text);
}
