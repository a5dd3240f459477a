/*
 * Follows an AudioSource from its enable to its end against the silent audio device of a GameHost.
 * The device's Started list records each start, while Playing holds the clips sounding now, so the
 * two together tell a loop from a restart. Time moves only as the host is stepped, about 1/60 s a
 * frame.
 */
namespace Tolvek.Engine.Tests.Media;

public class AudioSourceTests
{
    private static readonly AudioClip Tune = Synth.Tone(440, 0.5f);

    private static GameHost Fixture(bool loop)
    {
        return new GameHost().Load("fixture", scene =>
            scene.CreateObject("music").AddComponent<AudioSource>(a =>
            {
                a.Clip = Tune;
                a.Loop = loop;
            }));
    }

    /// <summary>
    /// The cast relies on a host made without a platform having SilentAudio.
    /// </summary>
    private static SilentAudio Speakers(GameHost host) => (SilentAudio)host.Platform.Audio;

    [Theory]
    [InlineData("disable")]
    [InlineData("switch off")]
    [InlineData("destroy")]
    [InlineData("load another scene")]
    public void ASourcePlaysFromItsEnableUntilItGoes(string how)
    {
        using var host = Fixture(loop: true);
        var source = host.Get<AudioSource>("music");
        // 120 frames are 2 s, four lengths of the 0.5 s tune, yet a loop counts as one start.
        host.Step(120);
        Assert.Equal([Tune], Speakers(host).Started);
        Assert.Equal([Tune], Speakers(host).Playing);
        Assert.True(source.IsPlaying);

        switch (how)
        {
            case "disable": source.Enabled = false; break;
            case "switch off": host.Find("music").SetActive(false); break;
            case "destroy": host.Find("music").Destroy(); break;
            default: host.Load("other", _ => { }); break;
        }
        host.Step();
        Assert.Empty(Speakers(host).Playing);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AClipThatDoesNotLoopEndsAfterItsLengthAndPlayStartsItAgain()
    {
        using var host = Fixture(loop: false);
        var source = host.Get<AudioSource>("music");
        // 25 frames are about 0.42 s, inside the 0.5 s clip; ten more make 0.58 s, past its end.
        host.Step(25);
        Assert.True(source.IsPlaying);
        host.Step(10);
        Assert.False(source.IsPlaying);

        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(2, Speakers(host).Started.Count);
        Assert.Single(Speakers(host).Playing);
    }

    [Fact]
    public void ASourceWithoutPlayOnEnableWaitsForPlay()
    {
        // PlayOnEnable has to be set in this callback, which runs before the source is enabled;
        // later would be after the automatic start.
        using var host = new GameHost().Load("fixture", scene =>
            scene.CreateObject("music").AddComponent<AudioSource>(a => { a.Clip = Tune; a.PlayOnEnable = false; }));
        host.Step();
        Assert.Empty(Speakers(host).Started);
        host.Get<AudioSource>("music").Play();
        Assert.Equal([Tune], Speakers(host).Playing);
    }
}
