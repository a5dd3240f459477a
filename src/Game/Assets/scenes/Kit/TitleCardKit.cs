namespace Tolvek.Game.Scenes;

/// <summary>A chapter's title card as the kit builds it.</summary>
public sealed record TitleCardParts(SceneObject Object, TextLabel Label);

/// <summary>
/// The chapter's title "chapterTitle" on the HUD ("Chapter 3\nThe Cave"): it fades in over 0.8 s,
/// stays, fades out by 4.3 s and goes at <see cref="Length"/>. A chapter whose opening animates
/// the title itself takes <see cref="Label"/> and leaves the fading to its own clip.
/// </summary>
public static class TitleCardKit
{
    public const float Length = 4.5f;

    /// <summary>The title's label alone, shown; nothing fades it.</summary>
    public static TitleCardParts Label(ChapterBuilder ch, string title)
    {
        var o = UiKit.Label(ch.Hud, "chapterTitle", title, new Vector2(0, 120), new Vector2(1000, 260), UiTheme.TitleFont, TextAlign.Center, UiTheme.Title);
        var label = o.GetComponent<TextLabel>()!;
        label.ShadowColor = UiTheme.TextShadow;
        return new TitleCardParts(o, label);
    }

    /// <summary>The title with its own fade, from the chapter's first frame.</summary>
    public static TitleCardParts Build(ChapterBuilder ch, string title)
    {
        var card = Label(ch, title);
        var clip = Fade(new AnimationClip("title", Length), card);
        // The animator sits on its own object: the title switching itself off would stop its own clip.
        ch.Scene.CreateObject("chapterTitleFade").AddComponent<Animator>(a => a.AddState("title", clip));
        return card;
    }

    /// <summary>Adds the title's fade in, hold, fade out and switch-off to <paramref name="clip"/>.</summary>
    public static AnimationClip Fade(AnimationClip clip, TitleCardParts card) => clip
        .Color(card.Label, (0f, UiTheme.Title.WithAlpha(0)), (0.8f, UiTheme.Title), (3.4f, UiTheme.Title), (4.3f, UiTheme.Title.WithAlpha(0)))
        .Active(card.Object, (0f, true), (Length, false));
}
