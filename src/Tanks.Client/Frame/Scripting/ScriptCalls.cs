/*
 * Holds the texts under which the client finds script functions, each either a bare global or a
 * table and a function joined by a dot. LuaScriptMgr.CallLuaFunction takes such a text, tries the
 * handle already fetched under it, and otherwise has the Lua state look the name up. The compiler
 * cannot check these texts against the scripts: when no function has the name, the call just
 * returns null. A function renamed in the scripts must therefore be renamed here too.
 */
namespace Tanks.Client.Frame;

/// <summary>The full names of the script functions that the client calls. content/scripts defines the table of each.</summary>
public static partial class ScriptCalls
{
    /// <summary>
    /// LuaScriptMgr.Start calls this as its last step before IsStart turns true, so a language
    /// change made while it runs is not passed on to the scripts.
    /// </summary>
    public const string Main = "Main";
    /// <summary>
    /// Fetched in Start once the main file has run, then notified from SysUpdate with Time.Delta
    /// and Time.UnscaledDelta. The handle is kept, so a script that assigns a new global Update
    /// later does not change what runs.
    /// </summary>
    public const string Update = "Update";
    public const string LateUpdate = "LateUpdate";

    /// <summary>
    /// Gets the saved language as text, such as "1", not as a number. SaveDataSystem calls it just
    /// before ChangeLanguage, and calls neither until the scripts have started.
    /// </summary>
    public const string SetCurLanguageType = "CommonData.SetCurLanguageType";
    public const string IsFriend = "CommonData.IsFriend_CS";

    public const string ChangeLanguage = "UISystemMgr.ChangeLanguage";
    public const string ClearAllUISystem = "UISystemMgr.ClearAllUISystem";
    public const string InitMgr = "UISystemMgr.InitMgr";
    public const string CloseAllUISystem = "UISystemMgr.CloseAllUISystem";
    public const string CloseLoading = "UISystemMgr.CloseLoading";
    public const string OpenCreateRoleUI = "UISystemMgr.OpenCreateRoleUI";
    public const string OpenMainUI = "UISystemMgr.OpenMainUI";

    public const string KickOutContent = "MessageBoxSys.KickOutContent";
    public const string InOtherServer = "MessageBoxSys.InOtherServer";
    public const string DisMissContent = "MessageBoxSys.DisMissContent";
    public const string CloseOneMsgBox = "MessageBoxSys.CloseOneMsgBox";
    /// <summary>
    /// Only the text is looked up, so the constant may be named differently from the script
    /// function, here CS_ClearCells.
    /// </summary>
    public const string ClearCells = "MessageBoxSys.CS_ClearCells";
    public const string SDKRelogin = "MessageBoxSys.SDKRelogin";
    public const string SDKExit = "MessageBoxSys.SDKExit";

    public const string OpenReconnecting = "FloatTextSys.CS_OpenReconnecting";
    public const string CloseReconnecting = "FloatTextSys.CS_CloseReconnecting";
    public const string AddPopupText = "FloatTextSys.CS_AddPopupText";
    public const string AddPopupTextstr = "FloatTextSys.CS_AddPopupTextstr";
    public const string ClosePay = "FloatTextSys.ClosePay";

    public const string OpenChangeMapLoading = "ChangeMapLoadingSys.Open";
    public const string CloseChangeMapLoading = "ChangeMapLoadingSys.Close";

    public const string CreateTank = "UIMainInterfaceNewSys.CS_CreateTank";
    public const string OpenMainInterface = "UIMainInterfaceNewSys.StartAnim_OpenUI_CS";

    public const string InitVoice = "ChoseTankSys.InitVoice";
    public const string StartVoice = "ChoseTankSys.StartVoice";
    public const string StopVoice = "ChoseTankSys.StopVoice";
    public const string Mute = "ChoseTankSys.Mute";
    public const string Unmute = "ChoseTankSys.Unmute";

    /// <summary>
    /// Several tables have a function StartAnim_OpenUI_CS, so the part before the dot decides which
    /// screen's function runs: UICardSys here, UIStoreSys for OpenStore.
    /// </summary>
    public const string OpenCards = "UICardSys.StartAnim_OpenUI_CS";
    public const string ImmOpenUI = "UICardSys.ImmOpenUI";
    public const string RefreshUIShow = "UICardSys.RefreshUIShow";

    public const string GetShowTankID = "UITankCreateSys.GetShowTankID_CS";
    public const string GetGiveTankID = "UITankCreateSys.GetGiveTankID_CS";

    public const string AndroidLogin = "GameLoginSys.CS_AndroidLogin";
    public const string IosLogin = "GameLoginSys.CS_IosLogin";
    public const string FailLoginBack = "GameLoginSys.CS_FailLoginBack";

    public const string OpenWaiting = "ShareSys.OpenWaiting";
    public const string CloseShare = "ShareSys.CloseShare";

    public const string OnTriggerEvent = "EventMgr.OnTriggerEvent";
    public const string LoadTable = "TableMgr.LoadTable";
    public const string HandleCommond = "NetCmdHandle.HandleCommond";
    public const string SetMapInfo = "UI_SceneLoadingSys.CS_SetMapInfo";
    public const string ShowGradeChange = "PromotionBoxSys.CS_ShowGradeChange";
    public const string OpenFightOptions = "UIOptionFightSys.StartAnim_OpenUI_CS";
    public const string PublicAddFriendByID = "FriendNewSys.PublicAddFriendByID";
    public const string GetGameType = "MainInterfaceSys.GetGameType";
    public const string OpenModeSelection = "UI_ModeSelectionSys.StartAnim_OpenUI_CS";
    public const string OpenDevelopment = "UIDevelopmentSys.StartAnim_OpenUI_CS";
    public const string OpenDriverGroup = "UIDriverGroupSys.StartAnim_OpenUI_CS";
    public const string OpenTankGarage = "UITankGarageSys.StartAnim_OpenUI_CS";
    public const string OpenMonthCard = "UIMonthCardSys.StartAnim_OpenUI_CS";
    public const string OpenRecharge = "UIRechargeSys.StartAnim_OpenUI_CS";
    public const string OpenStore = "UIStoreSys.StartAnim_OpenUI_CS";
    public const string LoadData = "OpenFunctionSys.CS_LoadData";
    public const string OpenNewTankGet = "NewTankGetSys.StartAnim_OpenUI_CS";
}
