using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// What the cave chapters (3 to 5) are furnished with beside the kit's pieces: the chapter's title
/// card, signs with a few words, hanging stalactites, crystals, and grass that hides a place.
/// </summary>
public static class CavePieces
{
    /// <summary>A wooden sign standing at x with a few words on its board.</summary>
    public static SceneObject Sign(ChapterBuilder ch, string name, float x, string words, float? groundY = null)
    {
        var y = groundY ?? ch.GroundY;
        var sign = ch.Decor(name, Cave.SignBoard(), x, y, StoryWorld.PropOrder - 1);
        var label = UiKit.Label(ch.Hud, name + "Words", words, Vector2.Zero, new Vector2(230, 90), 30, TextAlign.Center, Palette.Cream);
        label.GetComponent<TextLabel>()!.ShadowColor = UiTheme.TextShadow;
        label.AddComponent<FollowInWorld>(f => { f.target = sign; f.offset = new Vector3(0, 1.3f, 0); });
        return sign;
    }

    /// <summary>The cave's rock roof from x0 to x1, its underside at <paramref name="y"/>.</summary>
    public static SceneObject Roof(ChapterBuilder ch, float x0, float x1, float y) =>
        ch.Decor("caveRoof", Cave.CaveWall(), (x0 + x1) / 2, y + 4, StoryWorld.PropOrder - 5, 1f, new Vector2(x1 - x0, 8));

    /// <summary>Stalactites hanging at the given x positions from a roof at <paramref name="roofY"/>.</summary>
    public static void Stalactites(ChapterBuilder ch, float roofY, params float[] xs)
    {
        for (var i = 0; i < xs.Length; i++)
            ch.Decor("stalactite", Cave.Stalactite(), xs[i], roofY, StoryWorld.PropOrder - 4, 0.8f + 0.3f * (i % 3));
    }

    public static void Crystals(ChapterBuilder ch, float y, params float[] xs)
    {
        foreach (var x in xs) ch.Decor("crystal", Cave.Crystal(), x, y, StoryWorld.PropOrder - 1, 0.8f);
    }

    /// <summary>
    /// The grass over a hidden place from x0 to x1 whose top is at y and whose floor is at
    /// <paramref name="floorY"/>: the upper blades (drawn white) and the undergrowth that fills the
    /// place (drawn green), with a thin solid top only when asked for.
    /// </summary>
    public static (SpriteRenderer Top, SpriteRenderer Down) HidingGrass(ChapterBuilder ch, string name, float x0, float x1, float y, float floorY, bool solid = false)
    {
        var w = x1 - x0;
        var h = y - floorY;
        var down = ch.Scene.CreateObject(name + "Down", new Vector3((x0 + x1) / 2, y - h / 2, 0));
        var downArt = down.AddComponent<SpriteRenderer>(r => { r.Sprite = Cave.Undergrowth(); r.TiledSize = new Vector2(w, h); r.SortingOrder = StoryWorld.FrontOrder - 2; r.Color = player3.GrassGreen; });
        if (solid)
        {
            down.Tag = "Ground";
            down.AddComponent<BoxCollider>(c => { c.Size = new Vector2(w, 0.5f); c.Offset = new Vector2(0, h / 2 - 0.25f); });
        }
        var top = ch.Scene.CreateObject(name + "Top", new Vector3((x0 + x1) / 2, y - 0.1f, 0));
        var topArt = top.AddComponent<SpriteRenderer>(r => { r.Sprite = Cave.GrassFringe(); r.TiledSize = new Vector2(w + 0.4f, 0.5f); r.SortingOrder = StoryWorld.FrontOrder - 1; });
        return (topArt, downArt);
    }
}
