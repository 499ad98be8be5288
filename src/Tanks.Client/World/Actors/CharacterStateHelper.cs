namespace Tanks.Client.World;

/// <summary>What the bits of an actor's state set mean for its control.</summary>
public static class CharacterStateHelper
{
    public const int DeadState = 0;

    private const int FirstBuffState = 160;
    private const int LastBuffState = 196;

    public static bool IsImmovableState(byte[] state) => IsLostCtrlState(state) || HasAny(state, [6, 81]);

    public static bool IsLostCtrlState(byte[] state) => HasAny(state, [3, 4, 5, 7, 33]);

    public static bool IsNoUseItemState(byte[] state) => HasAny(state, [3, 4, 5, 33]);

    public static bool IsOutOfCtrlState(byte[] state) => HasAny(state, [9, 10]);

    public static bool IsSilentState(byte[] state) => HasAny(state, [8]);

    public static bool IsCrazyState(byte[] state) => HasAny(state, [10]);

    public static bool IsBlindState(byte[] state) => HasAny(state, [11]);

    public static bool IsSlowState(byte[] state) => HasAny(state, [12]);

    /// <summary>True for the bits that also stand for the buff with the same id.</summary>
    public static bool IsBuffBit(int bit) => bit is >= FirstBuffState and <= LastBuffState;

    private static bool HasAny(byte[] state, ReadOnlySpan<byte> bits)
    {
        foreach (byte bit in bits)
        {
            if (isset_state(state, bit)) return true;
        }
        return false;
    }
}
