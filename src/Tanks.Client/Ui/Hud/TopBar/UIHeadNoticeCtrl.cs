/*
 * Holds the widget references of the top bar, which UIHeadNoticeSystem reads and writes; there is
 * no behaviour here.
 */
namespace Tanks.Client.Ui;

/// <summary>The widgets of the top bar.</summary>
public sealed class UIHeadNoticeCtrl : CBaseDlgCtrl
{
    public Sprite SpriteFightMode = null!;
    public Label LabelFightMode = null!;
    public Label LabelRemainTimeText = null!;
    public Sprite SpriteRemainTimeBg = null!;
    public Sprite SpriteBegin = null!; // "starting soon"
    public Sprite SpriteSuccessCond = null!; // "how to win"
    public Widget WidgetFightTypeParent = null!;

    public Label LabelSelfInfoKillNum = null!;
    public Label LabelSelfInfoHelpNum = null!;
    public Label LabelSelfInfoXieZuoNum = null!; // enemies spotted
    public Label LabelSelfInfoDeadNum = null!;
    public Label LabelSelfPartKillNum = null!;
    public Label LabelEnemyPartKillNum = null!;

    public Widget WigetFlagParent = null!;
    public Slider SliderFlagPercent = null!;
    public Label LabelFlagPercent = null!;
    public Label LabelFlagTips = null!;

    public Widget WigetWaitOtherParent = null!;
    public Label LabelWaitOtherTip = null!;
    /// <summary>
    /// May be null, and the opening code then skips the objective text, unlike the mode name, which
    /// is written without a check.
    /// </summary>
    public Label? LabelSuccessCondition;
    public Widget WigetStartParent = null!;
    public Sprite SpriteStartNum = null!;

    public Widget WidgetFriednParent = null!;
    /// <summary>
    /// The three friend arrays are read with one slot index, so entry 2 of each must belong to the
    /// same player. This array's length sets how many players fit, and the other two must be at
    /// least as long.
    /// </summary>
    public Sprite[] SpriteFriendTypeGroup = [];
    public Sprite[] SpriteFriendLifeGroup = [];
    public Label[] LabelFriendRileveTimeGroup = [];

    public Widget WidgetEnemyParent = null!;
    /// <summary>
    /// Follows the same index rule as the friend arrays.
    /// </summary>
    public Sprite[] SpriteEnemyTypeGroup = [];
    public Sprite[] SpriteEnemyLifeGroup = [];
    public Label[] LabelEnemyRileveTimeGroup = [];
}
