namespace Tolvek.Game.Scenes;

/// <summary>
/// The names of the objects a control set is made of: the group, its knob, the knob's track and
/// the jump button. A chapter with two control sets names the second one apart (<see cref="Numbered"/>).
/// </summary>
public sealed record ControlNames(string Object, string Knob, string Track, string Jump)
{
    /// <summary>"controls" with "move", "moveTrack" and "jump".</summary>
    public static readonly ControlNames Default = new("controls", "move", "moveTrack", "jump");

    /// <summary>The helicopter's set: "heliControls" with "heliMove" and "heliTrack".</summary>
    public static readonly ControlNames Helicopter = new("heliControls", "heliMove", "heliTrack", "heliJump");

    /// <summary>A second (third, ...) set beside the first: "controls2" with "move2", "moveTrack2" and "jump2".</summary>
    public static ControlNames Numbered(int n) => new(Default.Object + n, Default.Knob + n, Default.Track + n, Default.Jump + n);
}
