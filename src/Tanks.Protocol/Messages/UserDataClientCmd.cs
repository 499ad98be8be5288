/*
 * Defines the messages of one command family and turns each into wire fields. A message class
 * hands its parameter number to stUserDataClientCmd, which passes it on with DATA_CLIENT_CMD, so
 * that number tells the messages apart. A message with a body overrides Fields or FromServer and
 * passes its fields by ref to a FieldCodec; the order of those calls is the wire format.
 * Sub-records do the same through WireRecord and sit inside messages, alone or in lists. The enums
 * name the numbers that plain integer fields carry. The static state methods stand apart: they
 * work on a caller's byte array as a set of bits.
 */
using static Tanks.Protocol.DefineClientCmd;

namespace Tanks.Protocol;

/// <summary>Command 3: the player's own character, the values of it that change, and the map that it enters.</summary>
public static class UserDataClientCmd
{
    /// <summary>
    /// The parameter numbers are wire values, so renumbering one breaks the match with a peer that
    /// still uses the old number. They have to be distinct, because the messages of the family
    /// share DATA_CLIENT_CMD. The numbering has gaps, such as 11 to 26.
    /// </summary>
    public const byte POWER_CHANGE_CLIENT = 2;
    public const byte SETHPANDMP_DATA_CLIENT = 3;
    public const byte GET_USER_MONEY_INFO_CLIENT = 4;
    public const byte SET_TILI_DATA_CLIENT = 5;
    public const byte SET_LEECHDOM_EFFECT_CLIENT = 6;
    public const byte ROLE_RENAME_CLIENT = 7;
    public const byte MAIN_USER_MOBILE_DATA_CLIENT = 8;
    public const byte POWER_CHANGE_MOBILE_CLIENT = 9;
    public const byte SET_PK_DATA_CLIENT = 10;
    public const byte LEAVE_MAP_DATA_CLIENT = 27;
    public const byte MAPSCREENSIZE_DATA_CLIENT = 28;
    public const byte LOADMAPOK_DATA_CLIENT = 29;
    public const byte LEVELDEGREE_DATA_CLIENT = 30;
    public const byte FUNCTION_NPCLIST_DATA_CLIENT = 31;
    public const byte QUEST_NPCLIST_DATA_CLIENT = 32;
    public const byte DEL_QUEST_NPCLIST_DATA_CLIENT = 33;
    public const byte INTO_MAPOK_DATA_CLIENT = 34;
    public const byte GET_NEED_DATA_CLIENT = 35;
    public const byte STAMP_DATA_CLIENT = 51;
    public const byte STAMP_CHECK_CLIENT = 52;
    public const byte USER_PLATFORM_DATA_CLIENT = 53;
    public const byte POWER_AWARD_DATA_CLIENT = 54;
    public const byte SET_HEAD_PIC_CLIENT = 55;
    public const byte HEAD_LIST_CLIENT = 56;
    public const byte USER_SENDGAMEFINISH_CLIENT = 59;
    public const byte USER_NOTICE_NEGATIVE_FIGHT_CLIENT = 65;
    /// <summary>
    /// 255 is the largest number a byte holds, so a new message has to take a free number below it.
    /// </summary>
    public const byte ENDOFINITDATA_DATA_CLIENT = 255;

    /// <summary>Bytes of a state set: 256 states, the lowest bit first. Numbers outside it are never in the set.</summary>
    public const int StateSetSize = 32;

    /// <summary>
    /// The range test comes first and &amp;&amp; stops there, so a number such as -1 or 256 gives
    /// false without touching the array. For a valid number the array needs the byte at teststate /
    /// 8, so it should be StateSetSize long. Example: state 10 looks at byte 1 with mask 4.
    /// </summary>
    public static bool isset_state(byte[] state, int teststate) =>
        IsState(teststate) && (state[teststate / 8] & StateBit(teststate)) != 0;

