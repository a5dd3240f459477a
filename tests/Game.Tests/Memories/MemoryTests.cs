/*
 * Follows a memory from the object in a chapter that starts it, through its film, to the chapter
 * it returns to. Starter components store a key when their object comes into the camera's view,
 * then open the memory scene after a wait. The film ends by setting a flag on its MemoryReturn
 * component, which loads the chapter. ChapterWith and ComeUpon stage the sighting; PlayMemory runs
 * the whole trip for the achievement test, where the stored keys add up across loads in one host.
 */
using Tolvek.Game.Art;
using Tolvek.Game.Scenes;
using Tolvek.Game.Tests.Story;

namespace Tolvek.Game.Tests.Memories;

public class MemoryTests
{
    /// <summary>
    /// Each row holds the starter's type name, the key it stores, its wait in seconds and the scene
    /// it opens. The type travels as a name because a theory argument cannot serve as a generic
    /// type argument, so ChapterWith maps it back.
    /// </summary>
    public static readonly TheoryData<string, string, float, string> Starters = new()
    {
        { nameof(Rifle6), "MemRif", 2f, "MemoryRifle" },
        { nameof(EggMStarter), "MemEgg", 1f, "MemoryEgg" },
        { nameof(StartBuildMem), "MemBuildboard", 4f, "MemoryBuildboard" },
    };

    public static readonly TheoryData<string, string> Films = new()
    {
        { "MemoryRifle", "Story6" },
        { "MemoryEgg", "Story12" },
        { "MemoryBuildboard", "Story14" },
    };

    /// <summary>A kit chapter with the memory's object far ahead of the hero, out of the camera's sight.</summary>
    private static GameHost ChapterWith(string starter, float at = 40f) => StoryFixture.Open(extra: ch =>
    {
        switch (starter)
        {
            case nameof(Rifle6): MemoryKit.Starter<Rifle6>(ch.Scene, "memoryThing", MemoryArt.Rifle(), at, 0); break;
            case nameof(EggMStarter): MemoryKit.Starter<EggMStarter>(ch.Scene, "memoryThing", MemoryArt.PaintedEgg(), at, 0); break;
            default: MemoryKit.Starter<StartBuildMem>(ch.Scene, "memoryThing", MemoryArt.Buildboard(), at, 0); break;
        }
    });

    /// <summary>Puts the hero beside the memory's object and steps until the camera shows it.</summary>
    private static void ComeUpon(GameHost host, string key)
    {
        // Four units short of the object at its default place, x = 40. A test that passes another
        // place to ChapterWith cannot use this helper unchanged.
        host.Hero().Transform.Position = new Vector3(36, 0.6f, 0);
        host.StepUntil(() => host.Prefs.GetInt(key) == 1, 3, "the memory's object to come into view");
    }

    [Theory]
    [MemberData(nameof(Starters))]
    public void SeeingTheObjectStoresItsKeyAtOnceAndOpensTheMemoryAfterItsWait(string starter, string key, float wait, string memory)
    {
        using var host = ChapterWith(starter);
        // One second with the object out of sight: the key must stay unset until the camera shows
        // it.
        host.Step(60);
        Assert.Equal(0, host.Prefs.GetInt(key));

        ComeUpon(host, key);
        Assert.True(host.Find("memoryThing").GetComponent<SpriteRenderer>()!.IsVisible);
        var frames = 0;
        // Counts the frames from the sighting to the scene change. The limit of 600, ten seconds,
        // ends the loop if the memory does not open, and the scene check then fails.
        while (host.SceneName == "Fixture" && frames < 600)
        {
            host.Step();
            frames++;
        }
        Assert.Equal(memory, host.SceneName);
        // At 60 frames a second, with one frame of tolerance: a wait of 2 seconds must take 119 to
        // 121 frames.
        Assert.InRange(frames, wait * 60 - 1, wait * 60 + 1);
        Assert.Equal(1, host.Prefs.GetInt(key));
    }

