namespace Tanks.Client.Quest;

// What starts and ends a step, other than a click.
public sealed partial class UIUserGuideSystem
{
    /// <summary>The seconds that a capture takes.</summary>
    private const float cGuideFlagTime = 5;

    private const float FullPercent = 100;

    /// <summary>How far inside the flag's ring a tank must be.</summary>
    private const float ZoneMargin = 2;

    /// <summary>The seconds that the player gets to practise, from the first try.</summary>
    private const float PracticeSeconds = 5;

    // Each is null while it is not running.
    private float? mCurWaitEndTime;
    private float? mTargetDis;
    private float? mCurFlagPercent;

    /// <summary>The loading screen of a map change has closed. The city says so twice.</summary>
    public void OnCondition_CloseChangeMap(uint mapID)
    {
        if (Step is not { } step) return;

        var scene = MainSceneSys.Instance;
        bool mayStart = step.mStartCondition switch
        {
            GuideWords.EnteredBattle => scene.IsInFightScene(),
            GuideWords.EnteredTutorial => scene.IsInXinShou(),
            GuideWords.EnteredCity => scene.IsInMainCity(),
            _ => false,
        };
        if (mayStart && _display is null) _StartGUideByType(step);
        if (scene.IsInMainCity()) FinishOn(GuideWords.EnteredCity);
    }

    public void OnCondition_AimTarget() => FinishOn(GuideWords.AimedAtTank);

    public void OnCondition_KillEnemy() => FinishOn(GuideWords.KilledTank);

    public void OnCondition_JustAngle() => FinishOn(GuideWords.TurnedFarEnough);

    public void OnCondition_EnterZone() => FinishOn(GuideWords.EnteredZone);

    public void OnCondition_FlagOK() => FinishOn(GuideWords.CapturedFlag);

    public void OnStick_Move() => PractiseOn(GuideWords.PushedStick);

    public void OnTouchPad_Move() => PractiseOn(GuideWords.SwipedPad);

    /// <summary>Starts to watch for the player's tank to come this near to the flag.</summary>
    public void StartCalEnterZone(float radius) => mTargetDis = radius;

    private void _StartInFlagData() => mCurFlagPercent = 0;

    private void _StopTypeMoveStick() => mTargetDis = mCurFlagPercent = null;

    private void StartStepTimer(NewGuideTableRecord step) => mCurWaitEndTime = Seconds(step.mDurationTime);

    private void FinishOn(string condition)
    {
        if (Step?.mFinishCondition == condition) Advance();
    }

    private void PractiseOn(string condition)
    {
        if (Step?.mFinishCondition == condition && mCurWaitEndTime > PracticeSeconds) mCurWaitEndTime = PracticeSeconds;
    }

    /// <summary>Counts a timer down. True, once, when it runs out.</summary>
    private static bool RunsOut(ref float? secondsLeft)
    {
        secondsLeft -= Time.Delta;
        if (secondsLeft is not <= 0) return false;
        secondsLeft = null;
        return true;
    }

    private void UpdateStepTimer()
    {
        if (RunsOut(ref mCurWaitEndTime)) Advance();
    }

    private void UpdateZone()
    {
        if (mTargetDis is not { } radius) return;
        var tank = MainSceneSys.Instance.GetMainCharacter().GetInterface().GetAvatarPos();
        if (CMathClient.PosDisNoY(tank, Guide.GetFlagPos()) >= radius) return;

        mTargetDis = null;
        OnCondition_EnterZone();
    }

    private void UpdateCapture()
    {
        mCurFlagPercent += Time.Delta * (FullPercent / cGuideFlagTime);
        if (mCurFlagPercent is not { } percent || View is not { } view) return;
        UIHeadNoticeSystem.Instance.SetGuideFlagData((int)percent);
        if (percent < FullPercent) return;

        mCurFlagPercent = null;
        UIHeadNoticeSystem.Instance.SetGuideFlagDataHide();
        Show(view.WidgetVictory);
        OnCondition_FlagOK();
    }
}
