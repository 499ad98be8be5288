namespace Tanks.Client.Net;

/// <summary>The connection slots. There is one, used first for the login server and then for the gate.</summary>
public enum ENetConnectType
{
    ConnectTypeStart = 0,
    MainConnection = 0,
    ConnectTypeEnd = 1,
}
