using System.Numerics;
using Raylib_cs;

namespace Tolvek.Engine;

/// <summary>Rasterises a frame's draw commands, in order, onto the bound framebuffer.</summary>
internal sealed class RaylibDrawing : IDisposable
{
    private readonly RaylibTextures _textures = new();
    private readonly RaylibFont _font;

    public RaylibDrawing(RaylibFont font) => _font = font;

    public int TextureCount => _textures.Count;

    public void Draw(IReadOnlyList<DrawCommand> commands, Color clear, float height, double now)
    {
        Raylib.ClearBackground(ToRaylib(clear));
        // Mirrored sprites arrive with their corners in the other turning order; draw both faces.
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawKind.Quad) DrawQuad(c, height, now);
            else if (!string.IsNullOrEmpty(c.Text) && c.FontSize > 0)
                _font.Draw(c.Text, RaylibCoordinates.TextTopLeft(c.P0, c.FontSize, height), c.FontSize, ToRaylib(c.Color));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        _textures.UnloadUnused(now);
    }

    public void Dispose() => _textures.Dispose();

    public void Prepare(Sprite sprite, double now) => _textures.Get(sprite, repeats: false, now);

    private void DrawQuad(in DrawCommand c, float height, double now)
    {
        var uv = c.Uv;
        var texture = c.Texture is null
            ? Rlgl.GetTextureIdDefault()
            : _textures.Get(c.Texture, NeedsRepeat(uv), now);
        var color = ToRaylib(c.Color);

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Corners come bottom-left, bottom-right, top-right, top-left; v = 0 is the texture's top row.
        Vertex(c.P0, uv.X, uv.W, height);
        Vertex(c.P1, uv.Z, uv.W, height);
        Vertex(c.P2, uv.Z, uv.Y, height);
        Vertex(c.P3, uv.X, uv.Y, height);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, float u, float v, float height)
    {
        var s = RaylibCoordinates.ToScreen(p, height);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(s.X, s.Y);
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
