namespace Tolvek.Game;

/// <summary>The graphics button: alternates between the display's own resolution and one a little
/// smaller, full screen. The choice is not stored; each opening of the menu starts at normal.</summary>
public sealed class Graphics : Behaviour
{
    public int graphics = 1;
    public int normWidth;
    public int normHeight;
    public TextLabel? buttonText;

    protected override void OnStart()
    {
        var display = Display.CurrentResolution;
        normWidth = display.Width;
        normHeight = display.Height;
        this.ListenOnOwnButton(ChangeGraphics);
    }

    public void ChangeGraphics()
    {
        switch (graphics)
        {
            case 2:
            case 0:
                graphics = 1;
                Display.SetResolution(normWidth, normHeight, true);
                buttonText!.Text = "Graphics:Norm";
                break;
            case 1:
                graphics = 2;
                Display.SetResolution(normWidth - 100, normHeight - 100, true);
                buttonText!.Text = "Graphics:Med";
                break;
            default:
                graphics++;
                break;
        }
    }
}
