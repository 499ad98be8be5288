/*
 * Holds the widgets of one row: names, badges and icons are filled in when the row is made, the
 * four counts on each report.
 */
namespace Tanks.Client.Ui;

/// <summary>A player's row of the scoreboard.</summary>
public sealed class UIReportItemCtrl : CBaseUICtrl
{
    public Label LabelPlayerName = null!;
    public Label LabelTankName = null!;
    public Label LabelKillNum = null!;
    public Label LabelAssistNum = null!;
    /// <summary>
    /// Shows the report's lightCount.
    /// </summary>
    public Label LabelHelpLightNum = null!;
    public Label LabelDeadNum = null!;
    public Sprite SpriteTankType = null!;
    public Sprite SpriteTankLevel = null!;
    public Sprite SpriteTeamSign = null!;
    public Sprite SpriteVipSign = null!;
    public Picture TexTankCountry = null!;
    public Picture TexTankIcon = null!;
    public PointerListener EvtAddFriend = null!;
}
