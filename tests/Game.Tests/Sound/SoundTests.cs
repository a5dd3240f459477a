/*
 * Plays scenes on a host whose audio platform is a SilentAudio, then checks which clips were asked
 * for. Heard gives the names of the effects requested, Music the pieces playing, and the tests
 * compare these with expected cues. The effects list grows for as long as a host lives, so a test
 * that is after one sound reads the last entry, skips ahead to a known clip or counts a name.
 * Story moments come from a table of small chapters, while the tutorial, the fight and the
 * minigames are played in their own scenes with keys and clicks.
 */
using Tolvek.Game.Scenes;
using Tolvek.Game.Tests.Minigames;
using Tolvek.Game.Tests.Story;

namespace Tolvek.Game.Tests.Sound;

public class SoundTests
{
    /// <summary>
    /// The cast is a precondition: a host on another kind of audio platform fails here with an
    /// InvalidCastException.
    /// </summary>
    private static SilentAudio Speakers(GameHost host) => (SilentAudio)host.Platform.Audio;

    /// <summary>
    /// Keeps the order of the requests and every repeat, which the tests that count or compare
    /// whole sequences depend on; the channel filter keeps music out of them.
    /// </summary>
    private static List<string> Heard(GameHost host) =>
        Speakers(host).Requests.Where(r => r.Channel == AudioChannel.Effects).Select(r => r.Clip.Name).ToList();

    private static string[] Music(GameHost host) => Speakers(host).PlayingMusic.Select(c => c.Name).ToArray();

    /// <summary>
    /// A scene the catalogue names but has not built gives no case, and a newly built one joins the
    /// theory without a change here.
    /// </summary>
    public static TheoryData<string> BuiltScenes => new(GameScenes.Catalogue().Names.Where(n => GameScenes.Catalogue().IsBuilt(n)));

    [Theory]
    [MemberData(nameof(BuiltScenes))]
    public void EverySceneHasOnePieceOfMusicPlaying(string scene)
    {
        using var host = MinigameHost.Open(scene);
        host.Step(3);
        var music = Music(host);
        Assert.Single(music);
        // A scene without an entry in ByScene must still play exactly one piece, but which one is
        // not checked.
        if (GameMusic.ByScene.TryGetValue(scene, out var piece)) Assert.Equal(piece, music[0]);
    }

    [Fact]
    public void AChapterPlaysItsRegionsPieceOrTheOneItChose()
    {
        using var meadow = StoryFixture.Open();
        Assert.Equal([GameMusic.Meadow], Music(meadow));
        // The array must match whole, so the chosen piece has to replace the region's and not play
        // beside it.
        using var boss = StoryFixture.Open(extra: ch => ch.Music(GameMusic.Tension));
        Assert.Equal([GameMusic.Tension], Music(boss));
    }

    /// <summary>
    /// Hands over only the keys, as the cases hold delegates; the test looks its case up again.
    /// Being computed on access, it finds StoryCases filled although that field is declared below.
    /// </summary>
    public static TheoryData<string> StoryMoments => new(StoryCases.Keys);

    /// <summary>
    /// Each entry holds what to add to the fixture chapter, how to play it, and the complete list
    /// of cues in the order they are first heard. A cue that is not listed fails the case.
    /// </summary>
    private static readonly Dictionary<string, (Action<ChapterBuilder> Build, Action<GameHost> Play, string[] Cues)> StoryCases = new()
    {
        ["a jump and its landing"] = (_ => { }, h => h.Hold(Key.Space, 0.2f).StepSeconds(1.5f), ["jump", "land"]),
        ["a launch ramp"] = (ch => ch.LaunchRamp(3), WalkRight, ["launch", "land"]),
        ["a bounce ramp"] = (ch => ch.BounceRamp(3), WalkRight, ["bounce"]),
        ["a map region found"] = (ch => ch.MapRegion(ShowMap.CAVE, 3, "The Cave"), WalkRight, ["regionFound"]),
        ["hiding in a tree, an achievement"] = (ch => ch.Tree(3), WalkRight, ["achievement"]),
        ["the exit"] = (ch => ch.Exit("ender3", 3), WalkRight, ["exitReached"]),
        ["a game over"] = (ch => ch.GameOver<retry>(), h => h.Find("GameOver").SetActive(true), ["gameOver"]),
    };

    private static void WalkRight(GameHost host) => host.Hold(Key.Right, 1.5f);

