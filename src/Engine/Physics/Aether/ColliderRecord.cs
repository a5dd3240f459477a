using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Tolvek.Engine;

/// <summary>A collider's fixtures on the body that carries them, and what they were built from.</summary>
internal sealed class ColliderRecord
{
    public ColliderRecord(Collider collider, BodyRecord host, bool ownsHost)
    {
        Collider = collider;
        Host = host;
        OwnsHost = ownsHost;
    }

    public Collider Collider { get; }
    public BodyRecord Host { get; }

    /// <summary>True for the static body a collider without a rigid body gets for itself.</summary>
    public bool OwnsHost { get; }

    public List<Fixture> Fixtures { get; } = new();
    public int BuiltShapeVersion { get; set; } = -1;
    public int BuiltMaterialVersion { get; set; } = -1;
    public ColliderPose BuiltPose { get; set; }

    /// <summary>The collider's transform version after the last check or write-back.</summary>
    public int SeenVersion { get; set; }

    // A polygon collider's outlines cut into convex parts, in local units, kept until its shape changes.
    public List<Vertices>? LocalParts { get; set; }
    public int LocalPartsVersion { get; set; } = -1;
}
