using System.Numerics;
using System.Runtime.InteropServices;

namespace Tolvek.Engine;

public enum DrawKind { Quad, Text }

/// <summary>One thing to draw. Corners are screen pixels, y up, in the order bottom-left,
/// bottom-right, top-right, top-left; UVs are fractions of the texture with v = 0 at its top row.</summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Sprite? Texture;
    public Vector2 P0, P1, P2, P3;
    public Vector4 Uv; // u0, v0 (top-left), u1, v1 (bottom-right)
    public Color Color;
    public string? Text;
    public float FontSize;
}

/// <summary>A frame's picture as a list of textured quads and text runs, in drawing order. The
/// engine builds it; the window only rasterises it.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new();

    public Color ClearColor { get; set; } = Color.Black;
    public IReadOnlyList<DrawCommand> Commands => _commands;
    public int Count => _commands.Count;
    internal ReadOnlySpan<DrawCommand> Span => CollectionsMarshal.AsSpan(_commands);

    public void Clear() => _commands.Clear();

    public void Quad(Sprite? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector4 uv, Color color) =>
        _commands.Add(new DrawCommand { Kind = DrawKind.Quad, Texture = texture, P0 = p0, P1 = p1, P2 = p2, P3 = p3, Uv = uv, Color = color });

    /// <summary>An upright rectangle, filled with a texture or, without one, with the colour.</summary>
    public void Rect(Rect r, Sprite? texture, Color color) =>
        Quad(texture, r.Min, new Vector2(r.XMax, r.Y), r.Max, new Vector2(r.X, r.YMax), new Vector4(0, 0, 1, 1), color);

    /// <summary>A line of text whose box has its bottom-left corner at <paramref name="bottomLeft"/>.</summary>
    public void Text(string text, Vector2 bottomLeft, float fontSize, Color color) =>
        _commands.Add(new DrawCommand { Kind = DrawKind.Text, Text = text, P0 = bottomLeft, FontSize = fontSize, Color = color });
}
