namespace Tolvek.Game;

/// <summary>
/// Keeps the chapter 9 fighters between the yard's walls. The guard's knock-back moves the hero by
/// his position, not by a force, so a hero punched again and again in a corner would otherwise be
/// pushed up the wall and over it, out of the fight. Runs after the fight has moved them.
/// </summary>
public sealed class YardBounds : Behaviour
{
    public float minX, maxX;
    public SceneObject[] keep = [];

    protected override void OnFrame()
    {
        foreach (var o in keep)
        {
            if (!o.ActiveInHierarchy) continue;
            var p = o.Transform.Position;
            var x = Math.Clamp(p.X, minX, maxX);
            if (x != p.X) o.Transform.Position = new Vector3(x, p.Y, p.Z);
        }
    }
}
