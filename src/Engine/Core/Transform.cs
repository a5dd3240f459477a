using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// Where a scene object stands: position, rotation and scale relative to its parent, in world
/// units with y up and z towards the viewer's depth. The parent and children links of the object
/// hierarchy live here.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;

    /// <summary>Grows whenever this transform or one of its parents changes; the physics world
    /// compares it to push positions that code set onto the bodies.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Touch(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); Touch(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Touch(); }
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Vector3.Transform(_localPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The rotation as angles in degrees about x, y and z, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(_localRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    /// <summary>The scale as seen in the world: the product of the scales up the hierarchy.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Kept until this transform or a parent changes: the renderer, the visibility pass and
    /// the physics read it for every object every frame, and most objects stand still.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (!_localToWorldKept)
            {
                _localToWorld = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                _localToWorldKept = true;
            }
            return _localToWorld;
        }
    }

    private Matrix4x4 _localToWorld;
    private bool _localToWorldKept;

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    /// <summary>Moves along the object's own axes, turned with it but not scaled (or along the
    /// world's, when <paramref name="relativeToSelf"/> is false).</summary>
    public void Translate(Vector3 delta, bool relativeToSelf = true) =>
        Position += relativeToSelf ? Vector3.Transform(delta, Rotation) : delta;

    public void Translate(float x, float y, float z = 0f) => Translate(new Vector3(x, y, z));

    /// <summary>Turns the object by angles in degrees about its own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = _localRotation * Angles.FromEuler(degrees);

    /// <summary>Turns the object so that its forward axis (+z) points at <paramref name="target"/>,
    /// keeping <paramref name="worldUp"/> (the world's y axis unless given) as up.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var forward = target - Position;
        if (forward.LengthSquared() < 1e-12f) return;
        Rotation = Angles.LookRotation(Vector3.Normalize(forward), worldUp ?? Vector3.UnitY);
    }

    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("an object cannot be its own ancestor");

        var worldPos = Position;
        var worldRot = Rotation;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (keepWorldPosition)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
        Touch();
        Object.OnParentChanged();
    }

    public Transform? Find(string name)
    {
        foreach (var c in _children)
            if (c.Object.Name == name) return c;
        return null;
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? Object.Scene.RootIndexOf(Object);

    /// <summary>Draws this object after its siblings, so UI elements made later stand on top.</summary>
    public void SetAsLastSibling()
    {
        if (Parent is null) return;
        Parent._children.Remove(this);
        Parent._children.Add(this);
    }

    internal void DetachChild(Transform child) => _children.Remove(child);

    private void Touch()
    {
        Version++;
        _localToWorldKept = false;
        foreach (var c in _children) c.Touch();
    }
}
