namespace Tanks.Client.Quest;

/// <summary>
/// Leads a new player through the rows of the guide table: the main line, which starts with the tutorial battle, the research
/// line, and one-off guides. The server keeps the progress as one word: the main step in its upper half, then a byte for the
/// research step and a byte of flags for the one-off guides.
/// </summary>
public sealed partial class NewGuideSystem : GameSystem<NewGuideSystem>
{
    public const uint cMainInitID = 100;
    public const uint cMainStepEndID = 20000;
    public const uint cResearchGuideBaseNum = 90000;
    public const uint cResearchInitID = 90001;
    public const uint cResearchEndId = 50;
    public const uint cSpecialGuideBaseNum = 100000;
    public const uint cSpecialGuideEndID = 255;

    private const string SwitchOffKey = "IsCloseNewGuide";
    private const uint CardDrawStep = 5080;
    private const uint FixBoxGuide = 100002, FixBoxFlag = 2;
    private const uint MemberSkillGuide = 100004, MemberSkillFlag = 4;

    private readonly Dictionary<uint, StepExcuteFunc> mAllStepFuncDic = [];
    private readonly GuideLine mMainGuideList = new();
    private readonly GuideLine mResearchGuideList = new();
    private bool mIsCloseNewGuide;

    /// <summary>The row of the main line that was shown last, which may not be the one that it resumes at.</summary>
    private uint mCurSaveRealGuideID = uint.MaxValue;

    /// <summary>The word that was received or sent last.</summary>
    private uint mCurStepData = uint.MaxValue;

    // The word, unpacked. The research step and the mark include their base numbers.
    private uint mGuideMainStep;
    private uint mGuideResearchStep;
    private uint mGuideSpecailMark;

    private delegate void StepExcuteFunc();

    /// <summary>The tutorial's map is loaded.</summary>
    public bool PropIsInGuideScene { get; set; }

    private static UIUserGuideSystem Overlay => UIUserGuideSystem.Instance;

    /// <summary>Until the server's word has arrived there is nothing to add to, and sending would overwrite it.</summary>
    private bool KnowsProgress => mGuideSpecailMark != 0;

    public override void SysInitial()
    {
        base.SysInitial();
        _InitAllStepFunc();
        mIsCloseNewGuide = Preferences.GetInt(SwitchOffKey) == 1;
    }

    public override void AddAllEvents()
    {
        base.AddAllEvents();
        EventDispatcher.AddEventListener(ESysEvent.TableLoaded, BuildLines);
    }

    public override void RemoveAllEvents()
    {
        base.RemoveAllEvents();
        EventDispatcher.RemoveEventListener(ESysEvent.TableLoaded, BuildLines);
    }

    public override void ClearSysData()
    {
        base.ClearSysData();
        mMainGuideList.LosePosition();
        mResearchGuideList.LosePosition();
        mCurSaveRealGuideID = mCurStepData = uint.MaxValue;
        mGuideMainStep = mGuideResearchStep = mGuideSpecailMark = 0;
        PropIsInGuideScene = false;
        ClearBattle();
    }

    /// <summary>Takes the server's word, and goes on with the main line.</summary>
    public void HandleGuideCmd(stSetTiliDataClientCmd cmd)
    {
        uint word = cmd.dwTili;
        if (word == mCurStepData) return;

        var (main, research, flags) = (word >> 16, (byte)(word >> 8), (byte)word);
        mGuideMainStep = main == 0 ? cMainInitID : main;
        mGuideResearchStep = research == 0 ? cResearchInitID : cResearchGuideBaseNum + research;
        mGuideSpecailMark = cSpecialGuideBaseNum + flags;
        mMainGuideList.ResumeAt(mGuideMainStep);
        mResearchGuideList.ResumeAt(mGuideResearchStep);

        if (!mIsCloseNewGuide) mAllStepFuncDic.GetValueOrDefault(mGuideMainStep)?.Invoke();
        ExcuteMainGuide();
        mCurStepData = word;
    }

    public void ExcuteMainGuide()
    {
        if (ShowCurrentStep(mMainGuideList) is not { } step) return;
        (mGuideMainStep, mCurSaveRealGuideID) = (step.mSaveStepID, step.mGuideID);
        SendGuideCmd();
    }

