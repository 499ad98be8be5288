namespace Tanks.Client.Platform;

/// <summary>The calls of an SDK aggregator that the game no longer ships. Older scripts may still make them.</summary>
public static class AnySdkLoginPlugin
{
    public static void InitSdk(object? listener) { }

    public static void ResetConfirmCallback(object? data) { }

    public static void Login() { }

    public static void Login(string server) { }

    public static void Logout() { }

    public static void Pay(string price, string id, string name, string server, string count) { }

    public static void ShowToolBar() { }

    public static void HideToolBar() { }

    public static void Pause() { }

    public static void UserExternalCall(string msg) => EngineLog.Info($"UserExternalCall({msg})");

    public static void IAPExternalCall(string msg) => EngineLog.Info($"IAPExternalCall({msg})");
}