    [Theory]
    [MemberData(nameof(Starters))]
    public void APauseHoldsTheWaitAndItRunsOnAfterwards(string starter, string key, float wait, string memory)
    {
        using var host = ChapterWith(starter);
        ComeUpon(host, key);
        host.Click("pauseButton");
        // Three seconds longer than the whole wait, so a timer that ignored the pause would have
        // opened the memory by now.
        host.StepSeconds(wait + 3);
        Assert.Equal("Fixture", host.SceneName);

        host.Click("pauseButton");
        host.StepSeconds(wait + 0.1f);
        Assert.Equal(memory, host.SceneName);
    }

    [Fact]
    public void ASecondSightingStoresTheKeyAgainAndTheFirstWaitToEndOpensTheMemory()
    {
        using var host = ChapterWith(nameof(Rifle6));
        ComeUpon(host, "MemRif");
        // Clears the key so that ComeUpon has to wait for the second sighting to store it. With
        // the old 1 in place it would return at once.
        host.Prefs.DeleteAll();
        // Out of sight and back again within the first wait.
        host.Hero().Transform.Position = new Vector3(0, 0.6f, 0);
        host.StepSeconds(0.8f);
        Assert.False(host.Find("memoryThing").GetComponent<SpriteRenderer>()!.IsVisible);
        ComeUpon(host, "MemRif");
        Assert.Equal(1, host.Prefs.GetInt("MemRif"));
        // This is 0.9 seconds, less than the two-second wait begun by the second sighting, so only
        // the first wait can open the memory here. Together with the 0.8 seconds out of sight it
        // makes 1.7, and the way back into view must supply the remaining 0.3.
        host.StepSeconds(2f - 0.8f - 0.3f);
        Assert.Equal("MemoryRifle", host.SceneName);
    }

    [Theory]
    [MemberData(nameof(Films))]
    public void EachMemoryPlaysItsFilmAndReturnsInTheFirstFrameItsFlagIsSet(string memory, string chapter)
    {
        using var host = new GameHost(StoryFixture.StubbedCatalogue(), window: new Size(1920, 1080));
        // Puts something in the store, so the snapshot comparison at the end also shows that the
        // film keeps existing keys.
        host.Prefs.SetInt("MemRif", 1);
        var keys = host.Prefs.Snapshot();
        host.Load(memory);
        var back = host.Find("memory").GetComponent<MemoryReturn>()!;
        // Finds the flag by type, whatever its name. Single throws if the return component has no
        // public bool field or more than one, so adding another breaks this test.
        var flag = back.GetType().GetFields().Single(f => f.FieldType == typeof(bool));
        var frames = 0;
        while (!(bool)flag.GetValue(back)! && frames < 25 * 60)
        {
            // Checked before each step, so a film that leaves its scene before setting the flag
            // fails here.
            Assert.Equal(memory, host.SceneName);
            host.Step();
            frames++;
        }
        // The film set the flag in this frame, and the load it asked for has happened at the frame's end.
        Assert.Equal(chapter, host.SceneName);
        Assert.InRange(frames / 60f, 8f, 20f);
        Assert.Equal(keys, host.Prefs.Snapshot());
    }

    public static readonly TheoryData<string, int, int> FilmsInWindows = new()
    {
        { "MemoryRifle", 800, 600 }, { "MemoryRifle", 640, 1000 },
        { "MemoryEgg", 800, 600 }, { "MemoryEgg", 640, 1000 },
        { "MemoryBuildboard", 800, 600 }, { "MemoryBuildboard", 640, 1000 },
    };

    /// <summary>A caption over reeds or grass is lost in a small or tall window unless it stands on its own dark band.</summary>
    [Theory]
    [MemberData(nameof(FilmsInWindows))]
    public void EveryCaptionIsReadOnADarkBandThatHoldsAllOfIt(string memory, int width, int height)
    {
        var window = new Size(width, height);
        using var host = new GameHost(StoryFixture.StubbedCatalogue(), window: window);
        using var measure = TextMeasuringPlatform.Open(host.Platform, GameFonts.MainFontPath)!;
        host.Load(memory);
        // A caption stays up for many frames, so distinct texts are collected and each counts
        // once.
        var read = new HashSet<string>();
        while (host.SceneName == memory && host.Time.Time < 25)
        {
            // Captions still fading in or out are passed over; only those at nearly full opacity
            // have to be readable.
            foreach (var label in host.Scene.FindComponents<TextLabel>().Where(l => l.Object.Name.StartsWith("caption") && l.Object.ActiveInHierarchy && l.Color.A > 0.99f))
            {
                // The band is the Image on the caption's direct parent, so putting another object
                // between them would fail the check.
                var band = label.Object.Transform.Parent?.Object.GetComponent<Image>();
                Assert.True(band is not null && band.Color.A >= 0.5f, $"\"{label.Text}\" has no dark band under it at {host.Time.Time:0.0} s");
                Assert.True(label.FitsIn(window, measure), $"\"{label.Text}\" runs out of its band at {window}");
                read.Add(label.Text);
            }
            host.Step();
        }
        // Without this count, a film whose captions were renamed or never became opaque would pass
        // with nothing checked.
        Assert.True(read.Count >= 3, $"only {read.Count} captions were read in {memory}");
    }

