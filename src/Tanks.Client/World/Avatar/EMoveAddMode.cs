namespace Tanks.Client.World;

/// <summary>Whether a tank gains or loses speed.</summary>
public enum EMoveAddMode
{
    EMAM_None,
    EMAM_AddSpeed,
    ENAM_SubSpeed,
}
