namespace Tolvek.Game;

/// <summary>
/// G grabs the grabbable object in reach on the hero's distance joint, and releases it only when
/// nothing grabbable is in reach at that moment.
/// </summary>
public sealed class grab : Behaviour
{
    public RigidBody? anotherObj;
    public DistanceJoint? joint;
    public canGrabObjects? canScript;
    public bool grabbing;

    protected override void OnStart() => joint = GetComponent<DistanceJoint>();

    protected override void OnFrame()
    {
        if (!Input.WasPressed(Key.G)) return;
        if (canScript!.grabObject is { } target)
        {
            Log.Write("Start grab");
            anotherObj = target.GetComponent<RigidBody>();
            Log.Write(target.Name);
            grabbing = true;
            joint!.ConnectedBody = anotherObj;
            joint.Enabled = true;
            joint.ConnectedAnchor = target.GetComponent<GrabAnchor>()!.grabAnchor;
            Sounds.Grab.Play(this);
        }
        if (joint!.Enabled && canScript.grabObject is null)
        {
            Log.Write("Stop grab");
            grabbing = false;
            joint.Enabled = false;
        }
    }
}
