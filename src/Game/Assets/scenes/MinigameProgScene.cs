using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The progress screen between the rounds of a two-player tournament: both players in their
/// colours with their points, the leader hopping, and after three seconds the next round.
/// </summary>
public static class MinigameProgScene
{
    public static void Build(Scene scene)
    {
        var cam = scene.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>(c =>
        {
            c.OrthographicSize = 5f;
            c.MinimumHalfWidth = 5f * 16f / 9f;
        });
        var world = scene.CreateObject("Backdrop");
        BackdropKit.Meadow(world);

        var canvas = UiKit.Canvas(scene);
        UiKit.Label(canvas, "ProgressTitle", "Tournament score", new Vector2(0, 430), new Vector2(1200, 120), UiTheme.TitleFont, TextAlign.Center, UiTheme.Title)
            .GetComponent<TextLabel>()!.ShadowColor = UiTheme.TextShadow;

        var (pan1, fig1, txt1) = PlayerPanel(canvas, 1, -420);
        var (pan2, fig2, txt2) = PlayerPanel(canvas, 2, 420);
        UiKit.Label(canvas, "VersusText", "vs", new Vector2(0, 40), new Vector2(200, 120), 96f, TextAlign.Center, UiTheme.TextOnButton)
            .GetComponent<TextLabel>()!.ShadowColor = UiTheme.TextShadow;
        // On a painted plate, so the line reads over the hills and bushes behind it.
        var plate = PaintedUi.Panel(canvas, "NextRoundPlate", new Vector2(0, -345), new Vector2(1560, 110));
        var nextRound = UiKit.Label(plate, "NextRoundText", "Next round in a moment…", Vector2.Zero, new Vector2(1500, 80), UiTheme.ButtonFont, TextAlign.Center, UiTheme.Text);
        nextRound.AddComponent<RoundCaption>(c => c.label = nextRound.GetComponent<TextLabel>());

        var progress = scene.CreateObject("ProgressScreen", canvas);
        progress.AddComponent<DisplayPlayersProg>(d =>
        {
            d.txt1 = txt1;
            d.txt2 = txt2;
            d.player1Anim = WinnerAnimationKit.Build(fig1.Object);
            d.player2Anim = WinnerAnimationKit.Build(fig2.Object);
        });
        progress.AddComponent<ColorsMiniProg>(c =>
        {
            c.colorNorm = Color.FromHex("#f4f1e8");
            c.colorBlack = Color.FromHex("#6b6878");
            c.colorYellow = Color.FromHex("#ffe27a");
            c.colorBlue = Color.FromHex("#8cc4f2");
            c.white = HeroArt.Portrait(HeroSkin.White);
            c.black = HeroArt.Portrait(HeroSkin.Black);
            c.yellow = HeroArt.Portrait(HeroSkin.Yellow);
            c.blue = HeroArt.Portrait(HeroSkin.Blue);
            c.player1spr = fig1;
            c.player2spr = fig2;
            c.pan1 = pan1;
            c.pan2 = pan2;
        });
        progress.AddComponent<LoadNextMinigame>(l => l.noWait = false);
    }

    private static (Image panel, Image figure, TextLabel score) PlayerPanel(SceneObject canvas, int player, float x)
    {
        // The card inside the painted frame takes the skin's colour.
        var (frame, fill) = PaintedPieces.TintedPanel(canvas, $"Player{player}Panel", new Vector2(x, 40), new Vector2(560, 640), UiTheme.PanelFill);
        // Only the figure stands on the card, so the name and the points read on the cream frame in every colour.
        fill.Object.GetComponent<LayoutRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(340, 340));
        UiKit.Label(frame, $"Player{player}Name", $"Player {player}", new Vector2(0, 250), new Vector2(500, 80), 60f, TextAlign.Center, UiTheme.Text);
        var figure = UiKit.Picture(frame, $"Player{player}Figure", HeroArt.Portrait(HeroSkin.Default), new Vector2(0, 40), new Vector2(300, 300));
        var score = UiKit.Label(frame, $"Player{player}Score", "0", new Vector2(0, -210), new Vector2(400, 150), 140f, TextAlign.Center, UiTheme.Text);
        return (fill, figure.GetComponent<Image>()!, score.GetComponent<TextLabel>()!);
    }
}
