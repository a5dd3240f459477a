using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tolvek.Engine;

/// <summary>The GPU copies of sprites, made on first draw, uploaded again when a sprite's pixels
/// change, and let go once a sprite has not been drawn for a while (scenes come and go). Small
/// painted pictures share pages (<see cref="TexturePages"/>); the rest have textures of their own.
/// Once a picture that rests packed is in the window, its unpacked pixels are let go: the window's
/// copy is the one drawn.</summary>
internal sealed class RaylibTextures : IDisposable, ITexturePageStore
{
    public const double UnusedSeconds = 5;

    private sealed class Entry
    {
        // A texture of its own, or a place in a page.
        public Texture2D Texture;
        public TexturePages.Slot? Slot;
        public int Version;
        public double LastUsed;
        public bool Repeats;
        public bool Opaque;
    }

    private readonly Dictionary<Sprite, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> _stale = new();
    private readonly Action _drawPending;
    private readonly TexturePages _pages;

    /// <summary><paramref name="drawPending"/> puts everything batched so far on the screen; it
    /// runs before a texture's pixels or wrapping change under quads that were drawn with it.</summary>
    public RaylibTextures(Action drawPending)
    {
        _drawPending = drawPending;
        _pages = new TexturePages(this);
    }

    /// <summary>Textures of their own and pages.</summary>
    public int Count => _entries.Count(e => e.Value.Slot is null) + _pages.PageCount;

    public int PageCount => _pages.PageCount;

    /// <summary>The texture id for a sprite, ready to draw, with the quad's texture coordinates
    /// <paramref name="uv"/> moved to where the sprite lies in it. <paramref name="repeats"/> asks
    /// for a texture that tiles (UVs past 0..1), which is always one of its own; others clamp so
    /// bilinear filtering does not bleed the opposite edge into a sprite's border.
    /// <paramref name="opaque"/> tells whether every pixel of the sprite is fully opaque.</summary>
    public uint Get(Sprite sprite, bool repeats, double now, ref Vector4 uv, out bool opaque)
    {
        if (_entries.TryGetValue(sprite, out var entry) && entry.Slot is { } slot)
        {
            // A picture in a page rests packed, so its pixels never change.
            if (!repeats)
            {
                entry.LastUsed = now;
                opaque = entry.Opaque;
                uv = slot.Place(uv);
                return slot.Texture;
            }
            // It tiles after all (a ground taken in ahead): it moves to a texture of its own, and
            // its place, which quads batched this frame may still show, is freed once they are drawn.
            _drawPending();
            _pages.Release(slot);
            _entries.Remove(sprite);
            entry = null;
        }
        if (entry is null)
        {
            if (!repeats && TexturePages.Takes(sprite))
            {
                // Read once: a picture resting packed stays packed.
                var peeked = sprite.Peek();
                entry = new Entry { Version = sprite.Version, Opaque = IsOpaque(peeked), LastUsed = now };
                entry.Slot = _pages.Add(sprite.Width, sprite.Height, peeked);
                _entries.Add(sprite, entry);
                sprite.LetGo();
                opaque = entry.Opaque;
                uv = entry.Slot.Place(uv);
                return entry.Slot.Texture;
            }
            var pixels = sprite.Pixels;
            entry = new Entry { Texture = Upload(sprite, pixels), Version = sprite.Version, Opaque = IsOpaque(pixels) };
            SetWrap(entry, repeats);
            _entries.Add(sprite, entry);
            sprite.LetGo();
        }
        else
        {
            if (entry.Version != sprite.Version)
            {
                // Anything batched with the old pixels must reach the screen first.
                _drawPending();
                Raylib.UpdateTexture(entry.Texture, sprite.Pixels);
                entry.Version = sprite.Version;
                entry.Opaque = IsOpaque(sprite.Pixels);
            }
            if (entry.Repeats != repeats)
            {
                _drawPending();
                SetWrap(entry, repeats);
            }
        }
        entry.LastUsed = now;
        opaque = entry.Opaque;
        return entry.Texture.Id;
    }

    /// <summary>Whether every pixel's alpha (the top byte of 0xAABBGGRR) is 255.</summary>
    internal static bool IsOpaque(ReadOnlySpan<uint> pixels)
    {
        var words = pixels;
        if (Vector.IsHardwareAccelerated && words.Length >= Vector<uint>.Count)
        {
            var all = new Vector<uint>(0xFF000000u);
            var vectors = MemoryMarshal.Cast<uint, Vector<uint>>(words);
            foreach (var v in vectors)
                if ((v & all) != all) return false;
            words = words[(vectors.Length * Vector<uint>.Count)..];
        }
        foreach (var p in words)
            if (p >> 24 != 0xFF) return false;
        return true;
    }

    public void UnloadUnused(double now)
    {
        foreach (var (sprite, entry) in _entries)
            if (now - entry.LastUsed > UnusedSeconds) _stale.Add(sprite);
        if (_stale.Count == 0) return;
        foreach (var sprite in _stale)
        {
            var entry = _entries[sprite];
            if (entry.Slot is { } slot) _pages.Release(slot);
            else Raylib.UnloadTexture(entry.Texture);
            _entries.Remove(sprite);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            if (entry.Slot is null) Raylib.UnloadTexture(entry.Texture);
        _entries.Clear();
        _pages.Clear();
    }

    // The pages: filtered as every sprite's texture is, clamped (their gutters make that moot).
    unsafe uint ITexturePageStore.Create(int width, int height)
    {
        var id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return id;
    }

    unsafe void ITexturePageStore.Write(uint page, int x, int y, int width, int height, ReadOnlySpan<uint> pixels)
    {
        fixed (uint* data = pixels)
            Rlgl.UpdateTexture(page, x, y, width, height, PixelFormat.UncompressedR8G8B8A8, data);
    }

    void ITexturePageStore.Delete(uint page) => Rlgl.UnloadTexture(page);

    internal static Texture2D Upload(Sprite sprite) => Upload(sprite, sprite.Pixels);

    private static unsafe Texture2D Upload(Sprite sprite, uint[] spritePixels)
    {
        // Sprite pixels are 0xAABBGGRR words: in memory that is R, G, B, A, row 0 first, which is
        // the layout of an RGBA8 texture whose first row is its top.
        fixed (uint* pixels = spritePixels)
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
