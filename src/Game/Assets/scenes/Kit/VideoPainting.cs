using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// Drawing for the tutorial's little films: a region's sky and ground, and the game's own
/// sprites placed by world units on a picture of <see cref="PixelsPerUnit"/> pixels per unit.
/// </summary>
public static class VideoPainting
{
    public const int Width = 320, Height = 180;
    public const float PixelsPerUnit = 32f;
    /// <summary>The ground line's height in the picture, in world units from its bottom.</summary>
    public const float GroundY = 1.2f;

    public static void Backdrop(Sprite target, MapRegion region)
    {
        var p = Palette.For(region);
        var groundPx = Height - (int)(GroundY * PixelsPerUnit);
        for (var y = 0; y < Height; y++)
        {
            var c = y < groundPx ? Color.Lerp(p.SkyTop, p.SkyBottom, y / (float)groundPx) : Palette.Darken(p.Ground, (y - groundPx) / (float)Height * 0.6f);
            if (y == groundPx || y == groundPx + 1) c = Palette.Outline(p.Ground);
            var packed = c.ToRgba32();
            for (var x = 0; x < Width; x++) target[x, y] = packed;
        }
    }

    /// <summary>Draws a sprite with its pivot at world point (x, y) of the picture (origin bottom-left), alpha-blended.</summary>
    public static void Blit(Sprite target, Sprite sprite, float x, float y, bool flipX = false, float scale = 1f, float alpha = 1f)
    {
        var k = sprite.PixelsPerUnit / (PixelsPerUnit * scale);
        var w = (int)(sprite.Width / k);
        var h = (int)(sprite.Height / k);
        var left = (int)(x * PixelsPerUnit - sprite.Pivot.X * w);
        var top = Height - (int)(y * PixelsPerUnit + (1 - sprite.Pivot.Y) * h);
        var (from, into) = (sprite.Pixels, target.Pixels);
        for (var j = 0; j < h; j++)
        {
            var ty = top + j;
            if (ty < 0 || ty >= Height) continue;
            var sy = Math.Min(sprite.Height - 1, (int)(j * k));
            for (var i = 0; i < w; i++)
            {
                var tx = left + i;
                if (tx < 0 || tx >= Width) continue;
                var sx = Math.Min(sprite.Width - 1, (int)(i * k));
                if (flipX) sx = sprite.Width - 1 - sx;
                var src = Color.FromRgba32(from[sy * sprite.Width + sx]);
                var a = src.A * alpha;
                if (a <= 0.01f) continue;
                var dst = Color.FromRgba32(into[ty * target.Width + tx]);
                into[ty * target.Width + tx] = new Color(dst.R + (src.R - dst.R) * a, dst.G + (src.G - dst.G) * a, dst.B + (src.B - dst.B) * a, 1).ToRgba32();
            }
        }
    }

    /// <summary>A filled square of the picture, for a key cap or a marker.</summary>
    public static void Box(Sprite target, float x, float y, float w, float h, Color color)
    {
        var x0 = (int)(x * PixelsPerUnit);
        var y1 = Height - (int)(y * PixelsPerUnit);
        var y0 = y1 - (int)(h * PixelsPerUnit);
        var packed = color.ToRgba32();
        for (var ty = Math.Max(0, y0); ty < Math.Min(Height, y1); ty++)
            for (var tx = Math.Max(0, x0); tx < Math.Min(Width, x0 + (int)(w * PixelsPerUnit)); tx++)
                target[tx, ty] = packed;
    }
}
