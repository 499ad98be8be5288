using System.Reflection;

namespace Tanks.Client.Platform;

/// <summary>What the older iOS and Android glue have in common.</summary>
internal static class OlderGlue
{
    /// <summary>
    /// The scripts keep the glue's state in its static fields. This gives those their present values back whenever a run ends.
    /// </summary>
    public static void ResetAfterEachRun(Type glue)
    {
        var startValues = glue.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field is { IsLiteral: false, IsInitOnly: false })
            .ToDictionary(field => field, field => field.GetValue(null));
        EngineLoop.Stopped += () =>
        {
            foreach (var (field, value) in startValues) field.SetValue(null, value);
        };
    }

    /// <summary>Connects to a platform server of the channel. Asking it for the zones is left to the script function.</summary>
    public static void ConnectPlatformServer(string scriptFunction)
    {
        if (PlatformServer.Pick("[IOS_DEBUG]") is not var (address, portText)) return;
        if (DecimalText.OrNull<ushort>(portText) is { } port)
            NetSys.Instance.ConnectServer(address, port);
        LuaScriptMgr.Instance.CallLuaFunction(scriptFunction);
    }
}
