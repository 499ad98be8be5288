namespace Tanks.Client.Platform;

/// <summary>The comma-separated text in which the Android activity hands over the gate data.</summary>
internal static class AccountText
{
    /// <summary>Runs the gate login on such a text. False when it or its key is too short, and nothing has changed.</summary>
    public static bool EnterGate(string text, Func<string, ushort> parsePort)
    {
        string[] fields = text.Split(',');
        if (fields is not [_, _, var address, var port, var zone, var tempId, _, var key, var user, ..])
        {
            // With a field missing there is no telling which of the others is the key.
            EngineLog.Info($"Account info: only {fields.Length} fields");
            return false;
        }

        var gate = new GateData(
            address, parsePort(port), GateData.ParseKey(key), DecimalText.OrZero<uint>(user), DecimalText.OrZero<uint>(tempId),
            user, DecimalText.OrZero<ushort>(zone));
        EngineLog.Info($"Account info: {gate}");
        return gate.Enter();
    }

    public static string Write(GateData gate) =>
        $",,{gate.Address},{gate.Port},{gate.Zone},{gate.TempId},,{string.Join(';', gate.Key)},{gate.UserId}";
}
