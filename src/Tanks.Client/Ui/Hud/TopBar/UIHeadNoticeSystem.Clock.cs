namespace Tanks.Client.Ui;

// The match clock, and the two count-downs before the fight. All three run on real time, in seconds.
public sealed partial class UIHeadNoticeSystem
{
    private const float mFightRemainTimeBlank = 1;
    private const int WarningSeconds = 10;

    /// <summary>The picture of the count-down's last second; those before it have the numbers below.</summary>
    private const int GoPicture = 4;

    /// <summary>A count-down whose end was missed by this long is left as it is.</summary>
    private const float MissedEndSeconds = 1;

    /// <summary>Null until the clock's first tick.</summary>
    private float? mLastUpdateRemainTimePos;

    private float mReaminGameTime;
    private bool IsHavePlayEndSound;

    private bool mIsStartCounting;
    private bool mIsWaitCounting;
    private float mStartCountTimePos;
    private float mWaitCountTimePos;

    /// <summary>What the running count-down shows, so that its text is made once a second.</summary>
    private int? mShownCountSeconds;

    private static float Now => CGameTime.GetCurRealTimePos();

    public void SetRemainTimeByServer(float gameTime, bool showTime)
    {
        // The next tick takes off a whole second, however soon it comes.
        mReaminGameTime = gameTime + mFightRemainTimeBlank;
        if (!IsOpen) return;
        if (showTime) View.LabelRemainTimeText.Show();
        View.WigetWaitOtherParent.Hide();
        View.WigetStartParent.Hide();
    }

    /// <summary>Counts down to the start of the fight.</summary>
    public void StartCountInStart(float remainTime)
    {
        ResetAllCountState();
        (mIsStartCounting, mStartCountTimePos) = (true, Now + remainTime);
        View?.WigetWaitOtherParent.Hide();
        View?.WigetStartParent.Show();
    }

    /// <summary>Counts down while the other players load.</summary>
    public void StartCountInWait(float remainTime)
    {
        ResetAllCountState();
        (mIsWaitCounting, mWaitCountTimePos) = (true, Now + remainTime);
        View?.WigetWaitOtherParent.Show();
        View?.WigetStartParent.Hide();
    }

    public void ResetAllCountState()
    {
        (mIsStartCounting, mIsWaitCounting) = (false, false);
        (mStartCountTimePos, mWaitCountTimePos) = (0, 0);
        mShownCountSeconds = null;
    }

    public void PlayBeginSound() => CUtilityLogic.PlayRandomSound(SoundIds.BattleBeginsFirst, SoundIds.BattleBeginsLast);

    /// <summary>Minutes and seconds, with a gap for the colon that the template draws.</summary>
    internal static string ClockText(float seconds)
    {
        int whole = (int)MathF.Max(seconds, 0);
        string color = seconds is > 0 and < WarningSeconds ? "[ff0000]" : "";
        return $"{color}{whole / 60:00}    {whole % 60:00}";
    }

    private void UpdateStartCount(UIHeadNoticeCtrl view)
    {
        if (CountDown(ref mIsStartCounting, mStartCountTimePos, view.SpriteStartNum) is not { } seconds) return;
        view.SpriteStartNum.Show();
        view.SpriteStartNum.SpriteName = $"CountDown{GoPicture - seconds}";
        view.SpriteStartNum.MakePixelPerfect();
    }

    private void UpdateWaitCount(UIHeadNoticeCtrl view)
    {
        if (CountDown(ref mIsWaitCounting, mWaitCountTimePos, view.WigetWaitOtherParent) is not { } seconds) return;
        view.LabelWaitOtherTip.Text = CUtilityLogic.GetCommon(TextIds.WaitingBeforeSeconds) + seconds
            + CUtilityLogic.GetCommon(TextIds.WaitingAfterSeconds);
    }

    /// <summary>Steps a count-down, and hides its display at the end.</summary>
    /// <returns>The whole seconds left, when they are not the ones shown.</returns>
    private int? CountDown(ref bool isCounting, float end, Widget display)
    {
        float left = end - Now;
        if (!isCounting || left <= -MissedEndSeconds) return null;
        if (left > 0) return (int)left == mShownCountSeconds ? null : mShownCountSeconds = (int)left;

        isCounting = false;
        PlayBeginSound();
        display.Hide();
        return null;
    }

    private void UpdateClock(UIHeadNoticeCtrl view)
    {
        float? elapsed = Now - mLastUpdateRemainTimePos;
        if (elapsed < mFightRemainTimeBlank) return;
        mLastUpdateRemainTimePos = Now;
        mReaminGameTime -= elapsed ?? 0;
        view.LabelRemainTimeText.Text = ClockText(mReaminGameTime);

        if (mReaminGameTime > WarningSeconds || IsHavePlayEndSound || !MainSceneSys.Instance.PropIsFightRealStart) return;
        IsHavePlayEndSound = true;
        SoundSystem.Instance.PlayUISoundByTableID(
            mMyKillCount >= mEnemyKillCount ? SoundIds.TenSecondsLeftAhead : SoundIds.TenSecondsLeftBehind);
    }

    private void ResetClock() => (mLastUpdateRemainTimePos, mReaminGameTime, IsHavePlayEndSound) = (null, 0, false);
}
