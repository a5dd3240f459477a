namespace Tolvek.Game;

/// <summary>
/// Applies the player's volumes to the sound every frame, so a change is heard at once, and keeps
/// music and sounds quiet while the window is in the background.
/// </summary>
public sealed class ApplyPlayerOptions : Behaviour
{
    protected override void OnFrame()
    {
        var options = Scene.Services.Options;
        var audio = Scene.Services.Platform.Audio;
        var heard = Input.HasFocus ? 1f : 0f;
        audio.MusicVolume = heard * PlayerOptions.Loudness(PlayerOptions.Volume(options, PlayerOptions.MusicVolume));
        audio.EffectsVolume = heard * PlayerOptions.Loudness(PlayerOptions.Volume(options, PlayerOptions.SoundVolume));
    }
}
