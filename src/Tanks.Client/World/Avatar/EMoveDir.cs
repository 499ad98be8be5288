namespace Tanks.Client.World;

/// <summary>Which way a tank rolls, relative to its hull.</summary>
public enum EMoveDir
{
    EMD_None,
    EMD_Forward,
    EMD_Back,
}
