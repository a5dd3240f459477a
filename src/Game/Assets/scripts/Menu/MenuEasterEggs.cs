namespace Tolvek.Game;

/// <summary>Now and then (one opening in five) the menu shows the hero's alternative picture.</summary>
public sealed class MenuEasterEggs : Behaviour
{
    public int threeD;
    public SceneObject? tolvek;
    public Sprite? threeDImg;

    protected override void OnStart()
    {
        threeD = Random.Range(0, 5);
        if (threeD == 1) tolvek!.GetComponent<Image>()!.Sprite = threeDImg;
    }
}
