namespace Tanks.LocalServer;

/// <summary>The phases of a battle. The first three are numbered as the steps of the message that announces them.</summary>
internal enum MatchPhase : byte
{
    Waiting = 2,
    CountingDown = 3,
    Fighting = 4,
    Over,
}
