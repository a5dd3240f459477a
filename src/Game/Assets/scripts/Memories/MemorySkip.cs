namespace Tolvek.Game;

/// <summary>
/// The memory films' skip: a click on its own button, or Space, Return or Escape, jumps the film to
/// its last moment, so the film's closing keys (the return flag among them) run as if it had played.
/// </summary>
public sealed class MemorySkip : Behaviour
{
    public Animator? film;
    public AudioSource? click;

    protected override void OnStart() => this.ListenOnOwnButton(Skip);

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Space) || Input.WasPressed(Key.Return) || Input.WasPressed(Key.Escape)) Skip();
    }

    public void Skip()
    {
        if (film!.CurrentClip is not { } clip || film.IsFinished) return;
        click?.PlayOneShot(Sounds.Click.Clip);
        film.JumpTo(clip.Length);
    }
}
