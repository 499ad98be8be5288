/*
 * Holds the widget references of the notice board, which BillboardSys fills. The plain message and
 * the event notice are alternatives, and the type of the chosen record decides which one is
 * visible.
 */
namespace Tanks.Client.Ui;

/// <summary>The widgets of the notice board.</summary>
public sealed class BillboardCtrl : CBaseDlgCtrl
{
    public PointerListener EvtCloseBtn = null!;
    /// <summary>
    /// A click here does the same as the close button.
    /// </summary>
    public PointerListener EvtMask = null!;
    public ScrollView ScrollLeftTab = null!;
    public Grid GridLeftTab = null!;
    public Label LabelGongGaoTitle = null!;

    // A plain message.
    public Widget WidgetJustMsg = null!;
    public ScrollView ScrollJustMsg = null!;
    public Label LabelJustMsgContent = null!;

    // An event notice.
    public Widget WidgetActMsg = null!;
    public ScrollView ScrollActMsg = null!;
    public Label labelTime = null!;
    public Label labelContent = null!;
    public Label labelDesc = null!;
}
