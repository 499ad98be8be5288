namespace Tanks.Client.Frame;

/// <summary>The client's 64 setting bits. A bit outside them reads as clear and cannot be set.</summary>
public sealed class stGameConfig
{
    private const int BitCount = 64;

    public readonly byte[] clientData = new byte[BitCount / 8];

    public bool bClientSetted(int bit) => bit < BitCount && isset_state(clientData, bit);

    public void SetClientSet(int bit, bool on)
    {
        if (bit >= BitCount) return;
        if (on) set_state(clientData, bit);
        else clear_state(clientData, bit);
    }
}
