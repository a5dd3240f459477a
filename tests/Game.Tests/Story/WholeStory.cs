using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

/// <summary>
/// Makes tests/replays/whole-story.replay: the real game from a fresh store, as
/// <c>./play --headless</c> starts it (the menu first, 1280x720, seed 1), played through the
/// first-run tutorial, a quick game of the runner from the menu, a new story, every chapter by
/// keyboard (each fed the events of its own committed replay from the frame it opens; the chapter 9
/// fight, whose guard moves at random, by the keyboard fighter; chapter 10, whose replay skips the
/// opening with the pointer, by the keyboard walker after the opening; the climbs to the three memories
/// played on the way), the ending, and the achievements browser, all by keyboard (Tab and Return
/// in the menus). Every input event is recorded with its absolute frame number.
/// </summary>
internal sealed class WholeStory
{
    public const string FileName = "whole-story.replay";
    public const int Seed = 1;
    public static readonly Size Window = new(1280, 720);

    private readonly GameHost _host;
    private readonly List<string> _lines = new() { $"seed {Seed}", $"window {Window.Width} {Window.Height}" };
    private Replay? _feeding;
    private long _feedFrom;

    private WholeStory()
    {
        _host = new GameHost(GameScenes.Catalogue(), seed: Seed, window: Window);
        var platform = _host.Loop.ReadInput;
        _host.Loop.ReadInput = list =>
        {
            platform(list);
            if (_feeding is not null) list.AddRange(_feeding.EventsAt(_host.Time.FrameCount - _feedFrom));
        };
        _host.Loop.InputRead += (frame, events) => _lines.AddRange(events.Select(e => Replay.Line(frame, e)));
    }

    /// <summary>Plays the whole game through and gives the replay's lines and the host as the play left it.</summary>
    public static (List<string> Lines, GameHost Host) Record()
    {
        var w = new WholeStory();
        w.Play();
        w._lines.Add($"{w._host.Time.FrameCount + 30} end");
        return (w._lines, w._host);
    }

    private GameHost H => _host;

    /// <summary>Presses a button by keyboard: Tab moves the focus ring until it is on the button, Return presses it.</summary>
    private void Press(string button)
    {
        LetGo();
        for (var i = 0; i < 40; i++)
        {
            if (UiFocus.Focused(H.Scene)?.Object.Name == button)
            {
                H.Tap(Key.Return).Step();
                return;
            }
            H.Tap(Key.Tab);
        }
        Assert.Fail($"Tab never brought the focus ring to \"{button}\" in {H.SceneName}");
    }

    /// <summary>Lets go of every key a player of the story may still hold.</summary>
    private void LetGo()
    {
        foreach (var k in new[] { Key.Space, Key.Left, Key.Right, Key.Up, Key.Down, Key.Return, Key.G, Key.Escape })
            if (H.Services.Input.IsHeld(k)) H.KeyUp(k);
        H.Step();
    }

    private void Play()
    {
        H.Load(GameApp.FirstScene);
        H.StepUntil(() => H.SceneName == SceneNames.Tutorial, 2, "the first-run tutorial");
        Tutorial();
        Menu();
        for (var n = 1; n <= 15; n++) Chapter(n);
        Ending();
        Achievements();
    }

    private void Tutorial()
    {
        H.Step(10);
        var videos = H.Get<PlayTutorialVideos>("player");
        Press("closeBut");
        StoryPlayer.WalkToExit(H, () => videos.dragPlayed, 20);
        Press("closeBut");
        StoryPlayer.WalkToExit(H, () => videos.bounPlayed, 30);
        Press("closeBut");
        StoryPlayer.WalkToExit(H, () => videos.heliPlayed, 60);
        Press("closeBut");
        H.StepUntil(() => H.SceneName == SceneNames.Menu, 2, "the menu after the tutorial");
    }

    private void Menu()
    {
        H.Step(30);
        // The runner from the quick-start row: the hero does not jump, the first obstacle ends the
        // quick game, and the menu opens again.
        Press("MinigamesButton");
        H.Step(10);
        Press("G1SelectorButton");
        H.StepUntil(() => H.SceneName == "Minigame1", 2, "the runner");
        H.StepUntil(() => H.SceneName == SceneNames.Menu, 60, "the quick game to end");
        H.Step(30);
        Press("StoryButton");
        H.Step(10);
        Press("NewGameButton");
        H.StepUntil(() => H.SceneName == "Story1", 2, "chapter 1");
    }

