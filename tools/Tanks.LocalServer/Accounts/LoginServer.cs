namespace Tanks.LocalServer;

/// <summary>Tells the zone list, and gives the in-house login its ticket for the gate.</summary>
internal sealed class LoginServer(Listener listener, AccountStore accounts, TicketOffice tickets)
{
    // Clients take a zone's name for the id of a text.
    private const string ZoneName = "67000";

    public void Tick()
    {
        while (listener.Accept() != null) { }
        foreach (var connection in listener.Connections)
        {
            while (connection.Receive() is { } request)
            {
                if (Answer(request) is { } answer) connection.Send(answer);
            }
        }
        listener.Flush();
    }

    private stNullClientCmd? Answer(stNullClientCmd request) => request switch
    {
        stLoginZoneListClientCmd => new stLoginZoneListClientCmd
        {
            mZoneList = [new stLoginZone { mZoneID = TicketOffice.Zone, mZoneName = ZoneName, mZoneIPAddr = tickets.GateHost }],
        },
        stSessionKeyLoginClientCmd login when AccountStore.IsValidName(login.mStrName) =>
            tickets.Issue(accounts.Open(login.mStrName)),
        stSessionKeyLoginClientCmd =>
            new stServerReturnLoginFailedClientCmd { mByReturnCode = (byte)eLoginReturn.eLoginReturn_unknown },
        _ => null,
    };
}
