using System.Numerics;

namespace Tolvek.Engine;

/// <summary>A pointer going down, up or moving on a UI element; the position is in screen pixels, y up.</summary>
public sealed record PointerEvent(Vector2 Position, SceneObject Target);
