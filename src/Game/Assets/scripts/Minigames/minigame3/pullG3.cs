namespace Tolvek.Game;

/// <summary>
/// The tug of war's pair: every press drags it a tenth of a unit, player 1 to the left, player 2
/// to the right; with one player the computer pulls for player 2 every 0.4 seconds. Nothing moves
/// it while frozen. It freezes on each activation; the scene's preparation releases the first, and
/// a later activation releases itself after the same 3 seconds.
/// </summary>
public sealed class pullG3 : Behaviour
{
    public const float Step = 0.1f;
    public const float ComputerEvery = 0.4f;
    public const float ReleaseAfter = 3f;

    public SceneObject? gameUI;
    public Button? butP1;
    public Button? but1P2;
    public Button? but2P2;
    public bool freeze;
    public bool twoPlayMode;

    private int _activations;

    protected override void OnEnabled()
    {
        freeze = true;
        _activations++;
        if (!twoPlayMode) StartSequence(autoPull());
        if (_activations > 1) StartSequence(Release());
    }

    private IEnumerable<Wait> Release()
    {
        yield return Wait.For(ReleaseAfter);
        freeze = false;
    }

    public IEnumerable<Wait> autoPull()
    {
        while (true)
        {
            yield return Wait.For(ComputerEvery);
            // Tested at every step, so a sequence started before a two-player round was chosen never pulls.
            if (!freeze && !twoPlayMode) Pull(+1);
        }
    }

    protected override void OnStart()
    {
        butP1?.Listeners.Add(TaskOnClickP1);
        but1P2?.Listeners.Add(TaskOnClickP1);
        but2P2?.Listeners.Add(TaskOnClickP2);
    }

    public void TaskOnClickP1()
    {
        if (!freeze) Pull(-1);
    }

    public void TaskOnClickP2()
    {
        if (!freeze) Pull(+1);
    }

    protected override void OnFrame()
    {
        var playing = gameUI is not null && gameUI.ActiveInHierarchy;
        if (Input.WasPressed(Key.Space) && playing && !freeze) Pull(-1);
        if (Input.WasPressed(Key.Return) && playing && twoPlayMode && !freeze) Pull(+1);
        if (twoPlayMode && !Input.HasTouch)
        {
            // On a desktop two players use the keys.
            but2P2?.Object.SetActive(false);
            but1P2?.Object.SetActive(false);
        }
    }

    private void Pull(int direction)
    {
        Transform.Translate(new Vector3(direction * Step, 0, 0));
        Sounds.Pull.Play(this);
    }
}
