/*
 * Lays out the quest command's messages as fields in wire order. A message passes its own constant
 * to stQuestClientCmd, whose Header puts the quest id ahead of the body. The body, where there is
 * one, is a single override: ToServer or FromServer for one direction, Fields for a layout shared
 * by both. Codec calls take fields by ref and serve reading as well as writing, so the order of
 * the calls is the format and both ends must agree on it. Nested records describe their own fields
 * in the same way. Two static helpers stand apart from the codec: eventKeyByName maps text to an
 * event number and isSetAllVar tests one bit of a raw variable.
 */
using System.Text;
using static Tanks.Protocol.DefineClientCmd;
using static Tanks.Protocol.ItemClientCmd;
using static Tanks.Protocol.PaiHangClientCmd;

namespace Tanks.Protocol;

/// <summary>Command 23: the quest list and its variables, quest requests, activities and award notices.</summary>
public static class QuestClientCmd
{
    /// <summary>
    /// These numbers go to the base constructor as the message's parameter. They must stay unique
    /// within the family and equal on both ends; the gaps at 6 to 8 and 20 to 29 are part of the
    /// numbering, so do not close them up.
    /// </summary>
    public const byte QUEST_INFO_CLIENT = 1;
    public const byte QUEST_VARS_CLIENT = 2;
    public const byte REQUEST_QUEST_CLIENT = 3;
    public const byte ABANDON_QUEST_CLIENT = 4;
    public const byte CART_CONTROL_QUEST_CLIENT = 5;
    public const byte REQ_QUEST_DESC_CLIENT = 9;
    public const byte REQ_CLEAR_DAY_VARS_QUEST_CLIENT = 10;
    public const byte REQ_FIN_QUEST_SET_CLIENT = 11;
    public const byte REQ_ACTIVE_NORMAL_LIST_CLIENT = 12;
    public const byte REQ_QUEST_INFO_QUEST_CLIENT = 13;
    public const byte REQ_DAZHUANPAN_AWARD_QUEST_CLIENT = 14;
    public const byte REQ_DAZHUANPAN_AWARD_STATE_QUEST_CLIENT = 15;
    public const byte ADD_LIST_ACTIVE_CLIENT = 16;
    public const byte OPEN_ACTIVE_CLIENT = 17;
    public const byte CONTENT_ACTIVE_CLIENT = 18;
    public const byte GET_ACTIVE_REWARD_CLIENT = 19;
    public const byte QUEST_LIST_CLIENT = 30;
    public const byte NEW_REQUEST_QUEST_CLIENT = 31;
    public const byte AWARD_NOTIFY_CLIENT = 32;
    public const byte AWARD_RET_NOTIFY_CLIENT = 33;

    private const int TargetWidth = 16;
    /// <summary>
    /// 1024 flags fill 1024 / 8 = 128 bytes, which is MAX_VSIZE, the length of Var.bvalue; change
    /// the two together. isSetAllVar answers false from this limit upwards without touching the
    /// array, and below it expects the array to be long enough. Flag 10, for example, is byte 10 /
    /// 8 = 1 and bit 10 % 8 = 2, so the mask is 4.
    /// </summary>
    private const int AllVarFlags = 1024;

    /// <summary>The event number of a quest definition's event key; none for any other text.</summary>
    public static eQuestEvent eventKeyByName(string? name) => name switch
    {
        "kill" => eQuestEvent.eQuestEvent_kill,
        "kill_by_level" => eQuestEvent.eQuestEvent_killByLv,
        "kill_by_self" => eQuestEvent.eQuestEvent_killBySelf,
        "kill_user" => eQuestEvent.eQuestEvent_killUser,
        "get" => eQuestEvent.eQuestEvent_get,
        "die" => eQuestEvent.eQuestEvent_die,
        "ride" => eQuestEvent.eQuestEvent_ride,
        "quit" => eQuestEvent.eQuestEvent_quit,
        "timer" => eQuestEvent.eQuestEvent_timer,
        "drop" => eQuestEvent.eQuestEvent_drop,
        "enter" => eQuestEvent.eQuestEvent_enter,
        "other" => eQuestEvent.eQuestEvent_other,
        "time_over" => eQuestEvent.eQuestEvent_timeOver,
        "login" => eQuestEvent.eQuestEvent_login,
        "saodang" => eQuestEvent.eQuestEvent_saodang,
        "use" => eQuestEvent.eQuestEvent_use,
        "visit" => eQuestEvent.eQuestEvent_visit,
        "quest" => eQuestEvent.eQuestEvent_quest,
        _ => eQuestEvent.eQuestEvent_None,
    };

