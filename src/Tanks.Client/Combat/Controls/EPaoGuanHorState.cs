namespace Tanks.Client.Combat;

/// <summary>Whether the turret stands at an end of its traverse.</summary>
public enum EPaoGuanHorState
{
    eHorState_NoneMax,
    eHorState_LeftMax,
    eHorState_RightMax,
}
