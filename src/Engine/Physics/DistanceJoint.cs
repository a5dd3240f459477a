namespace Tolvek.Engine;

/// <summary>
/// Keeps the anchors at <see cref="Distance"/> from each other, like a rod; with
/// <see cref="MaxDistanceOnly"/> only stops them from getting farther apart, like a rope.
/// </summary>
public sealed class DistanceJoint : Joint
{
    private float _distance = 1f;
    private bool _maxDistanceOnly;

    /// <summary>When true (the default) the distance is measured between the anchors the first
    /// time the joint is made, replacing any value set.</summary>
    public bool AutoDistance { get; set; } = true;

    public float Distance
    {
        get => _distance;
        set { if (_distance != value) { _distance = value; ParameterChanged(); } }
    }

    public bool MaxDistanceOnly
    {
        get => _maxDistanceOnly;
        set { if (_maxDistanceOnly != value) { _maxDistanceOnly = value; StructureChanged(); } }
    }

    internal bool DistanceMeasured { get; private set; }

    // The measured length is not a change of the joint: it is what the joint is made with.
    internal void SetMeasuredDistance(float d)
    {
        _distance = d;
        DistanceMeasured = true;
    }
}
