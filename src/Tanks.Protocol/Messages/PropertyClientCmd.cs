/*
 * Gives the messages for items, skills, login awards and equipment work their ids, and lays out
 * the bodies of those that have one. A message overrides Fields when both directions share a
 * layout, or ToServer or FromServer when one direction has it, and passes its fields to the codec
 * in wire order. Lists hand over a count and an array together, and their rows are WireRecord
 * classes with a field list of their own. The second half holds messages that override nothing, so
 * their fields stay in memory. Plain data classes and the enums behind the integer fields close
 * the class.
 */
using static Tanks.Protocol.DefineClientCmd;
using static Tanks.Protocol.ItemClientCmd;
using static Tanks.Protocol.MapScreenClientCmd;
using static Tanks.Protocol.UserDataClientCmd;

namespace Tanks.Protocol;

/// <summary>Command 4: the bag, skills, settings, login awards and the equipment workshop.</summary>
public static class PropertyClientCmd
{
    /// <summary>
    /// These ids share one byte range and have gaps, such as 11, 20 to 26 and 40 to 99. A new
    /// message needs a value that no other constant here has, or a receiver could not tell the two
    /// apart.
    /// </summary>
    public const byte REMOVEUSEROBJECT_PROPERTY_CLIENT = 2;
    public const byte SWAPUSEROBJECT_PROPERTY_CLIENT = 3;
    public const byte SPLITUSEROBJECT_PROPERTY_CLIENT = 4;
    public const byte CLEAN_USEROBJECT_PROPERTY_CLIENT = 5;
    public const byte REFCOUNTOBJECT_PROPERTY_CLIENT = 6;
    public const byte USEUSEROBJECT_PROPERTY_CLIENT = 7;
    public const byte PICKUPITEM_PROPERTY_CLIENT = 8;
    public const byte ITEM_FLY_PROPERTY_CLIENT = 9;
    public const byte EQUIP_LEVEL_INFO_CLIENT = 10;
    public const byte ACCELKEY_PROPERTY_CLIENT = 12;
    public const byte ADDUSERSKILL_PROPERTY_CLIENT = 13;
    public const byte UPGRADEUSERSKILL_PROPERTY_CLIENT = 14;
    public const byte REMOVEUSERSKILL_PROPERTY_CLIENT = 15;
    public const byte SYSTEMSETTINGS_PROPERTY_CLIENT = 16;
    public const byte SERVER_VAR_PROPERTY_CLIENT = 17;
    public const byte SEVENDAY_LIST_CLIENT = 18;
    public const byte SEVENDAY_AWARD_CLIENT = 19;
    public const byte SELECT_PROPERTY_CLIENT = 27;
    public const byte SELECT_MAINUSER_PROPERTY_CLIENT = 29;
    public const byte SELECT_RETURN_MAINUSER_PROPERTY_CLIENT = 30;
    public const byte DURABIILTY_USERCMD_CLIENT = 31;
    public const byte SELECT_RETURN_STATES_PROPERTY_CLIENT = 32;
    public const byte CLEARSKILL_CLIENT = 33;
    public const byte HONOR_TO_PKVALUE_PROPERTY_CLIENT = 35;
    public const byte SCROLL_MAP_PROPERTY_CLIENT = 36;
    public const byte REQUEST_INC_MAP_PROPERTY_CLIENT = 38;
    public const byte SELECT_RETURN_HORSE_PROPERTY_CLIENT = 39;
    public const byte FOUNDITEM_PROPERTY_CLIENT = 100;
    public const byte STARUP_PROPERTY_CLIENT = 101;
    public const byte EQUIPUP_PROPERTY_CLIENT = 102;
    public const byte EQUIPREMAKE_PROPERTY_CLIENT = 103;
    public const byte ENCHASEL_PROPERTY_CLIENT = 104;
    public const byte DE_ENCHASEL_PROPERTY_CLIENT = 105;
    public const byte DECOMPOSE_PROPERTY_CLIENT = 106;
    public const byte COMPOSEITEM_PROPERTY_CLIENT = 107;
    public const byte RESPONSE_PROPERTY_CLIENT = 120;
    public const byte COMPARE_MAINUSER_PROPERTY_CLIENT = 121;
    public const byte COMPARE_RETURN_MAINUSER_PROPERTY_CLIENT = 122;
    public const byte SHENQI_CLIENT = 123;
    public const byte GEM_LIST_CLIENT = 124;
    public const byte ITEM_CD_LIST_CLIENT = 125;
    public const byte ADDUSEROBJECT_M_PROPERTY_CLIENT = 126;
    public const byte ADDUSEROBJECT_LIST_M_PROPERTY_CLIENT = 127;

    /// <summary>
    /// Limits for shortcut keys and not message ids, although they stand in the same list of byte
    /// constants. MAIN_ACCESS_KEY_GROUP is the starting group of stGameAccelKey.
    /// </summary>
    public const byte MAIN_ACCESS_KEY_NUM = 5;
    public const byte MAIN_ACCESS_KEY_GROUP = 4;

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stPropertyClientCmd(byte parameter) : stNullClientCmd(ITEM_CLIENT_CMD, parameter);

