// SHELL: not filled yet
namespace Tanks.Client.Net;

public sealed class NetAutoConnect
{
    public static NetAutoConnect Instance => Singleton<NetAutoConnect>.Instance;

    public uint GetUserId() => 0;

    public void ClearCloseTip() { }
}
