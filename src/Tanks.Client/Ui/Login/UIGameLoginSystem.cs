/*
 * Runs the login screen from its opening to the entry into a zone. Opening wires the buttons and
 * shows the account box or the login hint, by the kind of build. Once HandleZoneListCmd receives
 * zones, it hides the account box and shows the chosen zone, whose id goes to the SDK and into
 * PropTarLoginZoneID. Closing the screen or clearing the system forgets the rows and stops the
 * pings, but ForgetZones leaves that id as it is.
 */
using System.Text.Unicode;

namespace Tanks.Client.Ui;

/// <summary>The login screen: the account box of the in-house builds, the choice of a zone, and the way into the game.</summary>
public sealed partial class UIGameLoginSystem : ScreenSystem<UIGameLoginSystem, UIGameLoginCtrl>
{
    public const string cUIPrefabPath = "GameLoginNew/UIGameLogin";

    /// <summary>The width of the name in the login message, in UTF-8.</summary>
    private const int AccountNameBytes = 48;

    /// <summary>The zone that the in-house login names.</summary>
    public ushort PropTarLoginZoneID { get; set; }

    protected override string TemplatePath => cUIPrefabPath;

    private static SDKBasePlugin Plugin => SDKManager.Instance.GetCurUseSDK();

    public override void ClearSysData()
    {
        base.ClearSysData();
        ForgetZones();
    }

    /// <summary>Does nothing: each plug-in asks for the zone list itself.</summary>
    public void ConnectPlatformServerAskZoneList() { }

    protected override void OnOpened(UIGameLoginCtrl view)
    {
        _InitAllCtrlData(view);
        SoundSystem.Instance.PlayBgmByTableID(SoundIds.LoginMusic);
    }

    protected override void OnClosed() => ForgetZones();

    /// <summary>
    /// The zone is not passed on here: _SetCurNodeInfo has already given it to SDKManager when it
    /// was chosen.
    /// </summary>
    private static void _OnEnterNodeBtnClick(SceneObject button)
    {
        LoggerHelper.Debug("进入游戏 事件");
        SoundSystem.Instance.PlayUISoundBtnClick();
        Plugin.LoginSelectedZone();
        Plugin.ReportStep(StartSteps.ZoneEntered);
    }

    private static void CutToFit(TextInput account)
    {
        // FromUtf16 stops before the first character that would overflow the buffer, so none is
        // cut in half, and the count it gives is of UTF-16 units read. Twenty characters of three
        // bytes each need 60 bytes; 16 of them fill the 48, so the name keeps 16.
        Utf8.FromUtf16(account.Value, stackalloc byte[AccountNameBytes], out int fitting, out _);
        if (fitting < account.Value.Length) account.Value = account.Value[..fitting];
    }

    private void _InitAllCtrlData(UIGameLoginCtrl view)
    {
        bool isInHouse = PluginSetting.IsCommon();
        SetObjVisible(view.WigetNodeListParent.Node, false);
        SetObjVisible(view.WidgetSelectNodeParent.Node, false);
        SetObjVisible(view.WigetComLoginParent.Node, isInHouse);
        SetObjVisible(view.WigetLoginTip.Node, !isInHouse);
        if (isInHouse) CUtility.AddNeiWangLoginHelper(view.Node);

        SetTexByLanguage(view.TexLogo, eUITexType.eTexTypeLogin, "LoginLogo");
        SetUITexBySys(view.TexBackground, eUITexType.eTexTypeLogin, "loginBG");

        view.InputComUserName.Changed = () => CutToFit(view.InputComUserName);
        string savedName = SaveDataSystem.Instance.GetTargetSaveValue(SaveDataSystem.cComLoingName);
        // With nothing saved, the box keeps what the template put in it.
        if (savedName.Length > 0) view.InputComUserName.Value = savedName;

        view.EvtComLoginBtn.onClick = _OnComLoginBtnClick;
        view.EvtCloseBtn.onClick = _OnCloseNodeListBtnClick;
        view.EvtBgCollider.onClick = _OnNodeBgColliderClick;
        view.EvtEnterNode.onClick = _OnEnterNodeBtnClick;
        view.EvtOpenNodeList.onClick = _OnOpenAllNodeListClick;
    }

    private void _OnComLoginBtnClick(SceneObject button)
    {
        LoggerHelper.Debug("默认账号登陆系统 事件");
        SoundSystem.Instance.PlayUISoundBtnClick();
        if (View?.InputComUserName.Value is not { Length: > 0 } name)
        {
            LoggerHelper.Warning("默认登录系统用户名为空！");
            return;
        }

        // The name is saved even where there is no common SDK to log in with.
        SDKManager.Instance.GetCommonSDK()?.CommonLogin(name, PropTarLoginZoneID);
        SaveDataSystem.Instance.SaveTargetValue(SaveDataSystem.cComLoingName, name);
    }

    private void _OnOpenAllNodeListClick(SceneObject button) => ShowZoneList(true);

    private void _OnCloseNodeListBtnClick(SceneObject button) => ShowZoneList(false);

    private void _OnNodeBgColliderClick(SceneObject background) => ShowZoneList(false);

    private void ShowZoneList(bool isShown)
    {
        SoundSystem.Instance.PlayUISoundBtnClick();
        // View is touched only while the screen is open; the click sounds either way.
        if (IsOpen) SetObjVisible(View.WigetNodeListParent.Node, isShown);
    }
}
