/*
 * Holds the exact strings that the overlay compares with a step's start condition, finish
 * condition and parameters. The comparison is plain equality, so a word changed here must be
 * changed in the table too. A step whose action word matches nothing simply has no action, while
 * an unmatched condition word is never met.
 */
namespace Tanks.Client.Quest;

/// <summary>The keywords of the guide table.</summary>
internal static class GuideWords
{
    // Start conditions. The last one finishes a step as well.
    public const string EnteredBattle = "进入战斗场景";
    public const string EnteredTutorial = "进入引导场景";
    public const string EnteredCity = "进入主场景";

    // Finish conditions
    public const string AimedAtTank = "瞄准坦克";
    public const string KilledTank = "击杀坦克";
    public const string TurnedFarEnough = "滑动固定角度";
    public const string PushedStick = "推动摇杆";
    public const string SwipedPad = "滑动屏幕";
    public const string EnteredZone = "进入区域";
    public const string CapturedFlag = "占旗完成";

    // Buttons
    public const string AskFunction = "函数获取";
    public const string FireButton = "开炮按钮";
    public const string AutoAimButton = "锁定按钮";
    public const string PiercingButton = "穿甲弹按钮";

    // Actions
    public const string SwipeLeft = "左滑动画";
    public const string SwipeRight = "右滑动画";
    /// <summary>
    /// The tank words count from 1 but AddEnemyTank counts from 0, so this word adds tank 0 and
    /// CreateTank4 adds tank 3.
    /// </summary>
    public const string CreateTank1 = "创建坦克1";
    public const string CreateTank2 = "创建坦克2";
    public const string CreateTank3 = "创建坦克3";
    public const string CreateTank4 = "创建坦克4";
    public const string ShowFireButton = "显示开炮按钮";
    public const string ShowAutoAimButton = "显示锁定按钮";
    public const string ShowPiercingButton = "显示穿甲弹按钮";
    public const string ShowStick = "显示摇杆和动画";
    public const string ShowStickInModeTwo = "摇杆动画切换模式";
    public const string BackToStart = "重置位置";
    public const string CreateFlag = "创建夺旗点";
    public const string ForbidDriving = "禁止控制";
    public const string LeaveTutorial = "退出场景";
    public const string GiveTank = "赠送坦克";
}
