namespace Tanks.Client.Platform;

/// <summary>
/// The plug-in of the Android build. Its requests are calls of the game's activity, whose answers arrive as engine messages to
/// "Main Camera". The login runs: channel login, zone list from a platform server, the player's choice, account text, gate.
/// </summary>
public sealed class SDKAndroidPlugin : SDKBasePlugin
{
    public string PropAccountName { get; private set; } = "";

    public override string PropLoginUrl { set => base.PropLoginUrl = PassOn("loginurl", value); }

    public override string PropPayUrl { set => base.PropPayUrl = PassOn("payurl", value); }

    public override string PropAuthUrl { set => base.PropAuthUrl = PassOn("authurl", value); }

    public override string PropMsSdkUrl { set => base.PropMsSdkUrl = PassOn("msdkurl", value); }

    /// <summary>The last account text. It holds the session key.</summary>
    internal string mGameServerInfo { get; private set; } = "";

    private static IJavaObject Activity => PlatformServices.Current.Activity;

    private static string ZoneId => $"{SDKManager.Instance.PropCurZoneID}";

    public override void SDKInit()
    {
        LoggerHelper.Debug("安卓 SDK初始化");
        PassOn("checkVersion", $"{PluginSetting.CheckServerVer}");
    }

    public override void ShowSDKInterface(params object[] args) => Activity.Call(ActivityMethods.Login);

    public override void LoginSelectedZone() => Activity.Call(ActivityMethods.LoginServer, ZoneId);

    public override void SDKLogout() => Activity.Call(ActivityMethods.Logout);

    public override void SDKGameExit() => Activity.Call(ActivityMethods.QuitGame);

    public override void OnSplashFinish() => Activity.Call(ActivityMethods.SplashFinish);

    /// <summary>Nothing comes back here: the outcome of a payment arrives from the game server.</summary>
    public override void SDKPay(
        string serverid, string servername, string productid, string productName, string productDesc, string money,
        string roleid, string rolename, string rolelevel, string rolevip) =>
        Activity.Call(
            ActivityMethods.Pay, serverid, servername, productid, productName, productDesc, money, roleid, rolename, rolelevel,
            rolevip);

    public override void SetRoleData(
        string state, string roleid, string rolename, string rolelevel, string money, string createTime) =>
        Activity.Call(
            ActivityMethods.SetRoleData, state, roleid, rolename, rolelevel, ZoneId, SDKManager.Instance.PropCurZoneName, money,
            createTime);

    public void _InvokeLoginWithInfo(string info) => Activity.Call(ActivityMethods.Login, info);

    public string? _GetCumstomData(string tag) => Activity.Call(ActivityMethods.GetCustomData, tag);

    /// <summary>From the activity: the channel's login has succeeded.</summary>
    public void LoginU8(string channelId)
    {
        PluginSetting.ChannelID = DecimalText.OrZero<int>(channelId);
        _ConnectServerAskNode();
    }

    /// <summary>From the activity: the name of the account.</summary>
    public void U8AccountFun(string accountName) => PropAccountName = accountName;

    /// <summary>From the activity: the login to the chosen zone has succeeded.</summary>
    public void AccountSend(string accountText)
    {
        mGameServerInfo = accountText;
        _ConnectGameServerByAccount(accountText);
    }

    /// <summary>From the activity: the channel's account has logged out.</summary>
    public void SdkLogout(string unused) => CGameRoot.Instance.LogOutGame();

    /// <summary>From the activity: one of the <see cref="ActivityWords"/>, or a word that is only logged.</summary>
    public void ReflectMsg(string word)
    {
        EngineLog.Info("reflectmsg:" + word);
        if (word == ActivityWords.LoginFailed)
            LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.FailLoginBack);
        else if (word.StartsWith(ActivityWords.Maintenance, StringComparison.Ordinal))
            LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.SDKRelogin, PlatformTexts.Maintenance);
    }

    private static void _ConnectServerAskNode() => PlatformServer.AskZoneList();

    private static void _ConnectGameServerByAccount(string accountText) =>
        AccountText.EnterGate(accountText, ConvertHelper.StrToUshort);

    private static string PassOn(string tag, string value)
    {
        Activity.Call(ActivityMethods.SetCustomData, $"{tag}:{value}");
        return value;
    }
}
