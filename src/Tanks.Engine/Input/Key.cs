namespace Tanks.Engine;

/// <summary>The keys that the game and its text boxes read, by physical position. Escape is the back key.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Minus, Equal, Space, Escape, Enter, Tab, Backspace, Delete, Home, End, Left, Right, Up, Down, Shift, Control, Alt,
}
