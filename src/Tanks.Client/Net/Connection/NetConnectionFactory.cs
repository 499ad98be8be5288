namespace Tanks.Client.Net;

/// <summary>Makes the connection object.</summary>
public static class NetConnectionFactory
{
    /// <param name="framing">The switches and the cipher that its streams are read with.</param>
    /// <param name="dispatch">Gets each whole message, on the main thread.</param>
    public static NetConnectionCSharp CreateConnection(NetClient framing, Action<byte[]> dispatch) => new(framing, dispatch);
}
