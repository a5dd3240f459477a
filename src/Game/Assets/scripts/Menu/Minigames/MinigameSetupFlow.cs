namespace Tolvek.Game;

/// <summary>
/// The setup screen's own wiring around <see cref="MinigameUI"/>: which panel shows when, the
/// captions that tell a new player what to do next, and which choice is lit. It only switches
/// panels and texts; every stored value is <see cref="MinigameUI"/>'s.
/// </summary>
public sealed class MinigameSetupFlow : Behaviour
{
    public MinigameUI? ui;
    public SceneObject? gamesPanel, roundUI, player2Row, quickStart;
    public TextLabel? gamesCaption, pickedText, stepHint;
    public Button? quickGame, tournament, startOver;
    public Button? threeGames, fiveGames, sevenGames, nineGames;
    public Button? p1but, p2but;
    public Toggle? twoPlayersToggle;

    /// <summary>The faces of a lit choice (normal, hover, pressed); a button not lit keeps its own.</summary>
    public Sprite? chosenNormal, chosenHover, chosenPressed;

    private readonly Dictionary<ButtonLook, (Sprite? normal, Sprite? hover, Sprite? pressed)> _ownFaces = new();

    private bool? _tournament;
    private bool _roundsChosen;

    protected override void OnEnabled()
    {
        _tournament = null;
        _roundsChosen = false;
        gamesPanel!.SetActive(false);
        roundUI!.SetActive(false);
        Refresh();
    }

    protected override void OnStart()
    {
        quickGame!.Listeners.Add(() =>
        {
            _tournament = false;
            roundUI!.SetActive(false);
            gamesPanel!.SetActive(true);
        });
        tournament!.Listeners.Add(() =>
        {
            _tournament = true;
            roundUI!.SetActive(true);
            // A tournament waits for its round count, so a first press never starts a one-round game by surprise.
            gamesPanel!.SetActive(_roundsChosen);
        });
        foreach (var b in new[] { threeGames!, fiveGames!, sevenGames!, nineGames! })
            b.Listeners.Add(() =>
            {
                _roundsChosen = true;
                gamesPanel!.SetActive(true);
            });
        // Opening the screen afresh is what clears the order, so "start over" does just that.
        startOver!.Listeners.Add(() =>
        {
            ui!.Enabled = false;
            ui.Enabled = true;
        });
    }

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        var twoPlayers = twoPlayersToggle!.IsOn;
        player2Row!.SetActive(twoPlayers);
        Light(p1but, !twoPlayers);
        Light(p2but, twoPlayers);
        Light(quickGame, _tournament == false);
        Light(tournament, _tournament == true);
        var rounds = ui!.rounds;
        Light(threeGames, _roundsChosen && rounds == 3);
        Light(fiveGames, _roundsChosen && rounds == 5);
        Light(sevenGames, _roundsChosen && rounds == 7);
        Light(nineGames, _roundsChosen && rounds == 9);

        stepHint!.Text = _tournament switch
        {
            null => "Choose a quick game or a tournament",
            true when !_roundsChosen => "How many rounds? Pick 3, 5, 7 or 9",
            _ => "",
        };
        if (_tournament == true)
        {
            gamesCaption!.Text = "Pick the minigames in the order to play";
            pickedText!.Text = ui.minigamesSelected > rounds
                ? $"Picked {ui.minigamesSelected}, more than {rounds} rounds: press Start over"
                : $"Picked {ui.minigamesSelected} of {rounds}";
        }
        else
        {
            gamesCaption!.Text = "Pick a minigame to play";
            pickedText!.Text = "";
        }
        startOver!.Object.SetActive(_tournament == true && ui.minigamesSelected > 0);
        quickStart?.SetActive(_tournament is null);
    }

    private void Light(Button? b, bool on)
    {
        if (b?.GetComponent<ButtonLook>() is not { } look) return;
        if (!_ownFaces.TryGetValue(look, out var own))
        {
            own = (look.normal, look.hover, look.pressed);
            _ownFaces[look] = own;
        }
        (look.normal, look.hover, look.pressed) = on ? (chosenNormal ?? own.normal, chosenHover ?? own.hover, chosenPressed ?? own.pressed) : own;
    }
}
