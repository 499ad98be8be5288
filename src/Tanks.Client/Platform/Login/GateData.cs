using System.Globalization;

namespace Tanks.Client.Platform;

/// <summary>Where the gate is and what it is told, from whichever login has found that out.</summary>
/// <param name="Name">The name that the logon carries: the user id as its source wrote it.</param>
internal sealed record GateData(string Address, ushort Port, byte[] Key, uint UserId, uint TempId, string Name, ushort Zone)
{
    /// <summary>The account service's answer; null when it is a refusal, or lacks a number that the gate needs.</summary>
    public static GateData? Read(SdkAnswer answer)
    {
        if (answer.Text("msg") != SdkAnswer.Success) return null;
        if (answer.Number("user_id") is not { } user
            || answer.Number("port") is not { } port
            || answer.Number("session_key") is not { } tempId) return null;

        return new GateData(
            answer.Text("ip"), (ushort)port, ParseKey(answer.Text("key")), (uint)user, (uint)tempId,
            user.ToString(CultureInfo.InvariantCulture), DecimalText.OrZero<ushort>(answer.Text("group_id")));
    }

    /// <summary>A key written as decimal bytes with ';' between them.</summary>
    public static byte[] ParseKey(string text) => [.. text.Split(';').Select(DecimalText.OrZero<byte>)];

    /// <summary>Leaves the login server for the gate. A key too short for the cipher changes nothing and gives false.</summary>
    public bool Enter()
    {
        if (Key.Length < GATE_SERVER_KEY_MAX)
        {
            LoggerHelper.Error($"The gate login was refused: the session key has {Key.Length} bytes, not {GATE_SERVER_KEY_MAX}.");
            return false;
        }

        var ticket = new stServerReturnLoginSuccessClientCmd
        {
            mStrIP = Address,
            mPort = Port,
            mKey = Key,
            mdwUserID = UserId,
            mLoginTempID = TempId,
        };
        NetAutoConnect.Instance.LoginToGate(ticket, Zone, Name);
        return true;
    }

    /// <summary>For the log, so without the key and the temporary id.</summary>
    public override string ToString() => $"{Address}:{Port}, zone {Zone}, user {UserId}";
}
