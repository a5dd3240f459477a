namespace Tolvek.Game.Scenes;

/// <summary>The hero's grabbing as the kit builds it.</summary>
public sealed record GrabParts(SceneObject Reach, canGrabObjects Can, DistanceJoint Joint, grab Grab);

/// <summary>
/// Grabbing for the newer controls: the hero's reach "reach" (a trigger in front of and around him),
/// his distance joint (off until a grab) and <c>grab</c>, so G takes hold of a box tagged
/// "Grabbable" (<see cref="ChapterBuilder.GrabBox"/>) and drags it behind him.
/// </summary>
public static class GrabKit
{
    public const float Hold = 1.4f;

    public static GrabParts Build(Scene scene, HeroParts hero)
    {
        var reach = scene.CreateObject("reach", Vector3.Zero, hero.Object);
        // Narrower than the joint's hold: a held box sits just outside the reach, so G lets it go.
        reach.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector2(1.6f, 0.8f); });
        var can = reach.AddComponent<canGrabObjects>();
        var joint = hero.Object.AddComponent<DistanceJoint>(j => { j.AutoDistance = false; j.Distance = Hold; j.Enabled = false; });
        var grab = hero.Object.AddComponent<grab>(g => g.canScript = can);
        return new GrabParts(reach, can, joint, grab);
    }
}