    [Theory]
    [InlineData("MemoryRifle", "Story6", "key")]
    [InlineData("MemoryEgg", "Story12", "button")]
    [InlineData("MemoryBuildboard", "Story14", "key")]
    public void SkippingJumpsTheFilmToItsEndWhereItsFlagTakesItBack(string memory, string chapter, string how)
    {
        using var host = new GameHost(StoryFixture.StubbedCatalogue(), window: new Size(1920, 1080));
        host.Load(memory);
        // Far short of the eight seconds a film lasts at least, so the return below can only come
        // from the skip.
        host.StepSeconds(1.5f);
        Assert.Equal(memory, host.SceneName);
        if (how == "key") host.Tap(Key.Space);
        else host.Click("skip");
        Assert.Equal(chapter, host.SceneName);
    }

    [Fact]
    public void TheMemoriesAchievementIsEarnedWithTheThirdMemorySeen()
    {
        using var host = new GameHost(StoryFixture.StubbedCatalogue(), window: new Size(1920, 1080));
        host.Prefs.SetInt("played", 1);
        // The keys stay in the one host's store from memory to memory, so the achievement must
        // remain locked after the first two and open with the third.
        var order = new[] { (nameof(EggMStarter), "MemEgg"), (nameof(Rifle6), "MemRif"), (nameof(StartBuildMem), "MemBuildboard") };
        for (var i = 0; i < order.Length; i++)
        {
            var (starter, key) = order[i];
            PlayMemory(host, starter, key);
            Assert.Equal(i == 2, AchievementFiveEarned(host));
        }
    }

    private static void PlayMemory(GameHost host, string starter, string key)
    {
        host.Load("Fixture", scene =>
        {
            var ch = new ChapterBuilder(scene, MapRegion.Meadow);
            ch.Ground(-20, 20);
            ch.Hero(0);
            ch.Controls();
            // The board starter borrows the egg's picture, as the checks here depend on the
            // starter and its key, not on the sprite.
            var sprite = starter == nameof(Rifle6) ? MemoryArt.Rifle() : MemoryArt.PaintedEgg();
            // At x = 3 the object is close to the hero's start at 0, so it is seen without moving
            // him.
            if (starter == nameof(Rifle6)) MemoryKit.Starter<Rifle6>(scene, "memoryThing", sprite, 3, 0);
            else if (starter == nameof(EggMStarter)) MemoryKit.Starter<EggMStarter>(scene, "memoryThing", sprite, 3, 0);
            else MemoryKit.Starter<StartBuildMem>(scene, "memoryThing", sprite, 3, 0);
            ch.Finish();
        });
        // Five seconds cover the longest wait, the board's four. The 21 below likewise cover the
        // 20 seconds allowed for a film.
        host.StepUntil(() => host.SceneName!.StartsWith("Memory"), 5, "the memory to open");
        Assert.Equal(1, host.Prefs.GetInt(key));
        host.StepUntil(() => host.SceneName!.StartsWith("Story"), 21, "the memory to end");
    }

    private static bool AchievementFiveEarned(GameHost host)
    {
        host.Load("SampleScene").Step();
        host.Click("AchievementsButton");
        // The screen opens on achievement 1, so four presses reach number 5; the assertion after
        // them guards that count.
        for (var i = 0; i < 4; i++) host.Click("AchNext");
        Assert.Equal(5, host.Get<AchSwitch>("AchievementsPanel").achNum);
        return !host.IsActive("LockImg") && host.Get<TextLabel>("AchTitle").Text == "Oh my Memories";
    }
}
