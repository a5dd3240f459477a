using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// Chapter 9, the guard: the yard of the soldiers' building, walled at both ends, where the soldier
/// with the rifle blocks the way out. Both hit points stand at the top of the screen; Tolvek pecks
/// (Return or the "prick" button) while he touches the soldier, and jumps the soldier's charges.
/// The win screen goes on to chapter 10, the game over tries the fight again.
/// </summary>
public static class Story9
{
    public const int HeroHp = 150;
    public const float HeroStart = -10f;
    public const float SoldierStart = 7f;
    public const float WallLeft = -18f;
    public const float WallRight = 18f;

    /// <summary>The soldier's body box, at his scale of 0.775 by 0.785 about 0.7 by 1.37 units.</summary>
    public static readonly Vector2 SoldierBox = new(0.9f, 1.75f);
    private const float SoldierPictureScale = 1.4f;

    public static void Build(Scene scene)
    {
        var ch = new ChapterBuilder(scene, MapRegion.SoldierBuilding);
        ch.Ground(WallLeft - 2, WallRight + 2);
        Wall(ch, WallLeft);
        Wall(ch, WallRight);
        ch.Decor("yardWallBack", SoldierBuildingArt.YardWall(), 0, 2.5f, StoryWorld.PropOrder - 4, 1f, new Vector2(WallRight - WallLeft, 5));
        ch.Decor("yardGateLeft", SoldierBuildingArt.YardGate(), WallLeft + 2, 0, StoryWorld.PropOrder - 3);
        ch.Decor("yardGateRight", SoldierBuildingArt.YardGate(), WallRight - 2, 0, StoryWorld.PropOrder - 3);
        foreach (var x in new[] { -8f, 8f }) ch.Decor("yardBanner", SoldierBuildingArt.Banner(), x, 4.8f, StoryWorld.PropOrder - 3);
        ch.Decor("yardWindow", SoldierBuildingArt.Window(), 0, 3.2f, StoryWorld.PropOrder - 3);
        foreach (var x in new[] { -12f, 4f }) ch.Decor("yardLamp", SoldierBuildingArt.Lamp(), x, 5f, StoryWorld.PropOrder - 3);
        foreach (var x in new[] { -15.2f, -14.5f, 15.3f }) ch.Decor("yardDrum", SoldierBuildingArt.Barrel(), x, 0, StoryWorld.PropOrder - 1);
        ch.Platform(-4, 2.4f, 3);
        ch.Platform(12, 2.4f, 3);

        var hero = ch.Hero(HeroStart);
        // The kit's jump, the peck beside it, and the chapter's own flutter: held, it lifts Tolvek a little.
        var controls = ch.Controls(ControlScheme.Classic);
        var prick = UiKit.Button(controls.Object, "prick", "Peck", new Vector2(-410, 170), new Vector2(170, 170), Color.White, new Vector2(1, 0));
        controls.AddButton<playerButtJump9>("playerButtJump9", new Vector2(-610, 160), UiArt.Arrow(ArrowDirection.Up), hero.Object);
        PaintedPieces.UseRoundFaces(prick);

        var soldier = Soldier(ch, out var soldierPicture, out var rifle);
        var win = WinScreen(ch);
        var gameOver = ch.GameOver<RetryStory9>();

        var fight = soldier.AddComponent<soldier9>(s =>
        {
            s.player = hero.Object;
            s.soldier = soldier;
            s.rifle = rifle;
            s.winUI = win;
            s.chargeSprite = SoldierBuildingArt.Charge();
            s.shotingSprite = CharacterArt.SoldierAiming();
            s.jumpHpEnabled = true;
        });
        var fighter = hero.Object.AddComponent<player9>(p =>
        {
            p.HP = HeroHp;
            p.prick = prick.GetComponent<Button>();
            p.soldier = soldier;
            p.GameOverUI = gameOver;
        });

        HitPoints(ch, hero.Object, soldier);
        // Made after the fight, so it sees where the knock-back has put the hero this frame.
        scene.CreateObject("yardBounds").AddComponent<YardBounds>(b =>
        {
            b.minX = WallLeft + 1 + HeroKit.ColliderSize.X / 2;
            b.maxX = WallRight - 1 - HeroKit.ColliderSize.X / 2;
            b.keep = [hero.Object];
        });
        var sound = scene.CreateObject("fightSound").AddComponent<AudioSource>(a => a.PlayOnEnable = false);
        scene.CreateObject("fightFeedback").AddComponent<FightFeedback>(f =>
        {
            f.hero = fighter;
            f.soldier = fight;
            f.heroPicture = hero.Sprite.GetComponent<SpriteRenderer>();
            f.soldierPicture = soldierPicture;
            f.sound = sound;
            f.hitClip = Sounds.Hit.Clip;
            f.shotClip = Sounds.Shot.Clip;
        });

        var hint = scene.CreateObject("hintSpot", new Vector3(HeroStart, 2.3f, 0));
        StoryPanels.HintPlate(ch.Hud, "fightHint", "Peck him with Enter while you touch him!", hint, 34f)
            .AddComponent<HideAfter>(h => h.seconds = 6f);
        ch.TitleCard("Chapter 9\nThe Guard");

        ch.Music(GameMusic.Tension);
        ch.Finish();
    }

