namespace Tanks.LocalServer;

/// <summary>The kinds of battle, numbered as the client's scene modes.</summary>
internal enum MatchMode : ushort
{
    Flag = 1,
    Team = 4,
}
