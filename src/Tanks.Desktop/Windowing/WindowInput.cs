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

    private readonly bool[] _buttonsDown = new bool[Buttons.Length];
    private readonly bool[] _keysDown = new bool[Keys.Length];
    private readonly List<KeyboardKey> _struck = [];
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
        FeedKeys();
        while (Raylib.GetCharPressed() is > 0 and var code) Input.FeedText(char.ConvertFromUtf32(code));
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

    private void FeedKeys()
    {
        _struck.Clear();
        while (Raylib.GetKeyPressed() is > 0 and var code) _struck.Add((KeyboardKey)code);

        for (var i = 0; i < Keys.Length; i++)
        {
            var (key, natives) = Keys[i];
            bool down = false, struck = false;
            foreach (var native in natives)
            {
                down |= Raylib.IsKeyDown(native);
                struck |= _struck.Contains(native);
            }

            if (struck && !down) Input.FeedKey(key, _keysDown[i] = true);
            if (down != _keysDown[i]) Input.FeedKey(key, _keysDown[i] = down);
        }
    }
}
