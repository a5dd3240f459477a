namespace Tolvek.Game.Art;

/// <summary>Scales and pivots shared by all painters.</summary>
public static class Art
{
    /// <summary>World art: the hero is about one unit (64 pixels) tall.</summary>
    public const float WorldPpu = 64f;

    /// <summary>UI pictures are sized by their pixels; one unit is 100 of them.</summary>
    public const float UiPpu = 100f;

    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
}
