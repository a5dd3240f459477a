using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// Chapter 5, the soft stones: the cave's last stretch, choked with soft stone blocks from floor to
/// roof. Tolvek cannot jump here; pushing a block wears it away, chip by chip, until it is gone:
/// first a thin one, then thicker ones, one at the edge of a drop, then a wall of them, and the
/// biggest before the daylight of the way out "ender5".
/// </summary>
public static class Story5
{
    public const float Floor = -7f;
    public const float Lower = -10f;
    public const float StartX = -96f;
    public const float ExitX = 72f;

    public static void Build(Scene scene)
    {
        var ch = new ChapterBuilder(scene, MapRegion.Cave, Floor);
        // Two floors: the camera keeps the hero low in the view on both, as the kit does on one.
        ch.Follow.minY = Lower - 5f;
        ch.Follow.offsetY = 2f;
        var hero = ch.Hero(StartX);
        ch.Controls(ControlScheme.WalkOnly);
        hero.Object.AddComponent<player5>();
        // The chapter's controller moves the hero by itself without his walk or his turn.
        hero.Object.AddComponent<WalkLook>(w => { w.anim = hero.Animator; w.picture = hero.Sprite.GetComponent<SpriteRenderer>(); });
        ch.TitleCard("Chapter 5\nThe Soft Stones");

        ch.Ground(-105, -20);
        ch.Ground(-20, 78, Lower);
        CavePieces.Roof(ch, -105, 78, 7);
        CavePieces.Stalactites(ch, 7, -92, -74, -52, -30, -8, 14, 33, 48, 64);
        CavePieces.Crystals(ch, Floor, -101, -78, -66, -38);
        CavePieces.Crystals(ch, Lower, -12, 28, 36, 46, 66);
        CavePieces.Sign(ch, "stoneSign", -91, "Soft stone: push through it.");

        Block(ch, hero, -84, 3, Floor);
        Block(ch, hero, -62, 6, Floor);
        Block(ch, hero, -45, 8, Floor);
        Block(ch, hero, -38, 4, Floor);
        // The twist: a block at the edge hides the drop behind it.
        Block(ch, hero, -23, 6, Floor);
        ch.Decor("drawing", Cave.DuckDrawing(), -8, Lower + 3.2f, StoryWorld.GroundOrder + 2, 1.2f);
        // A wall of blocks, one after another.
        Block(ch, hero, 6, 5, Lower);
        Block(ch, hero, 11.5f, 5, Lower);
        Block(ch, hero, 17, 5, Lower);
        CavePieces.Sign(ch, "lightSign", 40, "Daylight ahead!", Lower);
        Block(ch, hero, 56, 10, Lower);
        ch.Decor("daylight", Cave.LanternGlow(), ExitX + 2, Lower + 3, StoryWorld.PropOrder - 3, 6f).GetComponent<SpriteRenderer>()!.Color = new Color(1f, 0.95f, 0.7f, 0.5f);
        ch.Exit("ender5", ExitX, Lower);

        ch.Music(GameMusic.Cave);
        ch.Finish();
    }

    /// <summary>
    /// A soft stone block "softStone" of width <paramref name="width"/> centred at x, from the floor
    /// to the roof: its picture is one unit wide at scale 1, so its scale x is its width.
    /// </summary>
    public static SceneObject Block(ChapterBuilder ch, HeroParts hero, float x, float width, float floor, float roof = 7f)
    {
        var height = roof - floor;
        var block = ch.Scene.CreateObject("softStone", new Vector3(x, floor + height / 2, 0));
        block.Tag = "Ground";
        block.Transform.LocalScale = new Vector3(width, height / 2, 1);
        block.AddComponent<BoxCollider>(c => c.Size = new Vector2(1, 2));
        block.AddComponent<SpriteRenderer>(r => { r.Sprite = Cave.SoftStone(); r.SortingOrder = StoryWorld.PropOrder; });
        block.AddComponent<stone5>(s => { s.square = Cave.Chip(); s.player = hero.Object; });
        return block;
    }
}
