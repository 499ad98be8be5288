namespace Tanks.Client.Frame;

/// <summary>The client's 64 setting bits. A bit outside them reads as clear and cannot be set.</summary>
public sealed class stGameConfig
{
    private const int BitCount = 64;

    public readonly byte[] clientData = new byte[BitCount / 8];

    public bool bClientSetted(int bit) => bit is >= 0 and < BitCount && (clientData[bit / 8] & Mask(bit)) != 0;

    public void SetClientSet(int bit, bool on)
    {
        if (bit is < 0 or >= BitCount) return;
        ref var bits = ref clientData[bit / 8];
        bits = (byte)(on ? bits | Mask(bit) : bits & ~Mask(bit));
    }

    private static int Mask(int bit) => 1 << (bit % 8);
}
