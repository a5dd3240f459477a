namespace Tolvek.Game;

/// <summary>Marks a map region as discovered when the hero touches it; the panel shows only the first time.</summary>
public sealed class MapPartOn : Behaviour
{
    public string key = "";
    public SceneObject? achievementPanel;

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Name != "player") return;
        if (Prefs.GetInt(key) != 1) achievementPanel!.SetActive(true);
        Prefs.SetInt(key, 1);
    }
}
