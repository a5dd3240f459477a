/*
 * Fixed colours, font sizes and the canvas size, read by the UiKit builders as they create each
 * element and copied into its components.
 */
namespace Tolvek.Game.Scenes;

/// <summary>The colours and sizes every screen of the game shares.</summary>
public static class UiTheme
{
    /// <summary>
    /// Also the size UiKit.Group falls back to when it gets a position or anchor but no size.
    /// </summary>
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    public static readonly Color PanelFill = Color.FromHex("#fff4dc");
    public static readonly Color PanelEdge = Color.FromHex("#7a4a23");
    public static readonly Color Backdrop = new(0.08f, 0.06f, 0.12f, 0.62f);
    public static readonly Color Text = Color.FromHex("#4a2c14");
    public static readonly Color TextOnButton = Color.FromHex("#fffaf0");
    public static readonly Color TextShadow = new(0.1f, 0.05f, 0f, 0.55f);
    public static readonly Color Title = Color.FromHex("#ffd45e");

    public static readonly Color Primary = Color.FromHex("#f08a24");
    public static readonly Color Secondary = Color.FromHex("#4f9bd9");
    public static readonly Color Good = Color.FromHex("#5cb85c");
    public static readonly Color Danger = Color.FromHex("#d9534f");
    public static readonly Color Quiet = Color.FromHex("#9a8a7a");

    public const float ButtonFont = 44f;
    /// <summary>
    /// Must stay const: UiKit.Label uses it as a default parameter value, which C# requires to be a
    /// compile-time constant.
    /// </summary>
    public const float BodyFont = 38f;
    public const float TitleFont = 84f;
}
