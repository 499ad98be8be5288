namespace Tanks.Client.Combat;

/// <summary>What the camera rig is doing. CheKu is the garage.</summary>
public enum eCameraState
{
    eCamState_None,
    eCamState_CheKu,
    eCamState_CreateRole,
    eCamState_FightNormal,
    eCamState_FightAimAt,
    eCamState_DieLookKiller,
    eCamState_DieLook,
}
