using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// Looks at the world along +z from its object's position. Orthographic: <see cref="OrthographicSize"/>
/// is half the height of the view in world units. Perspective: <see cref="FieldOfView"/> is the
/// vertical angle in degrees, and a sprite's size on screen depends on its depth in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public bool Orthographic { get; set; } = true;
    public float OrthographicSize { get; set; } = 5f;
    public float FieldOfView { get; set; } = 60f;
    public Color BackgroundColor { get; set; } = Color.FromBytes(40, 44, 60);

    /// <summary>Cameras draw in order of depth, lowest first.</summary>
    public int Depth { get; set; }

    /// <summary>For an orthographic camera: at least this many world units show on each side of the
    /// centre, whatever the window's shape; a window narrower than the scene was laid out for then
    /// shows more above and below instead of cutting off the sides. 0 keeps the height fixed.</summary>
    public float MinimumHalfWidth { get; set; }

    /// <summary>For a perspective camera: the narrowest window shape (width over height) whose sides
    /// the view keeps; a narrower window shows more above and below instead of cutting off the sides,
    /// as <see cref="MinimumHalfWidth"/> does for an orthographic one. 0 keeps the angle fixed.</summary>
    public float MinimumAspect { get; set; }

    /// <summary>Whether the camera clears the screen with its background colour before drawing.</summary>
    public bool ClearsBackground { get; set; } = true;

    /// <summary>Half the height of what the camera sees at a depth (world units in front of it) in a
    /// window of the given size.</summary>
    public float HalfHeightAt(float depth, Size screen)
    {
        if (!Orthographic)
        {
            var half = MathF.Tan(FieldOfView * 0.5f * Angles.Deg2Rad) * MathF.Max(depth, 0.01f);
            if (MinimumAspect <= 0 || screen.Width <= 0 || screen.Height <= 0) return half;
            return half * MathF.Max(1f, MinimumAspect * screen.Height / screen.Width);
        }
        if (MinimumHalfWidth <= 0 || screen.Width <= 0 || screen.Height <= 0) return OrthographicSize;
        return MathF.Max(OrthographicSize, MinimumHalfWidth * screen.Height / screen.Width);
    }

    /// <summary>A world point in screen pixels (origin bottom-left, y up).</summary>
    public Vector2 WorldToScreen(Vector3 world, Size screen)
    {
        var cam = Transform.Position;
        var half = HalfHeightAt(world.Z - cam.Z, screen);
        var pixelsPerUnit = screen.Height / (2f * half);
        return new Vector2(screen.Width / 2f + (world.X - cam.X) * pixelsPerUnit, screen.Height / 2f + (world.Y - cam.Y) * pixelsPerUnit);
    }

    /// <summary>A screen point (pixels, y up) as a world point at depth <paramref name="depth"/> in
    /// front of the camera (for an orthographic camera the depth only sets z).</summary>
    public Vector3 ScreenToWorld(Vector2 screen, Size size, float depth = 10f)
    {
        var cam = Transform.Position;
        var half = HalfHeightAt(depth, size);
        var unitsPerPixel = 2f * half / size.Height;
        return new Vector3(cam.X + (screen.X - size.Width / 2f) * unitsPerPixel, cam.Y + (screen.Y - size.Height / 2f) * unitsPerPixel, cam.Z + depth);
    }

    /// <summary>The part of the plane at world depth <paramref name="worldZ"/> that the camera sees.</summary>
    public Rect ViewRect(Size screen, float worldZ = 0f)
    {
        var cam = Transform.Position;
        var half = HalfHeightAt(worldZ - cam.Z, screen);
        var aspect = screen.Height > 0 ? screen.Width / (float)screen.Height : 1f;
        return new Rect(cam.X - half * aspect, cam.Y - half, 2 * half * aspect, 2 * half);
    }

    internal override void BecameLive() => Scene.Cameras.Add(this);

    internal override void BecameDead() => Scene.Cameras.Remove(this);
}
