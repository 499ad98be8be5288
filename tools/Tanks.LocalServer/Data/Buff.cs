namespace Tanks.LocalServer;

/// <summary>The timed states that the server hands out. Each is a state bit, and a row of the buff table.</summary>
internal enum Buff : ushort
{
    Sprint = 161,
    RapidFire = 164,
    WeakSpot = 165,
    Shield = 178,
    GunBroken = 179,
    TrackBroken = 181,
    EngineBroken = 182,
}
