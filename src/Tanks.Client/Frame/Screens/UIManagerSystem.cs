/*
 * Passes each life-cycle call that the game root makes on to a list of screens, after looking up
 * the UI camera and root that it publishes as statics. The battle screens form a second list, with
 * its own order, through which they are opened, closed and hidden as a group.
 */
namespace Tanks.Client.Frame;

/// <summary>Owns the compiled screens, runs them in one order, and opens, closes and hides the battle screens together.</summary>
public sealed class UIManagerSystem : GameSystem<UIManagerSystem>
{
    public const string cUICameraName = UiRoot.CameraName;
    public const string cUIRootName = UiRoot.RootName;

    /// <summary>
    /// The order here is that of initialising, updating and finalising. Reading each Instance
    /// creates the screen, so all of them exist as soon as the manager does.
    /// </summary>
    private readonly SystemList mUISystemList = new(
        UIDownloadingResSystem.Instance,
        UIGameLoginSystem.Instance,
        UIGMPanelSystem.Instance,
        UIHeadNoticeSystem.Instance,
        UITankStateSystem.Instance,
        UIRadarSystem.Instance,
        UIControlMainSystem.Instance,
        UIHeadBoardSystem.Instance,
        UITankFightUnderAttackSystem.Instance,
        UITankFightHintSystem.Instance,
        UITankFightResurgenceSystem.Instance,
        UIReportMsgSystem.Instance,
        UIUserGuideSystem.Instance,
        BillboardSys.Instance);

    /// <summary>
    /// Statics outlive the singleton, so they are cleared when the engine stops; otherwise the next
    /// run would start with objects of the last one.
    /// </summary>
    static UIManagerSystem() => EngineLoop.Stopped += () => (sUICamera, sUIRootObj, sUIRoot) = (null, null, null);

    public static SceneObject? sUICamera { get; private set; }

    public static SceneObject? sUIRootObj { get; private set; }

    public static UiRoot? sUIRoot { get; private set; }

    internal IReadOnlyList<GameSystemBase> Screens => mUISystemList.Initialised;

    public override void SysInitial()
    {
        base.SysInitial();
        sUICamera = FindAndKeep(cUICameraName);
        sUIRootObj = FindAndKeep(cUIRootName);
        sUIRoot = sUIRootObj?.Get<UiRoot>();
        // Runs after the lookups, so a screen can already use the camera and root statics while it
        // initialises.
        mUISystemList.SysInitial();
    }

    public override void SysUpdate() => mUISystemList.SysUpdate();

    public override void PreloadRes() => mUISystemList.PreloadRes();

    public override void ClearSysData() => mUISystemList.ClearSysData();

    public override void SysFinalize()
    {
        // Screens go first, while the manager is still the current instance; the base call then
        // drops the singleton.
        mUISystemList.SysFinalize();
        base.SysFinalize();
    }

    /// <param name="curSceneMode">Not used: every mode has the same screens.</param>
    public void OpenAllFightUI(SceneMode curSceneMode)
    {
        foreach (var screen in FightScreens)
        {
            // The scoreboard opens when the player asks for it.
            if (screen is not UIReportMsgSystem) screen.OpenUI();
        }
    }

    public void CloseAllFightUI()
    {
        foreach (var screen in FightScreens) screen.CloseUI();
    }

    public void SetAllFightUIVisible(bool isVisible)
    {
        foreach (var screen in FightScreens) screen.SetUIVisible(isVisible);
    }

    public void CloseLoginUI() => UIGameLoginSystem.Instance.CloseUI();

    /// <summary>
    /// Built anew on each read, so it holds the current singletons and creates any that are
    /// missing. TipsSys is in this list but not in mUISystemList, so this class opens, closes and
    /// hides it without initialising or updating it.
    /// </summary>
    private static UISystemBase[] FightScreens =>
    [
        UIControlMainSystem.Instance,
        UITankStateSystem.Instance,
        UIHeadNoticeSystem.Instance,
        UIRadarSystem.Instance,
        UIHeadBoardSystem.Instance,
        UITankFightHintSystem.Instance,
        UITankFightUnderAttackSystem.Instance,
        UITankFightResurgenceSystem.Instance,
        UIReportMsgSystem.Instance,
        TipsSys.Instance,
    ];

    private static SceneObject? FindAndKeep(string name)
    {
        // Null if the scene has no such object; the static then stays null and nothing is thrown
        // here.
        var found = Scenes.Find(name);
        found?.KeepAcrossScenes = true;
        return found;
    }
}
