using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The inside of the soldiers' building, which chapters 6 to 8 share: a brick wall behind the play
/// field from one end to the other, barred windows, banners and hanging lamps along it, and solid
/// props (barrels, shelves) that stand on the floor like crates.
/// </summary>
public static class BuildingInterior
{
    public static void Walls(ChapterBuilder ch, float x0, float x1, float height, float? floorY = null)
    {
        var floor = floorY ?? ch.GroundY;
        ch.Decor("backWall", SoldierBuildingArt.BrickWall(), (x0 + x1) / 2, floor + height / 2, StoryWorld.PropOrder - 7, 1f, new Vector2(x1 - x0, height));
        var n = 0;
        for (var x = x0 + 6; x < x1 - 3; x += 13, n++)
        {
            if (n % 3 == 1) ch.Decor("banner", SoldierBuildingArt.Banner(), x, floor + 6.6f, StoryWorld.PropOrder - 6);
            else ch.Decor("window", SoldierBuildingArt.Window(), x, floor + 4.6f, StoryWorld.PropOrder - 6);
            if (n % 2 == 0) ch.Decor("lamp", SoldierBuildingArt.Lamp(), x + 6.5f, floor + 8.4f, StoryWorld.PropOrder - 5);
        }
    }

    /// <summary>An olive drum standing on the floor, solid like a crate, 0.75 wide and 1 high.</summary>
    public static SceneObject Barrel(ChapterBuilder ch, float x, float? floorY = null, string name = "barrel") =>
        Solid(ch, name, SoldierBuildingArt.Barrel(), x, floorY ?? ch.GroundY, new Vector2(0.7f, 0.95f));

    /// <summary>A tall shelf against the wall, behind the hero: scenery only.</summary>
    public static SceneObject Shelf(ChapterBuilder ch, float x, float? floorY = null) =>
        ch.Decor("shelf", SoldierBuildingArt.Shelf(), x, floorY ?? ch.GroundY, StoryWorld.PropOrder - 4);

    private static SceneObject Solid(ChapterBuilder ch, string name, Sprite sprite, float x, float floorY, Vector2 size)
    {
        var o = ch.Scene.CreateObject(name, new Vector3(x, floorY, 0));
        o.Tag = "Ground";
        o.AddComponent<BoxCollider>(c => { c.Size = size; c.Offset = new Vector2(0, size.Y / 2); });
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.SortingOrder = StoryWorld.PropOrder; });
        return o;
    }
}
