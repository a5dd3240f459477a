namespace Tolvek.Engine;

/// <summary>Where a pad points: its d-pad, or its left stick pushed past halfway.</summary>
public enum PadDirection { Left, Right, Up, Down }
