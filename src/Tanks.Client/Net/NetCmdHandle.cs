// SHELL: not filled yet
namespace Tanks.Client.Net;

public static class NetCmdHandle
{
    public static void HandleCommond(byte[] msg) { }
}
