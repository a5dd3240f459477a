namespace Tolvek.Engine;

/// <summary>
/// A sound as mono samples from -1 to 1, made in code. A clip may be made on first use instead of
/// at once (long music takes a while to render): <see cref="Samples"/> then renders it there, and
/// <see cref="Prepare"/> starts the rendering on a worker thread so it is ready when it is wanted.
/// Such a clip can let its samples go (<see cref="Release"/>) and renders them again when next wanted.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<float[]>? _render;
    private readonly object _gate = new();
    private float[]? _samples;
    private int _length = -1;
    private int _preparing;
    private bool _failed;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        _samples = samples;
        _length = samples.Length;
        SampleRate = sampleRate;
    }

    public AudioClip(string name, Func<float[]> render, int sampleRate = 44100)
    {
        Name = name;
        _render = render;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>The samples, rendered now if they are not yet.</summary>
    public float[] Samples
    {
        get
        {
            if (Volatile.Read(ref _samples) is { } ready) return ready;
            lock (_gate)
            {
                if (_samples is null)
                {
                    var made = _render!();
                    _length = made.Length;
                    Volatile.Write(ref _samples, made);
                }
                return _samples;
            }
        }
    }

    public float Length => (_length >= 0 ? _length : Samples.Length) / (float)SampleRate;

    /// <summary>True while the samples exist; reading <see cref="Samples"/> then costs nothing.</summary>
    public bool IsReady => Volatile.Read(ref _samples) is not null;

    /// <summary>The samples if they exist now, never rendering them (the sound card's thread asks this way).</summary>
    public bool TryGetSamples(out float[] samples)
    {
        samples = Volatile.Read(ref _samples)!;
        return samples is not null;
    }

    /// <summary>Queues the rendering for the renderer's thread, once; a clip already made is left alone.</summary>
    public void Prepare()
    {
        if (IsReady || _failed || Interlocked.Exchange(ref _preparing, 1) == 1) return;
        Renderer.Queue.Add(this);
    }

    // One thread below the game's priority renders clips one at a time, so a piece being made
    // never takes a core from the frame, even on a machine with one.
    private static class Renderer
    {
        public static readonly System.Collections.Concurrent.BlockingCollection<AudioClip> Queue = Start();

        private static System.Collections.Concurrent.BlockingCollection<AudioClip> Start()
        {
            var queue = new System.Collections.Concurrent.BlockingCollection<AudioClip>();
            var thread = new Thread(() =>
            {
                foreach (var clip in queue.GetConsumingEnumerable())
                {
                    // A clip that cannot be made stays silent; it must not take the game down
                    // from a thread nobody waits on. Reading its samples on the game's side says why.
                    try { _ = clip.Samples; }
                    catch (Exception) { clip._failed = true; }
                    Volatile.Write(ref clip._preparing, 0);
                }
            });
            thread.IsBackground = true;
            thread.Priority = ThreadPriority.BelowNormal;
            thread.Name = "audio renderer";
            thread.Start();
            return queue;
        }
    }

    /// <summary>Lets the samples of a clip made on use go; a sound already playing them keeps its own hold.</summary>
    public void Release()
    {
        if (_render is null) return;
        lock (_gate) Volatile.Write(ref _samples, null);
    }

    public override string ToString() => Name;
}
