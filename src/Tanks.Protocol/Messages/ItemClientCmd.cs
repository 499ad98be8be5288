/*
 * Defines the item vocabulary of the protocol: two small records that travel on the wire, a set of
 * plain data holders, and the enumerations whose numbers go into integer fields. In t_MObject and
 * stItemInfo a single Fields method passes each value by ref to a FieldCodec, so the same calls
 * serve reading and writing, and their order is the layout. The holders, such as t_Object and
 * t_HorseData, have no such method and are filled member by member. They build their nested
 * records when constructed, but the two arrays of t_Object start as null.
 */
namespace Tanks.Protocol;

/// <summary>The item records and enumerations that several families embed. It holds no message.</summary>
public static class ItemClientCmd
{
    /// <summary>
    /// Equals enumItemType.ItemType_Arrow (21). The two are separate constants, so a change to one
    /// has to be made to the other as well.
    /// </summary>
    public const int BOW_ARROW_ITEM_TYPE = 21;
    public const int BOW_ARROW_ITEM_ID = 660;
    public const int CROSSBOW_ARROW_ITEM_ID = 661;
    public const int CANNOT_SELL_ARROW_ID = 800;
    public const int LARGE_AMMOUNT_ARROW_ID = 801;

    /// <summary>An item instance in the bag.</summary>
    public sealed class t_MObject : WireRecord
    {
        public uint qwThisID; // item instance id
        public uint dwObjectID; // item table id
        public uint dwNum;

