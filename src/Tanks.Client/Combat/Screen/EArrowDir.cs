namespace Tanks.Client.Combat;

/// <summary>The sides of the stick.</summary>
public enum EArrowDir
{
    eArrowDir_None,
    eArrowDir_Top,
    eArrowDir_Bottom,
    eArrowDir_Left,
    eArrowDir_Right,
}
