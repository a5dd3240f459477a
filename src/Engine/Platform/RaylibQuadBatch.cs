using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tolvek.Engine;

/// <summary>
/// The window's sprite quads, gathered in the game's memory and handed to the graphics driver in
/// one upload, then drawn a run of quads per texture. Raylib's immediate mode (a call per corner,
/// texture coordinate and colour) cost fourteen library calls a sprite; this costs a few per run.
/// The quads go through Raylib's default shader with the vertices Raylib itself would make, so
/// the picture is the same pixel for pixel.
/// A run whose quads are all fully opaque (an opaque texture under an opaque tint) is drawn with
/// blending off: the result is the same, and a software renderer then neither reads the pixels
/// below nor keeps what an opaque backdrop covers.
/// </summary>
internal sealed unsafe class RaylibQuadBatch : IDisposable
{
    private struct QuadVertex
    {
        public Vector3 Position;
        public Vector2 Uv;
        public uint Rgba;
    }

    private struct Run
    {
        public uint Texture;
        public bool Opaque;
        public int FirstQuad;
        public int Quads;
    }

    // Indices are 16-bit in Raylib's element drawing, so a buffer holds at most this many quads.
    private const int MaxQuads = 65536 / 4;
    private const int FirstCapacity = 1024;
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    // Any depth inside the view volume: nothing is depth-tested.
    private const float Depth = -0.5f;

    private QuadVertex[] _vertices = new QuadVertex[FirstCapacity * 4];
    private readonly List<Run> _runs = new();
    private int _quads;
    private int _capacity;
    private uint _vao, _vbo, _ebo;

    public int Count => _quads;

    /// <summary>Adds a quad, its corners in Raylib's screen pixels (y down) in the order
    /// bottom-left, bottom-right, top-right, top-left of the picture, with its texture's
    /// bottom-left and top-right texture coordinates.</summary>
    public void Add(uint texture, bool opaque, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector4 uv, uint rgba)
    {
        if (_quads == MaxQuads) Flush();
        var runs = CollectionsMarshal.AsSpan(_runs);
        if (runs.Length > 0 && runs[^1].Texture == texture && runs[^1].Opaque == opaque) runs[^1].Quads++;
        else _runs.Add(new Run { Texture = texture, Opaque = opaque, FirstQuad = _quads, Quads = 1 });

        if (_vertices.Length < (_quads + 1) * 4) Array.Resize(ref _vertices, _vertices.Length * 2);
        var v = _quads * 4;
        _vertices[v] = new QuadVertex { Position = new Vector3(p0, Depth), Uv = new Vector2(uv.X, uv.W), Rgba = rgba };
        _vertices[v + 1] = new QuadVertex { Position = new Vector3(p1, Depth), Uv = new Vector2(uv.Z, uv.W), Rgba = rgba };
        _vertices[v + 2] = new QuadVertex { Position = new Vector3(p2, Depth), Uv = new Vector2(uv.Z, uv.Y), Rgba = rgba };
        _vertices[v + 3] = new QuadVertex { Position = new Vector3(p3, Depth), Uv = new Vector2(uv.X, uv.Y), Rgba = rgba };
        _quads++;
    }

    /// <summary>Draws what was added, in order, and empties the batch. Whatever Raylib batched
    /// itself (text) must have been drawn before.</summary>
    public void Flush()
    {
        if (_quads == 0) return;
        EnsureBuffers(_quads);
        Rlgl.EnableVertexArray(_vao);
        fixed (QuadVertex* data = _vertices)
            Rlgl.UpdateVertexBuffer(_vbo, data, _quads * 4 * sizeof(QuadVertex), 0);

        var shader = Rlgl.GetShaderIdDefault();
        var locations = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader);
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], mvp);
        var white = Vector4.One;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        var unit = 0;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Sampler2D, 1);
        Rlgl.ActiveTextureSlot(0);

        var blending = true;
        foreach (var run in _runs)
        {
            if (run.Opaque == blending)
            {
                if (run.Opaque) Rlgl.DisableColorBlend();
                else Rlgl.EnableColorBlend();
                blending = !run.Opaque;
            }
            Rlgl.EnableTexture(run.Texture);
            Rlgl.DrawVertexArrayElements(run.FirstQuad * 6, run.Quads * 6, null);
        }
        if (!blending) Rlgl.EnableColorBlend();

        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        _runs.Clear();
        _quads = 0;
    }

    public void Dispose()
    {
        FreeBuffers();
        _runs.Clear();
        _quads = 0;
    }

    private void EnsureBuffers(int quads)
    {
        if (quads <= _capacity && _vao != 0) return;
        FreeBuffers();
        _capacity = Math.Min(MaxQuads, Math.Max(FirstCapacity, (int)BitOperations.RoundUpToPowerOf2((uint)quads)));

        var indices = new ushort[_capacity * 6];
        for (var q = 0; q < _capacity; q++)
        {
            // Two triangles a quad, split along the same diagonal as Raylib's own quads.
            var v = (ushort)(q * 4);
            indices[q * 6] = v;
            indices[q * 6 + 1] = (ushort)(v + 1);
            indices[q * 6 + 2] = (ushort)(v + 2);
            indices[q * 6 + 3] = v;
            indices[q * 6 + 4] = (ushort)(v + 2);
            indices[q * 6 + 5] = (ushort)(v + 3);
        }

        var locations = Rlgl.GetShaderLocsDefault();
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, _capacity * 4 * sizeof(QuadVertex), true);
        var stride = sizeof(QuadVertex);
        Attribute(locations[(int)ShaderLocationIndex.VertexPosition], 3, GlFloat, false, stride, 0);
        Attribute(locations[(int)ShaderLocationIndex.VertexTexcoord01], 2, GlFloat, false, stride, sizeof(Vector3));
        Attribute(locations[(int)ShaderLocationIndex.VertexColor], 4, GlUnsignedByte, true, stride, sizeof(Vector3) + sizeof(Vector2));
        fixed (ushort* data = indices)
            _ebo = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    private static void Attribute(int location, int components, int type, bool normalized, int stride, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    private void FreeBuffers()
    {
        if (_vao == 0) return;
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexBuffer(_ebo);
        _vao = _vbo = _ebo = 0;
        _capacity = 0;
    }
}
