/*
 * Turns button presses into stored preferences that later scenes read. OnStart wires the buttons;
 * OnEnabled clears the picks each time the screen is enabled. QuickGame and RoundButtons set the
 * round count, makeOrder fills numbered order slots from 1, and when the pick count equals the
 * round count StartMinigames stores the match and loads slot 1. LoadNextMinigame later walks the
 * remaining slots.
 */
namespace Tolvek.Game;

/// <summary>
/// The minigame setup screen: players, mode, rounds and skins, then the minigames in the order to
/// play. Each minigame press appends to the order; when as many are appended as there are rounds,
/// the choice is stored and the first minigame loads. Which panel shows when is the scene's wiring.
/// </summary>
public sealed class MinigameUI : Behaviour
{
    public const string TWO_PLAYERS = ProgressKeys.TwoPlayers;
    public const string MINIGAME_PROG = ProgressKeys.MinigameProgress;
    public const string MINIGAME_MODE = ProgressKeys.MinigameMode;

    // Written by the promo-code entry when the blue code is typed.
    public const string BLUE_UNLOCK = ProgressKeys.BlueSkin;

    public Button? mini1, mini2, mini3, mini4;
    public Button? quickGame, tournament;
    public Button? threeGames, fiveGames, sevenGames, nineGames;
    public Button? p1white, p1yellow, p1black, p1blue;
    public Button? p2white, p2yellow, p2black, p2blue;
    public Button? p1but, p2but;
    public Toggle? twoPlayersToggle;
    public TextLabel? mini1ord, mini2ord, mini3ord, mini4ord;
    public TextLabel? roundsText;
    public Image? player1, player2;
    public Sprite? white, yellow, black, blue;
    public SceneObject? roundUI;
    public SceneObject? modeUI;
    public SceneObject? ord1pan, ord2pan, ord3pan, ord4pan;
    /// <summary>
    /// Picks made so far, which is also the number of the order slot written last.
    /// </summary>
    public int minigamesSelected;
    /// <summary>
    /// Picks needed to start. RoundsChanged leaves it alone, so it outlasts a reopening of the
    /// screen.
    /// </summary>
    public int rounds;

    protected override void OnStart()
    {
        p1white!.Listeners.Add(() => ChangeButtonSprite(1, 1));
        p1black!.Listeners.Add(() => ChangeButtonSprite(2, 1));
        p1yellow!.Listeners.Add(() => ChangeButtonSprite(3, 1));
        p1blue!.Listeners.Add(() => ChangeButtonSprite(4, 1));
        p2white!.Listeners.Add(() => ChangeButtonSprite(1, 2));
        p2black!.Listeners.Add(() => ChangeButtonSprite(2, 2));
        p2yellow!.Listeners.Add(() => ChangeButtonSprite(3, 2));
        p2blue!.Listeners.Add(() => ChangeButtonSprite(4, 2));
        mini1!.Listeners.Add(() => makeOrder(mini1ord!, 1));
        mini2!.Listeners.Add(() => makeOrder(mini2ord!, 2));
        mini3!.Listeners.Add(() => makeOrder(mini3ord!, 3));
        mini4!.Listeners.Add(() => makeOrder(mini4ord!, 4));
        quickGame!.Listeners.Add(QuickGame);
        tournament!.Listeners.Add(Tournament);
        threeGames!.Listeners.Add(() => RoundButtons(3));
        fiveGames!.Listeners.Add(() => RoundButtons(5));
        sevenGames!.Listeners.Add(() => RoundButtons(7));
        nineGames!.Listeners.Add(() => RoundButtons(9));
        p1but!.Listeners.Add(() => twoPlayersToggle!.IsOn = false);
        p2but!.Listeners.Add(() => twoPlayersToggle!.IsOn = true);

        // Checked in OnStart only, and it only switches the buttons on; without the unlock they
        // stay as the scene set them.
        if (Prefs.GetInt(BLUE_UNLOCK) == 1)
        {
            p1blue.Object.SetActive(true);
            p2blue.Object.SetActive(true);
        }
    }

    protected override void OnEnabled()
    {
        modeUI!.SetActive(true);
        RoundsChanged();
    }

    /// <summary>
    /// Skin numbers are 1 white, 2 black, 3 yellow, 4 blue, and the sprites must be passed to
    /// ApplySkin in that order.
    /// </summary>
    internal void ChangeButtonSprite(int color, int player)
    {
        if (color is >= 1 and <= 4)
            (player == 1 ? player1 : player2).ApplySkin(color, white, black, yellow, blue);
        Prefs.SetInt(ProgressKeys.PlayerPrefix + player, color);
    }

    /// <summary>
    /// The same minigame may be picked repeatedly: with three rounds, pressing 2, 1, 2 stores 2, 1,
    /// 2 in slots 1 to 3, while minigame 2's label shows only its latest place, 3.
    /// </summary>
    internal void makeOrder(TextLabel orderText, int miniGameOrder)
    {
        minigamesSelected += 1;
        orderText.Text = minigamesSelected.ToString();
        Prefs.SetInt(ProgressKeys.MinigameOrder + minigamesSelected, miniGameOrder);
        // Equality only: a round count lowered below the picks already made starts nothing
        // until the screen is opened again.
        if (rounds == minigamesSelected) StartMinigames();
    }

    /// <summary>
    /// Stored order slots are not erased; new picks overwrite them from slot 1, and only slots up
    /// to the round count are played.
    /// </summary>
    internal void RoundsChanged()
    {
        minigamesSelected = 0;
        mini1ord!.Text = "0";
        mini2ord!.Text = "0";
        mini3ord!.Text = "0";
        mini4ord!.Text = "0";
    }

    /// <summary>
    /// Runs after the last pick is stored, since it reads slot 1 back. Progress 0 stands for slot
    /// 1; LoadNextMinigame raises it by one per round.
    /// </summary>
    internal void StartMinigames()
    {
        Prefs.SetInt(ProgressKeys.Score1, 0);
        Prefs.SetInt(ProgressKeys.Score2, 0);
        Prefs.SetInt(TWO_PLAYERS, twoPlayersToggle!.IsOn ? 1 : 0);
        Prefs.SetInt(MINIGAME_PROG, 0);
        Prefs.SetInt(ProgressKeys.MinigameRounds, rounds);
        // A stored number that has no minigame scene falls back to the menu.
        Scenes.Load(SceneNames.Minigame(Prefs.GetInt(ProgressKeys.MinigameOrder + 1)) ?? SceneNames.Menu);
    }

    /// <summary>
    /// With one round, the first pick made from a count of zero starts the match at once.
    /// </summary>
    internal void QuickGame()
    {
        Prefs.SetInt(MINIGAME_MODE, 0);
        rounds = 1;
        ord1pan!.SetActive(false);
        ord2pan!.SetActive(false);
        ord3pan!.SetActive(false);
        ord4pan!.SetActive(false);
    }

    internal void Tournament()
    {
        Prefs.SetInt(MINIGAME_MODE, 1);
        ord1pan!.SetActive(true);
        ord2pan!.SetActive(true);
        ord3pan!.SetActive(true);
        ord4pan!.SetActive(true);
    }

    internal void RoundButtons(int value)
    {
        roundsText!.Text = "Rounds: " + value;
        rounds = value;
    }
}
