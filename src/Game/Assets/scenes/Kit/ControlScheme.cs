namespace Tolvek.Game.Scenes;

/// <summary>Which controller drives a chapter's hero.</summary>
public enum ControlScheme
{
    /// <summary><c>controlsLRU</c>: walking by position, the hold-to-jump button <c>playerButtJump</c>.</summary>
    Classic,
    /// <summary><c>controlsLRU</c> with its jump bound to the jump button's click.</summary>
    ClassicClickJump,
    /// <summary><c>NewControlsLRU</c>: walking by velocity, the hold-to-jump button <c>NewJumpButton</c>.</summary>
    Velocity,
    /// <summary><c>controlsLRU5</c>: walking only, the chapter 5 left boundary.</summary>
    WalkOnly,
    /// <summary>No controller: the knob and buttons alone, for a chapter that wires its own.</summary>
    None,
}
