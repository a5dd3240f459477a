namespace Tolvek.Game.Scenes;

/// <summary>
/// The animator of a player's figure on a UI screen: standing still by default, and the state
/// "miniWinAnim" in which the figure hops, squashes as it lands and flashes gold, over and over.
/// </summary>
public static class WinnerAnimationKit
{
    public const string Idle = "idle";

    public static Animator Build(SceneObject figure)
    {
        var rect = figure.GetComponent<LayoutRect>()!;
        var image = figure.GetComponent<Image>()!;
        var rest = rect.AnchoredPosition;
        var idle = new AnimationClip(Idle, 1f, loop: true)
            .Value("hop", h => rect.AnchoredPosition = rest + new Vector2(0, h), (0f, 0f))
            .LocalScale(figure.Transform, (0f, Vector3.One));
        var gold = new Color(1f, 0.86f, 0.45f);
        var win = new AnimationClip(DisplayPlayersProg.WIN_STATE, 0.8f, loop: true)
            .Value("hop", h => rect.AnchoredPosition = rest + new Vector2(0, h), (0f, 0f), (0.3f, 70f), (0.6f, 0f), (0.8f, 0f))
            .LocalScale(figure.Transform, (0f, new Vector3(1.12f, 0.88f, 1)), (0.15f, new Vector3(0.94f, 1.08f, 1)), (0.45f, Vector3.One),
                (0.6f, new Vector3(1.12f, 0.88f, 1)), (0.8f, new Vector3(1.12f, 0.88f, 1)))
            .Color(image, (0f, Color.White), (0.3f, gold), (0.6f, Color.White), (0.8f, Color.White));
        return figure.AddComponent<Animator>(a => a.AddState(Idle, idle).AddState(DisplayPlayersProg.WIN_STATE, win));
    }
}