    /// <summary>
    /// Changes the caller's array in place. Setting a state twice leaves the same result, because
    /// OR keeps a bit that is already 1.
    /// </summary>
    public static void set_state(byte[] state, int teststate)
    {
        // A number outside the set is dropped silently, so the caller gets no sign that nothing
        // was stored. Example: state 255 sets mask 128 in byte 31, the last one.
        if (IsState(teststate)) state[teststate / 8] |= StateBit(teststate);
    }

    /// <summary>
    /// Counterpart of set_state, with the same silent treatment of numbers outside the set.
    /// Clearing a state that is not set changes nothing.
    /// </summary>
    public static void clear_state(byte[] state, int teststate)
    {
        // The ~ operator works on int, so the cast is needed to get back to eight bits. Example:
        // state 10 has mask 4, ~4 is -5, and the cast gives 251, which keeps the other seven bits
        // of byte 1.
        if (IsState(teststate)) state[teststate / 8] &= (byte)~StateBit(teststate);
    }

    /// <summary>
    /// Accepts 0 to 255, that is 32 bytes of 8 bits. Negative numbers need their own test, since
    /// division rounds towards zero: -1 / 8 is 0 and would pass as a valid index.
    /// </summary>
    private static bool IsState(int number) => number is >= 0 and < StateSetSize * 8;

    /// <summary>
    /// Gives the mask within one byte, lowest bit first: 0 gives 1, 7 gives 128, and 8 gives 1
    /// again, now for the next byte. It expects a number that IsState has accepted, because % gives
    /// a negative remainder for a negative number.
    /// </summary>
    private static byte StateBit(int number) => (byte)(1 << (number % 8));

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stUserDataClientCmd(byte parameter) : stNullClientCmd(DATA_CLIENT_CMD, parameter);

    /// <summary>
    /// Carries ten values, six of them uint and four ushort, together 32 bytes wide. There is no
    /// mask for changed values, so a sender has to fill in the unchanged ones too; a field left
    /// alone goes out as 0.
    /// </summary>
    public sealed class stPowerChangeClientCmd() : stUserDataClientCmd(POWER_CHANGE_CLIENT)
    {
        public uint maxhp;
        public uint resumehp;
        public ushort maxmp;
        public ushort resumemp;
        public uint pdamage;
        public uint mdamage;
        public uint pdefence;
        public uint mdefence;
        public ushort bang;
        public ushort bangdamage;

