namespace Tolvek.Engine.Tests.Platform;

/// <summary>The pages small pictures share in the window, kept here in plain arrays: where each
/// picture lands, what its gutter holds, and when a page goes.</summary>
public class TexturePagesTests
{
    /// <summary>Pages as arrays, written and deleted as the window's would be.</summary>
    private sealed class ArrayPages : ITexturePageStore
    {
        private uint _next = 100;
        public readonly Dictionary<uint, uint[]> Pages = new();
        public readonly List<uint> Deleted = new();

        public uint Create(int width, int height)
        {
            Assert.Equal((TexturePages.PageSize, TexturePages.PageSize), (width, height));
            Pages.Add(_next, new uint[width * height]);
            return _next++;
        }

        public void Write(uint page, int x, int y, int width, int height, ReadOnlySpan<uint> pixels)
        {
            Assert.True(x >= 0 && y >= 0 && x + width <= TexturePages.PageSize && y + height <= TexturePages.PageSize,
                $"a write of {width}x{height} at {x},{y} reaches outside the page");
            var to = Pages[page];
            for (var row = 0; row < height; row++)
                pixels.Slice(row * width, width).CopyTo(to.AsSpan((y + row) * TexturePages.PageSize + x, width));
        }

        public void Delete(uint page)
        {
            Assert.True(Pages.Remove(page), $"page {page} deleted twice or never made");
            Deleted.Add(page);
        }
    }

    private sealed record Placed(TexturePages.Slot Slot, int Width, int Height, uint[] Pixels);

    /// <summary>A picture whose every pixel differs from every other picture's.</summary>
    private static uint[] Painted(int width, int height, int seed)
    {
        var pixels = new uint[width * height];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (uint)(seed * 1_000_003 + i) | 0x01000000u;
        return pixels;
    }

    private static Placed Add(TexturePages pages, int width, int height, int seed)
    {
        var pixels = Painted(width, height, seed);
        return new Placed(pages.Add(width, height, pixels), width, height, pixels);
    }

    /// <summary>Every picture is in its page as it was given, each edge copied once more around it,
    /// and its texture coordinates map onto exactly that rectangle. A picture placed over another's
    /// place or gutter shows here as the other's pixels.</summary>
    private static void AssertIntact(ArrayPages store, IEnumerable<Placed> placed)
    {
        const int size = TexturePages.PageSize;
        foreach (var p in placed)
        {
            var page = store.Pages[p.Slot.Texture];
            for (var y = -1; y <= p.Height; y++)
                for (var x = -1; x <= p.Width; x++)
                {
                    var want = p.Pixels[Math.Clamp(y, 0, p.Height - 1) * p.Width + Math.Clamp(x, 0, p.Width - 1)];
                    var got = page[(p.Slot.Y + y) * size + p.Slot.X + x];
                    if (want != got) Assert.Fail($"a {p.Width}x{p.Height} picture at {p.Slot.X},{p.Slot.Y}: page pixel {x},{y} is {got:X8}, not {want:X8}");
                }
            var uv = p.Slot.Place(new Vector4(0, 0, 1, 1));
            Assert.Equal(new Vector4(p.Slot.X, p.Slot.Y, p.Slot.X + p.Width, p.Slot.Y + p.Height) / size, uv);
        }
    }

    [Fact]
    public void PicturesOfEverySizeAllowedLieInTheirPagesWithoutOverlapAndWithTheirEdgesAround()
    {
        var store = new ArrayPages();
        var pages = new TexturePages(store);
        var random = new Random(5);
        var placed = new List<Placed>();
        // The extremes first, then the sizes of the game's art, mixed.
        (int, int)[] sizes = [(1, 1), (TexturePages.LargestSide, TexturePages.LargestSide), (TexturePages.LargestSide, 1), (1, TexturePages.LargestSide), (2, 3)];
        foreach (var (w, h) in sizes) placed.Add(Add(pages, w, h, placed.Count));
        for (var i = 0; i < 120; i++)
            placed.Add(Add(pages, random.Next(1, 5) * 16 + random.Next(3), random.Next(1, 9) * 16 - random.Next(3), placed.Count));

        AssertIntact(store, placed);
        Assert.True(pages.PageCount > 1, "the test meant to fill more than one page");
        // Pages are filled before new ones are made: at most one more than what they hold needs.
        var held = placed.Sum(p => (long)(p.Width + 2) * (p.Height + 2));
        const long area = TexturePages.PageSize * TexturePages.PageSize;
        Assert.True(pages.PageCount <= (held + area - 1) / area + 1, $"{pages.PageCount} pages for {held} pixels");
    }

