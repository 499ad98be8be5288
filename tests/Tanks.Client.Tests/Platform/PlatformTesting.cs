namespace Tanks.Client.Tests.Platform;

internal static class PlatformTesting
{
    /// <summary>Takes the place of the socket, and returns the list that fills with what the client sends.</summary>
    public static List<stNullClientCmd> TapSent()
    {
        List<stNullClientCmd> sent = [];
        NetSys.Instance.Tap = bytes => sent.Add(MessageCatalogue.ReadFromClient(bytes)!);
        return sent;
    }

    public static void Receive(this TestClient client, stNullClientCmd message)
    {
        NetSys.Instance.Inject(message.PackAsServer());
        client.Step();
    }

    /// <summary>Replaces script functions with ones that note their name and first argument.</summary>
    public static void SpyOnScripts(this TestClient client, params string[] functions)
    {
        client.Lua("CALLS = {} function NOTE(name, a) table.insert(CALLS, a == nil and name or name .. ' ' .. tostring(a)) end");
        foreach (string name in functions) client.Lua($"{name} = function(a) NOTE('{name.Split('.')[1]}', a) end");
    }

    public static string[] ScriptCallsMade(this TestClient client) =>
        [.. client.Lua("local calls = CALLS; CALLS = {}; return unpack(calls)").Cast<string>()];

    /// <summary>The log files and the preferences, as they are on disk.</summary>
    public static string EverythingWritten()
    {
        Preferences.Save();
        var files = Directory.GetFiles(ResourcePath.sGetLogCachePath())
            .Append(Path.Combine(Application.DataFolder, Preferences.FileName));
        return string.Concat(files.Where(File.Exists).Select(File.ReadAllText));
    }
}
