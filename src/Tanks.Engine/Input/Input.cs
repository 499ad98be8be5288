using System.Runtime.InteropServices;

namespace Tanks.Engine;

/// <summary>This frame's touches and keys. The left mouse button is finger 0.</summary>
public static partial class Input
{
    private static readonly ButtonState[] Keys = [.. Enum.GetValues<Key>().Select(_ => new ButtonState())];
    private static readonly ButtonState[] Buttons = [.. Enum.GetValues<MouseButton>().Select(_ => new ButtonState())];
    private static readonly List<Touch> TouchList = [];
    private static readonly List<Keystroke> StrokeList = [];

    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(TouchList);

    public static int TouchCount => TouchList.Count;

    public static Vector2 MousePosition { get; private set; }

    public static Vector2 MouseDelta { get; private set; }

    /// <summary>Notches turned in this frame, positive away from the player.</summary>
    public static float MouseWheel { get; private set; }

    /// <summary>The characters typed in this frame.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>
    /// The presses of keys and the texts typed since the last frame, in the order they came. A text box reads these: unlike
    /// the keys' states, which take one change a frame, they all arrive in the next frame however quickly they came.
    /// </summary>
    public static ReadOnlySpan<Keystroke> Keystrokes => CollectionsMarshal.AsSpan(StrokeList);

    /// <summary>
    /// Set by a text box while it has the focus. The letter keys then read as lifted, so typing does not drive.
    /// </summary>
    public static bool IsTyping { get; set; }

    public static bool IsHeld(Key key) => Keys[(int)key].Held && !IsTaken(key);

    public static bool WasPressed(Key key) => Keys[(int)key].Pressed && !IsTaken(key);

    public static bool WasReleased(Key key) => Keys[(int)key].Released;

    /// <summary>Whether the key is down by the host's latest word, which <see cref="IsHeld(Key)"/> may show later.</summary>
    public static bool IsDown(Key key) => Keys[(int)key].IsDown;

    public static bool IsHeld(MouseButton button) => Buttons[(int)button].Held;

    public static bool WasPressed(MouseButton button) => Buttons[(int)button].Pressed;

    public static bool WasReleased(MouseButton button) => Buttons[(int)button].Released;

    private static bool IsTaken(Key key) => IsTyping && key <= Key.Space;
}
