// SHELL: not filled yet
namespace Tanks.Client.Platform;

public sealed class AnySdkLoginPlugin : Component
{
    public static void UserExternalCall(string text) => EngineLog.Info($"UserExternalCall({text})");

    public static void IAPExternalCall(string text) => EngineLog.Info($"IAPExternalCall({text})");
}
