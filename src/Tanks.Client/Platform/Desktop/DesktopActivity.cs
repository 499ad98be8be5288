using System.Collections;

namespace Tanks.Client.Platform;

/// <summary>
/// Takes the place of the Android activity on a desktop: it logs in under one account name, fetches the gate data from the
/// account service, logs out, and asks before it quits. Like a phone's, its answers arrive on a later frame.
/// </summary>
public sealed class DesktopActivity(string account) : IJavaObject
{
    private const string Channel = "5";
    private const float PatienceSeconds = 20;

    private readonly Dictionary<string, string> _customData = [];
    private bool _isFetching;

    public string? Call(string method, params string[] arguments)
    {
        switch (method, arguments)
        {
            case (ActivityMethods.SetCustomData, [var entry]) when entry.Split(':', 2) is [var tag, var value]:
                _customData[tag] = value;
                break;
            case (ActivityMethods.GetCustomData, [var tag]):
                return _customData.GetValueOrDefault(tag, "");
            case (ActivityMethods.Login, _):
                Run(Answer((nameof(SDKAndroidPlugin.U8AccountFun), account), (nameof(SDKAndroidPlugin.LoginU8), Channel)));
                break;
            case (ActivityMethods.LoginServer, [var zone]):
                // A second ticket would throw out the login that the first has started.
                if (!_isFetching) Run(FetchGateData(zone));
                break;
            case (ActivityMethods.Logout, _):
                Run(Answer((nameof(SDKAndroidPlugin.SdkLogout), "")));
                break;
            case (ActivityMethods.QuitGame, _):
                AskToQuit();
                break;
            default:
                EngineLog.Info($"No platform takes {method}({string.Join(", ", arguments)}) on a desktop.");
                break;
        }
        return null;
    }

    // A phone's platform asks before the game ends; here the game's own question does, once the scripts that show it run.
    private static void AskToQuit()
    {
        var scripts = LuaScriptMgr.Instance;
        if (scripts.IsStart) scripts.CallLuaFunction(ScriptCalls.SDKExit, SDKCommonPlugin.QuitQuestion);
        else EngineLog.Info("The game cannot ask whether to quit before its scripts run; the window's close button ends it.");
    }

    private static void Run(IEnumerator task) => CGameRoot.Instance.StartCoroutineSys(task);

    private static IEnumerator Answer(params (string Message, string Text)[] answers)
    {
        yield return null;
        foreach (var (message, text) in answers) Scenes.SendMessage(StartScene.MainCameraName, message, text);
    }

    private IEnumerator FetchGateData(string zone)
    {
        _isFetching = true;
        using var request = CUtilityLogic.SendHttpGet(SdkQuery.Build(
            _customData.GetValueOrDefault("loginurl", ""),
            ("sdkuserID", account), ("serverid", zone), ("channelid", Channel), ("sdk", "desktop"),
            ("checkVersion", _customData.GetValueOrDefault("checkVersion", ""))));
        float deadline = Time.Real + PatienceSeconds;
        yield return Wait.Until(() => request.IsDone || Time.Real >= deadline);
        _isFetching = false;

        string? error = request.IsDone ? request.Error : "no answer";
        if (error is null && GateData.Read(new SdkAnswer(request.Text)) is { } gate)
        {
            yield return Answer((nameof(SDKAndroidPlugin.AccountSend), AccountText.Write(gate)));
            yield break;
        }

        EngineLog.Warning($"The account service gave no gate: {error ?? "refused"}");
        yield return Answer((nameof(SDKAndroidPlugin.ReflectMsg), ActivityWords.LoginFailed));
    }
}