    /// <summary>Tests a flag in the raw value of the personal variable "all_var", the lowest bit first.</summary>
    public static bool isSetAllVar(byte[] allVar, ushort flag) =>
        flag < AllVarFlags && (allVar[flag / 8] & (1 << (flag % 8))) != 0;

    /// <summary>Base of the messages of this family. Every one, either way, starts with a quest id.</summary>
    public abstract class stQuestClientCmd(byte parameter) : stNullClientCmd(QUEST_CLIENT_CMD, parameter)
    {
        public uint mQuestId;

        /// <summary>
        /// The base header has to come first, with the quest id straight after it. Subclasses leave
        /// this method alone and describe only what follows, so a field added here would shift the
        /// body of every message in the family.
        /// </summary>
        protected override void Header(ref FieldCodec c)
        {
            base.Header(ref c);
            c.UInt32(ref mQuestId);
        }
    }

    /// <summary>Variables of a quest, of the player, of a copy or of the world.</summary>
    public sealed class stQuestVarsClientCmd() : stQuestClientCmd(QUEST_VARS_CLIENT)
    {
        /// <summary>
        /// Tells whose variables the list holds. The raw value that isSetAllVar tests belongs to a
        /// variable of the player, which is eQuestVarType_persion.
        /// </summary>
        public byte varType; // eQuestVarType
        /// <summary>
        /// One byte, so a single message can describe at most 255 variables; the other counted
        /// lists of this family use a ushort.
        /// </summary>
        public byte count;
        public Var[] vars_list = [];

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref varType);
            c.Records(ref count, ref vars_list);
        }
    }

    public sealed class stRequestQuestClientCmd() : stQuestClientCmd(REQUEST_QUEST_CLIENT)
    {
        public string target = "";
        public byte offset;

        protected override void ToServer(ref FieldCodec c)
        {
            // The text takes a fixed width and carries no length of its own, so changing
            // TargetWidth moves the offset byte behind it.
            c.Text(ref target, TargetWidth);
            c.UInt8(ref offset);
        }
    }

    public sealed class stAddListActiveClientCmd() : stQuestClientCmd(ADD_LIST_ACTIVE_CLIENT)
    {
        public ushort num;
        public stNewActiveInfo[] info = [];

        protected override void FromServer(ref FieldCodec c) => c.Records(ref num, ref info);
    }

    public sealed class stOpenActiveClientCmd() : stQuestClientCmd(OPEN_ACTIVE_CLIENT)
    {
        public uint mActId; // activity id

        /// <summary>
        /// Overrides Fields instead of a one-way method, because the activity id is the body in
        /// either direction.
        /// </summary>
        protected override void Fields(ref FieldCodec c) => c.UInt32(ref mActId);
    }

    public sealed class stContentActiveClientCmd() : stQuestClientCmd(CONTENT_ACTIVE_CLIENT)
    {
        public uint mConId;
        public uint value;
        /// <summary>
        /// Five slots with no count on the wire. The array's length is itself part of the layout,
        /// so unused slots still have to be present; a shorter or longer array would shift
        /// everything after it.
        /// </summary>
        public stItemInfo[] items = FixedArray.Of<stItemInfo>(5);
        public ushort num;
        public string text = "";

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref mConId);
            c.UInt32(ref value);
            c.Records(items);
            // The count is in UTF-8 bytes, not characters: a text of two Chinese characters counts
            // as 6. The argument is evaluated when reading too, so text must not be null even on a
            // message about to be filled.
            c.Count(ref num, Encoding.UTF8.GetByteCount(text));
            // Uses num as the width, so it can only follow the Count call; when reading, that call
            // has just fetched the length from the wire.
            c.Text(ref text, num);
        }
    }

    public sealed class stGetActiveRewardClientCmd() : stQuestClientCmd(GET_ACTIVE_REWARD_CLIENT)
    {
        public uint mActId;
        /// <summary>
        /// Part of the shared layout, so a request carries this byte as well; left unset it is 0,
        /// eGetActiveReward_unknown.
        /// </summary>
        public byte ret; // eGetActiveReward

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref mActId);
            c.UInt8(ref ret);
        }
    }

    public sealed class stQuestListClientCmd() : stQuestClientCmd(QUEST_LIST_CLIENT)
    {
        public ushort num;
        public stQuestInfo[] info = [];

        protected override void FromServer(ref FieldCodec c) => c.Records(ref num, ref info);
    }

    /// <summary>Asks for the quest action behind a link or an award button.</summary>
    public sealed class stNewRequestQuestClientCmd() : stQuestClientCmd(NEW_REQUEST_QUEST_CLIENT)
    {
        /// <summary>
        /// Left unset this is 0, which already means eReqQuest_visit, so set it for the other kinds
        /// of request.
        /// </summary>
        public byte type; // eReqQuestType
        public uint eventID;
        public byte offset;

        protected override void ToServer(ref FieldCodec c)
        {
            c.UInt8(ref type);
            c.UInt32(ref eventID);
            c.UInt8(ref offset);
        }
    }

    public sealed class stAwardNotifyClientCmd() : stQuestClientCmd(AWARD_NOTIFY_CLIENT)
    {
        /// <summary>
        /// Unset it reads as eAwardNotifyType_quest, since that value is 0.
        /// </summary>
        public byte type; // eAwardNotifyType
        public ushort num;
        public stItemInfo[] info = [];

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref type);
            c.Records(ref num, ref info);
        }
    }

    public sealed class stAwardRetNotifyClientCmd() : stQuestClientCmd(AWARD_RET_NOTIFY_CLIENT)
    {
        /// <summary>
        /// The named values start at 1, so the 0 of a new message matches neither of them.
        /// </summary>
        public byte type; // enumAwardRetNtfType
        public byte ret;
        public ulong dam; // damage
        public ushort percent;
        public ushort totalPercent;
        /// <summary>
        /// Handed to the codec without ref, so it is filled in place and cannot be replaced. The
        /// instance must therefore exist before reading starts, and the same holds for the elements
        /// of the two card arrays.
        /// </summary>
        public stPaiHangInfo firstUser = new();
        public stCompareCard[] myData = FixedArray.Of<stCompareCard>(5);
        public stCompareCard[] enemyData = FixedArray.Of<stCompareCard>(5);
        public ushort num;
        public stItemInfo[] info = [];

        /// <summary>
        /// The parts of fixed shape come first and the counted items last. Both card arrays travel
        /// whole, ten cards in all with no count between them, so only their order tells the
        /// player's cards from the enemy's.
        /// </summary>
        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref type);
            c.UInt8(ref ret);
            c.UInt64(ref dam);
            c.UInt16(ref percent);
            c.UInt16(ref totalPercent);
            c.Record(firstUser);
            c.Records(myData);
            c.Records(enemyData);
            c.Records(ref num, ref info);
        }
    }

    // Messages without a body. Fields that they declare never travel.

    public sealed class stQuestInfoClientCmd() : stQuestClientCmd(QUEST_INFO_CLIENT)
    {
        public byte[] name = [];
        public byte newOne;
        public uint start;
        public byte[] info = [];
    }

    public sealed class stAbandonQuestClientCmd() : stQuestClientCmd(ABANDON_QUEST_CLIENT);

    public sealed class stCartControlQuestClientCmd() : stQuestClientCmd(CART_CONTROL_QUEST_CLIENT);

    public sealed class stReqQuestDescClientCmd() : stQuestClientCmd(REQ_QUEST_DESC_CLIENT)
    {
        /// <summary>
        /// Separate from mQuestId, which is the quest number that does travel, in the header.
        /// </summary>
        public ushort quest;
        public ushort size;
        public byte[] desc = [];
    }

    public sealed class stReqClearDayVarsQuestClientCmd() : stQuestClientCmd(REQ_CLEAR_DAY_VARS_QUEST_CLIENT);

    public sealed class stReqFinQuestSetClientCmd() : stQuestClientCmd(REQ_FIN_QUEST_SET_CLIENT)
    {
        public ushort num;
        public ushort[] info = [];
    }

    public sealed class stReqActiveNormalListClientCmd() : stQuestClientCmd(REQ_ACTIVE_NORMAL_LIST_CLIENT)
    {
        public ushort num;
        public stActiveNormalInfo[] info = [];
    }

    /// <summary>Asks for the player's quests once the initial data has arrived.</summary>
    public sealed class stReqQuestInfoQuestClientCmd() : stQuestClientCmd(REQ_QUEST_INFO_QUEST_CLIENT);

    public sealed class stReqDaZhuanPanAwardQuestClientCmd() : stQuestClientCmd(REQ_DAZHUANPAN_AWARD_QUEST_CLIENT)
    {
        public ushort dazhuanpan;
        public ushort score;
    }

    public sealed class stReqDaZhuanPanAwardStateQuestClientCmd() : stQuestClientCmd(REQ_DAZHUANPAN_AWARD_STATE_QUEST_CLIENT)
    {
        public ushort dazhuanpan;
        public byte bigaward;
        public byte mybigaward;
        public ushort num;
        public ushort[] info = [];
    }

    // Sub-records.

    /// <summary>A quest variable. Its value arrives once and is kept twice, raw and as text; a server sets either.</summary>
    public sealed class Var : WireRecord
    {
        public string name = "";
        /// <summary>
        /// The array's length serves twice: as the number of raw bytes and as the width given to
        /// the text form. Keep it at MAX_VSIZE, or the two forms stop matching the other end.
        /// </summary>
        public byte[] bvalue = new byte[(int)QuestVarsEmun.MAX_VSIZE];
        public string value = "";

        /// <summary>
        /// When writing, one non-zero byte in bvalue is enough for the raw form to be sent and
        /// value to be ignored; only an all-zero bvalue lets value go out, as text of the same 128
        /// byte width. A record that was read and is to be sent with a new text therefore needs its
        /// bvalue cleared first.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.Text(ref name, (int)QuestVarsEmun.MAX_NSIZE);

            // Raw bytes are written when any is set, since they need not be valid text.
            if (c.IsReading || bvalue.AsSpan().ContainsAnyExcept((byte)0)) c.Numbers(bvalue);
            else c.Text(ref value, bvalue.Length);
            // Decodes the bytes just read, so it must follow them. When writing, value is left as
            // the caller set it. For a variable that holds flags, use bvalue, as the text form may
            // not represent its bytes.
            if (c.IsReading) value = ByteBuffer.BytesToString(bvalue);
        }
    }

    /// <summary>A quest of the list.</summary>
    public sealed class stQuestInfo : WireRecord
    {
        /// <summary>
        /// Only 16 bits here, while mQuestId in the header has 32, so going from the header's id to
        /// this one needs a narrowing cast.
        /// </summary>
        public ushort id;
        public uint start;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref id);
            c.UInt32(ref start);
        }
    }

    /// <summary>An activity.</summary>
    public sealed class stNewActiveInfo : WireRecord
    {
        public uint id;
        public string title = "";
        public uint startTime;
        public uint endTime;
        public byte type;
        public byte hasitem;
        public byte state;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref id);
            // NAME_SIZE_MAX is also the width of the player names in the relation messages, so
            // changing it alters those layouts too.
            c.Text(ref title, NAME_SIZE_MAX);
            c.UInt32(ref startTime);
            c.UInt32(ref endTime);
            c.UInt8(ref type);
            c.UInt8(ref hasitem);
            c.UInt8(ref state);
        }
    }

    /// <summary>One card of a comparison.</summary>
    public sealed class stCompareCard : WireRecord
    {
        public ushort id;
        public byte level;
        public byte star;
        public byte quality;
        public uint damage;

        /// <summary>
        /// Lays out each of the ten cards in stAwardRetNotifyClientCmd. One byte added here moves
        /// the item list behind them by ten.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref id);
            c.UInt8(ref level);
            c.UInt8(ref star);
            c.UInt8(ref quality);
            c.UInt32(ref damage);
        }
    }

    // Records without a wire form.

    public sealed class stActiveNormalInfo
    {
        /// <summary>
        /// This type does not derive from WireRecord and has no Fields method, so it would need
        /// both before a message could carry it as a record.
        /// </summary>
        public uint active;
        public uint activeScore;
        public uint activeRank;
    }

    // Values that the integer fields carry.

    public enum eQuestEvent
    {
        /// <summary>
        /// The enum's default, and what eventKeyByName returns for null or unmatched text. The
        /// match is case-sensitive, so "Kill" gives this value and not eQuestEvent_kill.
        /// </summary>
        eQuestEvent_None = 0,
        eQuestEvent_kill = 1,
        eQuestEvent_killByLv = 2,
        eQuestEvent_killBySelf = 3,
        eQuestEvent_killUser = 4,
        eQuestEvent_get = 5,
        eQuestEvent_die = 6,
        eQuestEvent_ride = 7,
        eQuestEvent_quit = 8,
        eQuestEvent_timer = 9,
        eQuestEvent_drop = 10,
        eQuestEvent_enter = 11,
        eQuestEvent_other = 12,
        eQuestEvent_timeOver = 13,
        eQuestEvent_login = 14,
        eQuestEvent_saodang = 15,
        eQuestEvent_use = 16,
        eQuestEvent_visit = 17,
        /// <summary>
        /// A further event needs a value here and an arm in eventKeyByName; without the arm its key
        /// would silently map to eQuestEvent_None.
        /// </summary>
        eQuestEvent_quest = 18,
    }

    public enum eQuestVarType
    {
        eQuestVarType_quest = 0,
        eQuestVarType_persion = 1,
        eQuestVarType_copy = 2,
        eQuestVarType_global = 3,
    }

    public enum eReqQuestType { eReqQuest_visit = 0, eReqQuest_ql = 1, eReqQuest_use = 2 }

    public enum eGetActiveReward { eGetActiveReward_unknown = 0, eGetActiveReward_ok = 1, eGetActiveReward_err = 2 }

    public enum eAwardNotifyType { eAwardNotifyType_quest = 0, eAwardNotifyType_mailitem = 1 }

    public enum enumAwardRetNtfType { eUnionRet_paihang = 1, eUnionRet_copy = 2 }

    public enum noticeActiveSubType
    {
        eNActive_timePay = 1,
        eNActive_timeCost = 2,
        eNActive_timeTank = 3,
        eNActive_timeFightCont = 4,
        eNActive_timeWin = 5,
        eNActive_timeWinKillN = 6,
        eNActive_timeWinLightN = 7,
        eNActive_timeWinMVPN = 8,
        eNActive_timePlayerLv = 9,
        eNActive_timeBuyItem = 10,
        eNActive_timeLogin = 11,
    }

    public enum eAwardType
    {
        /// <summary>
        /// The values are explicit and have gaps, so add new ones with their own number. Those from
        /// 1000 upwards do not fit in a byte: 1000 would be cut to 232.
        /// </summary>
        eAwardType_everyday = 0,
        eAwardType_min = 1,
        eAwardType_day = 2,
        eAwardType_level = 3,
        eAwardType_power = 4,
        eAwardType_dayEvent = 5,
        eAwardType_client = 6,
        eAwardType_copy = 7,
        eAwardType_platform = 10,
        eAwardType_mubiao0 = 20,
        eAwardType_mubiao1 = 21,
        eAwardType_mubiao2 = 22,
        eAwardType_mubiao3 = 23,
        eAwardType_mubiao4 = 24,
        eAwardType_month2 = 25,
        eAwardType_month5 = 26,
        eAwardType_month10 = 27,
        eAwardType_month17 = 28,
        eAwardType_month26 = 29,
        eAwardType_monthCard = 51,
        eAwardType_monthOnePay = 52,
        eAwardType_monthPay = 61,
        eAwardType_growPay = 62,
        eAwardType_firstmoney = 90,
        eAwardType_money = 91,
        eAwardType_gift = 100,
        eAwardType_ecGPass = 1000,
        eAwardType_ecPass = 1001,
        eAwardType_hcGPass = 1002,
        eAwardType_hcPass = 1003,
        eAwardType_tcGPass = 1004,
        eAwardType_tcPass = 1005,
    }

    /// <summary>The widths of a variable's name and value.</summary>
    public enum QuestVarsEmun { MAX_NSIZE = 32, MAX_VSIZE = 128 }
}
