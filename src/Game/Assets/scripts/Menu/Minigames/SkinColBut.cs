namespace Tolvek.Game;

/// <summary>The menu's skin previews: shows each player's stored skin when the menu starts.</summary>
public sealed class SkinColBut : Behaviour
{
    public const string PLAYER1 = ProgressKeys.Player1;
    public const string PLAYER2 = ProgressKeys.Player2;

    public Sprite? white, yellow, black, blue;
    public Image? player1spr, player2spr;

    protected override void OnStart()
    {
        player1spr.ApplySkin(Prefs.GetInt(PLAYER1), white, black, yellow, blue);
        player2spr.ApplySkin(Prefs.GetInt(PLAYER2), white, black, yellow, blue);
    }
}
