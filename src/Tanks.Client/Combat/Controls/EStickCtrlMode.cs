namespace Tanks.Client.Combat;

/// <summary>How the stick steers.</summary>
public enum EStickCtrlMode
{
    eStickMode_None,
    eStickMode_One, // it points where to go, as the camera sees it
    eStickMode_Two, // up and down drive, left and right turn
}
