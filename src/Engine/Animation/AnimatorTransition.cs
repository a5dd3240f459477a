namespace Tolvek.Engine;

/// <summary>
/// A way from one state (or any, "*") to another: taken when the parameter has the required value
/// and, with an exit time, once the state has played that fraction of its clip (1 = the clip's end).
/// </summary>
internal sealed record AnimatorTransition(string From, string To, string? Parameter, bool Value, float? ExitTime)
{
    public const string AnyState = "*";
}
