namespace Tanks.Client.Data;

/// <summary>A shop.</summary>
public sealed class stShopCfgInfo
{
    public uint ShopType;
    public uint ShopNameYuYanBaoId; // the language id of its name
    public uint FreshTime;
    public uint Vip;
    public uint FreshNum;
    public uint VipTili;
    public uint Off;
    public string OffTime = "";
    public uint DisplayMoney;
}
