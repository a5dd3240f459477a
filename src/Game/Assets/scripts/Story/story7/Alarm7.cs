namespace Tolvek.Game;

/// <summary>
/// What the player sees and hears when the creaking floor gives Tolvek away: a creak and an alarm,
/// and the guard's "!" over his head, in the first frame the hero's <c>player7.boom</c> is set.
/// </summary>
public sealed class Alarm7 : Behaviour
{
    public player7? boomScript;
    public SceneObject? alert;

    private bool _raised;

    protected override void OnFrame()
    {
        if (_raised || !boomScript!.boom) return;
        _raised = true;
        alert!.SetActive(true);
        Sounds.Creak.Play(this);
        Sounds.Alarm.Play(this);
    }
}