        /// <summary>
        /// The three values have the same type, so swapping two calls would still read without an
        /// error but put ids and count into each other's fields. Instance 900 of item 660 with 20
        /// pieces goes as 900, 660, 20.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref qwThisID);
            c.UInt32(ref dwObjectID);
            c.UInt32(ref dwNum);
        }
    }

    /// <summary>An item and a count, in award and box lists.</summary>
    public sealed class stItemInfo : WireRecord
    {
        /// <summary>
        /// Has 16 bits, whereas dwObjectID in t_MObject and t_Object has 32. Going from those to
        /// this record needs a cast, and an id above 65,535 doesn't fit.
        /// </summary>
        public ushort item; // item table id
        public uint num;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref item);
            c.UInt32(ref num);
        }
    }

    // Records without a wire form.

    /// <summary>Where an item lies. A new location is nowhere: all ones.</summary>
    public sealed class stObjectLocation
    {
        /// <summary>
        /// The initialisers run before any constructor body, so the parameterless constructor
        /// leaves 4,294,967,295 in both uint fields and 65,535 in both coordinates. A test for
        /// nowhere has to compare with these maxima, not with zero.
        /// </summary>
        public uint dwLocation = uint.MaxValue;
        public uint dwTableID = uint.MaxValue;
        public ushort x = ushort.MaxValue;
        public ushort y = ushort.MaxValue;

        /// <summary>
        /// Has to be declared, because a class with other constructors gets no parameterless one
        /// from the language, and stObjLocInfo and t_Object call it through new().
        /// </summary>
        public stObjectLocation()
        {
        }

        /// <summary>
        /// Copies the four values through the constructor below, so the copy can change without
        /// touching its source; plain assignment would only share the object. A null argument
        /// throws, since its fields are read first.
        /// </summary>
        public stObjectLocation(stObjectLocation other) : this(other.dwLocation, other.dwTableID, other.x, other.y)
        {
        }

        /// <summary>
        /// The parameters x and y hide the fields of the same name. Without "this." the last two
        /// lines would assign the parameters to themselves, and the fields would keep 65,535.
        /// </summary>
        public stObjectLocation(uint loc, uint tab, ushort x, ushort y)
        {
            dwLocation = loc;
            dwTableID = tab;
            this.x = x;
            this.y = y;
        }

        public uint loc => dwLocation;

        /// <summary>
        /// The one alias with a setter; loc, xpos and ypos can only be read. It writes through to
        /// dwTableID, so both names show the same value.
        /// </summary>
        public uint tab
        {
            get => dwTableID;
            set => dwTableID = value;
        }

        public ushort xpos => x;

        public ushort ypos => y;
    }

    /// <summary>
    /// Pairs an item instance with a location. dst starts as nowhere, so setting the id alone names
    /// no place.
    /// </summary>
    public sealed class stObjLocInfo
    {
        public uint qwThisID;
        public stObjectLocation dst = new();
    }

    /// <summary>The full item.</summary>
    public sealed class t_Object
    {
        public uint qwThisID;
        public uint dwObjectID;
        public string strName = "";
        /// <summary>
        /// Each item builds its own location. To give another item the same place, use the copy
        /// constructor; sharing the object would make a later move change both items.
        /// </summary>
        public stObjectLocation pos = new();
        public uint dwNum;
        public byte upgrade;
        public byte kind;
        public ushort needlevel;
        public ushort maxlevel;
        public ushort auctiontype;
        /// <summary>
        /// Null until it is assigned, as is socket, and no length is fixed here. Check for null
        /// before indexing or reading Length.
        /// </summary>
        public ushort[]? fiveset;
        public ushort dur;
        public ushort maxdur;
        public uint[]? socket;
        public uint buyprice;
        public uint sellprice;
        public byte curtype;
        public ushort dtid;
        public uint dtime;
        public string maker = "";
        public uint color;
        public byte bind;
        public ushort str;
        public ushort inte;
        public ushort dex;
        public ushort spi;
        public ushort con;
        public ushort fivetype;
        public ushort fivepoint;
        public ushort durpoint;
        public ushort dursecond;
        public uint maxhp;
        public uint maxmp;
        public uint maxsp;
        public uint pdamage;
        public uint maxpdamage;
        public uint mdamage;
        public uint maxmdamage;
        public uint pdefence;
        public uint mdefence;
        public ushort akspeed;
        public ushort mvspeed;
        public ushort atrating;
        public ushort akdodge;
        public ushort hpr;
        public ushort mpr;
        public ushort spr;
        public ushort poisondef;
        public ushort lulldef;
        public ushort reeldef;
        public ushort evildef;
        public ushort bitedef;
        public ushort chaosdef;
        public ushort colddef;
        public ushort petrifydef;
        public ushort blinddef;
        public ushort stabledef;
        public ushort slowdef;
        public ushort luredef;
        public ushort skillid;
        public ushort skillpoint;
        public ushort kindskillpoint;
        public ushort poison;
        public ushort lull;
        public ushort reel;
        public ushort evil;
        public ushort bite;
        public ushort chaos;
        public ushort cold;
        public ushort petrify;
        public ushort blind;
        public ushort stable;
        public ushort slow;
        public ushort lure;
        /// <summary>
        /// Two separate objects, built with the item, so hpleech and mpleech can be written without
        /// a null check and a change to one leaves the other alone.
        /// </summary>
        public leech hpleech = new();
        public leech mpleech = new();
        public ushort hptomp;
        public ushort incgold;
        public ushort doublexp;
        public ushort mf;
        public ushort dpddam;
        public ushort dmddam;
        public ushort bdam;
        public ushort rdam;
        public uint addhp;
        public uint addmp;
        public uint pdam;
        public uint pdef;
        public uint mdam;
        public uint mdef;
        public ushort maxhprate;
        public ushort maxmprate;
        public ushort pdamrate;
        public ushort mdamrate;
        public ushort pdefrate;
        public ushort mdefrate;
        public ushort totalmaxhprate;
        public ushort totalmaxmprate;
        public ushort totalpdamrate;
        public ushort totalmdamrate;
        public ushort totalpdefrate;
        public ushort totalmdefrate;
        public ushort bang;
        public ushort bangdamage;
        public ushort twodefence;
        public ushort fatalrate;
        public ushort hitRecovery;
        public ushort xiXue;
        public ushort alldef;
        public ushort eqadd;
        public ushort ignorepdef;
        public ushort ignoremdef;
        public ushort bangdef;
        public ushort npcdamage;
        public uint realdam;
        public uint realdef;
        public ushort activeSkill;
        public byte activeSkillLevel;

        /// <summary>
        /// A class and not a struct, so assigning one item's leech to another makes both items
        /// share it. Copy the two numbers instead.
        /// </summary>
        public sealed class leech
        {
            public ushort odds;
            public ushort effect;
        }
    }

    /// <summary>
    /// m_object starts as a blank t_Object and not as null, so a null test can't find an entry that
    /// was never filled.
    /// </summary>
    public sealed class EquipedObject
    {
        public byte byWhere;
        public t_Object m_object = new();
    }

    /// <summary>
    /// Two arrays of four elements. A new record holds 255 in each pos element and 0 in each
    /// poslevel element, so an entry that was never set still differs from one whose pos is 0.
    /// </summary>
    public sealed class stEquipLevelInfo
    {
        public byte[] pos = [255, 255, 255, 255];
        public ushort[] poslevel = new ushort[4];
    }

    public sealed class stEquipInfo
    {
        public uint item;
        public stEquipLevelInfo info = new();
    }

    /// <summary>
    /// Some names also appear in t_Object with other widths: pdam, pdef, mdam and mdef are bytes
    /// here and uint there. Copying them from an item needs casts, and values above 255 don't fit.
    /// </summary>
    public sealed class t_HorseData
    {
        public uint id;
        public string name = "";
        public uint lv;
        public ushort str;
        public ushort intel;
        public ushort dex;
        public ushort men;
        public ushort con;
        public ushort speed;
        public byte pdam;
        public byte pdef;
        public byte mdam;
        public byte mdef;
        public ushort maxhp;
        public ushort maxmp;
        public uint callTime;
        /// <summary>
        /// Typed as the enumeration, so it needs no cast. A new horse starts as HORSE_STATE_PUTUP,
        /// the member with value 0.
        /// </summary>
        public horseState state;
        public ushort poisonRes;
        public ushort lullRes;
        public ushort faintRes;
        public ushort chaosRes;
        public ushort freezeRes;
        public ushort petrifyRes;
        public ushort blindRes;
        public ushort slowRes;
        public uint horseid;
    }

    public sealed class stItemCDInfo
    {
        public ushort id;
        public uint lastTime;
    }

    // Values that the integer fields carry.

    public enum enumItemType
    {
        /// <summary>
        /// The numbers have gaps and run from 0 to 255. Members can share a word and still be
        /// different types: ItemType_Gift is 31 and eItemType_gift is 155, so check the prefix
        /// before using one.
        /// </summary>
        ItemType_None = 0,
        ItemType_Resource = 16,
        ItemType_Leechdom = 17,
        ItemType_FoodRes = 18,
        ItemType_Food = 19,
        ItemType_Tools = 20,
        ItemType_Arrow = 21,
        ItemType_BattleHorse = 22,
        ItemType_Pack = 23,
        ItemType_Money = 24,
        ItemType_Scroll = 25,
        ItemType_Move = 26,
        ItemType_LevelUp = 27,
        ItemType_CaptureWeapon = 28,
        ItemType_Union = 29,
        ItemType_Tonic = 30,
        ItemType_Gift = 31,
        ItemType_Other = 32,
        ItemType_MASK = 33,
        ItemType_Quest = 34,
        ItemType_HORSE = 35,
        ItemType_SOULSTONE = 37,
        ItemType_Wedding = 38,
        ItemType_Change = 41,
        ItemType_Auto = 42,
        ItemType_SkillUp = 43,
        ItemType_Book = 44,
        ItemType_Store = 45,
        ItemType_Renew = 46,
        ItemType_Repair = 47,
        ItemType_State = 51,
        ItemType_DoubleExp = 52,
        ItemType_Honor = 53,
        ItemType_TONG = 54,
        ItemType_FAMILY = 55,
        ItemType_Adonment = 56,
        ItemType_SpecialBook = 57,
        ItemType_GreatLeechdom = 58,
        ItemType_ClearProperty = 59,
        ItemType_UseSkill = 60,
        ItemType_Amulet = 61,
        ItemType_GreatLeechdomMp = 62,
        ItemType_KING = 65,
        ItemType_ClothBody = 101,
        ItemType_FellBody = 102,
        ItemType_MetalBody = 103,
        ItemType_Blade = 104,
        ItemType_Sword = 105,
        ItemType_Axe = 106,
        ItemType_Hammer = 107,
        ItemType_Staff = 108,
        ItemType_Crossbow = 109,
        ItemType_Fan = 110,
        ItemType_Stick = 111,
        ItemType_Shield = 112,
        ItemType_Helm = 113,
        ItemType_Caestus = 114,
        ItemType_Cuff = 115,
        ItemType_Shoes = 116,
        ItemType_Necklace = 117,
        ItemType_Fing = 118,
        ItemType_FashionBody = 119,
        ItemType_Flower = 120,
        ItemType_BMW = 121,
        eItemType_quest = 151,
        eItemType_leechdom = 152,
        eItemType_skillBook = 153,
        eItemType_function = 154,
        eItemType_gift = 155,
        eItemType_deliver = 156,
        eItemType_useSkill = 157,
        eItemType_tempHorse = 158,
        eItemType_token = 159,
        eItemType_useDirect = 160,
        eItemType_box = 161,
        eItemType_heroSummon = 162,
        eItemType_giftOpen = 163,
        eItemType_artifactgActive = 164,
        eItemType_medalActive = 165,
        eItemType_winOpen = 166,
        eItemType_heroStone = 167,
        eItemType_openBox = 168,
        /// <summary>
        /// EquipBegin and EquipEnd bracket the types from 201 to 214, which run without a gap. A
        /// new member of that group has to lie between the two markers to be caught by a range
        /// test.
        /// </summary>
        eItemType_EquipBegin = 200,
        eItemType_Necklace = 201,
        eItemType_Weapon = 202,
        eItemType_Fing = 203,
        eItemType_Gloves = 204,
        eItemType_Bag = 205,
        eItemType_Head = 206,
        eItemType_Cuff = 207,
        eItemType_Cloth = 208,
        eItemType_Leg = 209,
        eItemType_Shoes = 210,
        eItemType_Jade = 211,
        eItemType_ChangeBody = 212,
        eItemType_Horse = 213,
        eItemType_HorseBody = 214,
        eItemType_EquipEnd = 215,
        /// <summary>
        /// Differs from eItemType_Horse (213) only in the case of one letter, and 247 lies outside
        /// the range from 200 to 215.
        /// </summary>
        eItemType_horse = 247,
        eItemType_petCaiLiao = 248,
        eItemType_pet = 249,
        eItemType_CardExp = 250,
        eItemType_ShenQiCaiLiao = 252,
        eItemType_strDexInte = 253,
        eItemType_ShenQi = 254,
        eItemType_Hide = 255,
    }

    /// <summary>
    /// Bits that combine: use is 1, dest is 2 and floor is 4, and usedestfloor is 1 + 2 + 4 = 7.
    /// Test for one use with a mask, since comparing with eItemUseType_use misses 3, 5 and 7.
    /// </summary>
    [Flags]
    public enum eItemUseType
    {
        eItemUseType_cannt = 0,
        eItemUseType_use = 1,
        eItemUseType_dest = 2,
        eItemUseType_usedest = 3,
        eItemUseType_floor = 4,
        eItemUseType_usefloor = 5,
        eItemUseType_destfloor = 6,
        eItemUseType_usedestfloor = 7,
        eItemUseType_equip = 8,
        eItemUseType_read = 16,
        eItemUseType_lot = 32,
    }

    /// <summary>
    /// Zero is eItemPro_common, which a mask can't find: HasFlag with 0 is true for every value, so
    /// compare with ==. The bits start at 2, and two professions combine as in 2 + 8 = 10.
    /// </summary>
    [Flags]
    public enum eItemProfession
    {
        eItemPro_common = 0,
        eItemPro_bodysurgery = 2,
        eItemPro_ninjutsu = 4,
        eItemPro_illusion = 8,
        eItemPro_whiteeye = 16,
        eItemPro_copyeye = 32,
        eItemPro_bonepulse = 64,
    }

    /// <summary>
    /// Powers of two but without the Flags attribute. The value 3 names no member, so don't use the
    /// number as a consecutive index.
    /// </summary>
    public enum eItemKind
    {
        eItemKind_white = 0,
        eItemKind_green = 1,
        eItemKind_blue = 2,
        eItemKind_purple = 4,
        eItemKind_holy = 8,
    }

    /// <summary>
    /// Starts at 1, so a field left at 0 matches no member. The same holds for eComposeType.
    /// </summary>
    public enum ReuildType
    {
        MAKE = 1,
        STARUP = 2,
        EQUIPUP = 3,
        REMAKE = 4,
        ENCHANCE = 5,
        DE_ENCHANCE = 6,
        DE_COMPOSE = 7,
        COMPOSE = 8,
    }

    public enum eComposeType { eComposeType_equip = 1, eComposeType_normal = 2 }

    /// <summary>
    /// Zero is success and the values 1 to 7 are failures, so a caller can test for non-zero first.
    /// A value left at its default also reads as success.
    /// </summary>
    public enum eRebuildRet
    {
        eRebuildRet_ok = 0,
        eRebuildRet_no_space = 1,
        eRebuildRet_no_money = 2,
        eRebuildRet_err = 3,
        eRebuildRet_no_hole = 4,
        eRebuildRet_hole_type = 5,
        eRebuildRet_no_item = 6,
        eRebuildRet_no_item_num = 7,
    }

    public enum eShenQiType { eShenQiType_one = 0, eShenQiType_all = 1 }

    public enum horseState { HORSE_STATE_PUTUP = 0, HORSE_STATE_FOLLOW = 1, HORSE_STATE_RIDE = 2 }

    /// <summary>
    /// Runs from 1 to 7, so an array indexed by the value needs eight elements.
    /// </summary>
    public enum horseSkill
    {
        HORSE_SKILL_DEF_UP = 1,
        HORSE_SKILL_PATK_UP = 2,
        HORSE_SKILL_MATK_UP = 3,
        HORSE_SKILL_HP_UP = 4,
        HORSE_SKILL_MP_UP = 5,
        HORSE_SKILL_DMG_UP = 6,
        HORSE_SKILL_DMG_DOWN = 7,
    }

    /// <summary>
    /// A constant in the form of an enumeration; it needs a cast to int before it can size an
    /// array.
    /// </summary>
    public enum HOLE { MAX_HOLE_NUM = 6 }
}
