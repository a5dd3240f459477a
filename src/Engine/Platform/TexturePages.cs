using System.Numerics;

namespace Tolvek.Engine;

/// <summary>Where <see cref="TexturePages"/> keeps its pages: textures of a fixed size, written a
/// rectangle at a time (rows top first, 0xAABBGGRR pixels).</summary>
internal interface ITexturePageStore
{
    uint Create(int width, int height);
    void Write(uint page, int x, int y, int width, int height, ReadOnlySpan<uint> pixels);
    void Delete(uint page);
}

/// <summary>
/// Small pictures that never change, packed side by side into shared textures (pages), so a frame
/// of many pictures is a few draw calls instead of one per change of texture: a software renderer
/// pays about 3 us for each change. Each picture is written with a one-pixel gutter copied from its
/// own edge, so bilinear filtering at its border samples what a clamped texture of its own would.
/// A page is filled in rows (shelves) from the top; a picture let go frees its place for the next,
/// and a page that holds nothing is deleted at once. Pages are small and added one at a time, so
/// what they hold and what they cost stay close.
/// </summary>
internal sealed class TexturePages
{
    public const int PageSize = 512;
    /// <summary>The largest side a picture may have to go into a page: with its gutters, two fit
    /// side by side. Larger pictures are few in a frame and keep textures of their own.</summary>
    public const int LargestSide = 254;
    public const int Gutter = 1;

    /// <summary>A row of a page, as high as the first picture placed in it.</summary>
    internal sealed class Shelf(int y, int height)
    {
        public readonly int Y = y;
        public readonly int Height = height;
        // Free stretches of the row, (start, width), sorted by start and never touching.
        public readonly List<(int X, int Width)> Free = [(0, PageSize)];

        public bool IsEmpty => Free.Count == 1 && Free[0].Width == PageSize;

        public int FreeStretchFor(int width)
        {
            for (var i = 0; i < Free.Count; i++)
                if (Free[i].Width >= width) return i;
            return -1;
        }

        public int Take(int stretch, int width)
        {
            var (x, w) = Free[stretch];
            if (w == width) Free.RemoveAt(stretch);
            else Free[stretch] = (x + width, w - width);
            return x;
        }

        public void Give(int x, int width)
        {
            var i = 0;
            while (i < Free.Count && Free[i].X < x) i++;
            Free.Insert(i, (x, width));
            if (i + 1 < Free.Count && Free[i].X + Free[i].Width == Free[i + 1].X)
            {
                Free[i] = (Free[i].X, Free[i].Width + Free[i + 1].Width);
                Free.RemoveAt(i + 1);
            }
            if (i > 0 && Free[i - 1].X + Free[i - 1].Width == Free[i].X)
            {
                Free[i - 1] = (Free[i - 1].X, Free[i - 1].Width + Free[i].Width);
                Free.RemoveAt(i);
            }
        }
    }

    internal sealed class Page(uint texture)
    {
        public readonly uint Texture = texture;
        public readonly List<Shelf> Shelves = [];
        public int Top;
        public int Pictures;
    }

    /// <summary>A picture's place in a page.</summary>
    internal sealed class Slot
    {
        internal Page Page = null!;
        internal Shelf Shelf = null!;
        /// <summary>The top-left corner of the picture itself (inside its gutter), in page pixels.</summary>
        public int X { get; internal set; }
        public int Y { get; internal set; }
        public int Width { get; internal set; }
        public int Height { get; internal set; }
        public uint Texture => Page.Texture;
        // The picture's texture coordinates (0..1 across it) map to the page's as offset + uv * scale.
        private Vector2 _offset, _scale;

        internal void Map()
        {
            _offset = new Vector2((float)X / PageSize, (float)Y / PageSize);
            _scale = new Vector2((float)Width / PageSize, (float)Height / PageSize);
        }

        /// <summary>A quad's texture coordinates (u0, v0, u1, v1) on the picture, as coordinates on its page.</summary>
        public Vector4 Place(Vector4 uv) => new(
            _offset.X + uv.X * _scale.X, _offset.Y + uv.Y * _scale.Y,
            _offset.X + uv.Z * _scale.X, _offset.Y + uv.W * _scale.Y);
    }

