namespace Tanks.Protocol;

/// <summary>Makes the fixed arrays of sub-records, whose every slot is on the wire.</summary>
internal static class FixedArray
{
    public static T[] Of<T>(int length) where T : new()
    {
        var records = new T[length];
        for (int i = 0; i < length; i++) records[i] = new T();
        return records;
    }
}
