namespace Tolvek.Game;

/// <summary>Both pullers in their players' chosen colours (the right-hand figure is drawn flipped, so one set of pictures serves both).</summary>
public sealed class SetPlayerColorsG3 : Behaviour
{
    public const string PLAYER1 = ProgressKeys.Player1;
    public const string PLAYER2 = ProgressKeys.Player2;

    public SceneObject? player1;
    public SceneObject? player2;
    public Sprite? white;
    public Sprite? yellow;
    public Sprite? black;
    public Sprite? blue;

    protected override void OnStart()
    {
        player1!.GetComponent<SpriteRenderer>().ApplySkin(Prefs.GetInt(PLAYER1), white, black, yellow, blue);
        player2!.GetComponent<SpriteRenderer>().ApplySkin(Prefs.GetInt(PLAYER2), white, black, yellow, blue);
    }
}
