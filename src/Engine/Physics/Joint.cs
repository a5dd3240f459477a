using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// A link between the rigid body on this object and another body, or a fixed point of the world
/// when <see cref="ConnectedBody"/> is null. Anchors are in the bodies' own frames, in world
/// units (the transforms' scale does not apply). The joint exists while the component is alive
/// and both bodies are in the world; switching the component off frees the bodies.
/// </summary>
public abstract class Joint : Component
{
    private RigidBody? _connectedBody;
    private Vector2 _anchor;
    private Vector2 _connectedAnchor;

    // Anchors and bodies rebuild the joint; motor and limit values are applied in place.
    internal int StructureVersion { get; private set; }
    internal int ParameterVersion { get; private set; }
    internal JointRecord? Record { get; set; }

    public RigidBody? ConnectedBody
    {
        get => _connectedBody;
        set { if (_connectedBody != value) { _connectedBody = value; StructureChanged(); } }
    }

    /// <summary>Where the joint holds this body, relative to the body.</summary>
    public Vector2 Anchor
    {
        get => _anchor;
        set { if (_anchor != value) { _anchor = value; StructureChanged(); } }
    }

    /// <summary>Where the joint holds the connected body, relative to it; a world point when there
    /// is no connected body.</summary>
    public Vector2 ConnectedAnchor
    {
        get => _connectedAnchor;
        set { if (_connectedAnchor != value) { _connectedAnchor = value; ConnectedAnchorSet(); StructureChanged(); } }
    }

    /// <summary>The rigid body on this object that the joint holds.</summary>
    public RigidBody? Body => GetComponent<RigidBody>();

    internal override void BecameLive() => Scene.Physics.Register(this);

    internal override void BecameDead() => Scene.Physics.Unregister(this);

    private protected virtual void ConnectedAnchorSet() { }

    private protected void StructureChanged()
    {
        StructureVersion++;
        if (IsLive) Scene.Physics.MarkDirty(this);
    }

    private protected void ParameterChanged()
    {
        ParameterVersion++;
        if (IsLive) Scene.Physics.MarkDirty(this);
    }
}
