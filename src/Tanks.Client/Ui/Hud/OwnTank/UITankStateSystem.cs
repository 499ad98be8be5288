/*
 * Keeps the panel's figures current and shows the warning against passive play. The speed is read
 * from the avatar on each frame, while health, death and notices are pushed in by callers. The
 * speed and health texts are rebuilt only when their values change, which the last shown values in
 * the fields decide. Closing lets go of the avatar and forgets the shown health, so the next
 * opening writes the health texts again.
 */
namespace Tanks.Client.Ui;

/// <summary>The player's own panel: health and speed, and the banners for what the player has just done.</summary>
public sealed partial class UITankStateSystem : ScreenSystem<UITankStateSystem, UITankStateCtrl>
{
    private const string mUIPerfabPath = "TankFight/UITankFight_State";
    private const float HealthyShare = 0.6f;
    private const float CriticalShare = 0.3f;

    private static readonly Color HealthyColor = Color.FromBytes(14, 149, 98);
    private static readonly Color DamagedColor = Color.FromBytes(255, 235, 4);

    private cAvatar? mAvatar;

    /// <summary>The speed that the label shows, in whole km/h.</summary>
    private float mLastRealSpeed = -1;

    /// <summary>After a hit the same health is reported on every frame of the drain; its texts are made once.</summary>
    private (ulong Hp, ulong MaxHp)? mShownHp;

    private bool mIsShowNaveNotice;

    protected override string TemplatePath => mUIPerfabPath;

    public override void SysUpdate()
    {
        if (!IsOpen || mAvatar is null) return;
        // Reversing counts as positive speed, and halves round up: -12.5 gives 13.
        float speed = MathF.Floor(MathF.Abs(mAvatar.RealSpeed()) + 0.5f);
        if (speed == mLastRealSpeed) return;
        mLastRealSpeed = speed;
        View.mLabel_Speed.Text = ((int)speed).ToString();
    }

    /// <summary>
    /// The totals must return to 0, or the first assists of a new battle would not exceed the old
    /// ones and would get no banner.
    /// </summary>
    public override void ClearSysData() => (mAvatar, mLastAssistCount, mLastlightCount) = (null, 0, 0);

    /// <param name="cPreHp">The health now.</param>
    /// <param name="cDecHp">Not used: this bar has no trailing part.</param>
    public void UpdateHpState(ulong cPreHp, uint cDecHp, ulong cMaxHp)
    {
        // A maximum of 0 has no share to show, and the division below would not give a usable
        // number.
        if (!IsOpen || cMaxHp == 0) return;
        float share = (float)cPreHp / cMaxHp;
        ShowHp(View, cPreHp, cMaxHp, share);
        // Each limit belongs to the better colour: of 1000, 600 is healthy, 599 damaged and 299
        // red.
        View.mSprite_Hp.Color = share >= HealthyShare ? HealthyColor : share >= CriticalShare ? DamagedColor : Color.Red;
        View.mLabel_HpNum.Color = Color.White;
    }

    public void SetHpFirst()
    {
        var player = MainSceneSys.Instance.GetMainCharacter();
        UpdateHpState(player.GetHP(), 0, player.GetMaxHP());
    }

    public void SetDieState()
    {
        if (!IsOpen) return;
        // Empties the bar and leaves its colour as it was.
        ShowHp(View, 0, MainSceneSys.Instance.GetMainCharacter().GetMaxHP(), 0);
        PlayAllTweenOnWidget(View.mWidget_LifeAni);
    }

    public void Recover() => View?.mWidget_LifeAni.Hide();

    /// <summary>Warns against passive play, once a battle.</summary>
    public void DealNegativeFightCmd(stUserNoticeNegativeFightClientCmd cmd)
    {
        if (!IsOpen || mIsShowNaveNotice) return;
        if (!MainSceneSys.Instance.IsInFightScene() || !UIControlMainSystem.Instance.PropIsFightStart) return;
        // Set only after the checks above, so a notice that comes before the fight starts does not
        // use up the one warning.
        mIsShowNaveNotice = true;
        View.LabelDescribe.Text = CUtilityLogic.GetCommon(TextIds.PassivePlayWarning);
        View.WigetNaveMsgBoxParent.Show();
    }

    protected override void OnOpened(UITankStateCtrl view)
    {
        mAvatar = MainSceneSys.Instance.GetMainCharacter().GetInterface();
        HideBanners(view);
        view.WigetNaveMsgBoxParent.Hide();
        view.EvtMsgBg.onClick = view.EvtMsgBoxConfirm.onClick = _ => view.WigetNaveMsgBoxParent.Hide();
        // ShowCDTip does nothing while this widget is active, so hiding it at the end is what lets
        // the tip appear again.
        view.TweenerSkillCDAnim.onSelfFinish = _ => view.WigetSkillCDParent.Hide();
        view.mLabel_Speed.Text = "0";
        // Takes effect only if IsOpen is already true here, as UpdateHpState returns otherwise.
        SetHpFirst();
    }

    protected override void OnClosed()
    {
        ClearSysData();
        (mIsShowNaveNotice, mShownHp, mCurShowWid) = (false, null, null);
    }

    private void ShowHp(UITankStateCtrl view, ulong hp, ulong maxHp, float share)
    {
        view.mSprite_Hp.FillAmount = share;
        // The null after opening equals no pair, so the first call writes the texts. Comparing
        // both numbers also catches a change of the maximum alone.
        if (mShownHp == (hp, maxHp)) return;
        mShownHp = (hp, maxHp);
        view.mLabel_HpNum.Text = $"{hp}";
        view.mLabel_HpUnit.Text = $"/{maxHp}";
    }
}
