using System.Text;

namespace Tolvek.Engine;

/// <summary>A clip as a plain WAV file: 16-bit PCM, one channel, the clip's sample rate.</summary>
public static class WavFile
{
    public static void Write(string path, AudioClip clip)
    {
        using var file = File.Create(path);
        Write(file, clip);
    }

    public static void Write(Stream stream, AudioClip clip)
    {
        var pcm = Pcm16(clip.Samples);
        using var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        var data = pcm.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + data);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data);
        foreach (var s in pcm) w.Write(s);
    }

    /// <summary>Reads back what <see cref="Write(Stream, AudioClip)"/> wrote.</summary>
    public static AudioClip Read(string name, Stream stream)
    {
        using var r = new BinaryReader(stream, Encoding.ASCII, leaveOpen: true);
        r.ReadBytes(24);
        var rate = r.ReadInt32();
        r.ReadBytes(12);
        var samples = new float[r.ReadInt32() / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = r.ReadInt16() / (float)short.MaxValue;
        return new AudioClip(name, samples, rate);
    }

    /// <summary>Mono samples from -1 to 1 as 16-bit PCM; out-of-range values clip and NaN is silence.</summary>
    public static short[] Pcm16(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            pcm[i] = float.IsNaN(s) ? (short)0 : (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }
}
