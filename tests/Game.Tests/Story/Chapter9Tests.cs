/*
 * Tests the chapter 9 fight by posing it and stepping frames. Open() gives a host one step into
 * the scene, TouchFromTheLeft brings the hero into contact, and some tests set hit points or the
 * guard's flags directly rather than wait for him to act. Results are read from the HP fields, the
 * text labels and the active state of the end panels. The last two tests cover the whole fight,
 * one from the stored replay and one with the scripted player that can record it.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

/// <summary>
/// The chapter 9 fight, played in the real scene. The guard decides nothing in the fight's first
/// second, so the tests that set up a touch do their work inside it.
/// </summary>
public class Chapter9Tests
{
    private static GameHost Open() => FightPlayer.NewHost().Step();

    /// <summary>
    /// Looked up afresh on each call, so after a retry reloads the scene it gives the new guard,
    /// not the one from the lost fight.
    /// </summary>
    private static soldier9 Guard(GameHost host) => host.Get<soldier9>("soldier");

    private static player9 Hero(GameHost host) => host.Get<player9>("player");

    /// <summary>Puts the hero on the ground just left of the guard and steps until they touch.</summary>
    private static void TouchFromTheLeft(GameHost host)
    {
        // Offsets are taken from the guard's current place, so this also works after he has moved.
        // The failure message is put together before the stepping starts and so describes the
        // starting positions.
        var guard = host.Find("soldier").Transform.Position;
        host.Hero().Transform.Position = new Vector3(guard.X - 0.7f, guard.Y - 0.2f, 0);
        host.StepUntil(() => Hero(host).solColl, 0.3f, $"the touch: hero {host.Hero().Transform.Position} guard {host.Find("soldier").Transform.Position} frame {host.Time.FrameCount} kick {Guard(host).kick}");
    }

    [Fact]
    public void PecksCostTheGuardFiveEachOnlyWhileTouchingAndAHeldKeyCountsOnce()
    {
        using var host = Open();
        host.Click("prick").Tap(Key.Return);
        Assert.Equal(100, Guard(host).HP);
        // The log proves that the press arrived, so the unchanged 100 is due to the distance and
        // not to a missed click.
        Assert.Contains("onClick", host.Log.Recent);
        Assert.DoesNotContain("HP", host.Log.Recent);

        TouchFromTheLeft(host);
        host.Tap(Key.Return);
        Assert.Equal(95, Guard(host).HP);
        // Held for about 12 frames, yet it costs 5 once: 95 to 90.
        host.Hold(Key.Return, 0.2f);
        Assert.Equal(90, Guard(host).HP);
        host.Click("prick");
        Assert.Equal(85, Guard(host).HP);
        Assert.Equal(3, host.Log.Recent.Count(l => l == "HP"));
        // The guard's label has its space before the colon and the hero's has it after; the tests
        // compare both texts exactly.
        Assert.Equal("HP :85", host.Get<TextLabel>("solTxt").Text);
    }

    [Fact]
    public void APunchEveryEightTenthsOfASecondCostsTenAndKnocksTheHeroAwayForASecond()
    {
        using var host = Open();
        TouchFromTheLeft(host);
        host.StepUntil(() => Hero(host).HP < Story9.HeroHp, 1f, "the punch");
        // 0.8 seconds at 60 frames a second is frame 48; the range allows a few frames either way.
        Assert.InRange(host.Time.FrameCount, 47, 50);
        Assert.Equal(Story9.HeroHp - 10, Hero(host).HP);
        Assert.True(Guard(host).kick);
        var x = host.HeroX();
        host.StepSeconds(0.5f);
        // He is thrown to the left, so his x falls and the difference is positive.
        Assert.InRange(x - host.HeroX(), 5.5f, 7.5f);
        Assert.True(Guard(host).kick);
        // Together with the half second above this makes 1.05 seconds, just past the second for
        // which kick stays set.
        host.StepSeconds(0.55f);
        Assert.False(Guard(host).kick);
        Assert.Equal($"HP: {Story9.HeroHp - 10}", host.Get<TextLabel>("playTxt").Text);
    }

    [Fact]
    public void LandingOnTheGuardsHeadCostsFiveThrowsTheHeroOffAndLiftsTheGuard()
    {
        using var host = Open();
        var guard = host.Find("soldier");
        // Starts right above the guard, so that falling brings him down on the head and not
        // against the side.
        host.Hero().Transform.Position = guard.Transform.Position + new Vector3(0, 1.4f, 0);
        host.StepUntil(() => Hero(host).HP < Story9.HeroHp, 0.5f, "the head throw");
        Assert.Equal(Story9.HeroHp - 5, Hero(host).HP);
        Assert.True(Guard(host).lowJump);
        Assert.True(Guard(host).kick);
        var y = guard.Transform.Position.Y;
        host.Step(6);
        Assert.True(guard.Transform.Position.Y > y, "the guard rises while he throws the hero off");
    }

    [Fact]
    public void ALeapThatCatchesTheHeroCostsFifteenAtMostOnceInTwoSeconds()
    {
        using var host = Open();
        var fight = Guard(host);
        // Poses one leap and gives the hit points it cost. Moving the hero away for three frames
        // ends any earlier touch, so the next one counts as new; the guard's leap state is then
        // set by hand. The loss is taken at the moment of the touch, before the closing 12 frames
        // can add other damage.
        int Leap()
        {
            host.Hero().Transform.Position = new Vector3(-14, 0.49f, 0);
            host.Step(3);
            var before = Hero(host).HP;
            fight.jump = true;
            fight.rozdiel = 0;
            TouchFromTheLeft(host);
            var lost = before - Hero(host).HP;
            fight.jump = false;
            host.Step(12);
            return lost;
        }
        Assert.Equal(15, Leap());
        Assert.False(fight.jumpHpEnabled);
        // The second leap falls within two seconds of the first, while jumpHpEnabled is still
        // false, so the touch costs nothing.
        Assert.Equal(0, Leap());
        host.StepSeconds(2f);
        Assert.True(fight.jumpHpEnabled);
    }

    [Fact]
    public void AChargeThatReachesTheHeroEndsTheFightAtOnceWhateverHisHitPoints()
    {
        using var host = Open();
        var fight = Guard(host);
        fight.rifle!.SetActive(true);
        // Fired by a direct call, so the test does not depend on when the guard would choose to
        // shoot.
        fight.Shot();
        var charge = host.Find(soldier9.CHARGE);
        Assert.Equal(new Vector3(0.4f, 0.4f, 0), charge.Transform.LocalScale);
        Assert.Equal(soldier9.ChargeColor, charge.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(1, charge.GetComponent<SpriteRenderer>()!.SortingOrder);
        // The step is per frame: 8 units a second over 60 frames, negative because the hero stands
        // to the left.
        Assert.Equal(-8f / 60f, fight.chargeMovement, 4);

        host.StepUntil(() => host.IsActive("GameOver"), 4f, "the charge to reach the hero");
        // His hit points are untouched, so the game over came from the charge itself and not from
        // running out of health.
        Assert.Equal(Story9.HeroHp, Hero(host).HP);
        Assert.False(host.IsActive("player"));
        Assert.False(host.IsActive("soldier"));
        // The charge outlives the fight, but has to stand still once it is over.
        var stopped = charge.Transform.Position;
        host.Step(30);
        Assert.Equal(stopped, charge.Transform.Position);

        host.Click("retry").Step();
        Assert.Equal("Story9", host.SceneName);
        Assert.Equal(100, Guard(host).HP);
        Assert.True(host.IsActive("player"));
    }

    [Fact]
    public void AChargeFiredWithTheHeroRightAboveTheGuardKeepsTheLastStepAndTheFirstOnlySinks()
    {
        using var host = Open();
        var fight = Guard(host);
        var guard = host.Find("soldier").Transform.Position;
        // With the same x as the guard there is no side to aim at, so chargeMovement keeps its
        // starting 0 and the charge merely drops.
        host.Hero().Transform.Position = new Vector3(guard.X, guard.Y + 3f, 0);
        fight.Shot();
        Assert.Equal(0f, fight.chargeMovement);
        var charge = host.Find(soldier9.CHARGE);
        var from = charge.Transform.Position;
        host.Step(6);
        Assert.Equal(from.X, charge.Transform.Position.X, 3);
        Assert.True(charge.Transform.Position.Y < from.Y);

        host.Hero().Transform.Position = new Vector3(guard.X - 6f, 0.5f, 0);
        // Puts the guard back where he was measured, as he may have shifted during the six steps;
        // the hero is then clearly to his left.
        host.Find("soldier").Transform.Position = guard;
        fight.Shot();
        Assert.Equal(-8f / 60f, fight.chargeMovement, 4);
        // The second shot adds a charge and leaves the first in the scene.
        Assert.Equal(2, host.Scene.FindAll(soldier9.CHARGE).Count());
    }

    [Fact]
    public void TheLastPeckShowsTheWinAndContinueOpensChapterTenWithItsProgress()
    {
        using var host = Open();
        // One peck costs 5, so the next one brings him to exactly 0.
        Guard(host).HP = 5;
        TouchFromTheLeft(host);
        host.Tap(Key.Return);
        Assert.True(host.IsActive("winScreen"));
        Assert.False(host.IsActive("player"));
        Assert.False(host.IsActive("soldier"));
        Assert.False(host.IsActive("GameOver"));
        // Winning stores nothing yet; the progress is written on the way out through Continue9.
        Assert.Equal(0, host.Prefs.GetInt("StoryProg"));

        host.Click("Continue9").Step();
        Assert.Equal("Story10", host.SceneName);
        Assert.Equal(10, host.Prefs.GetInt("StoryProg"));
    }

    [Fact]
    public void AHeroWhoOnlyStandsThereLosesAndHitPointsAreNeverClamped()
    {
        using var host = Open();
        host.StepUntil(() => host.IsActive("GameOver"), 90f, "the game over");
        Assert.False(host.IsActive("winScreen"));
        Assert.Equal(100, Guard(host).HP);
        // A charge can end the fight with hit points left, so the label is compared just when they
        // have run out.
        Assert.True(Hero(host).HP > 0 || host.Get<TextLabel>("playTxt").Text == "HP: " + Hero(host).HP);

        using var beaten = Open();
        Hero(beaten).HP = 5;
        TouchFromTheLeft(beaten);
        beaten.StepUntil(() => beaten.IsActive("GameOver"), 1f, "the last punch");
        // A punch of 10 against 5 leaves -5, which is kept as it is; the label shows it after one
        // more step.
        Assert.Equal(-5, Hero(beaten).HP);
        beaten.Step();
        Assert.Equal("HP: -5", beaten.Get<TextLabel>("playTxt").Text);
    }

    [Fact]
    public void WhenBothHitPointsRunOutInOneFrameTheHeroDecidesFirstAndTheGameIsOver()
    {
        using var host = Open();
        // Both are set between frames, so the same step finds both at 0 and the order of the two
        // checks decides the result.
        Hero(host).HP = 0;
        Guard(host).HP = 0;
        host.Step();
        Assert.True(host.IsActive("GameOver"));
        Assert.False(host.IsActive("winScreen"));
        Assert.False(host.IsActive("soldier"));
    }

    [Fact]
    public void AHitShowsAsAFlashOnWhoeverWasHit()
    {
        using var host = Open();
        TouchFromTheLeft(host);
        host.Tap(Key.Return);
        Assert.Equal(FightFeedback.FlashColor, host.Find("soldierSprite").GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(Color.White, host.HeroSprite().Color);
        // The extra 0.05 seconds is three frames of margin past the end of the flash.
        host.StepSeconds(FightFeedback.FlashSeconds + 0.05f);
        Assert.Equal(Color.White, host.Find("soldierSprite").GetComponent<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void TheReplayWinsTheFightAndContinuesToChapterTen()
    {
        var (prefs, log) = ChapterReplays.Play("Story9");
        Assert.Contains("\"StoryProg\": 10", prefs);
        Assert.Contains("Story10", log);
    }

    /// <summary>Not a check: makes tests/replays/Story9.replay anew when TOLVEK_WRITE_REPLAYS names the repository.</summary>
    [Fact]
    public void TheScriptedPlayerWinsWithTheReplaysSeed()
    {
        // The seed has to match the replay's, since the recorded keys fit one particular course of
        // the fight.
        var recording = new List<string>();
        using var host = FightPlayer.NewHost(seed: 1, recording);
        Assert.True(FightPlayer.Fight(host));
        Assert.Equal(10, host.Prefs.GetInt("StoryProg"));
        // Ends the replay five frames after the last one played: a fight that stops at frame 3000
        // gives "3005 end".
        recording.Add($"{host.Time.FrameCount + 5} end");
        ChapterReplays.MaybeWrite("Story9", recording);
    }
}
