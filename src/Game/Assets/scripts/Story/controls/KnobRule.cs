namespace Tolvek.Game;

/// <summary>
/// The numbers of a move knob, in layout units along its working axis: where it rests, how far it
/// travels (a knob past a limit goes back to its stop), and the speed zones, tested in order, the
/// first match winning. A coordinate on a zone's edge matches none and moves nothing.
/// </summary>
public sealed class KnobRule
{
    /// <summary>A band of the knob's travel, both ends left out, and the share of full speed it gives (negative: left or down).</summary>
    public readonly record struct Zone(float Above, float Below, float Share);

    /// <summary>The sideways knob of the walking controllers.</summary>
    public static readonly KnobRule Sideways = new(new Vector2(415, 360), 37, 186, 185, 610, 609,
        new Zone(415, 540, 1f / 3), new Zone(540, float.PositiveInfinity, 1), new Zone(290, 415, -1f / 3), new Zone(float.NegativeInfinity, 290, -1));

    /// <summary>
    /// The helicopter's upright knob. Its zones overlap and leave a gap: from 360 to 415 the upward
    /// zone wins, a knob at exactly 360 sinks slowly, and from 485 to 540 nothing moves.
    /// </summary>
    public static readonly KnobRule Upright = new(new Vector2(415, 360), 50, 130, 129, 555, 554,
        new Zone(360, 485, 1f / 3), new Zone(540, float.PositiveInfinity, 1), new Zone(290, 415, -1f / 3), new Zone(float.NegativeInfinity, 290, -1));

    /// <summary>The trial knob that is its own controller; it has no rest follow state.</summary>
    public static readonly KnobRule Trial = new(new Vector2(554.7f, 363.4f), 0, 367, 366, 753, 752,
        new Zone(554.7f, 680, 1f / 3), new Zone(680, 753, 1), new Zone(430, 554.7f, -1f / 3), new Zone(368, 430, -1));

    private readonly Zone[] _zones;

    private KnobRule(Vector2 rest, float restFollow, float low, float lowStop, float high, float highStop, params Zone[] zones)
    {
        Rest = rest;
        RestFollow = restFollow;
        Low = low;
        LowStop = lowStop;
        High = high;
        HighStop = highStop;
        _zones = zones;
    }

    /// <summary>The knob's layout position at rest.</summary>
    public Vector2 Rest { get; }
    /// <summary>The follow state (<c>lastMousePosY</c>) a released knob goes back to.</summary>
    public float RestFollow { get; }
    public float Low { get; }
    public float LowStop { get; }
    public float High { get; }
    public float HighStop { get; }

    /// <summary>The knob's travel: from the low stop to the high stop.</summary>
    public float Travel => HighStop - LowStop;

    /// <summary>The clamp: below the low limit the low stop, else above the high limit the high stop, else unchanged.</summary>
    public float Clamp(float at) => at < Low ? LowStop : at > High ? HighStop : at;

    /// <summary>The signed speed of the first zone <paramref name="at"/> lies in, at full speed <paramref name="speed"/>; 0 in a dead spot.</summary>
    public float Speed(float at, float speed)
    {
        foreach (var z in _zones)
            if (at > z.Above && at < z.Below) return speed * z.Share;
        return 0f;
    }
}
