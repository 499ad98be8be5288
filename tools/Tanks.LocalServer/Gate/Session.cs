namespace Tanks.LocalServer;

/// <summary>A client at the gate.</summary>
internal sealed class Session(Connection connection)
{
    public Connection Connection => connection;

    public SessionState State { get; set; }

    /// <summary>Set from the logon on.</summary>
    public Account Account { get; set; } = null!;

    /// <summary>The tank that was picked in the garage.</summary>
    public TankType TankType { get; set; } = null!;

    public QuestLog Quests { get; set; } = null!;

    /// <summary>Set from the moment that a seat is taken until the battle is left.</summary>
    public Tank? Tank { get; set; }

    public bool HasSeenCity { get; set; }

    /// <summary>A paused client runs no shells, so it cannot fire for a bot.</summary>
    public bool IsInBackground { get; set; }

    public void Send(stNullClientCmd message) => connection.Send(message);

    public void SendValue(eSetUserData kind, uint value) =>
        Send(new stSetTiliDataClientCmd { type = (byte)kind, dwTili = value });
}
