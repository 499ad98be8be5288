/*
 * Carries an iOS login from the native side's message to the gate in two HTTP requests.
 * OnLoginSucc starts the token check, and OnTokenChecked keeps the user id and token from its
 * answer and asks a platform server for the zones. Once the player has chosen, LoginSelectedZone
 * sends that id and token with the zone, and OnGateData enters the gate that the answer describes.
 * A step that fails is not retried here; the login simply goes no further.
 */
using System.Collections;

namespace Tanks.Client.Platform;

/// <summary>
/// The plug-in of the iOS build. The native side's messages arrive at "IosSdkObj"; the calls into it are empty in this build.
/// The login runs: native login, token check, zone list, the player's choice, gate data over HTTP, gate.
/// </summary>
public sealed class SDKIosPlugin : SDKBasePlugin
{
    /// <summary>
    /// Both come from the token check's answer, not from the native login, and stay empty until
    /// that check succeeds.
    /// </summary>
    private string mSDKUserID = "";
    private string mSDKLoginToken = "";

    public static IReadOnlyDictionary<uint, string> mIosProducts => IosChannel.Products;

    public string PropAccountName => "";

    public static bool IsVerifySucc(HttpGet answer) => IosChannel.IsVerified(answer);

    public override void SDKInit() => LoggerHelper.Debug("IOS SDK初始化");

    public override void LoginSelectedZone() => CGameRoot.Instance.StartCoroutineSys(_LoginSelectZone());

    /// <summary>From the native side: the channel's login has succeeded.</summary>
    public void OnLoginSucc(string info)
    {
        // Login info that AcceptLogin turns down yields null, and no request is made.
        if (IosChannel.AcceptLogin(info) is not var (sid, name, token)) return;
        LoggerHelper.Debug("[IOS_DEBUG]: login success & info str[1] = " + name);
        StartTask(_AuthToken(sid, token));
    }

    /// <summary>From the native side.</summary>
    public void OnLogout(string info)
    {
        LoggerHelper.Debug("SDK账号注销:" + info);
        CUtilityLogic.ReturnGameLogic();
    }

    /// <summary>From the native side.</summary>
    public void OnRegist(string info) => LoggerHelper.Debug("SDK注册账号信息:" + info);

    /// <summary>From the native side: a purchase has succeeded.</summary>
    public void CompleteTransaction(string info)
    {
        LoggerHelper.Debug("SDK支付成功，信息：" + info);
        IosChannel.EndPurchase(PlatformTexts.PaySucceeded);
    }

    /// <summary>From the native side: a purchase has failed.</summary>
    public void FailedTransaction(string info)
    {
        LoggerHelper.Debug("SDK支付失败，信息：" + info);
        IosChannel.EndPurchase(PlatformTexts.PayFailed);
    }

    private static void _ConnectPlatformServerAskNode() => PlatformServer.AskZoneList();

    private static void OnGateData(string text)
    {
        // Formatting the answer blanks its token and keys, so log the SdkAnswer and not the raw
        // text.
        var answer = new SdkAnswer(text);
        LoggerHelper.Debug($"SDKIos: _LoginSelectZone response text = {answer}");
        var gate = _ParseLoginUrlRespose(answer);
        LoggerHelper.Debug($"SDKIos: _LoginSelectZone LoginUrl返回值解析{(gate is null ? "失败" : "成功")}！");
        if (gate is not null) _ConnectGateServer(gate);
    }

    private static GateData? _ParseLoginUrlRespose(SdkAnswer answer)
    {
        LoggerHelper.Debug($"SDKIos: _ParseLoginUrlRespose response text = {answer}");
        return GateData.Read(answer);
    }

    private static void _ConnectGateServer(GateData gate)
    {
        LoggerHelper.Debug("帐号验证成功，准备连接到网关");
        gate.Enter();
    }

    /// <summary>
    /// Only the URL is built at this point; the request is sent when the returned task runs.
    /// </summary>
    private IEnumerator _AuthToken(string sid, string token) => SdkQuery.Get(
        IosChannel.TokenCheckUrl(PropAuthUrl, sid, token), OnTokenChecked,
        error => LoggerHelper.Error("IOS验证token，WWW错误：" + error));

    private void OnTokenChecked(string text)
    {
        var answer = new SdkAnswer(text);
        if (!answer.Has("state"))
        {
            LoggerHelper.Error($"IOS验证token，返回串错误：{answer}");
            return;
        }

        // The number is read up to the next comma, so {"state":0,"token":"x"} gives 0, while a
        // state that comes last yields an empty text.
        int? state = answer.Number("state");
        if (state == IosChannel.MaintenanceState) LoggerHelper.Debug("服务器正在维护！");
        // Stops on a missing number too, since null differs from 0, and leaves the stored id and
        // token untouched.
        if (state != 0) return;

        (mSDKUserID, mSDKLoginToken) = (answer.Text("sdkUserID"), answer.Text("token"));
        // Only the presence of an extension counts; its content is not used.
        if (answer.Text("extension").Length > 0) _ConnectPlatformServerAskNode();
        else LoggerHelper.Error("验证错误！");
    }

    private IEnumerator _LoginSelectZone()
    {
        // The zone is read when this method is called, so the player's choice must already be in
        // SDKManager.
        string url = SdkQuery.Build(
            PropLoginUrl, ("sdkuserID", mSDKUserID), ("serverid", $"{SDKManager.Instance.PropCurZoneID}"),
            ("token", mSDKLoginToken), ("channelid", $"{PluginSetting.ChannelID}"), ("sdk", IosChannel.SdkName),
            ("checkVersion", $"{PluginSetting.CheckServerVer}"));
        LoggerHelper.Debug("SDKIos: _LoginSelectZone url = " + SdkQuery.WithoutQuery(url));
        return SdkQuery.Get(url, OnGateData, error => LoggerHelper.Debug("SDKIos: _LoginSelectZone www error text = " + error));
    }
}