    [Theory]
    [MemberData(nameof(StoryMoments))]
    public void EveryMomentOfAChapterSounds(string moment)
    {
        var (build, play, cues) = StoryCases[moment];
        using var host = StoryFixture.Open(extra: build);
        // Checked before playing, so that a sound from opening the chapter cannot pass for the
        // moment's own.
        Assert.Empty(Heard(host));
        play(host);
        // The game-over case only switches an object on and runs no frame itself; this step gives
        // it one in which to sound.
        host.Step();
        // Distinct keeps first hearings in order: jump, land, land counts as jump, land. Repeats
        // are allowed, a wrong order or a stray cue is not.
        Assert.Equal(cues, Heard(host).Distinct());
    }

    [Fact]
    public void TheTutorialSoundsItsGrabBounceAndRotorAndEveryButtonClicks()
    {
        using var host = StoryPlayer.NewHost();
        host.Load("Tutorial");
        host.Click("closeBut");
        // Compares the whole list, so closing the film must be the first effect heard in the
        // tutorial and must click once.
        Assert.Equal(["click"], Heard(host));

        var reach = host.Get<canGrabObjects>("reach");
        // The drag film comes up on the way and holds the hero until it is closed.
        StoryPlayer.WalkToExit(host, () => host.IsActive("vidPan"), 8);
        host.Click("closeBut");
        host.KeyDown(Key.Right);
        // The key stays down until something is within reach, and is let go before G is tapped, so
        // the grab is tried with the box at hand.
        host.StepUntil(() => reach.grabObject is not null, 8, "the box within reach");
        host.KeyUp(Key.Right).Tap(Key.G);
        Assert.Equal("grab", Heard(host)[^1]);
        host.Step(5).Tap(Key.G);

        var videos = host.Get<PlayTutorialVideos>("player");
        // WalkToExit stops on whatever condition it is given; here that is the bounce film having
        // played, not an exit.
        StoryPlayer.WalkToExit(host, () => videos.bounPlayed, 60);
        host.Click("closeBut");
        StoryPlayer.WalkToExit(host, () => host.HeroX() > Game.Scenes.Tutorial.WallX + 2, 30);
        Assert.Contains("bounce", Heard(host));

        // The course ends at the helicopter's film; set down beside the helicopter, the hero rides it.
        var rotor = host.Find("heliControls").GetComponent<AudioSource>()!;
        // Gathered over the whole ride, because the rotor is silent again by the time the wait
        // ends. One frame in which both the source and the audio platform report it playing is
        // enough.
        var rotorHeard = false;
        var ride = host.Get<HelicopterRide>("helicopter");
        host.Hero().Transform.Position = new Vector3(Game.Scenes.Tutorial.HeliX - 2.2f, 0.6f, 0);
        StoryPlayer.WalkToExit(host, () =>
        {
            rotorHeard |= rotor.IsPlaying && Speakers(host).Playing.Any(c => c.Name == "rotor");
            return ride.landed;
        }, 30);
        Assert.True(rotorHeard, "the rotor while the helicopter flew");
        host.Step();
        Assert.False(rotor.IsPlaying, "the rotor after it landed");
    }

    [Fact]
    public void TheGuardsFightSoundsEveryPeckAndPunch()
    {
        using var host = FightPlayer.NewHost().Step();
        var guard = host.Find("soldier").Transform.Position;
        // Puts the hero 0.7 to the left of the guard and 0.2 below him, so that they touch almost
        // at once and no walk is needed.
        host.Hero().Transform.Position = new Vector3(guard.X - 0.7f, guard.Y - 0.2f, 0);
        var hero = host.Get<player9>("player");
        host.StepUntil(() => hero.solColl, 0.3f, "the touch");
        host.Tap(Key.Return).Step();
        Assert.Equal(["hit"], Blows(host));
        // Peck and punch share the clip "hit", so the hero's lost health tells that the second one
        // is the guard's.
        host.StepUntil(() => hero.HP < Story9.HeroHp, 1f, "the guard's punch");
        host.Step();
        Assert.Equal(["hit", "hit"], Blows(host));
    }

    /// <summary>
    /// Leaves out the guard's footsteps, whose number depends on timing and would upset the exact
    /// comparisons.
    /// </summary>
    private static List<string> Blows(GameHost host) => Heard(host).Where(c => c != "soldierStep").ToList();

    [Fact]
    public void TheGuardIsHeardWalkingUpToTheHero()
    {
        using var host = FightPlayer.NewHost().Step();
        // Near enough that the guard is in view from the start: steps are heard only where he is seen.
        host.Hero().Transform.Position = new Vector3(0, 0.5f, 0);
        host.StepUntil(() => Heard(host).Count(c => c == "soldierStep") >= 3, 3f, "the guard's steps");
    }

