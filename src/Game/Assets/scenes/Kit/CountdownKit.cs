using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The countdown every minigame shows before play: a round badge in the middle of the screen
/// counting 3, 2, 1. It starts switched off; a minigame switches it on, and it switches itself
/// off 3.2 seconds later.
/// </summary>
public static class CountdownKit
{
    public static SceneObject Build(SceneObject canvas)
    {
        var countdown = UiKit.Group(canvas, "Countdown");
        var badge = UiKit.Picture(countdown, "CountdownBadge", UiArt.RoundButton(), new Vector2(0, 60), new Vector2(300, 300));
        var digit = UiKit.Label(badge, "CountdownText", "3", new Vector2(0, 12), new Vector2(260, 220), 180f, TextAlign.Center, UiTheme.TextOnButton);
        digit.GetComponent<LayoutRect>()!.Stretch(20);
        var label = digit.GetComponent<TextLabel>()!;
        label.ShadowColor = UiTheme.TextShadow;
        UiKit.Label(countdown, "CountdownHint", "Get ready!", new Vector2(0, -160), new Vector2(900, 90), 64f, TextAlign.Center, UiTheme.Title)
            .GetComponent<TextLabel>()!.ShadowColor = UiTheme.TextShadow;

        countdown.AddComponent<CountdownDigits>(d =>
        {
            d.digit = label;
            d.badge = badge.GetComponent<LayoutRect>();
        });
        countdown.AddComponent<minigamesCountdown>();
        countdown.SetActive(false);
        return countdown;
    }
}
