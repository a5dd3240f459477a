namespace Tolvek.Game;

/// <summary>
/// The achievements screen: one achievement at a time, stepped with next and back. Whether one is
/// earned is read from the keys at every step, so keys written while the menu is open show at
/// the next step.
/// </summary>
public sealed class AchSwitch : Behaviour
{
    public const string MINIGAME = ProgressKeys.AchievementMinigame;
    public const string STORY_COMPLETE = ProgressKeys.AchievementStoryComplete;
    public const string MEM_EGG = ProgressKeys.MemoryEgg;
    public const string MEM_RIFLE = ProgressKeys.MemoryRifle;
    public const string MEM_BUILDBOARD = ProgressKeys.MemoryBuildboard;
    public const string HIDED = ProgressKeys.Hidden;

    public TextLabel? comment;
    public TextLabel? title;
    public Button? next;
    public Button? back;
    public SceneObject? allAchievements;
    public SceneObject? ach1, ach2, ach3, ach4, ach5, ach6;
    public SceneObject? lockImg;
    public SceneObject? transImg;
    public int achNum = 1;
    public bool locked;

    private static readonly (string Title, string Text)[] Achievements =
    {
        ("Beginner", "Played Tolvek's Adventure."),
        ("First adventure", "Played story mod."),
        ("Mini Adventure", "You have played first minigame."),
        ("End of adventure", "You have completed the story mod."),
        ("Oh my Memories", "You have found all memories."),
        ("Hide n' seek", "Hided into a tree"),
    };

    // Shows achievement 1's texts but switches no picture: the scene decides what shows first.
    protected override void OnStart()
    {
        comment!.Text = Achievements[0].Text;
        title!.Text = Achievements[0].Title;
        next!.Listeners.Add(Next);
        back!.Listeners.Add(Back);
    }

    public void Next()
    {
        if (achNum >= 6) return;
        achNum++;
        transImg!.SetActive(true);
        ChangeAch();
    }

    // Back plays the transition after the change and Next before it; both orders are kept as they are.
    public void Back()
    {
        if (achNum <= 1) return;
        achNum--;
        ChangeAch();
        transImg!.SetActive(true);
    }

    public void ChangeAch()
    {
        if (achNum is < 1 or > 6) return;
        SwitchPictures(achNum);
        if (IsEarned(achNum))
        {
            var (t, text) = Achievements[achNum - 1];
            comment!.Text = text;
            title!.Text = t;
            lockImg!.SetActive(false);
            allAchievements!.SetActive(true);
        }
        else
        {
            lockImg!.SetActive(true);
            allAchievements!.SetActive(false);
        }
    }

    private void SwitchPictures(int n)
    {
        switch (n)
        {
            case 1: ach1!.SetActive(true); ach2!.SetActive(false); break;
            case 2: ach1!.SetActive(false); ach3!.SetActive(false); ach2!.SetActive(true); break;
            case 3: ach2!.SetActive(false); ach3!.SetActive(true); ach4!.SetActive(false); break;
            case 4: ach3!.SetActive(false); ach4!.SetActive(true); ach5!.SetActive(false); break;
            case 5: ach4!.SetActive(false); ach5!.SetActive(true); ach6!.SetActive(false); break;
            case 6: ach5!.SetActive(false); ach6!.SetActive(true); break;
        }
    }

    private bool IsEarned(int n) => n switch
    {
        1 => locked,
        2 => Prefs.GetInt(StoryChapters.PROGRESS) >= 1,
        3 => Prefs.GetInt(MINIGAME) == 1,
        4 => Prefs.GetInt(STORY_COMPLETE) == 1,
        5 => Prefs.GetInt(MEM_EGG) == 1 && Prefs.GetInt(MEM_RIFLE) == 1 && Prefs.GetInt(MEM_BUILDBOARD) == 1,
        6 => Prefs.GetInt(HIDED) == 1,
        _ => false,
    };
}
