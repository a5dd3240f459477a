using Raylib_cs;

namespace Tolvek.Engine;

/// <summary>The GPU copies of sprites, made on first draw, uploaded again when a sprite's pixels
/// change, and let go once a sprite has not been drawn for a while (scenes come and go).</summary>
internal sealed class RaylibTextures : IDisposable
{
    public const double UnusedSeconds = 5;

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public double LastUsed;
        public bool Repeats;
    }

    private readonly Dictionary<Sprite, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> _stale = new();

    public int Count => _entries.Count;

    /// <summary>The texture id for a sprite, ready to draw. <paramref name="repeats"/> asks for a
    /// texture that tiles (UVs past 0..1); others clamp so bilinear filtering does not bleed the
    /// opposite edge into a sprite's border.</summary>
    public uint Get(Sprite sprite, bool repeats, double now)
    {
        if (!_entries.TryGetValue(sprite, out var entry))
        {
            entry = new Entry { Texture = Upload(sprite), Version = sprite.Version };
            SetWrap(entry, repeats);
            _entries.Add(sprite, entry);
        }
        else
        {
            if (entry.Version != sprite.Version)
            {
                // Anything batched with the old pixels must reach the screen first.
                Rlgl.DrawRenderBatchActive();
                Raylib.UpdateTexture(entry.Texture, sprite.Pixels);
                entry.Version = sprite.Version;
            }
            if (entry.Repeats != repeats)
            {
                Rlgl.DrawRenderBatchActive();
                SetWrap(entry, repeats);
            }
        }
        entry.LastUsed = now;
        return entry.Texture.Id;
    }

    public void UnloadUnused(double now)
    {
        foreach (var (sprite, entry) in _entries)
            if (now - entry.LastUsed > UnusedSeconds) _stale.Add(sprite);
        if (_stale.Count == 0) return;
        foreach (var sprite in _stale)
        {
            Raylib.UnloadTexture(_entries[sprite].Texture);
            _entries.Remove(sprite);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Texture);
        _entries.Clear();
    }

    internal static unsafe Texture2D Upload(Sprite sprite)
    {
        // Sprite pixels are 0xAABBGGRR words: in memory that is R, G, B, A, row 0 first, which is
        // the layout of an RGBA8 texture whose first row is its top.
        fixed (uint* pixels = sprite.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    private static void SetWrap(Entry entry, bool repeats)
    {
        Raylib.SetTextureWrap(entry.Texture, repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
        entry.Repeats = repeats;
    }
}