    [Fact]
    public void APageGoesWhenItsLastPictureIsLetGoAndScenesComingAndGoingDoNotAddPages()
    {
        var store = new ArrayPages();
        var pages = new TexturePages(store);
        // A picture every scene draws (the hero), then the pictures of one scene after another.
        var hero = Add(pages, 64, 64, 0);
        var random = new Random(9);
        var most = 0;
        for (var scene = 1; scene <= 30; scene++)
        {
            var pictures = new List<Placed>();
            for (var i = 0; i < 40; i++)
                pictures.Add(Add(pages, random.Next(8, 200), random.Next(8, 160), scene * 100 + i));
            AssertIntact(store, [hero, .. pictures]);
            most = Math.Max(most, pages.PageCount);
            foreach (var p in pictures) pages.Release(p.Slot);
            Assert.Equal(1, pages.PageCount);
            // What they freed is whole again: two of the largest fit beside the hero.
            var large = new[] { Add(pages, TexturePages.LargestSide, TexturePages.LargestSide, 1), Add(pages, TexturePages.LargestSide, TexturePages.LargestSide, 2) };
            Assert.Equal(1, pages.PageCount);
            foreach (var p in large) pages.Release(p.Slot);
        }
        // Forty pictures of up to 200x160 need at most this many pages, scene after scene.
        Assert.InRange(most, 1, 8);
        Assert.Equal(store.Pages.Keys, [hero.Slot.Texture]);

        pages.Release(hero.Slot);
        Assert.Equal(0, pages.PageCount);
        Assert.Empty(store.Pages);
        Assert.Contains(hero.Slot.Texture, store.Deleted);
    }

    [Fact]
    public void APlaceLetGoIsTakenAgainBeforeANewPageIsMade()
    {
        var store = new ArrayPages();
        var pages = new TexturePages(store);
        // Four of the largest fill a page; one let go in the middle of the page makes room for one.
        var four = Enumerable.Range(0, 4).Select(i => Add(pages, TexturePages.LargestSide, TexturePages.LargestSide, i)).ToList();
        Assert.Equal(1, pages.PageCount);
        pages.Release(four[1].Slot);
        var again = Add(pages, 200, 100, 9);
        var small = Add(pages, 40, 100, 10);
        Assert.Equal(1, pages.PageCount);
        AssertIntact(store, [four[0], four[2], four[3], again, small]);
    }

    private static Sprite Picture(string what)
    {
        static Sprite Packed(int w, int h)
        {
            var s = Sprite.Solid(w, h, Color.Red);
            s.Pack();
            return s;
        }
        switch (what)
        {
            case "painted art": return Packed(64, 64);
            case "painted art, unpacked again":
                var unpacked = Packed(TexturePages.LargestSide, 8);
                unpacked.Unpack();
                return unpacked;
            case "too wide": return Packed(TexturePages.LargestSide + 1, 8);
            case "too tall": return Packed(8, TexturePages.LargestSide + 1);
            case "never packed (a video's picture)": return Sprite.Solid(16, 16, Color.Red);
            case "changed before it was packed":
                var changed = Sprite.Solid(16, 16, Color.Red);
                changed.MarkChanged();
                changed.Pack();
                return changed;
            default: throw new ArgumentException(what);
        }
    }

    // The pictures are made in the test: a sprite shown as an argument would be read property by
    // property, and reading its packed pixels packs it.
    [Theory]
    [InlineData("painted art", true)]
    [InlineData("painted art, unpacked again", true)]
    [InlineData("too wide", false)]
    [InlineData("too tall", false)]
    [InlineData("never packed (a video's picture)", false)]
    [InlineData("changed before it was packed", false)]
    public void OnlySmallPicturesThatNeverChangeGoIntoPages(string what, bool taken)
    {
        Assert.Equal(taken, TexturePages.Takes(Picture(what)));
    }
}
