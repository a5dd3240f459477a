namespace Tolvek.Engine;

/// <summary>The keys the game listens to. Their names are the names replay files use.</summary>
public enum Key
{
    None,
    Left, Right, Up, Down,
    Space, Return, Escape, Backspace, Tab, LeftShift, RightShift, LeftAlt, RightAlt, LeftControl, F11,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
}
