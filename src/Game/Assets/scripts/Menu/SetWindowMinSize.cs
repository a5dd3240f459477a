namespace Tolvek.Game;

/// <summary>Keeps the window at least 800 by 450 pixels; one correction per frame, width first.</summary>
public sealed class SetWindowMinSize : Behaviour
{
    public const int MinWidth = 800;
    public const int MinHeight = 450;

    protected override void OnFrame()
    {
        var size = Display.WindowSize;
        if (size.Width < MinWidth) Display.SetResolution(MinWidth, size.Height, false);
        else if (size.Height < MinHeight) Display.SetResolution(size.Width, MinHeight, false);
    }
}
