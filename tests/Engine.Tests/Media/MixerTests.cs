/*
 * Renders the Mixer into plain arrays and checks the samples. Play hands back a handle, Render
 * moves the mix on by the samples asked for, and Update marks the end of a frame. Music depends on
 * that order: a stopped piece is held until Update, so that one started in the same frame can
 * crossfade with it or take it up again, while a stopped effect fades at once. Ramps show where in
 * a clip the output comes from, constant clips show the gain.
 */
namespace Tolvek.Engine.Tests.Media;

public class MixerTests
{
    /// <summary>
    /// One sample is one millisecond, so a 5 ms fade is 5 samples and a 400 ms crossfade 400.
    /// </summary>
    private const int Rate = 1000;

    // A ramp, so every sample says where in the clip it came from.
    private static AudioClip Ramp(int length) => new("ramp", Enumerable.Range(0, length).Select(i => (i + 1) / (float)length * 0.5f).ToArray(), Rate);

    private static AudioClip Level(string name, float value, int length = Rate) => new(name, Enumerable.Repeat(value, length).ToArray(), Rate);

    /// <summary>
    /// The last buffer is cut to what remains: 500 samples come as 333 and 167. Buffer size matters
    /// where a volume changes, as the change glides over one buffer.
    /// </summary>
    private static float[] Render(Mixer mixer, int samples, int chunk = 333)
    {
        var output = new float[samples];
        for (var at = 0; at < samples; at += chunk) mixer.Render(output.AsSpan(at, Math.Min(chunk, samples - at)));
        return output;
    }

    /// <summary>
    /// Gives 0 for a clip no longer sounding, since the sum is then empty.
    /// </summary>
    private static float LevelOf(Mixer mixer, AudioClip clip) => mixer.Sounding().Where(s => s.Clip == clip).Sum(s => s.Level);

    [Fact]
    public void ALoopRunsOnAcrossItsSeamWithNoGapWhateverTheBufferSize()
    {
        var clip = Ramp(250);
        // The sizes cover a single sample, one that does not divide the 250-sample loop, the exact
        // loop, and buffers that pass the seam within themselves.
        foreach (var chunk in new[] { 1, 97, 250, 333, 1024 })
        {
            var mixer = new Mixer(Rate);
            mixer.Play(clip, loop: true, 1f, AudioChannel.Music);
            var output = Render(mixer, 2000, chunk);
            // Past the fade-in every sample is the clip's, the one after its last being its first.
            for (var i = 10; i < output.Length; i++) Assert.Equal(clip.Samples[i % 250], output[i], 5);
        }
    }

    [Fact]
    public void ASoundFadesInOverFiveMillisecondsAndAnEffectOutOverFifteenWhenStopped()
    {
        var mixer = new Mixer(44100);
        var clip = new AudioClip("tone", Enumerable.Repeat(0.5f, 44100).ToArray());
        var handle = mixer.Play(clip, loop: true, 1f, AudioChannel.Effects);
        var start = Render(mixer, 441);
        Assert.InRange(start[0], 0f, 0.01f);
        // At 44100 Hz the 5 ms fade takes about 220 samples, so sample 110 is halfway, near 0.25,
        // and 300 is past it.
        Assert.InRange(start[110], 0.2f, 0.3f);
        Assert.Equal(0.5f, start[300], 4);

        mixer.Stop(handle);
        // The handle counts as stopped at once though its voice still sounds: the 15 ms fade takes
        // about 662 samples, with its middle at 331.
        Assert.False(mixer.IsPlaying(handle));
        var stop = Render(mixer, 1000);
        Assert.InRange(stop[0], 0.49f, 0.5f);
        Assert.InRange(stop[331], 0.2f, 0.3f);
        Assert.All(stop[662..], s => Assert.Equal(0f, s));
        Assert.Empty(mixer.Sounding());
    }

