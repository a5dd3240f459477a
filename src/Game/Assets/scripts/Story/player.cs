namespace Tolvek.Game;

/// <summary>
/// The chapter exits: the hero's contact with an exit object loads the next chapter and stores
/// its number. The first exit is "ender", not "ender1"; "back7" leads back to chapter 6 and
/// stores nothing.
/// </summary>
public sealed class player : Behaviour
{
    public const string STORY_PROG = ProgressKeys.StoryProgress;
    public const string DOOR6 = ProgressKeys.Door6;

    protected override void OnContactBegin(Contact contact)
    {
        var name = contact.Other.Name;
        switch (name)
        {
            case "ender": Exit(2); break;
            case "ender6":
                Prefs.SetInt(DOOR6, 1);
                Exit(7);
                break;
            case "back7": Scenes.Load(SceneNames.Story6); break;
            default:
                if (ExitNumber(name) is { } n) Exit(n + 1);
                break;
        }
    }

    /// <summary>"ender2" to "ender12" (but "ender6", above) lead to the chapter after the number in the name.</summary>
    private static int? ExitNumber(string name)
    {
        for (var n = 2; n <= 12; n++)
            if (n != 6 && name == "ender" + n) return n;
        return null;
    }

    // The load comes first and the key after it; the load waits for the frame's end, so the key is always stored.
    private void Exit(int chapter)
    {
        Sounds.ExitReached.Play(this);
        Scenes.Load(SceneNames.Chapter(chapter)!);
        Prefs.SetInt(STORY_PROG, chapter);
    }
}
