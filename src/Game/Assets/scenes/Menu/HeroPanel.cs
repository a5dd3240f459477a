using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>The title banner and the hero standing on the hills, with the seasonal cap and the
/// rare alternative picture.</summary>
public static class HeroPanel
{
    private const float HeroSize = 500f;

    public static SceneObject Build(MenuContext ctx)
    {
        var canvas = ctx.Canvas;
        var title = UiKit.Picture(canvas, "TitleBanner", UiArt.Banner(), new Vector2(0, 400), new Vector2(1120, 280));
        var caption = UiKit.Label(title, "Title", GameApp.Title, new Vector2(0, 30), new Vector2(780, 110), UiTheme.TitleFont, TextAlign.Center, Palette.Cream);
        caption.GetComponent<TextLabel>()!.ShadowColor = UiTheme.TextShadow;

        var hero = UiKit.Picture(canvas, "Tolvek", HeroArt.Portrait(HeroSkin.Default), new Vector2(-560, -170), new Vector2(HeroSize, HeroSize));

        // The cap's pivot (the middle of its trim) sits on the top of the duck's head, at the portrait's scale.
        var capSprite = HeroArt.ChristmasCap();
        var scale = HeroSize / HeroArt.Portrait(HeroSkin.Default).Width;
        var cap = UiKit.Picture(hero, "ChristmasCap", capSprite, Vector2.Zero, new Vector2(capSprite.Width, capSprite.Height) * scale);
        cap.GetComponent<LayoutRect>()!.Place(HeroArt.CapAnchor, Vector2.Zero, new Vector2(capSprite.Width, capSprite.Height) * scale, capSprite.Pivot);
        cap.SetActive(false);

        hero.AddComponent<ChristmasCap>().cap = cap;
        hero.AddComponent<MenuEasterEggs>(e =>
        {
            e.tolvek = hero;
            e.threeDImg = HeroArt.PortraitAlt();
        });
        ctx.TitleBanner = title;
        ctx.HeroPicture = hero;
        return hero;
    }
}
