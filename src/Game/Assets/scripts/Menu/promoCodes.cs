namespace Tolvek.Game;

/// <summary>The promo-code field: the blue-skin code and the developer code, compared exactly
/// (letter case and spaces count). Anything else does nothing and leaves the field as it is.</summary>
public sealed class promoCodes : Behaviour
{
    public const string BLUE_SKIN = ProgressKeys.BlueSkin;

    public Button? ok;
    public SceneObject? iField;
    public string txt = "";

    protected override void OnStart() => ok!.Listeners.Add(Enter);

    public void Enter()
    {
        txt = iField!.GetComponent<InputField>()!.Text;
        var codes = GameSettings.Current.PromoCodes;
        if (string.Equals(txt, codes.BlueSkin, StringComparison.Ordinal))
        {
            Prefs.SetInt(BLUE_SKIN, 1);
            return;
        }
        if (string.Equals(txt, codes.Developer, StringComparison.Ordinal)) Prefs.SetInt(DevScnUI.DEVELOPER, 1);
    }
}
