using System.Collections.Concurrent;

namespace Tolvek.Game.Art;

/// <summary>Painting is slow next to a frame, so every picture is painted once and handed out again.</summary>
internal static class ArtCache
{
    private static readonly ConcurrentDictionary<string, Sprite> s_sprites = new();
    private static readonly ConcurrentDictionary<string, Sprite[]> s_frames = new();

    public static Sprite Get(string key, Func<Sprite> paint) => s_sprites.GetOrAdd(key, _ => paint());

    public static Sprite[] Frames(string key, Func<Sprite[]> paint) => s_frames.GetOrAdd(key, _ => paint());
}
