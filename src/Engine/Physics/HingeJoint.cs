namespace Tolvek.Engine;

/// <summary>
/// Pins this body to the connected one (or to the world) at the anchor and lets it turn there.
/// Angles are this body's turn relative to the connected body, counter-clockwise, counted from
/// how they stood when the joint was made.
/// </summary>
public sealed class HingeJoint : Joint
{
    private bool _useLimits;
    private float _lowerAngle;
    private float _upperAngle;
    private bool _useMotor;
    private float _motorSpeed;
    private float _maxMotorTorque = 1000f;

    /// <summary>When true (the default) the connected anchor is put where this body's anchor is
    /// when the joint is made, so the hinge holds the bodies as they stand. Setting
    /// <see cref="Joint.ConnectedAnchor"/> turns it off.</summary>
    public bool AutoConnectedAnchor { get; set; } = true;

    public bool UseLimits
    {
        get => _useLimits;
        set { if (_useLimits != value) { _useLimits = value; ParameterChanged(); } }
    }

    /// <summary>Degrees.</summary>
    public float LowerAngle
    {
        get => _lowerAngle;
        set { if (_lowerAngle != value) { _lowerAngle = value; ParameterChanged(); } }
    }

    /// <summary>Degrees.</summary>
    public float UpperAngle
    {
        get => _upperAngle;
        set { if (_upperAngle != value) { _upperAngle = value; ParameterChanged(); } }
    }

    public bool UseMotor
    {
        get => _useMotor;
        set { if (_useMotor != value) { _useMotor = value; ParameterChanged(); } }
    }

    /// <summary>Degrees per second the motor drives this body at, relative to the connected one.</summary>
    public float MotorSpeed
    {
        get => _motorSpeed;
        set { if (_motorSpeed != value) { _motorSpeed = value; ParameterChanged(); } }
    }

    public float MaxMotorTorque
    {
        get => _maxMotorTorque;
        set { if (_maxMotorTorque != value) { _maxMotorTorque = value; ParameterChanged(); } }
    }

    /// <summary>The current angle in degrees (0 when the joint is not in the world).</summary>
    public float Angle => Record?.HingeAngle ?? 0f;

    private protected override void ConnectedAnchorSet() => AutoConnectedAnchor = false;
}
