namespace Tanks.Client.Frame;

/// <summary>
/// What the game asks of a platform. A component, so that the platform's messages can reach it by its object's name.
/// </summary>
public abstract class SDKBasePlugin : Component
{
    public const uint GAME_VERSION = NetAutoConnect.GAME_VERSION;

    protected readonly stPasswdLogonClientCmd mPasswdCmd = new();
    protected byte[] mGateKeyData = [];
    protected string mGateIP = "";
    protected ushort mGatePort;

    // The platform's endpoints and the review-mode flag, from the version file.
    public virtual string PropLoginUrl { get; set; } = "";

    public virtual string PropPayUrl { get; set; } = "";

    public virtual string PropAuthUrl { get; set; } = "";

    public virtual string PropMsSdkUrl { get; set; } = "";

    public virtual bool PropIsSongShen { get; set; }

    public virtual void SDKInit() { }

    public virtual void ShowSDKInterface(params object[] args) { }

    public virtual void LoginSelectedZone() { }

    public virtual void OnSDKLoginSuccess() { }

    public virtual void OnSDKLoginFailed() { }

    public virtual void SDKLogout() { }

    public virtual void SDKGameExit() { }

    public virtual void OnSplashFinish() { }

    public virtual void SDKPay(
        string serverid, string servername, string productid, string productName, string productDesc, string money,
        string roleid, string rolename, string rolelevel, string rolevip)
    {
    }

    public virtual void SetRoleData(
        string state, string roleid, string rolename, string rolelevel, string money, string createTime)
    {
    }

    public virtual void AddAllGameNotification() { }

    public virtual void ClearAllGameNotification() { }

    /// <summary>The gate has turned the login down.</summary>
    public virtual void OnGateLoginRes(stServerReturnLoginFailedClientCmd cmd)
    {
        switch ((eLoginReturn)cmd.mByReturnCode)
        {
            case eLoginReturn.eLoginReturn_gateway_err:
                LoggerHelper.Debug("网关服务器没开！");
                break;
            case eLoginReturn.eLoginReturn_name_err:
                LoggerHelper.Debug("角色名称重复！");
                break;
            case eLoginReturn.eLoginReturn_user_err:
                LoggerHelper.Debug("角色存档不存在，创建新的角色！");
                MainSceneSys.Instance.LoadCreateRoleScene();
                break;
            case > eLoginReturn.eLoginReturn_user_err:
                cmd.mByReturnCode = (byte)eLoginReturn.eLoginReturn_unknown;
                break;
        }
    }

    /// <summary>Reports one of the <see cref="StartSteps"/> that come before the player has a role.</summary>
    public void ReportStep(string step) => SetRoleData(StartSteps.State, "0", "0", "0", "0", step);
}
