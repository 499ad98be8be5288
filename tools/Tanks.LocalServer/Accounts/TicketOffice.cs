using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Tanks.LocalServer;

/// <summary>Issues the tickets that the gate asks for. An account's newest ticket is its only one. Safe on any thread.</summary>
internal sealed class TicketOffice(string gateHost, int gatePort)
{
    /// <summary>The id of the only zone.</summary>
    public const ushort Zone = 1;

    private readonly ConcurrentDictionary<uint, (uint TempId, byte[] Key)> issued = [];

    public string GateHost => gateHost;

    public stServerReturnLoginSuccessClientCmd Issue(Account account)
    {
        // Some clients read the temporary id as a signed number, and the largest one as "missing".
        uint tempId = (uint)RandomNumberGenerator.GetInt32(1, int.MaxValue);
        byte[] key = RandomNumberGenerator.GetBytes(GATE_SERVER_KEY_MAX);
        issued[account.Id] = (tempId, key);
        return new() { mdwUserID = account.Id, mLoginTempID = tempId, mKey = key, mStrIP = gateHost, mPort = (ushort)gatePort };
    }

    /// <summary>The session key of the ticket that a logon shows; null when it shows none.</summary>
    public byte[]? Check(stPasswdLogonClientCmd logon) =>
        issued.TryGetValue(logon.mdwUserID, out var ticket) && ticket.TempId == logon.mLoginTempID ? ticket.Key : null;
}
