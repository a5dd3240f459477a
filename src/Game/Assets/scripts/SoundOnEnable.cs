namespace Tolvek.Game;

/// <summary>Plays its cue each time its object is switched on: a game-over panel, a banner of something found.</summary>
public sealed class SoundOnEnable : Behaviour
{
    public Cue? cue;

    protected override void OnEnabled() => cue?.Play(this);
}