    [Fact]
    public void MusicLetGoFadesOutAtTheFrameEndWhenNothingTakesOver()
    {
        var mixer = new Mixer(Rate);
        var piece = Level("piece", 0.5f);
        var handle = mixer.Play(piece, loop: true, 1f, AudioChannel.Music);
        Render(mixer, 100);
        mixer.Stop(handle);
        // Until Update the piece stays at full level, because another might yet take over.
        Assert.Equal(0.5f, Render(mixer, 5)[4], 4);
        mixer.Update();
        Render(mixer, 20);
        Assert.Empty(mixer.Sounding());
    }

    [Theory]
    [InlineData("a piece starts over another")]
    [InlineData("a scene change: the old piece stopped, the new one started in one frame")]
    public void ANewPieceCrossfadesWithTheOldOverFourTenthsOfASecond(string how)
    {
        var mixer = new Mixer(Rate);
        var farm = Level("farm", 0.5f);
        var meadow = Level("meadow", 0.5f);
        var old = mixer.Play(farm, loop: true, 1f, AudioChannel.Music);
        Render(mixer, 50);
        // The old piece is let go before the new one is known, so Update must come after both
        // calls for them to crossfade.
        if (how.StartsWith("a scene")) mixer.Stop(old);
        mixer.Play(meadow, loop: true, 1f, AudioChannel.Music);
        mixer.Update();

        var levels = new List<(float Farm, float Meadow)>();
        for (var t = 0; t < 5; t++)
        {
            // Readings 100 samples apart are quarters of the crossfade; the sixth, at 500, shows
            // that the levels then hold.
            levels.Add((LevelOf(mixer, farm), LevelOf(mixer, meadow)));
            Render(mixer, 100);
        }
        levels.Add((LevelOf(mixer, farm), LevelOf(mixer, meadow)));
        float[] farmLevels = [1f, 0.75f, 0.5f, 0.25f, 0f, 0f];
        for (var i = 0; i < levels.Count; i++)
        {
            Assert.Equal(farmLevels[i], levels[i].Farm, 2);
            Assert.Equal(1f - farmLevels[i], levels[i].Meadow, 2);
        }
        Assert.Equal([meadow], mixer.Sounding().Select(s => s.Clip));
    }

    [Fact]
    public void ThePieceAskedForAgainInTheFrameItWasLetGoPlaysOnWhereItWas()
    {
        var mixer = new Mixer(Rate);
        var clip = Ramp(1000);
        var first = mixer.Play(clip, loop: true, 1f, AudioChannel.Music);
        Render(mixer, 300);
        mixer.Stop(first);
        var again = mixer.Play(clip, loop: true, 1f, AudioChannel.Music);
        mixer.Update();
        Assert.True(mixer.IsPlaying(again));
        // The 300 samples rendered were indexes 0 to 299, so 300 comes next, at full level with no
        // new fade-in.
        Assert.Equal(clip.Samples[300], Render(mixer, 1)[0], 5);
    }

    [Fact]
    public void APieceThatComesBackSoonGoesOnFromWhereItWasLetGo()
    {
        var mixer = new Mixer(Rate);
        var farm = Ramp(5000);
        var silence = Level("outside", 0f, 5000);
        mixer.Play(farm, loop: true, 1f, AudioChannel.Music);
        Render(mixer, 300);
        // Out of the farm: the tune fades away over the crossfade, 400 samples further on.
        mixer.Play(silence, loop: true, 1f, AudioChannel.Music);
        Render(mixer, 1000);
        mixer.Play(farm, loop: true, 1f, AudioChannel.Music);
        // The tune had played 300 samples and 400 more while fading, so it resumes at 700. The
        // last of these 500 samples is past the new crossfade and is index 1199 of the clip.
        var back = Render(mixer, 500);
        Assert.Equal(farm.Samples[700 + 499], back[499], 3);

        // Gone for longer than a minute, it starts over.
        mixer.Play(silence, loop: true, 1f, AudioChannel.Music);
        // The added 1000 samples outlast the 400-sample fade, so the gap exceeds ResumeSeconds
        // even when counted from the fade's end.
        Render(mixer, (int)(Mixer.ResumeSeconds * Rate) + 1000, 1000);
        mixer.Play(farm, loop: true, 1f, AudioChannel.Music);
        Assert.Equal(farm.Samples[499], Render(mixer, 500)[499], 3);
    }