    /// <summary>
    /// The soldier "soldier": his origin at the middle of his body (the head throw compares the
    /// hero's height with half his scale above it), a body under gravity that does not turn, his
    /// walking animation on the child "soldierSprite" and the rifle "rifle" at his hands, off.
    /// </summary>
    private static SceneObject Soldier(ChapterBuilder ch, out SpriteRenderer picture, out SceneObject rifle)
    {
        var half = SoldierBox.Y / 2 * soldier9.FacingLeft.Y;
        var o = ch.Scene.CreateObject("soldier", new Vector3(SoldierStart, ch.GroundY + half + 0.05f, 0));
        o.Transform.LocalScale = soldier9.FacingLeft;
        var sprite = ch.Scene.CreateObject("soldierSprite", new Vector3(0, -SoldierBox.Y / 2, 0), o);
        sprite.Transform.LocalScale = new Vector3(SoldierPictureScale, SoldierPictureScale, 1);
        picture = sprite.AddComponent<SpriteRenderer>(r => { r.Sprite = CharacterArt.SoldierIdle(); r.SortingOrder = 19; });
        o.AddComponent<RigidBody>(b => b.Constraints = BodyConstraints.FreezeRotation);
        o.AddComponent<BoxCollider>(c => { c.Size = SoldierBox; c.Friction = 0.1f; });
        var r = picture;
        o.AddComponent<Animator>(a =>
        {
            var frames = CharacterArt.SoldierWalk();
            a.AddState("walk", new AnimationClip("walk", frames.Length / 8f, loop: true).Sprites(r, frames, 8));
            a.DefaultState = "walk";
        });
        // He walks by his position, so his steps are counted by the distance he covers.
        o.AddComponent<FootstepSound>(f => f.cue = Sounds.SoldierStep);
        rifle = ch.Scene.CreateObject("rifle", new Vector3(-0.5f, 0f, 0), o);
        rifle.Transform.LocalScale = new Vector3(SoldierPictureScale, SoldierPictureScale, 1);
        rifle.AddComponent<SpriteRenderer>(s => { s.Sprite = SoldierBuildingArt.HeldRifle(); s.SortingOrder = 21; });
        rifle.SetActive(false);
        return o;
    }

    private static void Wall(ChapterBuilder ch, float x)
    {
        var wall = ch.Scene.CreateObject("yardWall", new Vector3(x, ch.GroundY + 6, 0));
        wall.Tag = "Ground";
        wall.AddComponent<BoxCollider>(c => c.Size = new Vector2(2, 12));
        wall.AddComponent<SheerWall>();
        wall.AddComponent<SpriteRenderer>(r => { r.Sprite = SoldierBuildingArt.YardWall(); r.SortingOrder = StoryWorld.PropOrder + 1; r.TiledSize = new Vector2(2, 12); });
    }

    /// <summary>The two hit-point labels at the top of the screen, each under its fighter's name.</summary>
    private static void HitPoints(ChapterBuilder ch, SceneObject hero, SceneObject soldier)
    {
        var plate = UiKit.Group(ch.Hud, "hitPoints", new Vector2(0, -70), new Vector2(900, 120), new Vector2(0.5f, 1));
        var image = plate.AddComponent<Image>();
        image.Sprite = UiArt.Panel();
        image.SliceBorder = UiArt.PanelBorder;
        image.SliceScale = 0.7f;
        image.RaycastTarget = false;
        UiKit.Label(plate, "heroName", "Tolvek", new Vector2(-220, 25), new Vector2(400, 50), 34f, TextAlign.Center, UiTheme.Text);
        UiKit.Label(plate, "soldierName", "Guard", new Vector2(220, 25), new Vector2(400, 50), 34f, TextAlign.Center, UiTheme.Text);
        var playTxt = UiKit.Label(plate, "playTxt", "HP: " + HeroHp, new Vector2(-220, -22), new Vector2(400, 56), 46f, TextAlign.Center, UiTheme.Good);
        var solTxt = UiKit.Label(plate, "solTxt", "HP :100", new Vector2(220, -22), new Vector2(400, 56), 46f, TextAlign.Center, UiTheme.Danger);
        plate.AddComponent<HPtext>(t =>
        {
            t.player = hero;
            t.soldier = soldier;
            t.playTxt = playTxt.GetComponent<TextLabel>();
            t.solTxt = solTxt.GetComponent<TextLabel>();
        });
    }

    /// <summary>The win screen "winScreen" (off at the start) with "Continue9" on to chapter 10.</summary>
    private static SceneObject WinScreen(ChapterBuilder ch)
    {
        var (panel, box) = PaintedUi.Dialog(ch.Menus, "winScreen", new Vector2(760, 560));
        var heading = PaintedUi.Heading(box, "winTitle", "You beat the guard!", 95, 680, UiTheme.TitleFont * 0.8f);
        heading.GetComponent<TextLabel>()!.Color = UiTheme.Good;
        PaintedUi.Text(box, "winText", "The yard is open. On to the slider!", new Vector2(0, 20), new Vector2(640, 100));
        PaintedUi.Button(box, "Continue9", "Continue", new Vector2(0, -150), new Vector2(500, 120), PaintedPieces.ChosenInk).AddComponent<Continue9>();
        panel.SetActive(false);
        return panel;
    }
}
