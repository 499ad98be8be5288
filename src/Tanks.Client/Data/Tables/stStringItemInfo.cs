namespace Tanks.Client.Data;

/// <summary>An item and a count of it.</summary>
public sealed class stStringItemInfo
{
    public uint dwID;
    public uint dwNum;
}