    [Fact]
    public void TheMenusButtonsClick()
    {
        using var host = MinigameHost.Open("SampleScene");
        host.Step(2);
        // Takes whichever live, interactable button comes first, so the test is not tied to one
        // name; First throws if the menu has none.
        var button = host.Scene.FindComponents<Button>().First(b => b.IsLive && b.Interactable);
        host.Click(button.Name);
        Assert.Contains("click", Heard(host));
    }

    [Fact]
    public void TheCountdownBeatsThreeTimesThenSaysGo()
    {
        using var host = MinigameHost.Open("Minigame1");
        host.StepSeconds(3.2f);
        // The prefix filter ignores other effects, while the exact list fixes three beats, then
        // one go.
        Assert.Equal(["countdownBeat", "countdownBeat", "countdownBeat", "countdownGo"], Heard(host).Where(c => c.StartsWith("countdown")));
    }

    [Fact]
    public void TheRunnerJumpsScoresHitsAndEndsItsRoundAloud()
    {
        using var host = MinigameHost.Open("Minigame1");
        var carrier = host.Find("ObstacleCarrier");
        host.StepUntil(() => carrier.ActiveSelf, 4f, "the first obstacle");
        var box = carrier.GetComponent<boxG1>()!;
        // The first obstacle jumped over in good time, the second not.
        host.StepUntil(() => carrier.Transform.LocalPosition.X - Minigame1.RunnerX <= box.speed * 0.3f, 3f, "the moment to jump");
        host.Tap(Key.Space);
        Assert.Equal("runnerJump", Heard(host)[^1]);
        host.StepUntil(() => host.SceneName != "Minigame1", 30, "the round's end");
        // Skipping to the jump drops the countdown. What remains must match exactly, so a second
        // collision or round-end cue would fail.
        Assert.Equal(["runnerJump", "point", "collision", "roundEnd"], Heard(host).SkipWhile(c => c != "runnerJump"));
    }

    [Fact]
    public void TheFlyerFlapsOnlyOnceItMoves()
    {
        using var host = MinigameHost.Open("Minigame2");
        // One frame in, the flyer does not move yet, so this tap must stay silent; the same tap
        // after the wait below must flap.
        host.Step().Tap(Key.Space);
        Assert.DoesNotContain("flap", Heard(host));
        host.StepSeconds(3.2f).Tap(Key.Space);
        Assert.Equal("flap", Heard(host)[^1]);
        host.StepUntil(() => host.SceneName != "Minigame2", 30, "the round's end");
        Assert.Equal(["collision", "roundEnd"], Heard(host).SkipWhile(c => c != "collision"));
    }

    [Fact]
    public void EachPullOfTheTugSoundsAndTheRoundEndsOnce()
    {
        using var host = MinigameHost.Open("Minigame3", twoPlayers: true, tournament: true, rounds: 3);
        host.StepSeconds(3.1f);
        // One tap for each of the two players, hence two pulls.
        host.Tap(Key.Space).Tap(Key.Return);
        Assert.Equal(2, Heard(host).Count(c => c == "pull"));
        // The cap of 200 taps keeps the loop finite. If the round has not ended by then, the count
        // below finds no "roundEnd" and fails.
        for (var i = 0; i < 200 && host.SceneName == "Minigame3"; i++) host.Tap(Key.Space);
        Assert.Equal(1, Heard(host).Count(c => c == "roundEnd"));
    }

    [Fact]
    public void TheDodgerScoresAndIsHitAloud()
    {
        using var host = MinigameHost.Open("Minigame4");
        // No key is pressed: the dodger stays put, and the round has to end by itself with a hit.
        host.StepUntil(() => host.SceneName != "Minigame4", 120, "the round's end");
        var heard = Heard(host);
        Assert.Contains("point", heard);
        Assert.Equal(["collision", "roundEnd"], heard.SkipWhile(c => c != "collision"));
    }

    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(1, 3, true)]
    [InlineData(2, 2, false)]
    public void TheProgressScreenCheersItsLeader(int score1, int score2, bool cheer)
    {
        // A lead for either player, 2 to 1 or 1 to 3, must cheer; the tie at 2 to 2 must not.
        using var host = MinigameHost.Open("SampleScene", twoPlayers: true, tournament: true, rounds: 5);
        host.Prefs.SetInt("miniScor1", score1);
        host.Prefs.SetInt("miniScor2", score2);
        // Loaded only after both scores are stored, so that the progress screen finds them when it
        // starts.
        host.Load("MinigameProgScene").Step(2);
        Assert.Equal(cheer, Heard(host).Contains("winner"));
    }
}
