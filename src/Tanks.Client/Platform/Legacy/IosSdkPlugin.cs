// SHELL: not filled yet
namespace Tanks.Client.Platform;

public sealed class IosSdkPlugin : Component
{
    public static bool Debug_Open { get; set; }
}
