using System.Collections.Concurrent;

namespace Tolvek.Game.Art;

/// <summary>Painting is slow next to a frame, so every picture is painted once and handed out
/// again. Pictures are painted ahead on worker threads too: a picture asked for while another
/// thread paints it waits for that painting instead of painting it twice. Behind the pictures in
/// memory the window game keeps them on disk (<see cref="ArtDiskCache"/>): a picture found there is
/// read back instead of painted, and one painted is stored there by a worker. The window game keeps
/// its pictures packed (<see cref="Packs"/>): a picture rests deflated, a twentieth of its size, and
/// is unpacked only while the window takes it in, so the art of the scenes painted ahead costs
/// little memory.</summary>
internal static class ArtCache
{
    /// <summary>The pictures of one cache: the game's own, or a test's (<see cref="Scoped"/>).</summary>
    internal sealed class Shelf(ArtDiskCache? disk)
    {
        private readonly ConcurrentDictionary<string, Lazy<Sprite>> _sprites = new();
        private readonly ConcurrentDictionary<string, Lazy<Sprite[]>> _frames = new();
        private long _painted;

        public ArtDiskCache? Disk { get; set; } = disk;

        /// <summary>Whether pictures painted here rest packed (see <see cref="Sprite.Pack"/>).</summary>
        public bool Packs { get; set; }

        /// <summary>Pictures (or sets of frames) this cache has painted, not read from disk.</summary>
        public long Painted => Interlocked.Read(ref _painted);

        /// <summary>Every picture (or set of frames) this cache holds, by key, the ones still
        /// being painted left out.</summary>
        public IEnumerable<(string Key, Sprite[] Pictures)> Held()
        {
            foreach (var (key, lazy) in _sprites)
                if (lazy.IsValueCreated) yield return (SingleKey(key), [lazy.Value]);
            foreach (var (key, lazy) in _frames)
                if (lazy.IsValueCreated) yield return (FramesKey(key), lazy.Value);
        }

        public Sprite Get(string key, Func<Sprite> paint) =>
            _sprites.GetOrAdd(key, k => new Lazy<Sprite>(() => Fetch(SingleKey(k), () => [paint()])[0])).Value;

        public Sprite[] Frames(string key, Func<Sprite[]> paint) =>
            _frames.GetOrAdd(key, k => new Lazy<Sprite[]>(() => Fetch(FramesKey(k), paint))).Value;

        private static void Pack(Sprite[] pictures)
        {
            foreach (var picture in pictures) picture.Pack();
        }

        // A single picture and a set of frames may share a key, so their files are kept apart.
        public static string SingleKey(string key) => "1:" + key;
        public static string FramesKey(string key) => "n:" + key;

        private Sprite[] Fetch(string key, Func<Sprite[]> paint)
        {
            var disk = Disk;
            if (disk?.Read(key, paint) is { } stored)
            {
                if (Packs) Pack(stored);
                return stored;
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var painted = paint();
            if (Packs) PaintingMemory.AfterPainting(GC.GetAllocatedBytesForCurrentThread() - allocated);
            t_painted++;
            Interlocked.Increment(ref _painted);
            // Packed before it is stored: the file holds the packed copy as it is.
            if (Packs) Pack(painted);
            disk?.Store(key, painted);
            return painted;
        }
    }

    private static readonly Shelf s_game = new(null);
    private static readonly AsyncLocal<Shelf?> s_scoped = new();
    [ThreadStatic] private static long t_painted;

    /// <summary>How many pictures (or sets of frames) this thread has painted so far.</summary>
    public static long PaintedOnThisThread => t_painted;

    /// <summary>The game's pictures on disk as well: the window game sets it before anything is
    /// painted; the headless host and the tests leave it off.</summary>
    public static ArtDiskCache? Disk
    {
        get => s_game.Disk;
        set => s_game.Disk = value;
    }

    /// <summary>Whether the game's pictures rest packed: the window game sets it with <see cref="Disk"/>.</summary>
    public static bool Packs
    {
        get => s_game.Packs;
        set => s_game.Packs = value;
    }

    public static Sprite Get(string key, Func<Sprite> paint) => (s_scoped.Value ?? s_game).Get(key, paint);

    public static Sprite[] Frames(string key, Func<Sprite[]> paint) => (s_scoped.Value ?? s_game).Frames(key, paint);

    /// <summary>Until disposed, the pictures asked for on this flow of work (and the workers it
    /// starts) come from a cache of their own, empty at first and kept on <paramref name="disk"/>
    /// when one is given: a test or a measurement sees every picture painted or read back, and the
    /// game's own cache is untouched.</summary>
    public static IDisposable Scoped(ArtDiskCache? disk, out Shelf shelf)
    {
        var previous = s_scoped.Value;
        shelf = new Shelf(disk);
        s_scoped.Value = shelf;
        return new Restore(previous);
    }

    private sealed class Restore(Shelf? previous) : IDisposable
    {
        public void Dispose() => s_scoped.Value = previous;
    }
}
