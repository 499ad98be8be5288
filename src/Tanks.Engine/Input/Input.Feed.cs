/*
 * Gathers what the host reports in pending fields, lists and queues, and publishes it as one
 * frame's input when BeginFrame runs. EngineLoop.Step calls BeginFrame ahead of the input services
 * and fixed updates, so anything fed after that waits for the next frame. Left-button changes go
 * through FingerChanges, which stores the pointer position with each, while other buttons and keys
 * queue inside their own ButtonState.
 */
namespace Tanks.Engine;

// The host's side: what it reports between two frames becomes the state of the next.
public static partial class Input
{
    private static readonly Queue<(Vector2 Position, bool Down, bool Canceled)> FingerChanges = new();
    private static readonly List<Touch> OtherFingers = [];
    private static readonly List<Keystroke> NextStrokes = [];
    private static Vector2 _nextMousePosition;
    private static bool _nextFingerDown;
    private static float _nextWheel;
    private static string _nextText = "";

    public static void FeedMouseMove(Vector2 screenPosition) => _nextMousePosition = screenPosition;

    public static void FeedMouseButton(MouseButton button, bool down)
    {
        if (button == MouseButton.Left) FeedFinger(down, canceled: false);
        else Buttons[(int)button].Set(down);
    }

    public static void FeedWheel(float notches) => _nextWheel += notches;

    public static void FeedKey(Key key, bool down)
    {
        // Set returns false when the key is already in that state, so repeated reports of a held
        // key add no keystrokes.
        if (Keys[(int)key].Set(down) && down) NextStrokes.Add(Keystroke.Press(key));
    }

    public static void FeedText(string text)
    {
        _nextText += text;
        NextStrokes.Add(Keystroke.Typed(text));
    }

    /// <summary>Adds a finger other than the mouse's to the next frame only.</summary>
    public static void FeedTouch(Touch touch) => OtherFingers.Add(touch);

    /// <summary>The window has lost the focus: the touch is cancelled and every key lifts.</summary>
    public static void FeedFocusLost()
    {
        // Queues nothing when the finger is already up.
        FeedFinger(down: false, canceled: true);
        foreach (var key in Keys) key.Set(false);
        Buttons[(int)MouseButton.Right].Set(false);
        Buttons[(int)MouseButton.Middle].Set(false);
    }

    internal static void BeginFrame()
    {
        // A press or release happens where the pointer was at that moment, not where it is by now.
        var changed = FingerChanges.TryDequeue(out var change);
        // With the pointer at (0, 0), a press at (10, 10) and a move to (50, 10) before one frame
        // give (10, 10) now and (50, 10), delta (40, 0), in the next.
        var position = changed ? change.Position : _nextMousePosition;
        (MouseDelta, MousePosition) = (position - MousePosition, position);
        (MouseWheel, _nextWheel) = (_nextWheel, 0);
        (TypedText, _nextText) = (_nextText, "");
        StrokeList.Clear();
        StrokeList.AddRange(NextStrokes);
        NextStrokes.Clear();

        var finger = Buttons[(int)MouseButton.Left];
        // Must come before the buttons' BeginFrame, so that the change shows in this same frame
        // and a release matches the Canceled flag just dequeued.
        if (changed) finger.Set(change.Down);
        foreach (var button in Buttons) button.BeginFrame();
        foreach (var key in Keys) key.BeginFrame();

        TouchList.Clear();
        if (finger.Pressed) AddFinger(TouchPhase.Began);
        else if (finger.Released) AddFinger(change.Canceled ? TouchPhase.Canceled : TouchPhase.Ended);
        else if (finger.Held) AddFinger(MouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
        TouchList.AddRange(OtherFingers);
        OtherFingers.Clear();
    }

    internal static void Reset()
    {
        foreach (var state in Keys.Concat(Buttons)) state.Reset();
        FingerChanges.Clear();
        OtherFingers.Clear();
        TouchList.Clear();
        StrokeList.Clear();
        NextStrokes.Clear();
        MousePosition = MouseDelta = _nextMousePosition = default;
        MouseWheel = _nextWheel = 0;
        TypedText = _nextText = "";
        // If _nextFingerDown stayed true, FeedFinger would drop the first press of the next run as
        // a duplicate.
        IsTyping = _nextFingerDown = false;
    }

    private static void FeedFinger(bool down, bool canceled)
    {
        // Compares with the last report, not with Held, so a press and release between two frames
        // queue as two entries.
        if (down != _nextFingerDown) FingerChanges.Enqueue((_nextMousePosition, _nextFingerDown = down, canceled));
    }

    private static void AddFinger(TouchPhase phase) =>
        TouchList.Add(new Touch(0, phase, MousePosition, phase == TouchPhase.Began ? default : MouseDelta));
}
