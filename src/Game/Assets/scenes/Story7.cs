using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// Chapter 7, the creaking floor: the building's long hall, where a guard patrols below a walkway of
/// shelf tops. One pale board of the walkway, "floor", creaks: stepping on it sets the guard chasing,
/// and his touch ends the chapter in a game over. Jumped over, the walkway carries Tolvek past him to
/// the hall's far rooms and the exit "ender7"; the door "back7" behind the start leads back to chapter 6.
/// </summary>
public static class Story7
{
    public const float StartX = -5f;
    public const float BackDoorX = -9f;
    public const float GuardX = 60f;
    public const float WalkwayTop = 2.2f;
    public const float WalkwayFrom = 39.5f, WalkwayTo = 80f;
    /// <summary>The creaking boards' middles; they lie in the walkway, 3 units long. The second lies
    /// right behind a long box, so it is only cleared by a jump from the box's top.</summary>
    public const float BoardX = 56.5f, SecondBoardX = 71f;
    public const float BoxFrom = 64f, BoxTo = 69f;
    public const float ExitX = 152f;

    public static readonly string[] Whisper = { "Shh... a guard." };

    public static void Build(Scene scene)
    {
        var ch = new ChapterBuilder(scene, MapRegion.SoldierBuilding);
        ch.Ground(-12, 158);
        BuildingInterior.Walls(ch, -12, 158, 12);
        BackDoor(ch);

        var hero = ch.Hero(StartX);
        var controls = ch.Controls(ControlScheme.Classic);
        ch.TitleCard("Chapter 7\nThe Creaking Floor");
        // The whisper's frame and line stand in one group, the bubble talking7 switches off.
        var bubble = UiKit.Group(ch.Hud, "bubble");
        BubbleKit.Build(bubble, "whisper", hero.Object, new Vector3(4f, 1.7f, 0), Whisper);
        hero.Object.AddComponent<talking7>(t => t.bubble = bubble);

        // The store rooms before the hall: a breather.
        BuildingInterior.Barrel(ch, 3);
        ch.Crates(8, 2);
        BuildingInterior.Shelf(ch, 14);
        ch.Platform(17, 2.2f, 3);
        BuildingInterior.Barrel(ch, 22);
        ch.Crate(27, 1.5f);
        ch.Decor("guardSign", SoldierBuildingArt.Sign(), 32, 0, StoryWorld.PropOrder - 2);

        var floor = Walkway(ch);
        var player7 = hero.Object.AddComponent<player7>(p => p.floor = floor);
        var gameOver = ch.GameOver<openScene>();
        gameOver.GetComponentsInChildren<openScene>(includeInactive: true).Single().scene = SceneNames.Story7;
        gameOver.AddComponent<FreezeWhileShown>(f => f.body = hero.Body);
        Guard(ch, hero, controls, gameOver, player7);

        // Beyond the hall: the quiet rooms to the way out.
        BuildingInterior.Shelf(ch, 86);
        ch.Crate(90);
        ch.Crates(95, 2);
        ch.Platform(100, 2.4f, 3);
        ch.Platform(105, 3.8f, 3);
        BuildingInterior.Barrel(ch, 111);
        ch.LaunchRamp(118, 15f);
        ch.Crates(121, 3);
        BuildingInterior.Shelf(ch, 128);
        ch.Crate(131);
        BuildingInterior.Barrel(ch, 137);
        ch.Crates(142, 2);
        ch.Exit("ender7", ExitX);

        ch.Finish();
    }

    /// <summary>The door back to chapter 6: touching its column loads "Story6" (the exits of <c>player</c>).</summary>
    private static void BackDoor(ChapterBuilder ch)
    {
        var door = ch.Scene.CreateObject("back7", new Vector3(BackDoorX, 0, 0));
        door.AddComponent<BoxCollider>(c => { c.Size = new Vector2(0.8f, StoryWorld.ExitHeight); c.Offset = new Vector2(0, StoryWorld.ExitHeight / 2); });
        door.AddComponent<SpriteRenderer>(r => { r.Sprite = SoldierBuildingArt.Door(); r.SortingOrder = StoryWorld.PropOrder - 1; });
        door.AddComponent<enders>();
        var above = ch.Scene.CreateObject("backHintSpot", new Vector3(BackDoorX + 2.2f, 2.6f, 0));
        StoryPanels.HintPlate(ch.Hud, "backHint", "Back to the store rooms", above);
    }

