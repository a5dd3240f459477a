namespace Tolvek.Game;

/// <summary>
/// The full-screen switch of the settings: switching it takes the window in or out of full screen
/// at once and keeps the choice for the next start; it follows F11 and Alt+Enter as well.
/// </summary>
public sealed class FullScreenSetting : Behaviour
{
    public Toggle? toggle;

    protected override void OnStart()
    {
        toggle!.IsOn = Display.IsFullscreen;
        toggle.Listeners.Add(on =>
        {
            Display.SetFullscreen(on);
            Scene.Services.Options.SetInt(PlayerOptions.FullScreen, on ? 1 : 0);
        });
    }

    protected override void OnFrame()
    {
        if (toggle!.IsOn != Display.IsFullscreen) toggle.IsOn = Display.IsFullscreen;
    }
}
