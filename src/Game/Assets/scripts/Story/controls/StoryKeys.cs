/*
 * Answers whether a direction is held by polling the given input state for either of two keys, an
 * arrow or a letter, so opposite directions can both be true.
 */
namespace Tolvek.Game;

/// <summary>The keys the story controllers share.</summary>
public static class StoryKeys
{
    public const string MenuScene = SceneNames.Menu;

    public static bool RightHeld(InputState input) => input.IsHeld(Key.Right) || input.IsHeld(Key.D);
    public static bool LeftHeld(InputState input) => input.IsHeld(Key.Left) || input.IsHeld(Key.A);
    public static bool UpHeld(InputState input) => input.IsHeld(Key.Up) || input.IsHeld(Key.W);
    public static bool DownHeld(InputState input) => input.IsHeld(Key.Down) || input.IsHeld(Key.S);
}
