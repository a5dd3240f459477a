namespace Tolvek.Game;

/// <summary>
/// Chapter 4's fixed views: while the hero stands in an area named "cam1" to "cam6", that area's
/// camera shows the scene instead of the main one; leaving any trigger area brings the main one back
/// (until the next physics step finds him still in an area).
/// </summary>
public sealed class CamMovement4 : Behaviour
{
    public SceneObject? camPlay;
    public SceneObject? cam1;
    public SceneObject? cam2;
    public SceneObject? cam3;
    public SceneObject? cam4;
    public SceneObject? cam5;
    public SceneObject? cam6;

    private SceneObject?[] Fixed => new[] { cam1, cam2, cam3, cam4, cam5, cam6 };

    protected override void OnTriggerStay(Collider other)
    {
        var cams = Fixed;
        for (var i = 0; i < cams.Length; i++)
        {
            if (other.Object.Name != "cam" + (i + 1)) continue;
            cams[i]!.SetActive(true);
            camPlay!.SetActive(false);
            return;
        }
    }

    protected override void OnTriggerEnd(Collider other)
    {
        foreach (var cam in Fixed) cam!.SetActive(false);
        camPlay!.SetActive(true);
    }
}
