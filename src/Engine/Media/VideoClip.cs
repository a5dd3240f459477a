namespace Tolvek.Engine;

/// <summary>
/// Moving pictures made in code: a list of frames of one size, or a painter that draws frame i
/// into a picture of the clip's size, shown at <see cref="FrameRate"/> frames a second.
/// </summary>
public sealed class VideoClip
{
    private readonly IReadOnlyList<Sprite>? _frames;
    private readonly Action<int, Sprite>? _paint;
    private Sprite? _canvas;

    public VideoClip(string name, float frameRate, IReadOnlyList<Sprite> frames)
    {
        if (frames.Count == 0) throw new ArgumentException("a video needs frames", nameof(frames));
        if (frames.Any(f => f.Width != frames[0].Width || f.Height != frames[0].Height))
            throw new ArgumentException("the frames of a video must be of one size", nameof(frames));
        Name = name;
        FrameRate = CheckedRate(frameRate);
        _frames = frames;
        Width = frames[0].Width;
        Height = frames[0].Height;
        FrameCount = frames.Count;
    }

    /// <summary>A painted video: <paramref name="paint"/> draws frame i over the whole of a cleared picture.</summary>
    public VideoClip(string name, float frameRate, int width, int height, int frameCount, Action<int, Sprite> paint)
    {
        if (frameCount <= 0) throw new ArgumentOutOfRangeException(nameof(frameCount), "a video needs frames");
        Name = name;
        FrameRate = CheckedRate(frameRate);
        Width = width;
        Height = height;
        FrameCount = frameCount;
        _paint = paint;
    }

    public string Name { get; }
    public float FrameRate { get; }
    public int Width { get; }
    public int Height { get; }
    public int FrameCount { get; }
    public float Length => FrameCount / FrameRate;

    /// <summary>Copies frame <paramref name="index"/> into the target, stretched to its size if it differs.</summary>
    internal void DrawFrame(int index, Sprite target)
    {
        Sprite source;
        if (_frames is not null) source = _frames[index];
        else
        {
            source = _canvas ??= new Sprite(Width, Height);
            Array.Clear(source.Pixels);
            _paint!(index, source);
        }

        if (source.Width == target.Width && source.Height == target.Height) Array.Copy(source.Pixels, target.Pixels, source.Pixels.Length);
        else
        {
            for (var y = 0; y < target.Height; y++)
            {
                var sy = y * source.Height / target.Height;
                for (var x = 0; x < target.Width; x++) target[x, y] = source[x * source.Width / target.Width, sy];
            }
        }
        target.MarkChanged();
    }

    private static float CheckedRate(float fps) => fps > 0 ? fps : throw new ArgumentOutOfRangeException(nameof(fps), "a video needs a frame rate above 0");

    public override string ToString() => Name;
}
