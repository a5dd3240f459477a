namespace Tolvek.Game;

/// <summary>
/// Chapter 13's flight to the right, on the helicopter: an obstacle ends it in the game-over
/// screen, "ender13" leads on to chapter 14. An object that is both gets the game over and then
/// the exit, in that order.
/// </summary>
public sealed class player13 : Behaviour
{
    public SceneObject? helicopter;
    public SceneObject? gameOverUI;
    public SceneObject? NdCamer;

    protected override void OnFrame() => HelicopterFlight.Fly(helicopter!.Transform, Input, 1f, Time.DeltaTime);

    protected override void OnContactBegin(Contact contact)
    {
        HelicopterFlight.Crash(contact, helicopter, gameOverUI, NdCamer);
        if (contact.Other.Name == "ender13")
        {
            Sounds.ExitReached.Play(this);
            Scenes.Load(SceneNames.Story14);
            Prefs.SetInt(ProgressKeys.StoryProgress, 14);
        }
    }
}