    public void ExcuteResearchGuide()
    {
        if (ShowCurrentStep(mResearchGuideList) is not { } step) return;
        mGuideResearchStep = step.mSaveStepID;
        SendGuideCmd();

        if (mResearchGuideList.Position == 0) Overlay.SetTopLayer();
        else Overlay.SetDefaultLayer();
    }

    public void ExcuteMemberSkill() => ShowOnce(MemberSkillGuide, MemberSkillFlag);

    public void ExcuteFixBox() => ShowOnce(FixBoxGuide, FixBoxFlag);

    /// <summary>Moves on from the step that has just ended.</summary>
    public void NextStep(uint guideID)
    {
        var line = LineOf(guideID);
        if (line is null || !line.Advance()) EndGuide();
        else if (line == mMainGuideList) ExcuteMainGuide();
        else ExcuteResearchGuide();
    }

    public void EndGuide() => Overlay.CloseUI();

    public void FinishSpecialGuide(uint guideID) => EndGuide();

    public void SkipAllGuide()
    {
        EndGuide();
        mMainGuideList.SkipToEnd();
        mResearchGuideList.SkipToEnd();
        mGuideMainStep = mCurSaveRealGuideID = cMainStepEndID;
        mGuideResearchStep = cResearchGuideBaseNum + cResearchEndId;
        mGuideSpecailMark = cSpecialGuideBaseNum + cSpecialGuideEndID;
        SendGuideCmd();
    }

    public void SendGuideCmd()
    {
        if (!KnowsProgress) return;
        Send(eSetUserData.eSetUserData_userGuide, GetRealGuideStepNum());
        Send(eSetUserData.eSetUserData_guideStep, mCurSaveRealGuideID);

        static void Send(eSetUserData type, uint value) =>
            NetSys.Instance.SendCmd(new stSetTiliDataClientCmd { type = (byte)type, dwTili = value });
    }

    public void ExitGuideScene()
    {
        PropIsInGuideScene = false;
        MainSceneSys.Instance.LoadMapBySavedCmd();
    }

    private static void StepExcute_FightScene() => MainSceneSys.Instance.LoadXinShouScene();

    private static void StepExcute_RightChouKa() => LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.ImmOpenUI);

    private uint GetRealGuideStepNum() => mCurStepData =
        (mGuideMainStep << 16) + ((mGuideResearchStep - cResearchGuideBaseNum) << 8) + (mGuideSpecailMark - cSpecialGuideBaseNum);

    private void _InitAllStepFunc()
    {
        mAllStepFuncDic[cMainInitID] = StepExcute_FightScene;
        mAllStepFuncDic[CardDrawStep] = StepExcute_RightChouKa;
    }

    /// <summary>Null for a one-off guide.</summary>
    private GuideLine? LineOf(uint guideID) =>
        guideID < cResearchGuideBaseNum ? mMainGuideList : guideID < cSpecialGuideBaseNum ? mResearchGuideList : null;

    internal void BuildLines(IEvent e)
    {
        mMainGuideList.Steps.Clear();
        mResearchGuideList.Steps.Clear();
        foreach (var step in CTableManagerSys.GetTableData<NewGuideTableRecord>()?.Records ?? [])
            LineOf(step.mGuideID)?.Steps.Add(step);
    }

    private NewGuideTableRecord? ShowCurrentStep(GuideLine line)
    {
        if (mIsCloseNewGuide || line.Position is null) return null;

        var step = line.Current;
        if (step is null) EndGuide();
        else Overlay.ShowGuideByID(step.mGuideID);
        return step;
    }

    private void ShowOnce(uint guideID, uint flag)
    {
        bool wasShown = KnowsProgress && ((mGuideSpecailMark - cSpecialGuideBaseNum) & flag) != 0;
        if (mIsCloseNewGuide || wasShown) return;

        Overlay.ShowGuideByID(guideID);
        if (!KnowsProgress || CTableManagerSys.GetUserGuideRecord(guideID) is null) return;
        mGuideSpecailMark += flag;
        SendGuideCmd();
    }
}
