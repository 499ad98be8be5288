using Raylib_cs;
using MouseButton = Tanks.Engine.MouseButton;
using NativeButton = Raylib_cs.MouseButton;

namespace Tanks.Desktop;

/// <summary>Passes the window's mouse, keys and typed text on to the engine.</summary>
internal sealed unsafe class WindowInput
{
    // The window library's ids of the recorded events "mouse button down" and "touch up".
    private const uint ButtonDownEvent = 6, TouchUpEvent = 14;

    private static readonly (MouseButton Button, NativeButton Native)[] Buttons =
    [
        (MouseButton.Left, NativeButton.Left),
        (MouseButton.Right, NativeButton.Right),
        (MouseButton.Middle, NativeButton.Middle),
    ];

    private static readonly (Key Key, KeyboardKey[] Native)[] Keys =
        [.. Enum.GetValues<Key>().Select(key => (key, NativeKeysOf(key)))];

    private static readonly Dictionary<KeyboardKey, int> KeyIndex =
        Keys.SelectMany((entry, i) => entry.Native.Select(native => (native, i))).ToDictionary();

    private readonly bool[] _buttonsDown = new bool[Buttons.Length];
    private readonly bool[] _keysDown = new bool[Keys.Length];
    private readonly List<KeyboardKey> _struck = [];
    private readonly List<int> _typed = [];
    private bool _focused = true;

    public void Poll()
    {
        foreach (var (_, native) in Buttons) MarkUntouched(native);
        Raylib.PollInputEvents();

        var wasFocused = _focused;
        _focused = Raylib.IsWindowFocused();
        if (wasFocused && !_focused) Input.FeedFocusLost();

        Input.FeedMouseMove(new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).ToScreen(Raylib.GetMousePosition()));
        Input.FeedWheel(Raylib.GetMouseWheelMove());
        FeedButtons();
        FeedKeysAndText();
    }

    private static KeyboardKey[] NativeKeysOf(Key key) => key switch
    {
        Key.Enter => [KeyboardKey.Enter, KeyboardKey.KpEnter],
        Key.Shift => [KeyboardKey.LeftShift, KeyboardKey.RightShift],
        Key.Control => [KeyboardKey.LeftControl, KeyboardKey.RightControl],
        Key.Alt => [KeyboardKey.LeftAlt, KeyboardKey.RightAlt],
        _ => [Enum.Parse<KeyboardKey>(key.ToString())],
    };

    // The library keeps only a button's latest state, which hides a click that begins and ends between two polls. It keeps that
    // state twice, though, and a real event writes both: set at odds beforehand, they show whether there was one.
    private static void MarkUntouched(NativeButton button)
    {
        var recorded = new AutomationEvent { Type = ButtonDownEvent };
        recorded.Params[0] = (int)button;
        Raylib.PlayAutomationEvent(recorded);
        Raylib.PlayAutomationEvent(recorded with { Type = TouchUpEvent });
    }

    private void FeedButtons()
    {
        for (var i = 0; i < Buttons.Length; i++)
        {
            var (button, native) = Buttons[i];
            bool down = Raylib.IsMouseButtonDown(native), up = Raylib.IsMouseButtonUp(native);
            if (down && up) continue; // still as it was marked
            if (down == _buttonsDown[i]) Input.FeedMouseButton(button, !down);
            Input.FeedMouseButton(button, _buttonsDown[i] = down);
        }
    }

    // The library lists the presses since the last poll, and the characters typed, apart; each character came right after the
    // press that typed it. Between two polls it keeps up to 16 of each.
    private void FeedKeysAndText()
    {
        _struck.Clear();
        while (Raylib.GetKeyPressed() is > 0 and var code) _struck.Add((KeyboardKey)code);
        _typed.Clear();
        while (Raylib.GetCharPressed() is > 0 and var code) _typed.Add(code);

        var next = 0;
        bool mayType = !Raylib.IsKeyDown(KeyboardKey.LeftControl) && !Raylib.IsKeyDown(KeyboardKey.RightControl)
            && !Raylib.IsKeyDown(KeyboardKey.LeftAlt);
        foreach (var native in _struck)
        {
            if (KeyIndex.TryGetValue(native, out var i)) Press(i, native);
            if (mayType && TypesCharacter(native) && next < _typed.Count) Input.FeedText(char.ConvertFromUtf32(_typed[next++]));
        }
        for (; next < _typed.Count; next++) Input.FeedText(char.ConvertFromUtf32(_typed[next]));

        for (var i = 0; i < Keys.Length; i++)
        {
            var down = false;
            foreach (var native in Keys[i].Native) down |= Raylib.IsKeyDown(native);
            if (down != _keysDown[i]) Input.FeedKey(Keys[i].Key, _keysDown[i] = down);
        }
    }

    // A key pressed again was let go in between, unless the other key of a pair, such as the right Shift, still holds it.
    private void Press(int i, KeyboardKey native)
    {
        var (key, natives) = Keys[i];
        if (_keysDown[i])
        {
            foreach (var other in natives)
            {
                if (other != native && Raylib.IsKeyDown(other)) return;
            }
            Input.FeedKey(key, false);
        }
        Input.FeedKey(key, _keysDown[i] = true);
    }

    // The printable keys stand below Escape, and the keypad's after the function keys; of those only Enter types nothing.
    private static bool TypesCharacter(KeyboardKey native) =>
        native is (>= KeyboardKey.Space and < KeyboardKey.Escape) or (>= KeyboardKey.Kp0 and <= KeyboardKey.KpEqual)
        && native != KeyboardKey.KpEnter;
}
