namespace Tanks.Client.Tests.Frame;

internal static class FrameTesting
{
    /// <summary>Collects what the client sends from now on, as if it had logged in to a gate.</summary>
    public static List<stNullClientCmd> TapSent()
    {
        List<stNullClientCmd> sent = [];
        NetSys.Instance.Tap = bytes => sent.Add(MessageCatalogue.ReadFromClient(bytes)!);
        NetSys.Instance.SetIsPackMsg(true);
        return sent;
    }

    public static string ReadLog()
    {
        var file = Assert.Single(Directory.GetFiles(ResourcePath.sGetLogCachePath()));
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
