/*
 * Run goes through the frame's touches and stores a Hold per finger from press to release, so that
 * later events go to the node first hit, wherever the finger is by then. Press, Move and Release
 * read the touch from the Touch property, which Run sets before calling them. Send delivers each
 * signal to the handlers on that node, while the scroll view in the hold is driven directly.
 * Hovering and the wheel are handled after the touches.
 */
namespace Tanks.Widgets;

/// <summary>Turns each finger's touches into presses, drags and clicks on the node that it went down on.</summary>
internal sealed class PointerRouter(UiCamera camera)
{
    /// <summary>Pixels from the press at which a drag starts.</summary>
    private const float DragDistance = 3;

    /// <summary>Pixels from the press at which the release is no longer a click.</summary>
    private const float ClickDistance = 10;

    private readonly Dictionary<int, Hold> _holds = [];
    private SceneObject? _hovered;

    private enum Signal { Press, Release, Click, DragStart, Drag, Enter, Leave }

    public Touch Touch { get; private set; }

    public SceneObject? LastHit { get; private set; }

    public void Run()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            Touch = Input.Touches[i];
            // Only a new touch depends on TakesTouches; one already held is followed to its end.
            if (Touch.Phase == TouchPhase.Began && camera.TakesTouches) Press();
            // An ended touch moves first, so that its last stretch is dragged before the release.
            // A canceled one skips this.
            if (Touch.Phase is TouchPhase.Moved or TouchPhase.Ended) Move();
            if (Touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) Release();
        }
        if (Input.TouchCount == 0 && Input.MouseDelta != Vector2.Zero) Hover(camera.PickAsLastSeen(Input.MousePosition));
        if (Input.MouseWheel != 0 && camera.Pick(Input.MousePosition) is { } under)
        {
            (under.Get<DragScrollView>()?.View ?? under.GetInParents<ScrollView>())?.TurnWheel(Input.MouseWheel);
        }
    }

    private void Press()
    {
        LastHit = camera.Pick(Touch.Position);
        if (TextInput.Focused is { } input && input.Node != LastHit) input.HasFocus = false;
        if (LastHit is not { } target) return;

        var hold = new Hold(target, ScrollViewMovedBy(target), Touch.Position, Touch.Position);
        _holds[Touch.FingerId] = hold;
        hold.View?.Press(true);
        Send(target, Signal.Press);
    }

    private void Move()
    {
        if (!_holds.TryGetValue(Touch.FingerId, out var hold) || Touch.Position == hold.Last) return;
        float distance = Vector2.Distance(Touch.Position, hold.Start);
        // Last stays at the press until the drag starts, so no pixels are lost: after steps of 2
        // and 2 in one direction, the first is ignored and the second sends a drag of 4.
        if (!hold.IsDragging && distance < DragDistance) return;

        // HasStrayed stays set once the distance exceeds 10, so coming back to the start does not
        // restore the click. Between 3 and 10 pixels a touch gives both a drag and a click.
        _holds[Touch.FingerId] = hold with
        {
            Last = Touch.Position,
            IsDragging = true,
            HasStrayed = hold.HasStrayed || distance > ClickDistance,
        };
        if (!hold.IsDragging) Send(hold.Target, Signal.DragStart);
        Send(hold.Target, Signal.Drag, Touch.Position - hold.Last);
        hold.View.OrNull()?.Drag(Touch.Position - hold.Last);
    }

    private void Release()
    {
        // A finger whose press hit nothing has no hold and stops here.
        if (!_holds.Remove(Touch.FingerId, out var hold)) return;
        // A canceled touch hits null, which never equals the target, so it releases without a
        // click.
        var hit = LastHit = Touch.Phase == TouchPhase.Canceled ? null : camera.Pick(Touch.Position);
        hold.View.OrNull()?.Press(false);
        Send(hold.Target, Signal.Release);
        if (hit == hold.Target && !hold.HasStrayed) Send(hold.Target, Signal.Click);
        if (hit != _hovered) Hover(null);
    }

    private void Hover(SceneObject? node)
    {
        if (node == _hovered) return;
        if (_hovered is not null) Send(_hovered, Signal.Leave);
        _hovered = node;
        if (node is not null) Send(node, Signal.Enter);
    }

    /// <summary>
    /// Gives null if a handler on the node itself takes drags; handlers further up are not asked.
    /// </summary>
    private static ScrollView? ScrollViewMovedBy(SceneObject node)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is PointerHandler { TakesDrags: true }) return null;
        }
        return node.GetInParents<ScrollView>();
    }

    // A release reaches even a node that was hidden while it was held, so that nothing stays pressed.
    private static void Send(SceneObject node, Signal signal, Vector2 delta = default)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not PointerHandler handler) continue;
            if (!handler.IsRunning && !(signal == Signal.Release && handler.Enabled)) continue;
            // Caught per handler, so that one failure neither keeps the signal from the node's
            // other handlers nor ends the loop over the touches.
            try
            {
                switch (signal)
                {
                    case Signal.Press or Signal.Release: handler.OnPress(signal == Signal.Press); break;
                    case Signal.Enter or Signal.Leave: handler.OnHover(signal == Signal.Enter); break;
                    case Signal.Click: handler.OnClick(); break;
                    case Signal.DragStart: handler.OnDragStart(); break;
                    case Signal.Drag: handler.OnDrag(delta); break;
                }
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    /// <param name="Last">Where the last drag ended.</param>
    private readonly record struct Hold(
        SceneObject Target, ScrollView? View, Vector2 Start, Vector2 Last, bool IsDragging = false, bool HasStrayed = false);
}
