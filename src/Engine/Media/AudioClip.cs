namespace Tolvek.Engine;

/// <summary>
/// A sound as mono samples from -1 to 1, made in code. A clip may be made on first use instead of
/// at once (long music takes a while to render): <see cref="Samples"/> then renders it there, and
/// <see cref="Prepare"/> starts the rendering on a worker thread so it is ready when it is wanted.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;
    private int _preparing;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        _samples = new Lazy<float[]>(samples);
        SampleRate = sampleRate;
    }

    public AudioClip(string name, Func<float[]> render, int sampleRate = 44100)
    {
        Name = name;
        _samples = new Lazy<float[]>(render, LazyThreadSafetyMode.ExecutionAndPublication);
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The samples, rendered now if they are not yet.</summary>
    public float[] Samples => _samples.Value;

    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>True once the samples exist; reading <see cref="Samples"/> then costs nothing.</summary>
    public bool IsReady => _samples.IsValueCreated;

    /// <summary>Starts rendering on a worker thread, once; a clip already made is left alone.</summary>
    public void Prepare()
    {
        if (IsReady || Interlocked.Exchange(ref _preparing, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(static clip => _ = clip.Samples, this, preferLocal: false);
    }

    public override string ToString() => Name;
}
