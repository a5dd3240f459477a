using System.Numerics;
using Raylib_cs;

namespace Tolvek.Engine;

/// <summary>Rasterises a frame's draw commands, in order, onto the bound framebuffer.</summary>
internal sealed class RaylibDrawing : IDisposable
{
    private readonly RaylibTextures _textures;
    private readonly RaylibQuadBatch _quads = new();
    private readonly RaylibFont _font;
    // Text goes through Raylib's own batch, which must reach the screen before the next quads.
    private bool _textPending;

    public RaylibDrawing(RaylibFont font)
    {
        _font = font;
        _textures = new RaylibTextures(FlushAll);
    }

    public int TextureCount => _textures.Count;

    public int PageCount => _textures.PageCount;

    public void Draw(ReadOnlySpan<DrawCommand> commands, Color clear, float height, double now)
    {
        Raylib.ClearBackground(ToRaylib(clear));
        // Mirrored sprites arrive with their corners in the other turning order; draw both faces.
        Rlgl.DisableBackfaceCulling();
        foreach (ref readonly var c in commands)
        {
            if (c.Kind == DrawKind.Quad) AddQuad(c, height, now);
            else if (!string.IsNullOrEmpty(c.Text) && c.FontSize > 0)
            {
                FlushQuads();
                _font.Draw(c.Text, RaylibCoordinates.TextTopLeft(c.P0, c.FontSize, height), c.FontSize, ToRaylib(c.Color));
                _textPending = true;
            }
        }
        FlushAll();
        Rlgl.EnableBackfaceCulling();
        _textures.UnloadUnused(now);
    }

    public void Dispose()
    {
        _quads.Dispose();
        _textures.Dispose();
    }

    /// <summary>Takes the picture in before it is drawn; one the window holds already lets its
    /// unpacked pixels go again (a scene opened a second time unpacks its pictures ahead).</summary>
    public void Prepare(Sprite sprite, double now)
    {
        var uv = Vector4.Zero;
        _textures.Get(sprite, repeats: false, now, ref uv, out _);
        sprite.LetGo();
    }

    private void AddQuad(in DrawCommand c, float height, double now)
    {
        var uv = c.Uv;
        var rgba = c.Color.ToRgba32();
        uint texture;
        bool opaque;
        if (c.Texture is null)
        {
            texture = Rlgl.GetTextureIdDefault();
            opaque = true;
        }
        else texture = _textures.Get(c.Texture, NeedsRepeat(uv), now, ref uv, out opaque);
        _quads.Add(texture, opaque && rgba >> 24 == 0xFF,
            RaylibCoordinates.ToScreen(c.P0, height), RaylibCoordinates.ToScreen(c.P1, height),
            RaylibCoordinates.ToScreen(c.P2, height), RaylibCoordinates.ToScreen(c.P3, height), uv, rgba);
    }

    private void FlushQuads()
    {
        if (_quads.Count == 0) return;
        if (_textPending) Rlgl.DrawRenderBatchActive();
        _textPending = false;
        _quads.Flush();
    }

    /// <summary>Everything drawn so far reaches the screen (before a texture changes, at the end).</summary>
    private void FlushAll()
    {
        FlushQuads();
        Rlgl.DrawRenderBatchActive();
        _textPending = false;
    }

    /// <summary>Whether a quad's UVs reach past the texture, as a tiled ground's do.</summary>
    public static bool NeedsRepeat(Vector4 uv)
    {
        const float slack = 1e-4f;
        return MathF.Min(uv.X, uv.Z) < -slack || MathF.Min(uv.Y, uv.W) < -slack
            || MathF.Max(uv.X, uv.Z) > 1 + slack || MathF.Max(uv.Y, uv.W) > 1 + slack;
    }

    public static Raylib_cs.Color ToRaylib(Color c)
    {
        var rgba = c.ToRgba32();
        return new Raylib_cs.Color((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24));
    }
}
