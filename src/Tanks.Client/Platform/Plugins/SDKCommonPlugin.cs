namespace Tanks.Client.Platform;

/// <summary>The plug-in of the in-house builds, in which the player types an account name and no platform is involved.</summary>
public sealed class SDKCommonPlugin : SDKBasePlugin
{
    /// <summary>"Quit the game?", which the scripts' question box is given.</summary>
    public const string QuitQuestion = "确认退出游戏？";

    private const ushort InHouseSession = 1;

    public override void SDKInit() => LoggerHelper.Debug("通用SDK SDK初始化");

    public override void LoginSelectedZone() => ConnectGateServer();

    public override void SDKLogout() => CUtilityLogic.ReturnGameLogic();

    public override void SDKGameExit() => LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.SDKExit, QuitQuestion);

    /// <summary>Asks the login server of the build settings for the gate data and for the zone list.</summary>
    public void CommonLogin(string userName, ushort tarZoneID)
    {
        var net = NetSys.Instance;
        net.ConnectServerByConfig();
        net.SetPackAndEncrypt(pack: false, encrypt: false);
        net.SendCmd(new stSessionKeyLoginClientCmd { mStrName = userName, mSessionType = InHouseSession, mZone = tarZoneID });
        net.SendCmd(new stLoginZoneListClientCmd());
        LoggerHelper.Debug("通用SDK 登录成功！");
    }

    public void OnCommonLoginSuccess(stServerReturnLoginSuccessClientCmd loginSucCmd)
    {
        SetGateIPAndPort(loginSucCmd.mStrIP, loginSucCmd.mPort);
        SetGateKey(loginSucCmd.mKey);
        mPasswdCmd.mdwUserID = loginSucCmd.mdwUserID;
        mPasswdCmd.mLoginTempID = loginSucCmd.mLoginTempID;
        mPasswdCmd.mStrName = $"{loginSucCmd.mdwUserID}";
        BillboardSys.Instance.OpenBoardCanClose(true);
    }

    /// <summary>Logs on at the gate of the last success answer. The zone stays 0: the login server has been told it.</summary>
    public void ConnectGateServer()
    {
        if (mGateKeyData.Length == 0)
        {
            LoggerHelper.Warning("There is no gate to enter: the login server has not accepted an account yet.");
            return;
        }

        LoggerHelper.Debug("账号验证成功，开始连接网关服务器！");
        var logon = mPasswdCmd;
        new GateData(mGateIP, mGatePort, mGateKeyData, logon.mdwUserID, logon.mLoginTempID, logon.mStrName, logon.mZone).Enter();
    }

    public void SetGateIPAndPort(string gateIp, ushort gatePort) => (mGateIP, mGatePort) = (gateIp, gatePort);

    public void SetGateKey(byte[] gateKey) => mGateKeyData = gateKey;

    public stPasswdLogonClientCmd GetPasswdCmd() => mPasswdCmd;
}
