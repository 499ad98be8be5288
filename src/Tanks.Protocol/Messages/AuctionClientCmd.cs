using static Tanks.Protocol.DefineClientCmd;

namespace Tanks.Protocol;

/// <summary>Command 36: the auction house.</summary>
public static class AuctionClientCmd
{
    public const byte SALE_AUCTION_CLIENT = 1;
    public const byte BID_AUCTION_CLIENT = 2;
    public const byte ADD_LIST_AUCTION_CLIENT = 3;
    public const byte REMOVE_LIST_AUCTION_CLIENT = 4;
    public const byte QUERY_AUCTION_CLIENT = 5;
    public const byte CANCEL_SALE_AUCTION_CLIENT = 6;
    public const byte GET_LIST_AUCTION_CLIENT = 7;
    public const byte BUY_AUCTION_CLIENT = 101;
    public const byte SELL_BUY_CLIENT = 102;
    public const byte ADD_LIST_BUY_CLIENT = 103;
    public const byte REMOVE_LIST_BUY_CLIENT = 104;
    public const byte CANCEL_SALE_BUY_CLIENT = 105;
    public const byte GET_LIST_BUY_CLIENT = 106;

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stAuctionClientCmd(byte parameter) : stNullClientCmd(AUCTION_CLIENT_CMD, parameter);

    // Messages without a body. Fields that they declare never travel.

    public sealed class stSaleAuctionClientCmd() : stAuctionClientCmd(SALE_AUCTION_CLIENT)
    {
        public uint mItemID = uint.MaxValue;
        public uint mMoney;
        public ushort mNum;
    }

    public sealed class stBidAuctionClient() : stAuctionClientCmd(BID_AUCTION_CLIENT)
    {
        public uint mAuctionID;
        public uint mMoney;
    }

    public sealed class stAddListAuctionClientCmd() : stAuctionClientCmd(ADD_LIST_AUCTION_CLIENT);

    public sealed class stRemoveListAuctionClientCmd() : stAuctionClientCmd(REMOVE_LIST_AUCTION_CLIENT);

    public sealed class stQueryAuctionClientCmd() : stAuctionClientCmd(QUERY_AUCTION_CLIENT);

    public sealed class stCancelSaleAuctionClientCmd() : stAuctionClientCmd(CANCEL_SALE_AUCTION_CLIENT)
    {
        public uint mAuctionID;
    }

    public sealed class stGetListAuctionClientCmd() : stAuctionClientCmd(GET_LIST_AUCTION_CLIENT)
    {
        public byte mList; // eAuctionList
    }

    public sealed class stBuyAuctionClientCmd() : stAuctionClientCmd(BUY_AUCTION_CLIENT);

    public sealed class stSellBuyAuctionClientCmd() : stAuctionClientCmd(SELL_BUY_CLIENT)
    {
        public uint mBuyID;
        public uint mItemID;
        public ushort mItemNum;
    }

    public sealed class stAddListBuyClientCmd() : stAuctionClientCmd(ADD_LIST_BUY_CLIENT);

    public sealed class stRemoveListBuyClientCmd() : stAuctionClientCmd(REMOVE_LIST_BUY_CLIENT);

    public sealed class stCancelSaleBuyClientCmd() : stAuctionClientCmd(CANCEL_SALE_BUY_CLIENT)
    {
        public uint mBuyID;
    }

    public sealed class stGetListBuyClientCmd() : stAuctionClientCmd(GET_LIST_BUY_CLIENT);

    // Values that the integer fields carry.

    public enum eAuctionList
    {
        eAuctionList_sale = 1,
        eAuctionList_saleMine = 2,
        eAuctionList_buy = 20,
        eAuctionList_buyMine = 21,
    }

    public enum eAuctionColor
    {
        eAuctionColor_white = 1,
        eAuctionColor_green = 2,
        eAuctionColor_blue = 3,
        eAuctionColor_purple = 4,
        eAuctionColor_holy = 5,
        eAuctionColor_max = 6,
    }

    public enum eAuctionType
    {
        AUCTION_WEAPOM_SWORD = 1,
        AUCTION_WEAPOM_AXE = 2,
        AUCTION_WEAPOM_BOW = 3,
        AUCTION_WEAPOM_STICK = 4,
        AUCTION_WEAPOM_WAND = 5,
        AUCTION_WEAPOM_FAN = 6,
        AUCTION_EQUIP_HEAD = 11,
        AUCTION_EQUIP_BODY = 12,
        AUCTION_EQUIP_WRIST = 13,
        AUCTION_EQUIP_SHIELD = 14,
        AUCTION_EQUIP_WAIST = 15,
        AUCTION_EQUIP_FOOT = 16,
        AUCTION_ACCESSORY_NECKLACE = 21,
        AUCTION_ACCESSORY_RING = 22,
        AUCTION_ACCESSORY_ADORNMENT = 23,
        AUCTION_BOOK_FIGHTER = 31,
        AUCTION_BOOK_ARCHER = 32,
        AUCTION_BOOK_WIZARD = 33,
        AUCTION_BOOK_SUMMONER = 34,
        AUCTION_BOOK_PRIEST = 35,
        AUCTION_BOOK_SPECIAL = 36,
        AUCTION_OTHER_GEM = 41,
        AUCTION_OTHER_ITEM = 42,
        AUCTION_OTHER_MATERIAL = 43,
        AUCTION_OTHER_LEECHDOM = 44,
        eAuctionType_max = 45,
    }

    public enum eAuctionLevel
    {
        eAuctionLevel_0 = 0,
        eAuctionLevel_10 = 10,
        eAuctionLevel_20 = 20,
        eAuctionLevel_30 = 30,
        eAuctionLevel_40 = 40,
        eAuctionLevel_50 = 50,
        eAuctionLevel_60 = 60,
        eAuctionLevel_70 = 70,
        eAuctionLevel_80 = 80,
        eAuctionLevel_90 = 90,
        eAuctionLevel_100 = 100,
        eAuctionLevel_110 = 110,
        eAuctionLevel_120 = 120,
        eAuctionLevel_130 = 130,
        eAuctionLevel_140 = 140,
        eAuctionLevel_150 = 150,
        eAuctionLevel_max = 151,
    }
}
