/*
 * Runs the respawn panel from the notice of a death to the reset after it. ReceiveDie stores the
 * price and the time of return, starts the countdown and shows either the free or the paid button.
 * The frame update keeps the seconds current, and a click sends a request but leaves the panel as
 * it is. ReliveResetData clears everything for the next death; it is called on opening as well as
 * from outside.
 */
namespace Tanks.Client.Ui;

/// <summary>
/// Shows while the player's tank is a wreck: who destroyed it, how long until it returns, and an offer to return at once.
/// It only asks; the server revives the tank.
/// </summary>
public sealed class UITankFightResurgenceSystem : ScreenSystem<UITankFightResurgenceSystem, UITankFightResurgenceCtrl>
{
    private const string cUIPerfabPath = "TankFight/UITankFight_Resurgence";

    /// <summary>The row of the VIP table that holds each level's free respawns.</summary>
    private const int FreeRespawnsRow = 153;

    /// <summary>
    /// The server names the currency by these numbers. The same number goes back in the paid
    /// request and is the name of the price's sprite.
    /// </summary>
    private const uint Cards = 1, Tickets = 2, Gold = 3;

    /// <summary>
    /// Worked out on opening. When false, the countdown still runs but neither button is offered.
    /// </summary>
    private bool mIsCanCostRelive = true;
    private uint mReliveMType;
    private uint mReliveMoney;

    /// <summary>The server time, in seconds, at which the tank returns by itself.</summary>
    private uint mReliveTimePos;

    /// <summary>The seconds that the label shows.</summary>
    private uint mRemainTime;

    private bool mIsStartCounting;

    protected override string TemplatePath => cUIPerfabPath;

    private static gsMainCharacter Player => MainSceneSys.Instance.GetMainCharacter();

    public override void SysUpdate()
    {
        if (!IsOpen || !mIsStartCounting) return;
        uint now = CGameTime.Instance.GetTimestamp();
        // Tested before the subtraction below, which is unsigned and would wrap to a huge number
        // once the time has passed.
        if (now >= mReliveTimePos)
        {
            mRemainTime = 0;
            View.WigetReliveTimeParent.Hide();
        }
        else if (mReliveTimePos - now != mRemainTime)
        {
            // The label is written only when the whole second changes; 7 seconds show as 00:07.
            mRemainTime = mReliveTimePos - now;
            View.LabelReliveTimeText.Text = $"{CUtilityLogic.GetCommon(TextIds.RespawnIn)}00:{mRemainTime:00}";
        }
    }

    public void ShowKillMeInfo(gsCharacter killMeChar)
    {
        if (!IsOpen) return;
        View.LabelKillMsgText.Text = string.Format(
            CUtilityLogic.GetCommon(TextIds.DestroyedBy), killMeChar.GetName(), killMeChar.PropTankData?.PropTankName);
        View.WigetKillMsgParent.Show();
    }

    /// <summary>The server's notice of when a destroyed tank, anyone's, will return.</summary>
    public void ReceiveDie(stOKReliveClientCmd cmd)
    {
        // Passes only a notice for the player's own tank with a time still to come.
        if (cmd.dwUserTempID != Player.GetID() || CGameTime.Instance.GetTimestamp() >= cmd.reliveTime) return;
        (mReliveMType, mReliveTimePos, mReliveMoney) = (cmd.byMoneyType, cmd.reliveTime, cmd.reliveMoney);
        if (!IsOpen) return;

        mIsStartCounting = true;
        View.WigetReliveTimeParent.Show();
        if (mIsCanCostRelive) ShowOffer(View);
    }

    /// <summary>
    /// Hides the panel with all its contents and stops the countdown. OnOpened uses it too, so a
    /// newly opened panel starts out hidden.
    /// </summary>
    public void ReliveResetData()
    {
        if (!IsOpen) return;
        SetUIVisible(false);
        View.WigetKillMsgParent.Hide();
        View.WigetReliveTimeParent.Hide();
        View.WigetConfimBtnParent.Hide();
        View.EvtFreeConfimBtn.Hide();
        (mIsStartCounting, mReliveTimePos, mRemainTime) = (false, 0, 0);
    }

    protected override void OnOpened(UITankFightResurgenceCtrl view)
    {
        ReliveResetData();
        view.EvtConfimBtn.onClick = OnClickPaid;
        view.EvtFreeConfimBtn.onClick = _ => Request(ReliveType.ReliveFree, currency: 0);
        mIsCanCostRelive = !MainSceneSys.Instance.IsPaiWeiScene();
    }

    /// <summary>None where the table has no entry for the player's level.</summary>
    private static long FreeRespawnsLeft()
    {
        // The row is indexed by VIP level; a missing row and a level past its end both give 0.
        uint limit = CTableManagerSys.GetVipByFuncID(FreeRespawnsRow)?.dwVip.ElementAtOrDefault(Player.GetVIP()) ?? 0;
        // Signed, so that 2 allowed and 3 used gives -1 and not a huge unsigned count that would
        // offer a free respawn.
        return (long)limit - Player.GetFreeRelive();
    }

    /// <summary>
    /// Sends the kind of respawn and the currency, but not the price.
    /// </summary>
    private static void Request(ReliveType type, uint currency) =>
        NetSys.Instance.SendCmd(new stOKReliveClientCmd { byType = (byte)type, byMoneyType = (byte)currency });

    private void ShowOffer(UITankFightResurgenceCtrl view)
    {
        long freeLeft = FreeRespawnsLeft();
        // Just one of the two buttons shows: the paid one appears only when no free respawn is
        // left.
        view.EvtFreeConfimBtn.Show(freeLeft > 0);
        view.EvtConfimBtn.Show(freeLeft <= 0);
        if (freeLeft > 0)
        {
            view.LabelFreeTime.Text = CUtilityLogic.GetCommon(TextIds.FreeRespawnsLeft) + freeLeft;
        }
        else
        {
            view.SpriteConfimCostType.SpriteName = $"{mReliveMType}";
            view.LabelConfimCountText.Text = $"{mReliveMoney}";
        }
    }

    private void OnClickPaid(SceneObject button)
    {
        // With a price of 50 gold, 49 gold brings the popup and no request, while 50 sends the
        // request. A currency other than these three is not checked here, and its request goes
        // out.
        uint? shortage = mReliveMType switch
        {
            Cards when Player.GetCardNum() < mReliveMoney => TextIds.TooFewCardsToRespawn,
            Tickets when Player.GetTicketNum() < mReliveMoney => TextIds.TooFewTicketsToRespawn,
            Gold when Player.GetGoldNum() < mReliveMoney => TextIds.TooLittleGoldToRespawn,
            _ => null,
        };
        if (shortage is { } text) LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.AddPopupText, text);
        else Request(ReliveType.ReliveMoney, mReliveMType);
    }
}
