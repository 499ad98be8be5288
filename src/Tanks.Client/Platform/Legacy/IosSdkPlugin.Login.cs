/*
 * Takes a player from the native login message to the gate in two requests. OnLoginSucc has the
 * token checked, and OnTokenChecked stores the user and token and connects to the platform server.
 * CheckPlatformLogin then asks for the gate data, which OnGateData decodes and uses for the logon.
 * The steps pass their results on in static fields, so the name, token and server id must be set
 * before the gate data is asked for.
 */
namespace Tanks.Client.Platform;

// From the native login, through the token check and the gate data, to the gate.
public sealed partial class IosSdkPlugin
{
    // What the gate data is asked for with, and the pieces of that query.
    public static string mUserName = "", mToken = "", mIOsSdk = IosChannel.SdkName;
    public static int mSendServerId, mTryNum;
    public static string UrlHttpPath1 = "?sdkuserID=", UrlHttpServerID = "&serverid=", UrlHttpAccess_token = "&token=";
    public static string UrlHttpChannelID = "&channelid=", UrlHttpSdkID = "&sdk=", UrlHttpCheckVer = "&checkVersion=";

    // The last gate data, whole and in its values.
    public static string str_response = "", rescode = "", resuser_id = "", resip = "", resport = "", resgroup_id = "";
    public static string ressession_key = "", resaccount = "", resplatform_id = "", reskey = "", resmsg = "";

    /// <summary>Set once a gate logon has been sent.</summary>
    public static bool mGameserSend;

    public static void Login() => LoggerHelper.Debug("[IOS_DEBUG]: Resources download over & ios login!");

    public static void Logout() { }

    public static void OnCreateRole() { }

    public static void ConnectServerAskNode() => OlderGlue.ConnectPlatformServer(ScriptCalls.IosLogin);

    public static void SetNameAndToken(string userUid, string loginToken) => (mUserName, mToken) = (userUid, loginToken);

    public static void SetSelectServerID(int cServerId)
    {
        mSendServerId = cServerId;
        LoggerHelper.Debug("[IOS_DEBUG]: CheckPlatformLogin serverid = " + cServerId);
    }

    public static void SetSelectSdk(string cSdk) => mIOsSdk = cSdk;

    /// <summary>
    /// The login type is checked only here; SendHttpPost sends its request with any type.
    /// </summary>
    public static void CheckPlatformLogin()
    {
        if (IsIosPlatformLogin()) SendHttpPost();
    }

    /// <summary>Asks for the gate data (with a GET, despite the name), and logs on at the gate if it is given.</summary>
    public static void SendHttpPost()
    {
        // Counts attempts, failed ones included, and returns to 0 only with the reset after a run
        // or when a script sets it.
        mTryNum++;
        // With server 3, channel 130 and the default sdk the query reads
        // ?sdkuserID=…&serverid=3&token=…&channelid=130&sdk=ios&checkVersion=…. The name, token
        // and sdk are free text, in which an '&' would split the query, so they are escaped.
        string url = Login_Url + UrlHttpPath1 + SdkQuery.Escape(mUserName) + UrlHttpServerID + mSendServerId
            + UrlHttpAccess_token + SdkQuery.Escape(mToken) + UrlHttpChannelID + PluginSetting.ChannelID
            + UrlHttpSdkID + SdkQuery.Escape(mIOsSdk) + UrlHttpCheckVer + PluginSetting.CheckServerVer;
        // The query holds the login token, so it is left out of the log.
        LoggerHelper.Debug("[IOS_DEBUG]: SendHttpPost url = " + SdkQuery.WithoutQuery(url));
        CGameRoot.Instance.StartCoroutineSys(
            SdkQuery.Get(url, OnGateData, error => LoggerHelper.Debug("[IOS_DEBUG]: SendHttpPost www error text = " + error)));
    }

