namespace Tanks.LocalServer;

/// <summary>How far a client has come. A message is handled only in the states that its handler names.</summary>
[Flags]
internal enum SessionState
{
    Connected = 1,
    ChoosingRole = 2,
    LoadingCity = 4,
    InCity = 8,
    LoadingBattle = 16,
    InBattle = 32,
    InWorld = LoadingCity | InCity | LoadingBattle | InBattle,
    LoggedOn = ChoosingRole | InWorld,
}
