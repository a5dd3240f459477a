using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The map: the button "mapButton" beside the pause button opens the panel "map", whose
/// <c>ShowMap</c> switches on the pictures of the discovered regions ("farm", "meadow", "cave",
/// "soldierBuilding", "slider", "theather", "lake"); "closeMap" closes it. Undiscovered places
/// show a faded frame with a question mark.
/// </summary>
public static class MapKit
{
    private static readonly (MapRegion Region, string Name, string Caption, Vector2 Pos)[] s_places =
    {
        (MapRegion.Farm, "farm", "Farm", new(-390, 130)),
        (MapRegion.Meadow, "meadow", "Meadow", new(-130, 130)),
        (MapRegion.Cave, "cave", "Cave", new(130, 130)),
        (MapRegion.SoldierBuilding, "soldierBuilding", "Soldiers' building", new(390, 130)),
        (MapRegion.Slider, "slider", "Slider", new(-260, -150)),
        (MapRegion.Theatre, "theather", "Theatre", new(0, -150)),
        (MapRegion.Lake, "lake", "Lake", new(260, -150)),
    };

    public static SceneObject Build(SceneObject hud, SceneObject menuCanvas)
    {
        var button = UiKit.IconButton(hud, "mapButton", UiArt.Icon(UiIcon.Map), new Vector2(-230, -90), new Vector2(120, 120), Color.White, new Vector2(1, 1));
        button.GetComponent<Image>()!.Sprite = UiArt.RoundButton();

        var map = UiKit.Backdrop(menuCanvas, "map");
        UiKit.Picture(map, "mapSheet", UiArt.MapBackground(), Vector2.Zero, new Vector2(1280, 800), preserveAspect: false);
        UiKit.Label(map, "mapTitle", "Tolvek's world", new Vector2(0, 310), new Vector2(700, 90), UiTheme.TitleFont * 0.8f, TextAlign.Center, UiTheme.Text);

        var regions = new SceneObject[s_places.Length];
        for (var i = 0; i < s_places.Length; i++)
        {
            var (region, name, caption, pos) = s_places[i];
            var frame = UiKit.Group(map, name + "Place", pos, new Vector2(240, 190));
            var unknown = frame.AddComponent<Image>();
            unknown.Color = Palette.PaperDark.WithAlpha(0.55f);
            unknown.RaycastTarget = false;
            UiKit.Label(frame, name + "Unknown", "?", new Vector2(0, 12), new Vector2(200, 120), 90, TextAlign.Center, Palette.Darken(Palette.PaperDark, 0.3f));
            regions[i] = UiKit.Picture(frame, name, UiArt.MapRegionPicture(region), new Vector2(0, 12), new Vector2(230, 144));
            UiKit.Label(regions[i], name + "Caption", caption, new Vector2(0, -92), new Vector2(260, 40), 30, TextAlign.Center, UiTheme.Text);
            regions[i].SetActive(false);
        }

        var close = UiKit.IconButton(map, "closeMap", UiArt.Icon(UiIcon.Close), new Vector2(590, 350), new Vector2(100, 100), UiTheme.Danger);
        close.GetComponent<Image>()!.Sprite = UiArt.RoundButton();
        close.AddComponent<Open>(o => { o.UIToOpen = button; o.actualUI = map; });
        button.AddComponent<JustOpen>(j => j.UiToOpen = map);

        map.AddComponent<ShowMap>(s =>
        {
            s.farm = regions[0];
            s.meadow = regions[1];
            s.cave = regions[2];
            s.soldierBuilding = regions[3];
            s.slider = regions[4];
            s.theather = regions[5];
            s.lake = regions[6];
        });
        map.SetActive(false);
        return map;
    }

    /// <summary>The announcement of a newly found region, which goes away by itself.</summary>
    public static SceneObject DiscoveryBanner(SceneObject hud, string name, string text)
    {
        var banner = UiKit.Picture(hud, name, UiArt.Banner(), new Vector2(0, -130), new Vector2(900, 200), preserveAspect: false, anchor: new Vector2(0.5f, 1));
        var label = UiKit.Label(banner, name + "Text", text, new Vector2(0, 12), new Vector2(640, 90), 46, TextAlign.Center, UiTheme.TextOnButton);
        label.GetComponent<TextLabel>()!.ShadowColor = UiTheme.TextShadow;
        banner.AddComponent<HideAfter>(h => h.seconds = 3f);
        banner.SetActive(false);
        return banner;
    }
}