    private void Chapter(int n)
    {
        var scene = "Story" + n;
        Assert.Equal(scene, H.SceneName);
        switch (n)
        {
            case 6: Memory(() => Climb(Story6Tower()), "MemoryRifle", scene); break;
            case 12: Memory(() => Climb(Story12Loge()), "MemoryEgg", scene); break;
            case 14: Memory(() => Climb(Story14Bluff()), "MemoryBuildboard", scene); break;
            case 7: BackToTheStoreRooms(); break;
        }
        if (n == 9) Fight();
        else if (n == 10) WatchTheOpeningAndWalk();
        else Feed(scene);
        Assert.Equal("Story" + (n + 1), H.SceneName);
    }

    /// <summary>
    /// The door behind chapter 7's start leads back to chapter 6, which now opens at its door; the
    /// way on from there leads to chapter 7 again, which then plays from its start as before.
    /// </summary>
    private void BackToTheStoreRooms()
    {
        // Chapter 6's replay ends as its exit is touched, with the way on still held.
        LetGo();
        StoryPlayer.WalkToExit(H, maxSeconds: 30, way: Key.Left);
        Assert.Equal("Story6", H.SceneName);
        StoryPlayer.WalkToExit(H, maxSeconds: 120);
        Assert.Equal("Story7", H.SceneName);
    }

    /// <summary>Chapter 10's replay skips its opening with the pointer; here the opening is watched to its end and the chapter walked by keyboard.</summary>
    private void WatchTheOpeningAndWalk()
    {
        H.StepUntil(() => H.TryFind("player") is { ActiveInHierarchy: true }, 40, "chapter 10's opening to end");
        StoryPlayer.WalkToExit(H, maxSeconds: 120);
    }

    /// <summary>
    /// The guard of chapter 9 moves at random, and the game's random numbers have run on since the
    /// start, so his fight is played by the keyboard fighter the chapter's own tests use, which
    /// answers what he does; a lost fight is tried again from the game-over panel.
    /// </summary>
    private void Fight()
    {
        for (var attempt = 0; attempt < 5; attempt++)
        {
            if (FightPlayer.Fight(H, pressContinue: false))
            {
                Press("Continue9");
                H.StepUntil(() => H.SceneName != "Story9", 2, "chapter 10");
                return;
            }
            var loads = H.History.Count;
            Press("retry");
            H.StepUntil(() => H.History.Count > loads, 2, "the retry");
        }
        Assert.Fail("the guard of chapter 9 won five fights in a row");
    }

    /// <summary>Plays the chapter's committed replay from the frame the chapter opened (the frame just stepped).</summary>
    private void Feed(string scene)
    {
        var replay = Replay.Parse(File.ReadAllText(ChapterReplays.PathOf(scene)));
        _feeding = replay;
        _feedFrom = H.Time.FrameCount;
        while (H.SceneName == scene && H.Time.FrameCount - _feedFrom < replay.EndFrame) H.Step();
        _feeding = null;
        if (H.SceneName == scene) Assert.Fail($"{scene}'s replay ended with the hero at {H.TryFind("player")?.Transform.Position}");
    }

    /// <summary>Climbs to a memory, lets it play (skipping nothing), and waits for the chapter to open again from its start.</summary>
    private void Memory(Action climb, string memory, string chapter)
    {
        climb();
        // The memory may open mid-jump: nothing stays held into it.
        LetGo();
        H.StepUntil(() => H.SceneName == memory, 6, memory);
        H.StepUntil(() => H.SceneName == chapter, 60, $"the return from {memory}");
    }

    private void Ending()
    {
        Assert.Equal("Story16", H.SceneName);
        H.StepUntil(() => H.TryFind("endMenu") is { ActiveInHierarchy: true }, 120, "the end of the ending");
        H.Step(30);
        Press("endMenu");
        H.StepUntil(() => H.SceneName == SceneNames.Menu, 2, "the menu after the ending");
    }

    /// <summary>The achievements browser, stepped through all six; each is checked as it shows.</summary>
    private void Achievements()
    {
        H.Step(30);
        // The fourth opening of the menu asks for a rating: closed, as a player in a hurry does.
        if (H.IsActive("RatingPanel")) Press("RatingClose");
        Press("AchievementsButton");
        H.Step(10);
        var browser = H.Get<AchSwitch>("AchievementsPanel");
        for (var n = 1; n <= 6; n++)
        {
            if (n > 1) Press("AchNext");
            H.Step(20);
            Assert.Equal(n, browser.achNum);
            Assert.False(H.IsActive("LockImg"), $"achievement {n} is locked");
        }
        H.Step(30);
    }

