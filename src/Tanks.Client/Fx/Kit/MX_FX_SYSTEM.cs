// SHELL: not filled yet
namespace Tanks.Client.Fx;

public sealed class MX_FX_SYSTEM : Component
{
    public static float SFXVolume { get; set; } = 1;
}