    /// <summary>Reads the values of a gate-data answer, which must come in this order. False for a refusal.</summary>
    public static bool DecodeRespose(string response)
    {
        var answer = new SdkAnswer(response, inOrder: true);
        LoggerHelper.Debug($"[IOS_DUBUG]Decode respose path = {answer}");
        // Read ahead of the success test, so a refusal still updates rescode while the other
        // values keep what the last accepted answer gave.
        rescode = answer.Text("code");
        if (!answer.MentionsSuccess) return false;

        // The answer is read in order, so these lines must keep the sequence of the values in the
        // response.
        resuser_id = answer.NumberText("user_id");
        resip = answer.Text("ip");
        resport = answer.NumberText("port");
        resgroup_id = answer.Text("group_id");
        ressession_key = answer.NumberText("session_key");
        resaccount = answer.Text("account");
        resplatform_id = answer.Text("platform_id");
        reskey = answer.Text("key");
        resmsg = answer.Text("msg");
        return true;
    }

    /// <summary>
    /// Works from the fields that DecodeRespose has filled. The user id goes in twice, as a number
    /// and as the name in its original text. A key that is too short makes Enter return false,
    /// which leaves an earlier true in the flag.
    /// </summary>
    public static void LoginGameServer() => mGameserSend |= new GateData(
        resip, DecimalText.OrZero<ushort>(resport), GateData.ParseKey(reskey), DecimalText.OrZero<uint>(resuser_id),
        DecimalText.OrZero<uint>(ressession_key), resuser_id, DecimalText.OrZero<ushort>(resgroup_id)).Enter();

    /// <summary>From the native side: the channel's login has succeeded.</summary>
    public void OnLoginSucc(string info)
    {
        LoggerHelper.Debug("[IOS_DEBUG]: IOS Login success!");
        // A message such as "s1;n1;t1;x" gives sid s1 and token t1; with fewer than four parts the
        // result is null and the login ends here. AcceptLogin has by then set the channel id that
        // the token check sends.
        if (IosChannel.AcceptLogin(info) is var (sid, _, token)) AuthToken(sid, token);
    }

    public void OnLogout(string info) { }

    public void OnRegist(string info) { }

    public void AuthToken(string sid, string token) => StartTask(SdkQuery.Get(
        IosChannel.TokenCheckUrl(Auth_Url, sid, token), OnTokenChecked,
        error => LoggerHelper.Debug("[IOS_DEBUG_ERROR]: AuthToken IOS WWW ERROR = " + error)));

    private static void OnTokenChecked(string text)
    {
        var answer = new SdkAnswer(text);
        // An answer without a state ends the login silently, with the stored user and token
        // unchanged.
        if (!answer.Has("state")) return;
        if (answer.Number("state") == IosChannel.MaintenanceState)
        {
            BillboardSys.Instance.OpenBoardCanClose(false);
            return;
        }
        if (!answer.Has("userID")) return;

        // Set before the failure test, so a refused check already replaces the user id but leaves
        // the old token.
        UserUID = answer.Text("sdkUserID");
        // A text of two or more characters here is a failure message; an empty one or a single
        // character lets the login go on.
        if (answer.Text("extension") is { Length: >= 2 } failure)
        {
            LoggerHelper.Debug("[IOS_DEBUG]: AuthToken FAIL msg = " + failure);
            return;
        }

        LoginToken = answer.Text("token");
        LoggerHelper.Debug("[IOS_DEBUG]: AuthToken userid = " + UserUID);
        // Must come before the connection, whose script function may go on to ask for the gate
        // data with this name and token.
        SetNameAndToken(UserUID, LoginToken);
        ConnectServerAskNode();
        BillboardSys.Instance.OpenBoardCanClose(true);
    }

    private static void OnGateData(string text)
    {
        // Stored before decoding, so the whole text is there for the scripts even after a refusal.
        str_response = text;
        LoggerHelper.Debug($"[IOS_DEBUG]: SendHttpPost response text = {new SdkAnswer(text)}");
        bool isGiven = DecodeRespose(text);
        LoggerHelper.Debug($"[IOS_DEBUG]: DecodeRespose is {(isGiven ? "ok" : "fail")} !");
        if (isGiven) LoginGameServer();
    }
}
