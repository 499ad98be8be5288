namespace Tanks.Client.Frame;

/// <summary>The client state. The world runs only in Run; no message is dispatched in LoadingScene.</summary>
public enum enumGameState
{
    eGameState_Null,
    eGameState_Login,
    eGameState_LoginOK,
    eGameState_Run,
    eGameState_LoadingScene,
    eGameState_LoadingOK,
}