    // The climbs: each a list of tops to stand on, in turn, from the chapter's start.
    private static (float X, float Top, float Half)[] Story6Tower()
    {
        var half = Story6.TowerBoardWidth / 2;
        var steps = Enumerable.Range(0, Story6.TowerBoards)
            .Select(i => (Story6.TowerX + i * Story6.TowerStep + half, Story6.Floor + 2.2f * (i + 1), half)).ToList();
        steps.Add((Story6.TowerX + Story6.TowerBoards * Story6.TowerStep + 2.5f, Story6.LoftTop, 3f));
        return steps.ToArray();
    }

    private static (float X, float Top, float Half)[] Story12Loge() =>
        new[] { (58.5f, 2f, 1.5f), (62.5f, 4f, 1.5f), (67f, 6f, 1.5f), (71.5f, 8f, 1.5f), (Story12.EggX - 0.5f, Story12.EggY, 2f) };

    private static (float X, float Top, float Half)[] Story14Bluff() =>
        new[] { (36f, 2f, 0.5f), (33.5f, 3.6f, 1.25f), (37f, 5.6f, 1.25f), (33.5f, 7.6f, 1.25f), (Story14.BoardX, Story14.BoardY, 3f) };

    /// <summary>
    /// A keyboard climber: walks (with the chapter's own walker, jumping what stops it) to below
    /// the first step, then for each step jumps with the way toward it held and stands on it.
    /// </summary>
    private void Climb((float X, float Top, float Half)[] steps)
    {
        H.StepUntil(() => H.TryFind("player") is { ActiveInHierarchy: true }, 10, "the hero");
        var first = steps[0];
        StoryPlayer.WalkToExit(H, () => H.HeroX() > first.X - 3f, 90);
        var chapter = H.SceneName;
        float? from = null;
        foreach (var (x, top, half) in steps)
        {
            if (H.SceneName != chapter) return;
            if (from is { } edge) ToEdge(edge, x);
            StepOnto(x, top, half);
            from = x;
        }
    }

    /// <summary>Walks to the edge of the step stood on, on the side of the next one, so the jump clears its side.</summary>
    private void ToEdge(float stoodX, float nextX)
    {
        var way = nextX > stoodX ? Key.Right : Key.Left;
        var edge = stoodX + MathF.Sign(nextX - stoodX) * 0.7f;
        bool There() => H.TryFind("player") is null || (way == Key.Right ? H.HeroX() >= edge : H.HeroX() <= edge);
        if (There()) return;
        H.KeyDown(way);
        for (var f = 0; f < 60 && !There(); f++) H.Step();
        H.KeyUp(way).Step(3);
    }

    private void StepOnto(float x, float top, float half)
    {
        for (var tries = 0; tries < 12; tries++)
        {
            if (H.TryFind("player") is null) return;
            if (Standing() && H.Hero().Transform.Position.Y > top - 0.1f && MathF.Abs(H.HeroX() - x) < 1.2f) return;
            // Jump, steering toward the step once above it.
            H.KeyDown(Key.Space);
            Key? held = null;
            for (var f = 0; f < 90; f++)
            {
                H.Step();
                if (H.TryFind("player") is null) return;
                var p = H.Hero().Transform.Position;
                // Below the step's top it keeps clear of the step's side.
                var clear = p.Y > top + 0.45f || MathF.Abs(p.X - x) > half + 0.6f;
                Key? want = clear ? (MathF.Abs(p.X - x) < 0.3f ? null : p.X < x ? Key.Right : Key.Left) : null;
                if (want != held)
                {
                    if (held is { } h) H.KeyUp(h);
                    if (want is { } k) H.KeyDown(k);
                    held = want;
                }
                if (f == 20) H.KeyUp(Key.Space);
                if (f > 20 && Standing()) break;
            }
            if (held is { } last) H.KeyUp(last);
            H.Step(5);
        }
        Assert.Fail($"the climb did not reach the step at ({x}, {top}): the hero is at {H.Hero().Transform.Position}, touching {H.Hero().GetComponent<IsTouchingSomething>()!.touching}, v {H.HeroBody().Velocity}");
    }

    // At rest the body still reports the one frame of gravity the contact takes back.
    private bool Standing() => H.Hero().GetComponent<IsTouchingSomething>()!.touching && H.HeroBody().Velocity.Y is > -2f and < 0.5f;
}
