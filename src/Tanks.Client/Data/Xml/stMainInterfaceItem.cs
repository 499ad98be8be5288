namespace Tanks.Client.Data;

/// <summary>An item shown for sale on the main screen.</summary>
public sealed class stMainInterfaceItem
{
    public uint mShopType;
    public uint mItemID;
    public uint mNum;
    public uint mPrice;
}