    [Fact]
    public void TheMusicAndEffectsVolumesEachScaleOnlyTheirOwn()
    {
        var mixer = new Mixer(Rate);
        var music = Level("music", 0.4f, 100_000);
        var effect = Level("effect", 0.2f, 100_000);
        mixer.Play(music, loop: true, 1f, AudioChannel.Music);
        Render(mixer, 100);
        mixer.MusicVolume = 0.5f;
        // The change glides over one buffer, then holds.
        var glide = Render(mixer, 100, 100);
        // The glide's last sample is still just above the target, 0.4 * 0.5 = 0.2, which the next
        // buffer holds.
        Assert.True(glide[0] > glide[99] && glide[99] > 0.2f);
        Assert.Equal(0.2f, Render(mixer, 10)[9], 4);

        mixer.Play(effect, loop: false, 1f, AudioChannel.Effects);
        mixer.EffectsVolume = 0f;
        Render(mixer, 100);
        // With effects at 0 only the music's 0.2 is left; an audible effect would add to it.
        Assert.Equal(0.2f, Render(mixer, 10)[9], 4);
    }

    [Fact]
    public void ManyLoudSoundsAtOnceAreRoundedOffBelowFullScale()
    {
        var mixer = new Mixer(Rate);
        // Six times 0.9 is 5.4, far over full scale.
        for (var i = 0; i < 6; i++) mixer.Play(Level("loud" + i, 0.9f), loop: false, 1f, AudioChannel.Effects);
        var output = Render(mixer, 500);
        Assert.All(output, s => Assert.InRange(s, -1f, 1f));
        Assert.True(output[400] > 0.95f, "the sum is rounded off, not silenced");
    }

    [Fact]
    public void APieceThatLetsItsSamplesGoPlaysOnAndRendersAgainWhenNextWanted()
    {
        var mixer = new Mixer(Rate);
        var renders = 0;
        var piece = new AudioClip("piece", () => { renders++; return Enumerable.Repeat(0.5f, 1000).ToArray(); }, Rate);
        _ = piece.Samples;
        mixer.Play(piece, loop: true, 1f, AudioChannel.Music);
        Render(mixer, 100);
        piece.Release();
        Assert.False(piece.IsReady);
        // The voice goes three more times round the 1000-sample loop after the release, without a
        // second render.
        Assert.Equal(0.5f, Render(mixer, 3000)[^1], 4);
        Assert.Equal(1, renders);
        Assert.Equal(1f, piece.Length);
        Assert.Equal(0.5f, piece.Samples[0]);
        Assert.Equal(2, renders);
    }

    [Fact]
    public void AClipNotRenderedYetIsMadeAfterTheFirstFramesAndStartsWithItsFadeOnceReady()
    {
        var mixer = new Mixer(Rate);
        var asked = 0;
        // The render runs off the test's thread, hence the interlocked count.
        var slow = new AudioClip("slow", () => { Interlocked.Increment(ref asked); return Enumerable.Repeat(0.5f, 1000).ToArray(); }, Rate);
        var handle = mixer.Play(slow, loop: true, 1f, AudioChannel.Music);
        mixer.Update();
        mixer.Update();
        // Two Updates have not set off the render, so the voice counts as playing but gives
        // silence; the third does.
        Assert.All(Render(mixer, 100), s => Assert.Equal(0f, s));
        Assert.True(mixer.IsPlaying(handle));
        Assert.Equal(0, asked);

        mixer.Update();
        Assert.True(SpinWait.SpinUntil(() => slow.IsReady, 5000));
        var output = Render(mixer, 100);
        // A low first sample shows that the fade-in begins when the clip is ready, not at Play,
        // 100 samples earlier.
        Assert.InRange(output[0], 0f, 0.2f);
        Assert.Equal(0.5f, output[99], 4);
        Assert.Equal(1, asked);
    }
}
