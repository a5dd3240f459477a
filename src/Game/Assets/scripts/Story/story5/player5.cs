namespace Tolvek.Game;

/// <summary>Chapter 5's hero: the way out "ender5" leads to chapter 6.</summary>
public sealed class player5 : Behaviour
{
    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Name != "ender5") return;
        Scenes.Load(SceneNames.Story6);
        Prefs.SetInt(ProgressKeys.StoryProgress, 6);
    }
}
