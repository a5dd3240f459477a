namespace Tolvek.Game;

/// <summary>
/// The flights of chapters 13 and 15: the helicopter keeps to its height band, flies forward by
/// itself and climbs or sinks with the Up and Down arrows. The two chapters differ only in the
/// direction of flight and in their exits.
/// </summary>
public static class HelicopterFlight
{
    public const float Bottom = 0f;
    public const float Top = 25.8f;
    public const float ForwardSpeed = 12f;
    public const float ClimbSpeed = 7f;
    public const string ObstacleTag = "obstacle";

    /// <summary>
    /// One frame of flight. The band is applied to where the helicopter stood when the frame began,
    /// before this frame's climb, so it may be drawn up to one frame's climb beyond either edge.
    /// </summary>
    public static void Fly(Transform helicopter, InputState input, float direction, float dt)
    {
        var p = helicopter.LocalPosition;
        if (p.Y > Top) helicopter.LocalPosition = new Vector3(p.X, Top, p.Z);
        else if (p.Y < Bottom) helicopter.LocalPosition = new Vector3(p.X, Bottom, p.Z);

        helicopter.Translate(new Vector3(direction * ForwardSpeed * dt, 0, 0));
        if (input.IsHeld(Key.Up)) helicopter.Translate(new Vector3(0, ClimbSpeed * dt, 0));
        if (input.IsHeld(Key.Down)) helicopter.Translate(new Vector3(0, -ClimbSpeed * dt, 0));
    }

    /// <summary>Touching an obstacle ends the flight: the helicopter goes, the second camera and the game-over screen come.</summary>
    public static void Crash(Contact contact, SceneObject? helicopter, SceneObject? gameOverUI, SceneObject? ndCamer)
    {
        if (contact.Other.Tag != ObstacleTag) return;
        helicopter?.SetActive(false);
        gameOverUI?.SetActive(true);
        ndCamer?.SetActive(true);
    }
}
