namespace Tolvek.Game;

/// <summary>
/// A moment of the game that makes a sound, and the sound it makes. Its clip is made the first time
/// it is heard, brought to the effects' loudness, and shared from then on.
/// </summary>
public sealed class Cue
{
    public Cue(string name, Func<AudioClip> make)
    {
        Name = name;
        Clip = new AudioClip(name, () => Level(make()));
    }

    public string Name { get; }
    public AudioClip Clip { get; }

    /// <summary>Plays the sound once, from the scene of <paramref name="at"/>; it carries on through a scene change.</summary>
    public void Play(Component at, float volume = 1f) =>
        at.Scene.Services.Platform.Audio.Play(Clip, loop: false, volume, AudioChannel.Effects);

    public override string ToString() => Name;

    private static float[] Level(AudioClip clip)
    {
        var samples = (float[])clip.Samples.Clone();
        Loudness.Normalise(samples, clip.SampleRate, Loudness.EffectsTarget, static (s, rate) => Loudness.MomentaryMax(s, rate));
        return samples;
    }
}