    public sealed class stRemoveObjectPropertyClientCmd() : stPropertyClientCmd(REMOVEUSEROBJECT_PROPERTY_CLIENT)
    {
        /// <summary>
        /// A uint, so 32 bits travel. Name prefixes in this class do not reliably give the width;
        /// the type of the field and its codec call do.
        /// </summary>
        public uint qwThisID; // the item instance that leaves the bag

        protected override void FromServer(ref FieldCodec c) => c.UInt32(ref qwThisID);
    }

    public sealed class stRefCountObjectPropertyClientCmd() : stPropertyClientCmd(REFCOUNTOBJECT_PROPERTY_CLIENT)
    {
        public uint qwThisID;
        /// <summary>
        /// The count after the change and not the difference: going from 10 to 7 is sent as 7.
        /// </summary>
        public uint dwNum; // its new count

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref qwThisID);
            c.UInt32(ref dwNum);
        }
    }

    public sealed class stUseObjectPropertyClientCmd() : stPropertyClientCmd(USEUSEROBJECT_PROPERTY_CLIENT)
    {
        /// <summary>
        /// Stands first in a layout that both directions share, so a request carries this byte as
        /// well, 0 unless it was set.
        /// </summary>
        public byte ret;
        public uint qwThisID;
        public uint dwNumber;
        public uint dwUserID;
        public byte type;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref ret);
            c.UInt32(ref qwThisID);
            c.UInt32(ref dwNumber);
            c.UInt32(ref dwUserID);
            c.UInt8(ref type);
        }
    }

    /// <summary>Picks up items from the ground. Without a list the header goes alone.</summary>
    public sealed class stPickUpItemPropertyClientCmd() : stPropertyClientCmd(PICKUPITEM_PROPERTY_CLIENT)
    {
        public ushort num;
        /// <summary>
        /// Starts as null and not as an empty array, because null is what marks a pick-up without a
        /// list.
        /// </summary>
        public uint[]? info; // the ids of the ground items

        /// <summary>
        /// OptionalIds decides from info whether anything follows the header, which a plain count
        /// and array call could not express. There is no layout for the other direction.
        /// </summary>
        protected override void ToServer(ref FieldCodec c) => c.OptionalIds(ref num, ref info);
    }

    public sealed class stItemFlyPropertyClientCmd() : stPropertyClientCmd(ITEM_FLY_PROPERTY_CLIENT)
    {
        public uint id;
        /// <summary>
        /// The enum names one value, 0, which is also what a fresh message holds.
        /// </summary>
        public byte type; // eItemFly

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref id);
            c.UInt8(ref type);
        }
    }

    public sealed class stAddUserSkillPropertyClientCmd() : stPropertyClientCmd(ADDUSERSKILL_PROPERTY_CLIENT)
    {
        public ushort num;
        public stSkillInfo[] info = [];

        /// <summary>
        /// Records handles count and rows in one call. It stands in FromServer, so the message has
        /// no body on the way to the server.
        /// </summary>
        protected override void FromServer(ref FieldCodec c) => c.Records(ref num, ref info);
    }

    public sealed class stSevenDayListClientCmd() : stPropertyClientCmd(SEVENDAY_LIST_CLIENT)
    {
        public ushort num;
        public stSevenDayInfo[] info = [];

        /// <summary>
        /// The message serves as request and answer, so the list goes through AnswerRecords inside
        /// Fields, where the lists that only come from the server use Records.
        /// </summary>
        protected override void Fields(ref FieldCodec c) => c.AnswerRecords(ref num, ref info);
    }

    public sealed class stSevenDayAwardClientCmd() : stPropertyClientCmd(SEVENDAY_AWARD_CLIENT)
    {
        public ushort id; // award id
        /// <summary>
        /// Starts at 0, which is eSevenDayAward_invalid. As Fields covers both directions, the
        /// request holds this byte next to the award id.
        /// </summary>
        public byte ret; // eSevenDayAward

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref id);
            c.UInt8(ref ret);
        }
    }

    public sealed class stSelectPropertyClientCmd() : stPropertyClientCmd(SELECT_PROPERTY_CLIENT)
    {
        /// <summary>
        /// The new selection comes first and the former one after it, each as a type and an id. The
        /// pairs have the same types, so mixing up their order would compile and swap old and new.
        /// </summary>
        public byte byType;
        public uint dwTempID;
        public byte byOldType;
        public uint dwOldTempID;

        protected override void ToServer(ref FieldCodec c)
        {
            c.UInt8(ref byType);
            c.UInt32(ref dwTempID);
            c.UInt8(ref byOldType);
            c.UInt32(ref dwOldTempID);
        }
    }

    public sealed class stSelectReturnStatesPropertyClientCmd() : stPropertyClientCmd(SELECT_RETURN_STATES_PROPERTY_CLIENT)
    {
        public byte byType; // 1 = a player character, otherwise an NPC
        /// <summary>
        /// A fresh message holds 0 here, which is not the mark for none. Code that clears the
        /// selection has to look for 0xFFFFFFFF.
        /// </summary>
        public uint dwTempID; // 0xFFFFFFFF = none
        /// <summary>
        /// Counts info with 32 bits, where the other lists with a body here use a ushort. The codec
        /// call takes it by ref, so the type of this field cannot be changed on its own.
        /// </summary>
        public uint size;
        public State[] info = [];

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref byType);
            c.UInt32(ref dwTempID);
            c.Records(ref size, ref info);
        }
    }

    public sealed class stEnchasePropertyClientCmd() : stPropertyClientCmd(ENCHASEL_PROPERTY_CLIENT)
    {
        public uint gem_id;
        public byte index;

        /// <summary>
        /// The gem comes before the index. The message for taking a gem out starts with the index
        /// and names no gem, so the two layouts are not interchangeable.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref gem_id);
            c.UInt8(ref index);
        }
    }

    public sealed class stDeEnchasePropertyClientCmd() : stPropertyClientCmd(DE_ENCHASEL_PROPERTY_CLIENT)
    {
        /// <summary>
        /// Tells which place to empty. It is paired with a type and not with a gem id.
        /// </summary>
        public byte index;
        public byte type;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref index);
            c.UInt8(ref type);
        }
    }

    public sealed class stComposeItemPropertyClientCmd() : stPropertyClientCmd(COMPOSEITEM_PROPERTY_CLIENT)
    {
        public byte type; // eComposeType
        public uint up_id;
        public ushort per_num;

        /// <summary>
        /// The three values have different widths (8, 32 and 16 bits), so a changed order would
        /// misread all of them on the other side.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref type);
            c.UInt32(ref up_id);
            c.UInt16(ref per_num);
        }
    }

    public sealed class stResponsePropertyClientCmd() : stPropertyClientCmd(RESPONSE_PROPERTY_CLIENT)
    {
        public uint up_id;
        public byte kind; // ReuildType
        public byte status; // eRebuildRet

        protected override void FromServer(ref FieldCodec c)
        {
            // Names the item first, then the kind of work and its outcome. The last two are both
            // bytes, so swapping their calls would compile and exchange kind and status.
            c.UInt32(ref up_id);
            c.UInt8(ref kind);
            c.UInt8(ref status);
        }
    }

    public sealed class stGemStoneListClientCmd() : stPropertyClientCmd(GEM_LIST_CLIENT)
    {
        /// <summary>
        /// Eight entries without a count: Numbers takes the array as it is. The length is part of
        /// the layout, and another one would shift the six totals that follow.
        /// </summary>
        public ushort[] gemList = new ushort[8];
        public uint pdamage;
        public uint mdamage;
        public uint pdefence;
        public uint mdefence;
        public uint maxhp;
        public uint power;

        protected override void FromServer(ref FieldCodec c)
        {
            c.Numbers(gemList);
            // The same six values in the same order as TeamBonus in PaiHangClientCmd, but listed
            // here separately. A change to that record does not reach this message.
            c.UInt32(ref pdamage);
            c.UInt32(ref mdamage);
            c.UInt32(ref pdefence);
            c.UInt32(ref mdefence);
            c.UInt32(ref maxhp);
            c.UInt32(ref power);
        }
    }

    public sealed class stAddObjectMPropertyClientCmd() : stPropertyClientCmd(ADDUSEROBJECT_M_PROPERTY_CLIENT)
    {
        public byte byActionType;
        /// <summary>
        /// One item, passed as an existing object and without a count. The list message below has
        /// its own parameter byte for several items.
        /// </summary>
        public t_MObject m_object = new();

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref byActionType);
            c.Record(m_object);
        }
    }

    public sealed class stAddObjectListMPropertyClientCmd() : stPropertyClientCmd(ADDUSEROBJECT_LIST_M_PROPERTY_CLIENT)
    {
        /// <summary>
        /// Sent once and ahead of the count, so it applies to the whole list. Three items travel as
        /// one action byte, the count 3 and three records.
        /// </summary>
        public byte byActionType;
        public ushort num;
        public t_MObject[] info = [];

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref byActionType);
            c.Records(ref num, ref info);
        }
    }

    // Messages without a body. Fields that they declare never travel.

    public sealed class stSwapObjectPropertyClientCmd() : stPropertyClientCmd(SWAPUSEROBJECT_PROPERTY_CLIENT)
    {
        /// <summary>
        /// Stays in memory, like the destination below: the class overrides no layout method, so
        /// sending it transmits neither.
        /// </summary>
        public uint qwThisID;
        public stObjectLocation dst = new();
    }

    public sealed class stSplitObjectPropertyClientCmd() : stPropertyClientCmd(SPLITUSEROBJECT_PROPERTY_CLIENT)
    {
        public uint qwThisID;
        /// <summary>
        /// Kept apart from qwThisID, since after a split there are two item instances with an id
        /// each.
        /// </summary>
        public uint qwNewThisID;
        public uint dwNum;
        public stObjectLocation dst = new();
    }

    public sealed class stCleanObjectPropertyClientCmd() : stPropertyClientCmd(CLEAN_USEROBJECT_PROPERTY_CLIENT)
    {
        public ushort num;
        /// <summary>
        /// Nothing ties its length to num. Code that fills one has to set the other.
        /// </summary>
        public stObjLocInfo[] info = [];
    }

    public sealed class stEquipLevelInfoClientCmd() : stPropertyClientCmd(EQUIP_LEVEL_INFO_CLIENT);

    public sealed class stAccekKeyPropertyClientCmd() : stPropertyClientCmd(ACCELKEY_PROPERTY_CLIENT);

    public sealed class stUpgradeUserSkillPropertyClientCmd() : stPropertyClientCmd(UPGRADEUSERSKILL_PROPERTY_CLIENT);

    public sealed class stRemoveUserSkillPropertyClientCmd() : stPropertyClientCmd(REMOVEUSERSKILL_PROPERTY_CLIENT);

    public sealed class stSystemSettingsClientCmd() : stPropertyClientCmd(SYSTEMSETTINGS_PROPERTY_CLIENT)
    {
        /// <summary>
        /// Created with the message, so its arrays can be filled at once without a null check.
        /// </summary>
        public stSystemSettings data = new();
    }

    public sealed class stServerVarPropertyClientCmd() : stPropertyClientCmd(SERVER_VAR_PROPERTY_CLIENT)
    {
        /// <summary>
        /// eServerVar starts at 1, so the 0 of a fresh message names no variable.
        /// </summary>
        public ushort type; // eServerVar
        public uint value;
        public uint num;
    }

    public sealed class stSelectMainUserPropertyClientCmd() : stPropertyClientCmd(SELECT_MAINUSER_PROPERTY_CLIENT)
    {
        public byte byType;
        public uint dwTempID;
        public string name = "";
    }

    public sealed class stSelectReturnMainUserPropertyClientCmd() : stPropertyClientCmd(SELECT_RETURN_MAINUSER_PROPERTY_CLIENT)
    {
        public uint dwTempID;
        /// <summary>
        /// This field and the next exist from the start, but the arrays further down are empty
        /// until they are assigned, so check their length before indexing.
        /// </summary>
        public stMainUserMobileData mainuser_data = new();
        public stMapUserMobileDataPos mapuser_data = new();
        public uint myStr;
        public uint myDex;
        public uint myInte;
        public uint myAll;
        public uint myHp;
        public ushort skillQ;
        public ushort skillW;
        public ushort skillE;
        public ushort skillR;
        public ushort zhanren;
        public ushort shengjian;
        public ushort wujin;
        public ushort leiting;
        public stEquipInfo[] equipInfo = [];
        /// <summary>
        /// Set independently of object_data; nothing here keeps the two equal.
        /// </summary>
        public uint dwSize;
        public EquipedObject[] object_data = [];
    }

    public sealed class stDurabilityClientCmd() : stPropertyClientCmd(DURABIILTY_USERCMD_CLIENT)
    {
        /// <summary>
        /// The item instance whose present and greatest durability the next two fields hold.
        /// </summary>
        public uint dwThisID;
        public uint dwDur;
        public uint dwMaxDur;
    }

    public sealed class stClearSkillClientCmd() : stPropertyClientCmd(CLEARSKILL_CLIENT);

    public sealed class stHonorToPkValuePropertyClientCmd() : stPropertyClientCmd(HONOR_TO_PKVALUE_PROPERTY_CLIENT);

    public sealed class stScrollMapPropertyClientCmd() : stPropertyClientCmd(SCROLL_MAP_PROPERTY_CLIENT)
    {
        public uint qwThisID;
        public uint size;
        /// <summary>
        /// size is a field of its own and does not follow the length of this array.
        /// </summary>
        public string[] mapname = [];
    }

    public sealed class stRequestIncMapPropertyClientCmd() : stPropertyClientCmd(REQUEST_INC_MAP_PROPERTY_CLIENT);

    public sealed class stSelectReturnHorsePropertyClientCmd() : stPropertyClientCmd(SELECT_RETURN_HORSE_PROPERTY_CLIENT)
    {
        public t_HorseData data = new();
    }

    public sealed class stFoundItemPropertyClientCmd() : stPropertyClientCmd(FOUNDITEM_PROPERTY_CLIENT)
    {
        public uint up_id;
        public uint count;
        /// <summary>
        /// Its elements are plain objects without a field list, unlike the WireRecord rows of the
        /// lists above.
        /// </summary>
        public material[] list = [];

        /// <summary>
        /// Nested inside the message, so code elsewhere has to write
        /// stFoundItemPropertyClientCmd.material. Level and number are bytes, which limits one
        /// entry to 255 gems.
        /// </summary>
        public sealed class material
        {
            public uint gem_id;
            public byte gem_level;
            public byte gem_num;
        }
    }

    public sealed class stStarUpPropertyClientCmd() : stPropertyClientCmd(STARUP_PROPERTY_CLIENT)
    {
        public uint up_id;
    }

    public sealed class stEquipUpPropertyClientCmd() : stPropertyClientCmd(EQUIPUP_PROPERTY_CLIENT)
    {
        public uint up_id;
        /// <summary>
        /// Flags kept as bytes and not as bool, so setting one takes a number.
        /// </summary>
        public byte saveStar;
        public byte saveExtra;
    }

    public sealed class stEquipRemakePropertyClientCmd() : stPropertyClientCmd(EQUIPREMAKE_PROPERTY_CLIENT)
    {
        public uint up_id;
        /// <summary>
        /// The four lock fields start at 255, not at the usual 0. A 0 in one of them has therefore
        /// been set on purpose, and code that resets the message has to restore 255.
        /// </summary>
        public byte lockattr = 255;
        public byte lockattr2 = 255;
        public byte lockattr3 = 255;
        public byte lockattr4 = 255;
        public byte money;
    }

    public sealed class stDecomposePropertyClientCmd() : stPropertyClientCmd(DECOMPOSE_PROPERTY_CLIENT)
    {
        public uint up_id;
    }

    public sealed class stCompareMainUserPropertyClientCmd() : stPropertyClientCmd(COMPARE_MAINUSER_PROPERTY_CLIENT)
    {
        public byte byType;
        public uint dwTempID;
        public string name = "";
    }

    public sealed class stCompareReturnMainUserPropertyClientCmd() : stPropertyClientCmd(COMPARE_RETURN_MAINUSER_PROPERTY_CLIENT)
    {
        public uint dwTempID;
        public stMainUserMobileData mainuser_data = new();
        /// <summary>
        /// The name lacks the final a of mapuser_data in the select answer, so code cannot be
        /// copied between the two messages unchanged.
        /// </summary>
        public stMapUserMobileDataPos mapuser_dat = new();
        public uint myStr;
        public uint myDex;
        public uint myInte;
        public uint myAll;
        public uint myHp;
        public ushort skillQ;
        public ushort skillW;
        public ushort skillE;
        public ushort skillR;
        public ushort zhanren;
        public ushort shengjian;
        public ushort wujin;
        public ushort leiting;
        /// <summary>
        /// Ten places that start as null, where the select answer starts with an empty array. A
        /// loop over them finds ten elements straight away and has to test each for null.
        /// </summary>
        public stEquipInfo?[] equipInfo = new stEquipInfo?[10];
        public uint dwSize;
        public EquipedObject[] object_data = [];
    }

    public sealed class stShenQiClientCmd() : stPropertyClientCmd(SHENQI_CLIENT)
    {
        public uint up_id;
        public uint mix_id;
        public byte up_type; // eShenQiType
    }

    public sealed class stItemCDListClientCmd() : stPropertyClientCmd(ITEM_CD_LIST_CLIENT)
    {
        public ushort num;
        /// <summary>
        /// Empty until assigned, and not linked to num by any code in this class.
        /// </summary>
        public stItemCDInfo[] info = [];
    }

    // Sub-records.

    /// <summary>A learnt skill with its remaining cool-down.</summary>
    public sealed class stSkillInfo : WireRecord
    {
        /// <summary>
        /// A ushort despite its prefix, and the two fields after it are bytes. The calls in Fields
        /// match these types, which gives 16, 8, 8 and 32 bits in that order.
        /// </summary>
        public ushort dwSkillID;
        public byte wdLevel;
        public byte wdUpNum;
        public uint coldTime;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref dwSkillID);
            c.UInt8(ref wdLevel);
            c.UInt8(ref wdUpNum);
            c.UInt32(ref coldTime);
        }
    }

    /// <summary>One of the seven login awards.</summary>
    public sealed class stSevenDayInfo : WireRecord
    {
        public ushort id;
        /// <summary>
        /// A value of this award and not a row count; the count of the list is the num of
        /// stSevenDayListClientCmd.
        /// </summary>
        public uint num;
        public ushort lastNum;
        /// <summary>
        /// Starts at 0, which is eSevenDayState_none. Do not read it with eSevenDayAward, whose 0
        /// means invalid.
        /// </summary>
        public byte state; // eSevenDayState

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref id);
            c.UInt32(ref num);
            c.UInt16(ref lastNum);
            c.UInt8(ref state);
        }
    }

    /// <summary>A state shown on the selected object.</summary>
    public sealed class State : WireRecord
    {
        public uint state;
        public ushort result;
        public ushort time;

        /// <summary>
        /// One row of stSelectReturnStatesPropertyClientCmd. The last two values are both ushort,
        /// so only their order separates result from time.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref state);
            c.UInt16(ref result);
            c.UInt16(ref time);
        }
    }

    // Records without a wire form.

    public sealed class stSystemSettings
    {
        /// <summary>
        /// Twenty bytes, with 19 as the last index. The numbers of enumUserSetting go up to 69, so
        /// they cannot simply serve as indexes into this array.
        /// </summary>
        public byte[] bySettings = new byte[20];
        /// <summary>
        /// Eight colours of 32 bits each, all 0 at the start.
        /// </summary>
        public uint[] dwChatColor = new uint[8];
    }

    public sealed class stGameAccelKey
    {
        /// <summary>
        /// Empty at first, so nothing may be indexed before an array is assigned.
        /// </summary>
        public byte[] szAccelKey = [];
        public enumGameAccelKeyType type;
        public uint dwID;
        /// <summary>
        /// Starts in group 4 and not in 0, so an entry whose group was not set still lands in a
        /// definite one.
        /// </summary>
        public byte mGroup = MAIN_ACCESS_KEY_GROUP;
    }

    // Values that the integer fields carry.

    public enum eFightValue
    {
        /// <summary>
        /// The values run from 0 to 80 without a gap, and eFVmax, 81, is one past the last. An
        /// array of that length has a place for each of them, so a new value belongs before eFVmax,
        /// which must then move up.
        /// </summary>
        eFVakspeed = 0,
        eFVmvspeed = 1,
        eFVatrating = 2,
        eFVakdodge = 3,
        eFVhpr = 4,
        eFVmpr = 5,
        eFVspr = 6,
        /// <summary>
        /// Defences 7 to 18 and the matching effects 19 to 30 come in the same order, 12 apart:
        /// eFVpoisondef is 7 and eFVpoison 19, eFVluredef is 18 and eFVlure 30. Inserting a value
        /// into one block breaks that step.
        /// </summary>
        eFVpoisondef = 7,
        eFVlulldef = 8,
        eFVreeldef = 9,
        eFVevildef = 10,
        eFVbitedef = 11,
        eFVchaosdef = 12,
        eFVcolddef = 13,
        eFVpetrifydef = 14,
        eFVblinddef = 15,
        eFVstabledef = 16,
        eFVslowdef = 17,
        eFVluredef = 18,
        eFVpoison = 19,
        eFVlull = 20,
        eFVreel = 21,
        eFVevil = 22,
        eFVbite = 23,
        eFVchaos = 24,
        eFVcold = 25,
        eFVpetrify = 26,
        eFVblind = 27,
        eFVstable = 28,
        eFVslow = 29,
        eFVlure = 30,
        eFVhpleechodds = 31,
        eFVhpleecheffect = 32,
        eFVmpleechodds = 33,
        eFVmpleecheffect = 34,
        eFVhptomp = 35,
        eFVincgold = 36,
        eFVdoublexp = 37,
        eFVmf = 38,
        eFVdpddam = 39,
        eFVdmddam = 40,
        eFVbdam = 41,
        eFVrdam = 42,
        eFVaddhp = 43,
        eFVaddmp = 44,
        eFVpdam = 45,
        eFVpdef = 46,
        eFVmdam = 47,
        eFVmdef = 48,
        /// <summary>
        /// The six rates 49 to 54 return as total rates 55 to 60 in the same order, so each pair
        /// lies 6 apart, as eFVpdamrate 51 and eFVtotalpdamrate 57 do.
        /// </summary>
        eFVmaxhprate = 49,
        eFVmaxmprate = 50,
        eFVpdamrate = 51,
        eFVmdamrate = 52,
        eFVpdefrate = 53,
        eFVmdefrate = 54,
        eFVtotalmaxhprate = 55,
        eFVtotalmaxmprate = 56,
        eFVtotalpdamrate = 57,
        eFVtotalmdamrate = 58,
        eFVtotalpdefrate = 59,
        eFVtotalmdefrate = 60,
        eFVbang = 61,
        eFVbangdamage = 62,
        eFVtwodefence = 63,
        eFVfatalrate = 64,
        eFVhitRecovery = 65,
        eFVxiXue = 66,
        eFValldef = 67,
        eFVeqadd = 68,
        eFVignorepdef = 69,
        eFVignoremdef = 70,
        eFVbangdef = 71,
        eFVnpcdamage = 72,
        eFVskill = 73,
        eFVskills = 74,
        /// <summary>
        /// Order here is str, inte, dex, while the PROPERTY enum below has strength, dexterity,
        /// intelligence. A fixed offset between the two would mix up the last two.
        /// </summary>
        eFVstr = 75,
        eFVinte = 76,
        eFVdex = 77,
        eFVrealdam = 78,
        eFVrealdef = 79,
        eFVactiveskill = 80,
        eFVmax = 81,
    }

    public enum eEquipType
    {
        /// <summary>
        /// Marks the absence of a type and is also the default of the enum.
        /// </summary>
        eEquipType_none = 0,
        eEquipType_necklace = 1,
        eEquipType_weapon = 2,
        eEquipType_ring = 3,
        eEquipType_gloves = 4,
        eEquipType_Jade = 5,
        eEquipType_head = 6,
        eEquipType_cuff = 7,
        eEquipType_body = 8,
        eEquipType_leg = 9,
        eEquipType_shoes = 10,
        /// <summary>
        /// Closes the block from 1 to 10 but not the whole enum: 12, 13, 14, 16 and 17 lie above
        /// it, and 15 has no name. A test against this bound leaves out horses and the other later
        /// types.
        /// </summary>
        eEquipType_equipMax = 11,
        eEquipType_change = 12,
        eEquipType_horse = 13,
        eEquipType_horsebody = 14,
        eEquipType_make = 16,
        eEquipType_adorn = 17,
    }

    public enum EQUIPCELLTYPE { EQUIPCELLTYPE_LEFT = 0, EQUIPCELLTYPE_RIGHT = 1 }

    public enum EQUIPACTION
    {
        /// <summary>
        /// Zero stands for the first fill, so an action byte that was left alone reads as
        /// EQUIPACTION_INIT and not as a move or a drop.
        /// </summary>
        EQUIPACTION_INIT = 0,
        EQUIPACTION_MOVE = 1,
        EQUIPACTION_SHATTER = 2,
        EQUIPACTION_OBTAIN = 3,
        EQUIPACTION_DROP = 4,
        EQUIPACTION_REFRESH = 5,
    }

    public enum OBJECTCELLTYPE
    {
        /// <summary>
        /// Names the kind of container a cell is in. Zero means no container, so a default value
        /// does not point into the bag by accident.
        /// </summary>
        OBJECTCELLTYPE_NONE = 0,
        OBJECTCELLTYPE_COMMON = 1,
        OBJECTCELLTYPE_EQUIP = 2,
        OBJECTCELLTYPE_MOUSE = 3,
        OBJECTCELLTYPE_TRADE = 4,
        OBJECTCELLTYPE_OTHERTRADE = 5,
        OBJECTCELLTYPE_BANK = 6,
        OBJECTCELLTYPE_SELL = 7,
        OBJECTCELLTYPE_STORE = 8,
        OBJECTCELLTYPE_EQUIPSHOW = 9,
        OBJECTCELLTYPE_PACKAGE = 10,
        OBJECTCELLTYPE_MAKE = 11,
        OBJECTCELLTYPE_MYSHOP = 12,
        OBJECTCELLTYPE_OTHERSSHOP = 13,
        OBJECTCELLTYPE_MAIL = 14,
        OBJECTCELLTYPE_COUNTRY_SAVEBOX = 15,
        OBJECTCELLTYPE_PET = 16,
        /// <summary>
        /// The three pet equipment containers follow one another, so 17 to 19 can be treated as a
        /// range.
        /// </summary>
        OBJECTCELLTYPE_PET_EQUIP_1 = 17,
        OBJECTCELLTYPE_PET_EQUIP_2 = 18,
        OBJECTCELLTYPE_PET_EQUIP_3 = 19,
    }

    public enum MAKECELLTYPE
    {
        /// <summary>
        /// Cell 0 takes the equipment and cells 1 to 4 the materials, so a material's number is
        /// also its cell value.
        /// </summary>
        MAKECELLTYPE_EQUIP = 0,
        MAKECELLTYPE_MATERIAL1 = 1,
        MAKECELLTYPE_MATERIAL2 = 2,
        MAKECELLTYPE_MATERIAL3 = 3,
        MAKECELLTYPE_MATERIAL4 = 4,
    }

    /// <summary>
    /// As in MAKECELLTYPE, the item to work on has 0 and the additions count up from 1.
    /// </summary>
    public enum UPGRADECELLTYPE { UPGRADECELLTYPE_UPER = 0, UPGRADECELLTYPE_JEWEL1 = 1, UPGRADECELLTYPE_JEWEL2 = 2 }

    public enum eUseItemType { eUseItemType_pack = 0, eUseItemType_pet = 1 }

    public enum eItemFly { eItemFly_pickup = 0 }

    public enum enumGameAccelKeyType
    {
        /// <summary>
        /// GameAccelKeyType_Num is the number of kinds, with None included, and not a kind that a
        /// key can have.
        /// </summary>
        GameAccelKeyType_None = 0,
        GameAccelKeyType_Item = 1,
        GameAccelKeyType_Skill = 2,
        GameAccelKeyType_Face = 3,
        GameAccelKeyType_Equipment = 4,
        GameAccelKeyType_ChgHero = 5,
        GameAccelKeyType_Num = 6,
    }

    public enum enumUserSetting
    {
        /// <summary>
        /// Numbering starts at 8 and runs to 69 without a gap. An array indexed directly by these
        /// values needs at least 70 places.
        /// </summary>
        USER_SETTING_TEAM = 8,
        USER_SETTING_TRADE = 9,
        USER_SETTING_AUTOFINDPATH = 10,
        USER_SETTING_FAMILY = 11,
        USER_SETTING_UNION = 12,
        USER_SETTING_SHOW_HEADPORTRAIT = 13,
        USER_SETTING_SHOW_MIMIMAP = 14,
        USER_SETTING_AUTO_KILL_SUMMON = 15,
        USER_SETTING_SHOW_PLAYERNAME = 16,
        USER_SETTING_SHOW_HELPTIP = 17,
        USER_SETTING_SHOW_ALLMINIMAP = 18,
        USER_SETTING_SHOW_ITEM = 19,
        USER_SETTING_SHOW_COUNTRYNAME = 20,
        USER_SETTING_SHOW_UNIONNAME = 21,
        USER_SETTING_SHOW_SEPTNAME = 22,
        USER_SETTING_SHOW_OFFICENAME = 23,
        USER_SETTING_SHOW_GRACENAME = 24,
        /// <summary>
        /// Chat channels take 25 to 35 and help hints 36 to 64, each as an unbroken block. A
        /// setting added in the middle would renumber those behind it, so new ones belong at the
        /// end.
        /// </summary>
        USER_SETTING_CHAT_NINE = 25,
        USER_SETTING_CHAT_COUNTRY = 26,
        USER_SETTING_CHAT_AREA = 27,
        USER_SETTING_CHAT_WHISPER = 28,
        USER_SETTING_CHAT_UNION = 29,
        USER_SETTING_CHAT_TEAM = 30,
        USER_SETTING_CHAT_FAMILY = 31,
        USER_SETTING_CHAT_PRIVATE = 32,
        USER_SETTING_CHAT_FRIEND = 33,
        USER_SETTING_CHAT_SCHOOL = 34,
        USER_SETTING_CHAT_WORLD = 35,
        USER_SETTING_HELP_MOVE = 36,
        USER_SETTING_HELP_NPC = 37,
        USER_SETTING_HELP_NPCDIALOG = 38,
        USER_SETTING_HELP_ATTACK = 39,
        USER_SETTING_HELP_PK = 40,
        USER_SETTING_HELP_CLEARREDNAME = 41,
        USER_SETTING_HELP_TASK = 42,
        USER_SETTING_HELP_RIGHTBTN = 43,
        USER_SETTING_HELP_TRADE = 44,
        USER_SETTING_HELP_TEAM = 45,
        USER_SETTING_HELP_MEMBERHEAD = 46,
        USER_SETTING_HELP_ACCELKEY = 47,
        USER_SETTING_HELP_PACK = 48,
        USER_SETTING_HELP_EQUIP = 49,
        USER_SETTING_HELP_EXPACK = 50,
        USER_SETTING_HELP_SKILL = 51,
        USER_SETTING_HELP_ADDPROPPOINT = 52,
        USER_SETTING_HELP_STUDY = 53,
        USER_SETTING_HELP_AUTO_FIND_PATH = 54,
        USER_SETTING_HELP_ITEM_LINK = 55,
        USER_SETTING_HELP_PRIVATE_CHAT = 56,
        USER_SETTING_HELP_MATERIAL_COMPOSE = 57,
        USER_SETTING_HELP_SOULSTONEL_COMPOSE = 58,
        USER_SETTING_HELP_SOULSTONE_MAKE = 59,
        USER_SETTING_HELP_ITEM_UPGRID = 60,
        USER_SETTING_HELP_ATTACK_MODE_CHANGE = 61,
        USER_SETTING_HELP_CHAT = 62,
        USER_SETTING_HELP_SELECT = 63,
        USER_SETTING_HELP_ALT_SELECT_NPC = 64,
        USER_SETTING_FRIEND = 65,
        USER_SETTING_SCHOOL = 66,
        USER_SETTING_MINIGAME = 67,
        USER_SETTING_EFFECT = 68,
        /// <summary>
        /// Lies apart from the other SHOW settings, which end at 24, so a range test for that group
        /// misses it.
        /// </summary>
        USER_SETTING_SHOW_SHUXTIP = 69,
    }

    public enum eServerVar
    {
        eServerVar_anjin_num = 1,
        eServerVar_vip_num = 2,
        eServerVar_star_num = 3,
        eServerVar_pay_num = 4,
        eServerVar_siqi_num = 5,
        eServerVar_shendian_num = 6,
        eServerVar_ttao_num = 7,
    }

    /// <summary>
    /// Describes an award before it is claimed, while eSevenDayAward below gives the outcome of a
    /// claim. Their numbers agree for 1 and 2 but differ in meaning at 0.
    /// </summary>
    public enum eSevenDayState { eSevenDayState_none = 0, eSevenDayState_ok = 1, eSevenDayState_hasok = 2 }

    public enum eSevenDayAward { eSevenDayAward_invalid = 0, eSevenDayAward_ok = 1, eSevenDayAward_hasok = 2 }

    /// <summary>
    /// Unlike eFightValue, this places dexterity before intelligence, so convert between the two by
    /// name.
    /// </summary>
    public enum PROPERTY { PROPERTY_CON = 0, PROPERTY_STR = 1, PROPERTY_DEX = 2, PROPERTY_INT = 3, PROPERTY_MEN = 4 }

    /// <summary>
    /// All four names stand for -1, so they compare as equal and printing such a value cannot tell
    /// which was meant. Cast to an unsigned type without overflow checks, -1 becomes the highest
    /// value, 65535 for a ushort, so a comparison has to use the same width.
    /// </summary>
    public enum InvaildObject { INVALID_LOC = -1, INVALID_TAB = -1, INVALID_X = -1, INVALID_Y = -1 }
}
