// SHELL: not filled yet
namespace Tanks.Client.Net;

public sealed class NetSys : GameSystem<NetSys>
{
    public void SendCmd(stNullClientCmd cmd, bool bSelfRecv = false) { }

    public void ResetPopCmdCount() { }

    public void ClearAllData() { }

    public void CloseConnect() { }
}
