namespace Tolvek.Game;

/// <summary>
/// Chapter 15's flight to the left, on the helicopter: an obstacle ends it in the game-over
/// screen; "ender15" completes the story (chapter 16 and the story achievement, every time).
/// </summary>
public sealed class player15 : Behaviour
{
    public SceneObject? helicopter;
    public SceneObject? gameOverUI;
    public SceneObject? NdCamer;

    protected override void OnFrame() => HelicopterFlight.Fly(helicopter!.Transform, Input, -1f, Time.DeltaTime);

    protected override void OnContactBegin(Contact contact)
    {
        HelicopterFlight.Crash(contact, helicopter, gameOverUI, NdCamer);
        if (contact.Other.Name == "ender15")
        {
            Sounds.ExitReached.Play(this);
            Scenes.Load(SceneNames.Story16);
            Prefs.SetInt(ProgressKeys.StoryProgress, 16);
            Prefs.SetInt(ProgressKeys.AchievementStoryComplete, 1);
        }
    }
}
