/*
 * Builds the hidden achievements screen and hands its pieces to the AchSwitch component, which
 * gets the medals, texts, arrows, lock and sparkle as references. Build assembles the card first,
 * then BuildTrophy adds the stand, the plaque and the world sprite beside it, and Disc paints the
 * shade used in the lock group. The link from the selection panel is queued with AfterAll, so the
 * screen can be opened from there once MenuContext.Wire has run.
 */
using Tolvek.Game.Art;
using ArtScale = Tolvek.Game.Art.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The achievements screen: a card with one medal at a time (a lock over it while it is not
/// earned), its title and text, arrows to step, and beside the card the trophy turning on its
/// stand. The trophy is a world sprite (the UI cannot show a turn about the upright axis), so
/// nothing of the UI covers its stand.
/// </summary>
public static class AchievementsPanel
{
    /// <summary>
    /// Names the scene object; the menu context knows the same panel under the key "Achievements".
    /// </summary>
    public const string Name = "AchievementsPanel";
    private const float TransitionSeconds = 0.4f;
    /// <summary>
    /// Measured from the card's centre and shared by the medals, the lock, the sparkle and the
    /// arrows, so moving it shifts them together.
    /// </summary>
    private static readonly Vector2 MedalAt = new(-300, 0);
    private static readonly Vector2 MedalSize = new(330, 330);

    /// <summary>
    /// The order decides which medal becomes ach1 to ach6, so reordering changes the picture behind
    /// each field of AchSwitch.
    /// </summary>
    private static readonly AchievementPicture[] Pictures =
    {
        AchievementPicture.FirstSteps, AchievementPicture.StoryStart, AchievementPicture.Minigame,
        AchievementPicture.StoryComplete, AchievementPicture.Memories, AchievementPicture.HidingInTree,
    };

    public static SceneObject Build(MenuContext ctx)
    {
        var screen = UiKit.Group(ctx.Canvas, Name);
        ctx.Register("Achievements", screen);
        var card = PaintedUi.Panel(screen, "AchievementsCard", new Vector2(-170, -110), new Vector2(1180, 700));
        PaintedUi.Heading(card, "AchievementsHeading", "Achievements", 40, 900, 64);

        // The length must match Pictures and the six fields filled below; a seventh achievement
        // needs a change in all three places.
        var medals = new SceneObject[6];
        for (var i = 0; i < 6; i++)
        {
            medals[i] = UiKit.Picture(card, "Ach" + (i + 1), UiArt.Achievement(Pictures[i]), MedalAt, MedalSize);
            medals[i].SetActive(i == 0);
        }

        // The shade, the picture and the "Locked" texts share one group, so a single SetActive
        // shows or hides them together. Its texts sit in the same column, x 270, as the
        // achievement's own texts.
        var lockImg = UiKit.Group(card, "LockImg");
        UiKit.Picture(lockImg, "LockShade", Disc(Palette.Ink.WithAlpha(0.55f)), MedalAt, MedalSize * 0.92f);
        UiKit.Picture(lockImg, "LockPicture", UiArt.Lock(), MedalAt + new Vector2(0, -10), new Vector2(190, 190));
        PaintedUi.Text(lockImg, "LockTitle", "Locked", new Vector2(270, 70), new Vector2(460, 90), 60);
        PaintedUi.Text(lockImg, "LockHint", "Keep playing to earn this one.", new Vector2(270, -40), new Vector2(460, 120), 40);
        lockImg.SetActive(false);

        var texts = UiKit.Group(card, "AchTexts", new Vector2(270, 0), new Vector2(460, 340));
        var title = PaintedUi.Text(texts, "AchTitle", "", new Vector2(0, 80), new Vector2(460, 100), 56);
        var comment = PaintedUi.Text(texts, "AchComment", "", new Vector2(0, -50), new Vector2(460, 150), 40);

        var transition = UiKit.Picture(card, "AchTransition", UiArt.Star(true), MedalAt, MedalSize);
        var flash = transition.GetComponent<Image>()!;
        var anim = transition.AddComponent<AchSwitchAnimOff>();
        // Over 0.4 s the star grows from 0.25 to 1.35 of its size, while its alpha goes from 1 to
        // 0.85 at 0.2 s and to 0 at the end. The two events clear and set anim.off, marking when
        // the sparkle is running.
        var clip = new AnimationClip("medal sparkle", TransitionSeconds)
            .LocalScale(transition.Transform, (0f, new Vector3(0.25f, 0.25f, 1)), (TransitionSeconds, new Vector3(1.35f, 1.35f, 1)))
            .Color(flash, (0f, Color.White), (TransitionSeconds * 0.5f, Color.White.WithAlpha(0.85f)), (TransitionSeconds, Color.White.WithAlpha(0f)))
            .Event(0f, () => anim.off = false)
            .Event(TransitionSeconds, () => anim.off = true);
        transition.AddComponent<Animator>().AddState("Sparkle", clip);
        // The state name must equal the one given to the Animator on the line before.
        transition.AddComponent<PlayOnEnable>().state = "Sparkle";
        transition.SetActive(false);

        // The arrows sit 230 to either side of the medal's centre: a 120 wide button starts 170
        // away, just outside the medal's half width of 165.
        var back = PaintedUi.RoundButton(card, "AchBack", UiArt.Arrow(ArrowDirection.Left), MedalAt + new Vector2(-230, 0), 120);
        var next = PaintedUi.RoundButton(card, "AchNext", UiArt.Arrow(ArrowDirection.Right), MedalAt + new Vector2(230, 0), 120);
        SelectionPanel.BackButton(ctx, card, screen, "AchievementsBackButton", new Vector2(0, -265));

        screen.AddComponent<AchSwitch>(a =>
        {
            a.comment = comment.GetComponent<TextLabel>();
            a.title = title.GetComponent<TextLabel>();
            a.next = next.GetComponent<Button>();
            a.back = back.GetComponent<Button>();
            a.allAchievements = texts;
            (a.ach1, a.ach2, a.ach3, a.ach4, a.ach5, a.ach6) = (medals[0], medals[1], medals[2], medals[3], medals[4], medals[5]);
            a.lockImg = lockImg;
            a.transImg = transition;
            // Everyone who opens the menu has played the game: the first achievement is earned.
            a.locked = true;
        });

        BuildTrophy(screen);
        screen.SetActive(false);
        // Deferred because the button that opens this screen belongs to another builder and may
        // not exist yet.
        ctx.AfterAll(() => SelectionPanel.Opens(ctx, "Achievements", screen));
        return screen;
    }

    private static void BuildTrophy(SceneObject screen)
    {
        // An empty area that marks where the trophy goes. It spans x 500 to 880, clear of the
        // card, which ends at x 420.
        var stand = UiKit.Group(screen, "TrophyStand", new Vector2(690, -40), new Vector2(380, 380));
        var plaque = PaintedUi.Panel(screen, "TrophyPlaque", new Vector2(690, -300), new Vector2(360, 100));
        PaintedUi.Text(plaque, "TrophyPlaqueText", "Trophy room", Vector2.Zero, new Vector2(300, 60), 40);

        // Made a child of the stand, so the world sprite is switched off and on with the screen.
        var trophy = screen.Scene.CreateObject("Trophy", stand);
        trophy.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = UiArt.Trophy();
            r.SortingOrder = 50;
        });
        trophy.AddComponent<StandOnUi>().stand = stand.GetComponent<LayoutRect>();
        trophy.AddComponent<trophies>();
    }

    /// <summary>A soft round shade, laid over a medal that is not earned yet.</summary>
    private static Sprite Disc(Color colour)
    {
        const int size = 128;
        var pixels = new uint[size * size];
        var inside = colour.ToRgba32();
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // The half pixel puts the centre between the two middle pixels, so offsets run
                // evenly from -63.5 to 63.5. The radius of 60 then leaves a clear margin, as
                // untouched pixels stay 0.
                var dx = x - size / 2 + 0.5f;
                var dy = y - size / 2 + 0.5f;
                if (dx * dx + dy * dy <= 60 * 60) pixels[y * size + x] = inside;
            }
        return new Sprite(size, size, pixels, null, ArtScale.UiPpu, "lock shade");
    }
}
