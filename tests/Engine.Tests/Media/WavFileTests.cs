/*
 * Checks that WavFile turns float samples into 16-bit PCM, and that a clip written to a stream
 * reads back within one step of it.
 */
namespace Tolvek.Engine.Tests.Media;

public class WavFileTests
{
    [Fact]
    public void SamplesBecomeSixteenBitPcmThatClipsAtFullScale()
    {
        // The scale is 32767 on both sides, so -1 gives -32767; 0.5 gives 16383.5, rounded to
        // 16384, and NaN becomes 0.
        var pcm = WavFile.Pcm16(new[] { 0f, 1f, -1f, 0.5f, -0.25f, 2f, -3f, float.NaN, float.PositiveInfinity });
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, -8192, 32767, -32767, 0, 32767 }, pcm);
    }

    [Fact]
    public void AWrittenClipIsAPlainMonoWaveThatReadsBackTheSame()
    {
        var clip = new AudioClip("tone", Enumerable.Range(0, 4410).Select(i => 0.5f * MathF.Sin(i * 0.1f)).ToArray(), 22050);
        using var file = new MemoryStream();
        WavFile.Write(file, clip);
        var bytes = file.ToArray();
        // A 44-byte header, then two bytes a sample; offset 22 holds the channel count and 34 the
        // bits per sample.
        Assert.Equal(44 + 4410 * 2, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));

        file.Position = 0;
        var back = WavFile.Read("tone", file);
        Assert.Equal(22050, back.SampleRate);
        Assert.Equal(clip.Samples.Length, back.Samples.Length);
        Assert.All(clip.Samples.Zip(back.Samples), p => Assert.True(MathF.Abs(p.First - p.Second) <= 1f / 32767));
    }
}
