/*
 * Passes the presses and drags on its node to one scroll view or two. With a second view set, a
 * press reaches both and notes which can move. Later drags go to the only movable one or, if both
 * can move, first settle a direction and then move what scrolls that way.
 */
namespace Tanks.Widgets;

/// <summary>
/// Sends the drags on its node to a scroll view, or shares them between two by the way that each drag starts out.
/// </summary>
public sealed class DragScrollView : PointerHandler
{
    /// <summary>The drags, in pixels, that decide on a direction.</summary>
    private const float Horizontaldrag = 20, Verticaldrag = 10;

    /// <summary>By default the scroll view above the node.</summary>
    public ScrollView? ScrollView;

    public float maxdrag = 3;

    private ScrollView? mSecondScroll;
    private Orientation mDragType;
    private float HorizontalDistance, VerticalDistance;
    private bool countdrag;
    private bool firstcanmove = true, secondcanmove = true;

    internal ScrollView? View => ScrollView.OrNull() ?? Node.GetInParents<ScrollView>();

    /// <summary>
    /// Keeps PointerRouter from also dragging the scroll view above, which would then move twice
    /// for one drag.
    /// </summary>
    protected internal override bool TakesDrags => true;

    private bool mHaveSecondScroll => mSecondScroll.IsAlive();

    public void SetMySecondScrollView(ScrollView? view) => mSecondScroll = view;

    public override void OnPress(bool pressed)
    {
        View?.Press(pressed);
        if (!mHaveSecondScroll) return;
        mSecondScroll!.Press(pressed);
        (mDragType, HorizontalDistance, VerticalDistance, countdrag) = (Orientation.Horizontal, 0, 0, pressed);
        // Measured at the press and kept for the whole drag; a release sets both to true.
        firstcanmove = !pressed || View is { GetCanMove: true };
        secondcanmove = !pressed || mSecondScroll.GetCanMove;
    }

    public override void OnDrag(Vector2 delta)
    {
        // When neither view can move, no branch applies and the drag is dropped.
        if (!mHaveSecondScroll) View?.Drag(delta);
        else if (firstcanmove != secondcanmove) (firstcanmove ? View : mSecondScroll)?.Drag(delta);
        else if (firstcanmove && countdrag) DecideDirection(delta);
        else if (firstcanmove) DragAlongDirection(delta);
    }

    private void DecideDirection(Vector2 delta)
    {
        // The sums are signed, so moving back cancels out. Sums of 12 and 11 give vertical: 12 is
        // not above 20, but 11 is above 10. Neither view moves during this count.
        HorizontalDistance += delta.X;
        VerticalDistance += delta.Y;
        if (MathF.Abs(HorizontalDistance) > Horizontaldrag) (mDragType, countdrag) = (Orientation.Horizontal, false);
        else if (MathF.Abs(VerticalDistance) > Verticaldrag) (mDragType, countdrag) = (Orientation.Vertical, false);
    }

    private void DragAlongDirection(Vector2 delta)
    {
        if (View?.Movement == mDragType) View.Drag(delta);
        if (mSecondScroll?.Movement == mDragType) mSecondScroll.Drag(delta);
    }
}
