namespace Tanks.Client.World;

/// <summary>Which way a hull turns.</summary>
public enum ERotMode
{
    ERM_None,
    ERM_Left,
    ERM_Right,
}