    /// <summary>
    /// The walkway of shelf tops over the guard's patrol, with a crate and a long box to hop on it
    /// and two creaking boards in it: one object "floor" with a collider for each (gives it back).
    /// </summary>
    private static SceneObject Walkway(ChapterBuilder ch)
    {
        ch.Crate(37.5f);
        var edges = new[] { WalkwayFrom, BoardX - 1.5f, BoardX + 1.5f, SecondBoardX - 1.5f, SecondBoardX + 1.5f, WalkwayTo };
        for (var i = 0; i < edges.Length; i += 2)
            ch.Platform((edges[i] + edges[i + 1]) / 2, WalkwayTop, edges[i + 1] - edges[i], "walkway");
        for (var x = WalkwayFrom + 1.5f; x < WalkwayTo; x += 4.5f)
            ch.Decor("walkwayShelf", SoldierBuildingArt.Shelf(), x, WalkwayTop - 3.1f, StoryWorld.PropOrder - 3);
        ch.Crate(46, 1f, WalkwayTop);
        var box = ch.Scene.CreateObject("longBox", new Vector3((BoxFrom + BoxTo) / 2, WalkwayTop + 0.5f, 0));
        box.Tag = "Ground";
        box.AddComponent<BoxCollider>(c => c.Size = new Vector2(BoxTo - BoxFrom, 1));
        box.AddComponent<SpriteRenderer>(r => { r.Sprite = SharedProps.Crate(); r.SortingOrder = StoryWorld.PropOrder; r.TiledSize = new Vector2(BoxTo - BoxFrom, 1); });

        const float thick = 0.3125f;
        var board = ch.Scene.CreateObject("floor", new Vector3(BoardX, WalkwayTop - thick, 0));
        board.Tag = "Ground";
        foreach (var x in new[] { BoardX, SecondBoardX })
        {
            var offset = x - BoardX;
            board.AddComponent<BoxCollider>(c => { c.Size = new Vector2(3, thick); c.Offset = new Vector2(offset, thick / 2); });
            var picture = ch.Scene.CreateObject("floorBoard", new Vector3(offset, 0, 0), board);
            picture.AddComponent<SpriteRenderer>(r => { r.Sprite = SoldierBuildingArt.CreakyBoard(); r.SortingOrder = StoryWorld.PropOrder + 1; });
            // Under each board, the boards the walkway is made of, so it reads as one walkway.
            ch.Decor("boardUnder", SharedProps.Platform(), x, WalkwayTop - 0.45f, StoryWorld.PropOrder, 1f, new Vector2(3, 0.3f));
        }
        var sign = ch.Decor("boardSign", SoldierBuildingArt.Sign(), BoardX - 3.2f, WalkwayTop, StoryWorld.PropOrder - 1, 0.6f);
        StoryPanels.HintPlate(ch.Hud, "boardHint", "That board creaks: jump it!", sign);
        var second = ch.Scene.CreateObject("secondBoardHintSpot", new Vector3(BoxFrom + 1, WalkwayTop + 2.6f, 0));
        StoryPanels.HintPlate(ch.Hud, "secondBoardHint", "Another one, past the box!", second);
        return board;
    }

    /// <summary>The guard, his "!" and the sounds of his steps and of the alarm.</summary>
    private static void Guard(ChapterBuilder ch, HeroParts hero, ControlsParts controls, SceneObject gameOver, player7 player7)
    {
        var guard = ch.Scene.CreateObject("soldier", new Vector3(GuardX, 0, 0));
        guard.AddComponent<RigidBody>(b => b.BodyType = BodyType.Kinematic);
        guard.AddComponent<BoxCollider>(c => { c.Size = new Vector2(0.7f, 1.2f); c.Offset = new Vector2(0, 0.6f); });
        var picture = guard.AddComponent<SpriteRenderer>(r => { r.Sprite = CharacterArt.SoldierIdle(); r.SortingOrder = StoryWorld.PropOrder + 2; });
        var walk = new AnimationClip("walk", 0.5f, loop: true).Sprites(picture, CharacterArt.SoldierWalk(), 8);
        guard.AddComponent<Animator>(a => a.AddState("walk", walk));
        guard.AddComponent<soldier>(s =>
        {
            s.player = hero.Object;
            s.gameOverUI = gameOver;
            s.controls = controls.Object;
            s.move = false;
        });
        guard.AddComponent<FootstepSound>(f => f.cue = Sounds.SoldierStep);

        var alert = ch.Scene.CreateObject("alert", new Vector3(0, 1.9f, 0), guard);
        alert.AddComponent<SpriteRenderer>(r => { r.Sprite = SoldierBuildingArt.Sign(); r.SortingOrder = StoryWorld.FrontOrder; });
        alert.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        alert.SetActive(false);
        guard.AddComponent<Alarm7>(a => { a.boomScript = player7; a.alert = alert; });
    }
}
