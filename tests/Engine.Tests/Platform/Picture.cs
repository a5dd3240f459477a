using Raylib_cs;

namespace Tolvek.Engine.Tests.Platform;

/// <summary>A saved PNG read back through Raylib's image loader, which needs no window.</summary>
internal sealed class Picture : IDisposable
{
    private readonly Raylib_cs.Image _image;

    public Picture(string path)
    {
        _image = Raylib.LoadImage(path);
        if (_image.Width == 0) throw new InvalidOperationException($"could not read {path}");
    }

    public int Width => _image.Width;
    public int Height => _image.Height;

    /// <summary>The colour of a pixel, from the top-left corner as image files count.</summary>
    public (int R, int G, int B) Rgb(int x, int y)
    {
        var c = Raylib.GetImageColor(_image, x, y);
        return (c.R, c.G, c.B);
    }

    public int CountBright(int x0, int y0, int x1, int y1)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var (r, g, b) = Rgb(x, y);
                if (r > 200 && g > 200 && b > 200) count++;
            }
        return count;
    }

    public void Dispose() => Raylib.UnloadImage(_image);
}
