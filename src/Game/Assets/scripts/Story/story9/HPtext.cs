namespace Tolvek.Game;

/// <summary>The two hit-point labels of the chapter 9 fight.</summary>
public sealed class HPtext : Behaviour
{
    public SceneObject? player;
    public SceneObject? soldier;
    public TextLabel? playTxt;
    public TextLabel? solTxt;

    // The soldier's label has its blank before the colon, the hero's after it.
    protected override void OnFrame()
    {
        playTxt!.Text = "HP: " + player!.GetComponent<player9>()!.HP;
        solTxt!.Text = "HP :" + soldier!.GetComponent<soldier9>()!.HP;
    }
}