    private readonly ITexturePageStore _store;
    private readonly List<Page> _pages = [];
    private uint[] _withGutter = [];

    public TexturePages(ITexturePageStore store) => _store = store;

    public int PageCount => _pages.Count;

    /// <summary>Whether a picture belongs in a page: painted art that never changes (it rests
    /// packed in memory, and its pixels were never changed) and small enough. Pictures that change
    /// (a video's) and tiled grounds (which repeat past their edges) keep textures of their own.</summary>
    public static bool Takes(Sprite sprite) =>
        sprite.HasPackedCopy && sprite.Version == 0 && sprite.Width <= LargestSide && sprite.Height <= LargestSide;

    /// <summary>Places a picture in a page (a new page when none has room) and writes its pixels
    /// there with their gutter.</summary>
    public Slot Add(int width, int height, ReadOnlySpan<uint> pixels)
    {
        if (width > LargestSide || height > LargestSide) throw new ArgumentOutOfRangeException(nameof(width), "too large for a page");
        if (pixels.Length != width * height) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        var w = width + 2 * Gutter;
        var h = height + 2 * Gutter;
        var slot = new Slot { Width = width, Height = height };
        if (!_pages.Any(p => TryPlace(p, w, h, slot)))
        {
            var page = new Page(_store.Create(PageSize, PageSize));
            _pages.Add(page);
            TryPlace(page, w, h, slot);
        }
        slot.Page.Pictures++;
        slot.Map();
        _store.Write(slot.Texture, slot.X - Gutter, slot.Y - Gutter, w, h, WithGutter(width, height, pixels));
        return slot;
    }

    /// <summary>Frees a picture's place; a page left empty is deleted.</summary>
    public void Release(Slot slot)
    {
        var page = slot.Page;
        slot.Shelf.Give(slot.X - Gutter, slot.Width + 2 * Gutter);
        // Empty rows at the top of what is filled give their height back to the page.
        while (page.Shelves.Count > 0 && page.Shelves[^1].IsEmpty)
        {
            page.Top = page.Shelves[^1].Y;
            page.Shelves.RemoveAt(page.Shelves.Count - 1);
        }
        if (--page.Pictures > 0) return;
        _store.Delete(page.Texture);
        _pages.Remove(page);
    }

    /// <summary>Deletes every page.</summary>
    public void Clear()
    {
        foreach (var page in _pages) _store.Delete(page.Texture);
        _pages.Clear();
    }

    /// <summary>A row whose height fits closely, else a new row, else any row high enough.</summary>
    private static bool TryPlace(Page page, int w, int h, Slot slot)
    {
        Shelf? best = null;
        var bestStretch = -1;
        foreach (var shelf in page.Shelves)
        {
            if (shelf.Height < h || (best is not null && shelf.Height >= best.Height)) continue;
            var stretch = shelf.FreeStretchFor(w);
            if (stretch < 0) continue;
            best = shelf;
            bestStretch = stretch;
        }
        var close = best is not null && best.Height - h <= h / 4;
        if (!close && page.Top + h <= PageSize)
        {
            best = new Shelf(page.Top, h);
            page.Shelves.Add(best);
            page.Top += h;
            bestStretch = 0;
        }
        if (best is null) return false;
        slot.Page = page;
        slot.Shelf = best;
        slot.X = best.Take(bestStretch, w) + Gutter;
        slot.Y = best.Y + Gutter;
        return true;
    }

    /// <summary>The picture with each edge row and column copied once more outside it.</summary>
    private ReadOnlySpan<uint> WithGutter(int width, int height, ReadOnlySpan<uint> pixels)
    {
        var w = width + 2;
        var size = w * (height + 2);
        if (_withGutter.Length < size) _withGutter = new uint[size];
        var buffer = _withGutter.AsSpan(0, size);
        for (var y = -1; y <= height; y++)
        {
            var from = pixels.Slice(Math.Clamp(y, 0, height - 1) * width, width);
            var to = buffer.Slice((y + 1) * w, w);
            to[0] = from[0];
            from.CopyTo(to[1..]);
            to[^1] = from[^1];
        }
        return buffer;
    }
}
