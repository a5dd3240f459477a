namespace Tolvek.Game;

/// <summary>
/// What every scene of the game gets when it opens: a press sound on each of its buttons, toggles
/// and text fields, and its music if its builder gave it none.
/// </summary>
public static class SceneSounds
{
    /// <summary>Controls whose press makes a sound of its own (a jump, a flap, a pull), by object name.</summary>
    private static readonly HashSet<string> OwnSound = new(StringComparer.Ordinal) { "jump", "JumpButton", "PullButton", "Player1PullButton", "Player2PullButton", "skip" };

    public static void Finish(Scene scene)
    {
        foreach (var control in scene.FindComponents<Selectable>())
        {
            if (OwnSound.Contains(control.Name)) continue;
            control.Clicked += () => Sounds.Click.Play(control);
        }
        GameMusic.EnsureFor(scene);
    }
}
