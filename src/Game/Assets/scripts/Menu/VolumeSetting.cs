namespace Tolvek.Game;

/// <summary>
/// A volume row of the settings: its minus and plus buttons take the volume down and up a step,
/// from off to full; the caption and the pips show it.
/// </summary>
public sealed class VolumeSetting : Behaviour
{
    public string key = PlayerOptions.MusicVolume;
    public Button? minus;
    public Button? plus;
    public TextLabel? valueText;
    public Image[] pips = [];
    public Color pipOn = Color.White;
    public Color pipOff = Color.White;

    protected override void OnStart()
    {
        minus!.Listeners.Add(() => Change(-1));
        plus!.Listeners.Add(() => Change(+1));
        Show();
    }

    private void Change(int by)
    {
        var options = Scene.Services.Options;
        PlayerOptions.SetVolume(options, key, PlayerOptions.Volume(options, key) + by);
        Show();
    }

    private void Show()
    {
        var steps = PlayerOptions.Volume(Scene.Services.Options, key);
        valueText!.Text = steps == 0 ? "Off" : $"{steps * 100 / PlayerOptions.Steps}%";
        for (var i = 0; i < pips.Length; i++) pips[i].Color = i < steps ? pipOn : pipOff;
        minus!.Interactable = steps > 0;
        plus!.Interactable = steps < PlayerOptions.Steps;
    }
}
