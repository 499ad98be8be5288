/*
 * Hooks one handler to the size changes of both its own widget and the source widget, and on each
 * change recomputes its own local position from their sizes, pivots, chosen side and pixel gaps.
 * It works on centres: source pivot to source centre, plus an offset, then back to its own pivot.
 * Local positions are used unconverted, so both nodes must share a parent.
 */
namespace Tanks.Client.Ui;

/// <summary>Puts its widget beside a sibling whenever either of them changes size.</summary>
public sealed class UIAutoPosUtil : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    public Widget? SrcPosWiget;
    public EAutoPosType AutoPosType = EAutoPosType.AutoPos_Right;

    // Added to the position, rightwards and upwards, whichever side the widget is on.
    public int HorBlankPixelNum;
    public int VerBlankPixelNum;

    private Widget? mSelfWidget;

    public enum EAutoPosType
    {
        AutoPos_Up = 0,
        AutoPos_Down = 1,
        AutoPos_Left = 2,
        AutoPos_Right = 3,
    }

    private Vector2 Side => AutoPosType switch
    {
        EAutoPosType.AutoPos_Up => Vector2.UnitY,
        EAutoPosType.AutoPos_Down => -Vector2.UnitY,
        EAutoPosType.AutoPos_Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    protected override void Start()
    {
        SrcPosWiget?.SizeChanged = _OnSrcDimensionsChanged;
        mSelfWidget = Node.Get<Widget>();
        if (mSelfWidget is null) LoggerHelper.Info("自己的UIWiget没有！");
        else mSelfWidget.SizeChanged = _OnSrcDimensionsChanged;
    }

    protected override void OnDestroy()
    {
        SrcPosWiget?.SizeChanged = null;
        mSelfWidget?.SizeChanged = null;
    }

    private static Vector2 SizeOf(Widget widget) => new(widget.Width, widget.Height);

    /// <summary>
    /// The vector from pivot to centre: a pivot at the left edge of a 40 wide widget gives x = 20.
    /// </summary>
    private static Vector2 PivotToCentre(Widget widget) => (Middle - widget.Pivot.Fraction()) * SizeOf(widget);

    private static Vector2 _CalSrcPosByPovit(Widget source) => source.Node.LocalPosition.AsVector2() + PivotToCentre(source);

    private static void _SetSelfPos(Widget self, Vector2 selfPos) =>
        self.Node.LocalPosition = new Vector3(selfPos - PivotToCentre(self), 0);

    private void _OnSrcDimensionsChanged() => _ReCalSelfPos();

    private void _ReCalSelfPos()
    {
        if (!SrcPosWiget.IsAlive() || !mSelfWidget.IsAlive()) return;
        // Half of both sizes makes the edges touch, and the zero axis of the side keeps the
        // centres level. Widths 80 and 40, to the right with a gap of 10, put the centres 70
        // apart.
        var offset = Side * (SizeOf(SrcPosWiget) + SizeOf(mSelfWidget)) / 2 + new Vector2(HorBlankPixelNum, VerBlankPixelNum);
        _SetSelfPos(mSelfWidget, _CalSrcPosByPovit(SrcPosWiget) + offset);
    }
}
