namespace Tanks.Client.Platform;

// Accounts with a name and a password. The SDK server expects both in the query of a GET.
public sealed partial class IosSdkPlugin
{
    // The account that was typed or loaded, and the keys that it is saved under.
    public static string UserName = "", Password = "";
    public static string UserNameCfg = "SavedAccountUserName", PasswordCfg = "SavedAccountPassword";

    // From the token check or the account login.
    public static string UserUID = "", LoginToken = "", LoginState = "";

    private static IProtectedStorage Secrets => PlatformServices.Current.ProtectedStorage;

    public static void GetLoginInfo(string username, string password) =>
        Ask(OnLoginInfo, ("username", username), ("password", password));

    public static void IosRegister(string username, string password) =>
        Ask(_ => GetLoginInfo(username, password), ("username", username), ("password", password));

    public static void ModifyPassword(string password) => Ask(null, ("username", UserName), ("password", password));

    public static void SendCellPhoneNum(string number) => Ask(null, ("userid", UserUID), ("number", number));

    public static void BindCellPhoneNum(string number, string verifycode) =>
        Ask(null, ("userid", UserUID), ("number", number), ("code", verifycode));

    public static void SaveUserInfo()
    {
        Preferences.SetString(UserNameCfg, UserName);
        Secrets.Write(PasswordCfg, Password);
        Preferences.Delete(PasswordCfg);
    }

    public static void LoadUserInfo()
    {
        // Earlier versions kept the password in the preferences.
        if (Preferences.HasKey(PasswordCfg))
        {
            Secrets.Write(PasswordCfg, Preferences.GetString(PasswordCfg));
            Preferences.Delete(PasswordCfg);
        }
        (UserName, Password) = (Preferences.GetString(UserNameCfg), Secrets.Read(PasswordCfg) ?? "");
    }

    /// <summary>Starts the login of the saved account; false when there is none.</summary>
    public static bool AutoLogin()
    {
        LoadUserInfo();
        if (UserName.Length == 0 || Password.Length == 0) return false;
        GetLoginInfo(UserName, Password);
        return true;
    }

    private static void Ask(Action<SdkAnswer>? succeeded, params (string Name, string Value)[] query)
    {
        CGameRoot.Instance.StartCoroutineSys(SdkQuery.Get(SdkQuery.Build(Auth_Url, query), Read, EngineLog.Info));

        void Read(string text)
        {
            if (new SdkAnswer(text) is { MentionsSuccess: true } answer) succeeded?.Invoke(answer);
        }
    }

    private static void OnLoginInfo(SdkAnswer answer)
    {
        if (!answer.Has("state")) return;
        if (answer.Number("state") == IosChannel.MaintenanceState)
        {
            LoggerHelper.Debug("url state =======>" + IosChannel.MaintenanceState);
            LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.SDKRelogin, PlatformTexts.Maintenance);
            return;
        }

        (UserUID, LoginToken, LoginState) = (answer.NumberText("userid"), answer.Text("token"), answer.NumberText("state"));
        SetNameAndToken(UserUID, LoginToken);
    }
}
