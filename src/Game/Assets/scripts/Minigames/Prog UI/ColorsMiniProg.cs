/*
 * Reads each player's stored skin number once at start and applies it to that player's panel and
 * figure through the same Apply step.
 */
namespace Tolvek.Game;

/// <summary>The progress screen's skins: each player's figure and the colour of the panel behind it.</summary>
public sealed class ColorsMiniProg : Behaviour
{
    public const string PLAYER1 = ProgressKeys.Player1;
    public const string PLAYER2 = ProgressKeys.Player2;

    public Color colorNorm, colorYellow, colorBlack, colorBlue;
    public Sprite? white, yellow, black, blue;
    public Image? player1spr, player2spr;
    public Image? pan1, pan2;

    protected override void OnStart()
    {
        Apply(Prefs.GetInt(PLAYER1), pan1, player1spr);
        Apply(Prefs.GetInt(PLAYER2), pan2, player2spr);
    }

    private void Apply(int skin, Image? panel, Image? figure)
    {
        // Colours go in the order normal, black, yellow, blue, matching the sprites below; when no
        // colour is chosen the panel keeps its own.
        if (SkinRule.ChooseColor(skin, colorNorm, colorBlack, colorYellow, colorBlue) is { } c && panel is not null) panel.Color = c;
        figure.ApplySkin(skin, white, black, yellow, blue);
    }
}
