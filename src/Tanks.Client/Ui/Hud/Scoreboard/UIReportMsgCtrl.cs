/*
 * Gives the scoreboard its title, buttons and pictures, and the two grids that take the rows, one
 * for each side.
 */
namespace Tanks.Client.Ui;

/// <summary>The widgets of the scoreboard.</summary>
public sealed class UIReportMsgCtrl : CBaseDlgCtrl
{
    public Label LabelReportInfoTitle = null!;
    public PointerListener EvtReportLogo = null!;
    public Sprite SpriteReportLogo = null!;
    public Grid GridFriendInfo = null!;
    public Grid GridEnemyInfo = null!;
    public PointerListener EvtBackBtn = null!;
    public Picture TexReportInfoBack = null!;
    public Picture TexReportInfoLine = null!;
}
