namespace Tanks.Client.Data;

/// <summary>Something that screens share, with the number of their uses. It starts with the use that loaded it.</summary>
public abstract class CountedResource
{
    protected uint mRefCount = 1;

    public uint GetRefCount() => mRefCount;

    public void AddRefCount() => mRefCount++;

    /// <summary>True when no use is left.</summary>
    public bool DecRefCount() => mRefCount == 0 || --mRefCount == 0;
}
