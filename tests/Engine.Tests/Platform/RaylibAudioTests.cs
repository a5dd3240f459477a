/*
 * Checks that samples are scaled by 32767, rounded and clipped: 0.5 gives 16383.5, stored as
 * 16384; NaN becomes silence.
 */
namespace Tolvek.Engine.Tests.Platform;

public class RaylibAudioTests
{
    [Fact]
    public void SamplesBecomeSixteenBitPcmThatClipsAtFullScale()
    {
        var pcm = RaylibAudio.ToPcm16(new[] { 0f, 1f, -1f, 0.5f, -0.25f, 2f, -3f, float.NaN, float.PositiveInfinity });
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, -8192, 32767, -32767, 0, 32767 }, pcm);
    }
}
