using System.Runtime.CompilerServices;

namespace Tolvek.Game;

/// <summary>
/// What a skin index means for every display that shows a player: 1 white, 2 black, 3 yellow,
/// 4 blue; any other value (0 before a first choice) picks nothing, so the display keeps the
/// picture its scene gave it. Each display passes its own four pictures.
/// </summary>
public static class SkinRule
{
    public static T? Choose<T>(int skinIndex, T white, T black, T yellow, T blue) where T : class => skinIndex switch
    {
        1 => white,
        2 => black,
        3 => yellow,
        4 => blue,
        _ => null,
    };

    /// <summary>The key that holds a player's skin index ("player1" or "player2").</summary>
    public static string KeyOf(int player) => "player" + player;

    /// <summary>The colour for the skin, or null when the index picks nothing.</summary>
    public static Color? ChooseColor(int skinIndex, Color white, Color black, Color yellow, Color blue) =>
        Choose(skinIndex, new StrongBox<Color>(white), new StrongBox<Color>(black), new StrongBox<Color>(yellow), new StrongBox<Color>(blue))?.Value;

    /// <summary>The sprite for the skin; <paramref name="picked"/> is false when the index picks nothing.</summary>
    public static Sprite? ChooseSprite(int skinIndex, Sprite? white, Sprite? black, Sprite? yellow, Sprite? blue, out bool picked)
    {
        // A picture the scene author left empty is still a choice, so the choice is made on boxes.
        var box = Choose(skinIndex, new StrongBox<Sprite?>(white), new StrongBox<Sprite?>(black), new StrongBox<Sprite?>(yellow), new StrongBox<Sprite?>(blue));
        picked = box is not null;
        return box?.Value;
    }

    /// <summary>Sets the renderer's sprite for the skin; leaves it as it is when the index picks nothing.</summary>
    public static void ApplySkin(this SpriteRenderer? target, int skinIndex, Sprite? white, Sprite? black, Sprite? yellow, Sprite? blue)
    {
        var sprite = ChooseSprite(skinIndex, white, black, yellow, blue, out var picked);
        if (target is not null && picked) target.Sprite = sprite;
    }

    /// <summary>Sets the image's sprite for the skin; leaves it as it is when the index picks nothing.</summary>
    public static void ApplySkin(this Image? target, int skinIndex, Sprite? white, Sprite? black, Sprite? yellow, Sprite? blue)
    {
        var sprite = ChooseSprite(skinIndex, white, black, yellow, blue, out var picked);
        if (target is not null && picked) target.Sprite = sprite;
    }
}