        /// <summary>
        /// Swapping two calls of the same width, such as pdamage and mdamage, keeps the length
        /// right and exchanges the values without an error. Add, remove or move a call only
        /// together with the other end.
        /// </summary>
        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref maxhp);
            c.UInt32(ref resumehp);
            c.UInt16(ref maxmp);
            c.UInt16(ref resumemp);
            c.UInt32(ref pdamage);
            c.UInt32(ref mdamage);
            c.UInt32(ref pdefence);
            c.UInt32(ref mdefence);
            c.UInt16(ref bang);
            c.UInt16(ref bangdamage);
        }
    }

    /// <summary>A character's health.</summary>
    public sealed class stSetHPAndMPDataClientCmd() : stUserDataClientCmd(SETHPANDMP_DATA_CLIENT)
    {
        /// <summary>
        /// Names the character that dwHP belongs to. A receiver has to look at it before it applies
        /// the health, since the message has no other mark of whose it is.
        /// </summary>
        public uint userTempID;
        public uint dwHP;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref userTempID);
            c.UInt32(ref dwHP);
        }
    }

    /// <summary>Sets one value of the player: a currency, a counter, a setting or the guide's progress.</summary>
    public sealed class stSetTiliDataClientCmd() : stUserDataClientCmd(SET_TILI_DATA_CLIENT)
    {
        /// <summary>
        /// Means nothing without type, which selects the target: type 13 with a value of 500 is
        /// about eSetUserData_money. A type left unset is 0, and that is a real target,
        /// eSetUserData_tili.
        /// </summary>
        public uint dwTili; // the value
        public byte type; // eSetUserData: which value is set

        protected override void Fields(ref FieldCodec c)
        {
            // The value travels before the type that explains it, so it can only be interpreted
            // once both fields are read.
            c.UInt32(ref dwTili);
            c.UInt8(ref type);
        }
    }

    public sealed class stRoleRenameClientCmd() : stUserDataClientCmd(ROLE_RENAME_CLIENT)
    {
        /// <summary>
        /// Starts as a refusal, so a reply counts as successful only after code sets eRenameRet_ok.
        /// Without this start value ret would be 0, which eRenameRet does not name.
        /// </summary>
        public byte ret = (byte)eRenameRet.eRenameRet_invalid;
        public string strUserName = "";

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref ret);
            // NAME_SIZE_MAX is the size given to the codec for this text, as for the names in
            // stMapScreenSizeDataClientCmd, so changing it affects those messages as well.
            c.Text(ref strUserName, NAME_SIZE_MAX);
        }
    }

    /// <summary>The player's own character, sent once a map is loaded.</summary>
    public sealed class stMainUserMobileDataClientCmd() : stUserDataClientCmd(MAIN_USER_MOBILE_DATA_CLIENT)
    {
        /// <summary>
        /// Has to exist before the codec runs: Record gets the object without ref, so it can fill
        /// this instance but cannot put a new one in its place.
        /// </summary>
        public stMainUserMobileData data = new();

        protected override void Fields(ref FieldCodec c) => c.Record(data);
    }

    /// <summary>
    /// Carries two values that stMainUserMobileData also holds, as power and powerRank, in the same
    /// widths. If one of them is widened, the other class has to follow.
    /// </summary>
    public sealed class stPowerChangeMobileClientCmd() : stUserDataClientCmd(POWER_CHANGE_MOBILE_CLIENT)
    {
        public uint power; // combat power
        public ushort rank; // power rank

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref power);
            c.UInt16(ref rank);
        }
    }

    public sealed class stSetPKDataClientCmd() : stUserDataClientCmd(SET_PK_DATA_CLIENT)
    {
        public byte pk; // the PK switch

        protected override void Fields(ref FieldCodec c) => c.UInt8(ref pk);
    }

    /// <summary>Tells the client to load a map.</summary>
    public sealed class stMapScreenSizeDataClientCmd() : stUserDataClientCmd(MAPSCREENSIZE_DATA_CLIENT)
    {
        public uint width;
        public uint height;
        public string pstrMapName = "";
        public ushort mapID;
        public string pstrCountryName = "";
        public uint mainRoleX; // the player's start, in grids
        public uint mainRoleY;
        public uint copy;
        public ushort quest;
        public ushort forceCountryMap;
        public ushort zone;
        public uint copyEndTime;
        public byte copyNpcState;
        public byte relive;
        /// <summary>
        /// Signed, unlike the ushort counts of the NPC list messages below, so a value can be below
        /// 0 and the largest count is 32767.
        /// </summary>
        public short npc_count;
        public ushort patternID; // the battle pattern, the world manager's scene mode
        public byte qualifingflat; // 2 marks a ranked battle
        public NpcListData[]? npc_list; // null when the count is 0 or less

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref width);
            c.UInt32(ref height);
            c.Text(ref pstrMapName, NAME_SIZE_MAX);
            c.UInt16(ref mapID);
            c.Text(ref pstrCountryName, NAME_SIZE_MAX);
            c.UInt32(ref mainRoleX);
            c.UInt32(ref mainRoleY);
            c.UInt32(ref copy);
            c.UInt16(ref quest);
            c.UInt16(ref forceCountryMap);
            c.UInt16(ref zone);
            c.UInt32(ref copyEndTime);
            c.UInt8(ref copyNpcState);
            c.UInt8(ref relive);
            // Handled apart from its list, because patternID and qualifingflat lie between the two
            // on the wire. A null list counts as 0 here, so a message without NPCs needs no empty
            // array.
            c.Count(ref npc_count, npc_list?.Length ?? 0);
            c.UInt16(ref patternID);
            c.UInt8(ref qualifingflat);
            // Has to come after the Count call, since npc_count is passed by value and must
            // already be settled. It also has to stay last, behind the two fields above.
            c.OptionalItems(ref npc_list, npc_count);
        }
    }

    /// <summary>
    /// Lists the NPCs for the map in mapID. Count and list go through one call here, and the list
    /// starts as an empty array, so code that walks it in a new message needs no null test.
    /// </summary>
    public sealed class stFunctionNpcListClientCmd() : stUserDataClientCmd(FUNCTION_NPCLIST_DATA_CLIENT)
    {
        public ushort mapID;
        public ushort npc_count;
        public NpcListData[] npc_list = [];

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt16(ref mapID);
            c.Records(ref npc_count, ref npc_list);
        }
    }

    /// <summary>
    /// Has no quest number of its own: each QuestNpcListData carries a questID, so one message can
    /// hold NPCs of several quests.
    /// </summary>
    public sealed class stQuestNpcListClientCmd() : stUserDataClientCmd(QUEST_NPCLIST_DATA_CLIENT)
    {
        public ushort npc_count;
        public QuestNpcListData[] npc_list = [];

        protected override void FromServer(ref FieldCodec c) => c.Records(ref npc_count, ref npc_list);
    }

    public sealed class stDelQuestNpcListClientCmd() : stUserDataClientCmd(DEL_QUEST_NPCLIST_DATA_CLIENT)
    {
        /// <summary>
        /// Applies to the whole list, so removing NPCs of two quests takes two messages.
        /// </summary>
        public ushort questID;
        public ushort npc_count;
        public uint[] npc_list = []; // NPC ids

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt16(ref questID);
            c.Numbers(ref npc_count, ref npc_list);
        }
    }

    /// <summary>Which functions of the game are open to the player.</summary>
    public sealed class stUserPlatformDataClientCmd() : stUserDataClientCmd(USER_PLATFORM_DATA_CLIENT)
    {
        public byte flag;
        /// <summary>
        /// Test a function with a mask, not with equality, since several bits can be set. Example:
        /// 5 is 1 + 4, so ePlatForm_duizhan and ePlatForm_luandou are open and ePlatForm_paiwei is
        /// not.
        /// </summary>
        public uint platform; // function bits of the first set, ePlatForm
        public uint platform2; // bits of the second set

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref flag);
            c.UInt32(ref platform);
            c.UInt32(ref platform2);
        }
    }

    /// <summary>
    /// A new message has type 0, POWER_AWARD_REQ, and ret 0, ePowerAward_unknow, so taking the
    /// award and reporting success both have to be set explicitly.
    /// </summary>
    public sealed class stPowerAwardDataClientCmd() : stUserDataClientCmd(POWER_AWARD_DATA_CLIENT)
    {
        public byte type; // POWERAward
        public byte ret; // POWERError
        public uint money;
        public uint allMoney;
        public uint compare;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref type);
            c.UInt8(ref ret);
            c.UInt32(ref money);
            c.UInt32(ref allMoney);
            c.UInt32(ref compare);
        }
    }

    /// <summary>
    /// A new message has ret 0, which is eSetHeadRet_ok, so a refusal has to be set explicitly. The
    /// reverse holds for type: its start value 0 is no eHeadType, and the sender must choose one.
    /// </summary>
    public sealed class stSetHeadPicClientCmd() : stUserDataClientCmd(SET_HEAD_PIC_CLIENT)
    {
        public byte type; // eHeadType
        public byte id; // portrait number
        public byte ret; // eSetHeadRet

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref type);
            c.UInt8(ref id);
            c.UInt8(ref ret);
        }
    }

    public sealed class stHeadListClientCmd() : stUserDataClientCmd(HEAD_LIST_CLIENT)
    {
        public byte type; // eHeadType
        /// <summary>
        /// A byte, so one message can count at most 255 portrait numbers.
        /// </summary>
        public byte num;
        public byte[] id = []; // the portrait numbers owned

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref type);
            c.Numbers(ref num, ref id);
        }
    }

    // Messages without a body. Fields that they declare never travel.

    public sealed class stGetUserMoneyInfoClientCmd() : stUserDataClientCmd(GET_USER_MONEY_INFO_CLIENT);

    public sealed class stSetLeechdomEffectClientCmd() : stUserDataClientCmd(SET_LEECHDOM_EFFECT_CLIENT);

    public sealed class stLeaveMapDataUserCmd() : stUserDataClientCmd(LEAVE_MAP_DATA_CLIENT);

    /// <summary>The map has finished loading.</summary>
    public sealed class stLoadMapOKDataUserCmd() : stUserDataClientCmd(LOADMAPOK_DATA_CLIENT);

    public sealed class stLevelDegreeDataClientCmd() : stUserDataClientCmd(LEVELDEGREE_DATA_CLIENT)
    {
        /// <summary>
        /// No override hands this to the codec, so a value set by the sender does not reach the
        /// receiver.
        /// </summary>
        public ushort degree;
    }

    public sealed class stIntoMapOKDataUserCmd() : stUserDataClientCmd(INTO_MAPOK_DATA_CLIENT);

    public sealed class stGetNeedDataUserCmd() : stUserDataClientCmd(GET_NEED_DATA_CLIENT);

    public sealed class stStampDataClientCmd() : stUserDataClientCmd(STAMP_DATA_CLIENT);

    public sealed class stStampCheckClientCmd() : stUserDataClientCmd(STAMP_CHECK_CLIENT);

    /// <summary>Warns a player who takes no part in the battle.</summary>
    public sealed class stUserNoticeNegativeFightClientCmd() : stUserDataClientCmd(USER_NOTICE_NEGATIVE_FIGHT_CLIENT);

    /// <summary>The end of the data that follows a login.</summary>
    public sealed class stEndOfInitDataDataClientCmd() : stUserDataClientCmd(ENDOFINITDATA_DATA_CLIENT);

    // Sub-records.

    /// <summary>Everything about the player's own character.</summary>
    public sealed class stMainUserMobileData : WireRecord
    {
        public uint dwUserID; // account-wide character id
        public uint dwUserTempID; // the character's actor id in the world
        public ushort level;
        public ulong exp;
        public ulong nextexp; // experience of the next level
        public ushort tili; // stamina
        public byte country;
        public byte pkmode;
        public uint money;
        public uint ticket;
        public uint card; // card currency
        public uint bitmask;
        public uint power; // combat power
        public ushort dwBodyID; // tank body id
        public byte dwCardQuality;
        public byte dwCardStar;
        public ushort maxtili; // maximum stamina
        public byte vip;
        public ushort tiliTime; // stamina purchases; cleared by the daily reset
        public ushort powerRank;
        public ushort levelRank;
        public ushort zone;
        public ushort pkOpen;
        public ushort shellNum; // shell purchases; cleared by the daily reset
        public ushort repairboxNum; // repair-box purchases
        public ushort goldMineTime; // gold-mine count; cleared by the daily reset
        public byte freeReliveTime; // free respawns
        public uint vipMoney;
        public uint vipGiveMoney;
        public byte loginDay;
        public uint dailyscore;
        public uint worldPower;
        /// <summary>
        /// The 32 bits are enough for a month of 31 days.
        /// </summary>
        public uint monthLoginBit; // login days of the month as bits
        public uint openTime;
        public uint dazhuanpan; // turntable count
        public uint timerscore;
        public uint unionscore;
        public uint researchScore;
        public uint platMoney;
        public uint crGameScore; // current battle score
        public uint maxGameScore; // best battle score
        public uint gameAllCount; // battles played
        public uint gameWinCount; // battles won
        public uint allMVPCount;
        public uint failMVPCount; // MVP count in lost battles
        public uint multiKill5; // five-kill streaks
        public uint multiKill4; // four-kill streaks
        public uint multiKill3; // three-kill streaks
        public byte reputation;
        public uint firstVictory;
        /// <summary>
        /// Created with the record, because the codec gets it without ref and fills it in place.
        /// </summary>
        public stUserHead picID = new();
        public uint exploit;

        protected override void Fields(ref FieldCodec c)
        {
            // These calls, not the declarations above, fix the wire order. Both lists run in the
            // same order, which makes a missing field easy to spot; a new field needs an entry in
            // each, and a matching change at the other end.
            c.UInt32(ref dwUserID);
            c.UInt32(ref dwUserTempID);
            c.UInt16(ref level);
            c.UInt64(ref exp);
            c.UInt64(ref nextexp);
            c.UInt16(ref tili);
            c.UInt8(ref country);
            c.UInt8(ref pkmode);
            c.UInt32(ref money);
            c.UInt32(ref ticket);
            c.UInt32(ref card);
            c.UInt32(ref bitmask);
            c.UInt32(ref power);
            c.UInt16(ref dwBodyID);
            c.UInt8(ref dwCardQuality);
            c.UInt8(ref dwCardStar);
            c.UInt16(ref maxtili);
            c.UInt8(ref vip);
            c.UInt16(ref tiliTime);
            c.UInt16(ref powerRank);
            c.UInt16(ref levelRank);
            c.UInt16(ref zone);
            c.UInt16(ref pkOpen);
            c.UInt16(ref shellNum);
            c.UInt16(ref repairboxNum);
            c.UInt16(ref goldMineTime);
            c.UInt8(ref freeReliveTime);
            c.UInt32(ref vipMoney);
            c.UInt32(ref vipGiveMoney);
            c.UInt8(ref loginDay);
            c.UInt32(ref dailyscore);
            c.UInt32(ref worldPower);
            c.UInt32(ref monthLoginBit);
            c.UInt32(ref openTime);
            c.UInt32(ref dazhuanpan);
            c.UInt32(ref timerscore);
            c.UInt32(ref unionscore);
            c.UInt32(ref researchScore);
            c.UInt32(ref platMoney);
            c.UInt32(ref crGameScore);
            c.UInt32(ref maxGameScore);
            c.UInt32(ref gameAllCount);
            c.UInt32(ref gameWinCount);
            c.UInt32(ref allMVPCount);
            c.UInt32(ref failMVPCount);
            c.UInt32(ref multiKill5);
            c.UInt32(ref multiKill4);
            c.UInt32(ref multiKill3);
            c.UInt8(ref reputation);
            c.UInt32(ref firstVictory);
            // The nested record's fields go at this point, before exploit, so any change to the
            // layout of stUserHead also moves exploit.
            c.Record(picID);
            c.UInt32(ref exploit);
        }
    }

    /// <summary>Where an NPC stands on a map.</summary>
    public sealed class NpcListData : WireRecord
    {
        /// <summary>
        /// The four fields are 13 bytes wide together. This layout is shared by
        /// stMapScreenSizeDataClientCmd and stFunctionNpcListClientCmd, so a change here alters
        /// both messages.
        /// </summary>
        public uint id;
        public uint x;
        public uint y;
        public byte npcCampID;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref id);
            c.UInt32(ref x);
            c.UInt32(ref y);
            c.UInt8(ref npcCampID);
        }
    }

    /// <summary>Where a quest's NPC stands on a map.</summary>
    public sealed class QuestNpcListData : WireRecord
    {
        public uint id;
        public uint x;
        public uint y;
        public byte npcCampID;
        /// <summary>
        /// The one field that NpcListData lacks. It makes each entry two bytes wider, so the two
        /// record types cannot stand in for each other: from the second entry on, the fields would
        /// be read from the wrong place.
        /// </summary>
        public ushort questID;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref id);
            c.UInt32(ref x);
            c.UInt32(ref y);
            c.UInt8(ref npcCampID);
            c.UInt16(ref questID);
        }
    }

    // Records without a wire form.

    public sealed class stUserMoneyInfo
    {
        public byte action; // eUserMoneyAction
        public byte moneyType;
        public uint money;
        public string info = "";
        public uint time;
    }

    // Values that the integer fields carry.

    public enum eSetUserData
    {
        /// <summary>
        /// These numbers travel in stSetTiliDataClientCmd.type, so existing ones must keep their
        /// value. They run from 0 to 52 without a gap; a new one goes at the end and has to fit in
        /// a byte, up to 255.
        /// </summary>
        eSetUserData_tili = 0,
        eSetUserData_honor = 1,
        eSetUserData_freerelive = 2,
        eSetUserData_vipGiveMoney = 3,
        eSetUserData_vipMoney = 4,
        eSetUserData_skillPoint = 5,
        eSetUserData_ziluolan = 6,
        eSetUserData_dailyscore = 7,
        eSetUserData_dazhuanpan = 8,
        eSetUserData_timersocre = 9,
        eSetUserData_allzhuanpan = 10,
        eSetUserData_functionBit = 11,
        eSetUserData_vip = 12,
        eSetUserData_money = 13,
        eSetUserData_card = 14,
        eSetUserData_ticket = 15,
        eSetUserData_daymoney = 16,
        eSetUserData_refreshtask = 17,
        eSetUserData_skillPointTime = 18,
        eSetUserData_monthmoney = 19,
        eSetUserData_cardBoxNum = 20,
        eSetUserData_cardBoxTime = 21,
        eSetUserData_moneyBoxTime = 22,
        eSetUserData_arenascore = 23,
        eSetUserData_unionscore = 24,
        eSetUserData_researchScore = 25,
        eSetUserData_bossscore = 26,
        eSetUserData_weekTimerScore = 27,
        eSetUserData_weekBossScore = 28,
        eSetUserData_zuanShiReset = 29,
        eSetUserData_vipShop = 30,
        eSetUserData_platMoney = 31,
        eSetUserData_onlineTime = 32,
        eSetUserData_dayCost = 33,
        eSetUserData_pay = 34,
        eSetUserData_timePay = 35,
        eSetUserData_timeCost = 36,
        eSetUserData_changeName = 37,
        eSetUserData_BureaucratFightCount = 38,
        eSetUserData_userGuide = 39,
        eSetUserData_daygold = 40,
        eSetUserData_MoveMode = 41,
        eSetUserData_ReverseManner = 42,
        eSetUserData_FireMode = 43,
        eSetUserData_cardNum = 44,
        eSetUserData_moneyNum = 45,
        eSetUserData_dayhuoyuedu = 46,
        eSetUserData_weekhuoyuedu = 47,
        eSetUserData_exploit = 48,
        eSetUserData_signNum = 49,
        eSetUserData_addSignNum = 50,
        eSetUserData_monthSignNum = 51,
        eSetUserData_guideStep = 52,
    }

    /// <summary>
    /// Success is 1 here but 0 in eSetHeadRet, so the two results cannot share one test for
    /// success.
    /// </summary>
    public enum eRenameRet { eRenameRet_ok = 1, eRenameRet_exist = 2, eRenameRet_money = 3, eRenameRet_invalid = 4 }

    public enum eHeadType { eHeadType_userhead = 1, eHeadType_unionhead = 2, eHeadType_userframe = 3 }

    public enum eSetHeadRet { eSetHeadRet_ok = 0, eSetHeadRet_id_err = 1, eSetHeadRet_union_err = 2, eSetHeadRet_power_err = 3 }

    public enum POWERAward { POWER_AWARD_REQ = 0, POWER_AWARD_GET = 1 }

    public enum POWERError { ePowerAward_unknow = 0, ePowerAward_ok = 1 }

    /// <summary>Masks of the opened functions. The last two belong to the second set, platform2.</summary>
    public enum ePlatForm
    {
        /// <summary>
        /// The first set uses 31 single bits, up to 1073741824. The next power of two, 2147483648,
        /// does not fit in the int behind this enum.
        /// </summary>
        ePlatForm_duizhan = 1,
        ePlatForm_paiwei = 2,
        ePlatForm_luandou = 4,
        ePlatForm_juntuan = 8,
        ePlatForm_survival = 16,
        ePlatForm_gamblebattle = 32,
        ePlatForm_teamcopy = 64,
        ePlatForm_Journey = 128,
        ePlatForm_guozhan = 256,
        ePlatForm_dijing = 512,
        ePlatForm_heishi = 1024,
        ePlatForm_equipcopy = 2048,
        ePlatForm_hero = 4096,
        ePlatForm_openbox = 8192,
        ePlatForm_changecard = 16384,
        ePlatForm_mail = 32768,
        ePlatForm_sign = 65536,
        ePlatForm_combatup = 131072,
        ePlatForm_richang = 262144,
        ePlatForm_shop = 524288,
        ePlatForm_dianjinshou = 1048576,
        ePlatForm_rank = 2097152,
        ePlatForm_Arena = 4194304,
        ePlatForm_dailycopy = 8388608,
        ePlatForm_union = 16777216,
        ePlatForm_unionquest = 33554432,
        ePlatForm_grownquest = 67108864,
        ePlatForm_gemstone = 134217728,
        ePlatForm_activelist = 268435456,
        ePlatForm_pkopen = 536870912,
        ePlatForm_unioncopy = 1073741824,
        /// <summary>
        /// The values 1 and 2 occur twice in this enum, so ePlatForm_eryuan equals
        /// ePlatForm_duizhan and ePlatForm_CrossServerPk equals ePlatForm_paiwei. The compiler
        /// cannot catch a mix-up: tested against platform instead of platform2, these two masks
        /// answer for the wrong function.
        /// </summary>
        ePlatForm_eryuan = 1,
        ePlatForm_CrossServerPk = 2,
    }

    /// <summary>
    /// Single bits that can be added without overlap: 3 means eFunctionBit_jingying and
    /// eFunctionBit_boss together.
    /// </summary>
    public enum eFunctionBit { eFunctionBit_jingying = 1, eFunctionBit_boss = 2, eFunctionBit_jingying_big10 = 4 }

    public enum eUserMoneyAction { eUserMoneyAction_get = 0, eUserMoneyAction_spend = 1, eUserMoney_max = 20 }

    /// <summary>
    /// The number in a name is not its value: GOODNESS_3 is 61. GOODNESS_ATT needs 17 bits, so a
    /// ushort cannot hold it.
    /// </summary>
    public enum eGoodness
    {
        GOODNESS_1 = 0,
        GOODNESS_2 = 1,
        GOODNESS_ADD = 60,
        GOODNESS_3 = 61,
        GOODNESS_4 = 181,
        GOODNESS_5 = 301,
        GOODNESS_ATT = 65536,
    }

    public enum eSkillPosType
    {
        eSkillPosType_none = 0,
        eSkillPosType_change = 1,
        eSkillPosType_profession = 2,
        eSkillPosType_weishou = 3,
    }

    /// <summary>
    /// Numbered from 1, so a field left at 0 matches none of these names, unlike eSkillPosType and
    /// TeamFlag, where 0 is the named empty state.
    /// </summary>
    public enum ePickType
    {
        ePickType_all = 1,
        ePickType_user = 2,
        ePickType_team = 3,
        ePickType_union = 4,
        ePickType_country = 5,
        ePickType_camp = 6,
        ePickType_time = 7,
    }

    public enum TeamFlag { TEAM_STATE_NONE = 0, TEAM_STATE_MEMBER = 1, TEAM_STATE_LEADER = 2 }

    public enum MapSetting { MAP_SETTING_RIDE = 1, MAP_SETTING_WEATHER = 2 }

    /// <summary>
    /// The value is too large for a byte; a field that carries it has to be at least a ushort.
    /// </summary>
    public enum enumTankSceneCopyID { eHaidaoCopy = 10410 }
}
