namespace Tanks.Client.Platform;

/// <summary>The login servers that the resource server lists for the current channel.</summary>
internal static class PlatformServer
{
    /// <summary>Connects to one of them and asks for the zone list, which goes to the login screen.</summary>
    public static void AskZoneList()
    {
        if (Pick("Platform地址") is not var (address, portText)) return;

        var net = NetSys.Instance;
        if (ConvertHelper.StrToUshort(portText) is not 0 and var port) net.ConnectServer(address, port);
        net.SetPackAndEncrypt(pack: false, encrypt: false);
        net.SendCmd(new stLoginZoneListClientCmd());
        LoggerHelper.Debug("链接platfomr， 发送请求节点消息");
    }

    /// <summary>One of them at random; null, and an error in the log, when there is none to use.</summary>
    public static (string Address, string Port)? Pick(string logPrefix)
    {
        string[] entries = CServerConfigSys.Instance.GetServerPort(PluginSetting.ChannelID);
        for (int i = 0; i < entries.Length; i++)
            LoggerHelper.Debug($"{logPrefix}: server config str = {i} detail = {entries[i]}");

        if (entries.Length > 0 && entries[Rng.Range(0, entries.Length)].Split(':') is [var address, var port, ..])
            return (address, port);

        LoggerHelper.Error($"platform.xml has no usable login server for channel {PluginSetting.ChannelID}.");
        return null;
    }
}
