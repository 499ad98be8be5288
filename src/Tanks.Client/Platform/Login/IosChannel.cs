namespace Tanks.Client.Platform;

/// <summary>What the iOS plug-in and the older iOS glue have in common: the channel, its login message and its store.</summary>
internal static class IosChannel
{
    /// <summary>The "state" of an account while the servers are under maintenance.</summary>
    public const int MaintenanceState = 7;

    public const string SdkName = "ios";

    private const int ChannelId = 130;

    /// <summary>The store's name of each product id.</summary>
    public static IReadOnlyDictionary<uint, string> Products { get; } = new Dictionary<uint, string>
    {
        [802] = "com.example.tank.1usd",
        [803] = "com.example.tank.5usd",
        [804] = "com.example.tank.10usd",
        [805] = "com.example.tank.20usd",
        [806] = "com.example.tank.50usd",
        [807] = "com.example.tank.100usd",
    };

    /// <summary>Reads the native side's login message and switches to this channel; null when the message is too short.</summary>
    public static (string Sid, string Name, string Token)? AcceptLogin(string info)
    {
        if (info.Split(';') is not [var sid, var name, var token, _, ..])
        {
            LoggerHelper.Debug("[IOS_DEBUG]: login success & info str length < 4");
            return null;
        }

        PluginSetting.ChannelID = ChannelId;
        return (sid, name, token);
    }

    /// <summary>The address at which the SDK server checks the channel's token.</summary>
    public static string TokenCheckUrl(string authUrl, string sid, string token)
    {
        LoggerHelper.Debug("[IOS_DEBUG]: AuthToken url = " + SdkQuery.WithoutQuery(authUrl));
        return SdkQuery.Build(
            authUrl, ("appID", SdkName), ("channelID", $"{PluginSetting.ChannelID}"), ("sid", sid), ("extension", token));
    }

    /// <summary>Tells the player how a purchase has ended, and closes the waiting screen.</summary>
    public static void EndPurchase(int textId)
    {
        PlatformTexts.PopUp(textId);
        LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.ClosePay);
    }

    public static bool IsVerified(HttpGet request)
    {
        const string Prefix = "[IOS_DEBUG_PAY]:IsVerifySucc www";
        if (request.Error is not null)
        {
            LoggerHelper.Debug($"{Prefix} error :{request.Error}");
            return false;
        }

        var answer = new SdkAnswer(request.Text);
        LoggerHelper.Debug($"{Prefix} {(answer.MentionsSuccess ? "success" : "fail")} :{answer}");
        return answer.MentionsSuccess;
    }
}
