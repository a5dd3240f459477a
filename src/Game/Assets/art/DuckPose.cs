namespace Tolvek.Game.Art;

/// <summary>
/// How a duck stands in one frame. Foot offsets are in the 64-pixel frame; a wing of 0 is folded,
/// 1 raised high; a sitting duck draws no legs.
/// </summary>
internal readonly record struct DuckPose(
    float Breath = 0,
    Vector2 FrontFoot = default,
    Vector2 BackFoot = default,
    float Wing = 0,
    bool Sitting = false,
    float Lean = 0);
