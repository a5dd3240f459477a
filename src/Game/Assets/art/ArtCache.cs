using System.Collections.Concurrent;

namespace Tolvek.Game.Art;

/// <summary>Painting is slow next to a frame, so every picture is painted once and handed out
/// again. Pictures are painted ahead on worker threads too: a picture asked for while another
/// thread paints it waits for that painting instead of painting it twice.</summary>
internal static class ArtCache
{
    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> s_sprites = new();
    private static readonly ConcurrentDictionary<string, Lazy<Sprite[]>> s_frames = new();
    [ThreadStatic] private static long t_painted;

    /// <summary>How many pictures (or sets of frames) this thread has painted so far.</summary>
    public static long PaintedOnThisThread => t_painted;

    public static Sprite Get(string key, Func<Sprite> paint) =>
        s_sprites.GetOrAdd(key, _ => new Lazy<Sprite>(() => Count(paint()))).Value;

    public static Sprite[] Frames(string key, Func<Sprite[]> paint) =>
        s_frames.GetOrAdd(key, _ => new Lazy<Sprite[]>(() => Count(paint()))).Value;

    private static T Count<T>(T painted)
    {
        t_painted++;
        return painted;
    }
}
