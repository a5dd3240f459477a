using System.Numerics;

namespace Tolvek.Engine;

/// <summary>The engine draws and points with y up from the bottom-left; Raylib has y down from the
/// top-left. Every conversion between the two lives here.</summary>
internal static class RaylibCoordinates
{
    public static Vector2 ToScreen(Vector2 p, float height) => new(p.X, height - p.Y);

    /// <summary>The top-left corner, y down, of a text box whose bottom-left corner, y up, is given.</summary>
    public static Vector2 TextTopLeft(Vector2 bottomLeft, float fontSize, float height) =>
        new(bottomLeft.X, height - (bottomLeft.Y + fontSize));

    /// <summary>A mouse position (window units, y down) as drawable pixels, y up. The window's units
    /// and its pixels differ on high-density screens.</summary>
    public static Vector2 PointerToPixels(Vector2 mouse, Vector2 windowUnits, Size pixels)
    {
        var sx = windowUnits.X > 0 ? pixels.Width / windowUnits.X : 1f;
        var sy = windowUnits.Y > 0 ? pixels.Height / windowUnits.Y : 1f;
        return new Vector2(mouse.X * sx, pixels.Height - mouse.Y * sy);
    }
}
