/*
 * Gives the ranking, boss map and arena messages their ids and the order of their body fields. A
 * message passes its parameter byte to the base constructor, then overrides Fields for a body used
 * in both directions, or ToServer or FromServer for a body used in one. The override hands its
 * fields to a FieldCodec, so the list of calls is the wire layout and its order is part of the
 * format. Rows and nested parts are WireRecord classes that list their fields the same way. The
 * enums at the end name numbers that the messages carry as plain integers.
 */
using static Tanks.Protocol.CardClinetCmd;
using static Tanks.Protocol.DefineClientCmd;
using static Tanks.Protocol.QuestClientCmd;

namespace Tanks.Protocol;

/// <summary>Command 52: rankings, the boss map and the arena.</summary>
public static class PaiHangClientCmd
{
    /// <summary>
    /// The parameter byte tells the messages of this command apart, so no two may share a value.
    /// Both ends of the connection have to agree on it, which rules out renumbering on one side
    /// alone.
    /// </summary>
    public const byte REQ_PAIHANG_CLIENT = 1;
    public const byte REQ_TITLE_CLIENT = 2;
    public const byte REQ_DAMAGE_PAIHANG_CLIENT = 3;
    public const byte REQ_BOSS_MAP_CLIENT = 4;
    public const byte REQ_RANK_USER_CARD_CLIENT = 5;
    public const byte RET_RANK_USER_CARD_CLIENT = 6;
    public const byte USER_PK_LIST_CLIENT = 7;
    public const byte START_USER_PK_CLIENT = 8;
    public const byte USER_PK_INFO_CLIENT = 9;
    public const byte USER_PK_LOG_CLIENT = 10;
    public const byte REQ_CARD_PAIHANG_CLIENT = 11;

    /// <summary>
    /// Used as the multiplier in GetTotalPower. The five-card arrays below repeat the number as a
    /// literal, so changing this constant does not resize them.
    /// </summary>
    private const uint TeamSize = 5;

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stPaiHangClientCmd(byte parameter) : stNullClientCmd(PAIHANG_CLIENT_CMD, parameter);

    public sealed class stReqPaiHangClientCmd() : stPaiHangClientCmd(REQ_PAIHANG_CLIENT)
    {
        /// <summary>
        /// A ulong here while the enum is an int, so code has to cast between them. A fresh message
        /// holds 0, which ePaiHangType does not name.
        /// </summary>
        public ulong type; // ePaiHangType
        public ushort totalNum;
        public ushort myRank;
        public ulong up;
        /// <summary>
        /// Counts the rows in info. The page field stands between the two on the wire, so the pair
        /// cannot go through one AnswerRecords call as in the other two-way lists here.
        /// </summary>
        public ushort num;
        public ushort page;
        public stPaiHangInfo[] info = [];

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt64(ref type);
            c.UInt16(ref totalNum);
            c.UInt16(ref myRank);
            c.UInt64(ref up);
            // Count receives num together with the present length of the array, and num then tells
            // Items below how many rows to handle. It therefore has to come first.
            c.Count(ref num, info.Length);
            c.UInt16(ref page);
            // Rows belong to the answer only. A request ends after page, even when info is filled.
            if (c.Direction == Direction.FromServer) c.Items(ref info, num);
        }
    }

    public sealed class stReqDamagePaiHangClientCmd() : stPaiHangClientCmd(REQ_DAMAGE_PAIHANG_CLIENT)
    {
        public byte type; // eDamagePaiHang
        /// <summary>
        /// 64 bits wide, while the damage field below and the damage of a single row have 32.
        /// </summary>
        public ulong totalDamage;
        public uint damage;
        /// <summary>
        /// A plain number in its own right. The length of info is num, which Records handles
        /// together with the array.
        /// </summary>
        public ushort userNum;
        public ushort num;
        public stDamagePaiHang[] info = [];

        /// <summary>
        /// Only the direction from the server has a layout, so setting type before sending does not
        /// put it into a request.
        /// </summary>
        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref type);
            c.UInt64(ref totalDamage);
            c.UInt32(ref damage);
            c.UInt16(ref userNum);
            c.Records(ref num, ref info);
        }
    }

    public sealed class stReqBossMapClientCmd() : stPaiHangClientCmd(REQ_BOSS_MAP_CLIENT)
    {
        public ushort num;
        public stBossInfo[] info = [];

        /// <summary>
        /// Count and rows are neighbours on the wire, so one AnswerRecords call covers both. The
        /// count is a ushort, which limits a list to 65535 bosses.
        /// </summary>
        protected override void Fields(ref FieldCodec c) => c.AnswerRecords(ref num, ref info);
    }

    /// <summary>
    /// The request half of a pair. Its answer, stRetRankUserCardClientCmd, has a parameter byte of
    /// its own and repeats type and user as its first two fields, which lets a receiver match it to
    /// the question.
    /// </summary>
    public sealed class stReqRankUserCardClientCmd() : stPaiHangClientCmd(REQ_RANK_USER_CARD_CLIENT)
    {
        public ulong type;
        public uint user;

        protected override void ToServer(ref FieldCodec c)
        {
            c.UInt64(ref type);
            c.UInt32(ref user);
        }
    }

    public sealed class stRetRankUserCardClientCmd() : stPaiHangClientCmd(RET_RANK_USER_CARD_CLIENT)
    {
        public ulong type;
        public uint user;
        public string name = "";
        public ushort level;
        public stUserHead picID = new();
        /// <summary>
        /// Five cards, with no count on the wire: Records takes this array without a number.
        /// Another length would change the layout and shift the fields after it.
        /// </summary>
        public stCardInfo[] data = FixedArray.Of<stCardInfo>(5);
        public stGemInfo geminfo = new();
        public stYuanInfo yuaninfo = new();
        public stYuanInfo myyuaninfo = new();

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt64(ref type);
            c.UInt32(ref user);
            c.Text(ref name, NAME_SIZE_MAX);
            c.UInt16(ref level);
            // Record gets the object itself and not a ref to the field, so the nested record must
            // already exist. This is why such fields are created along with the message.
            c.Record(picID);
            c.Records(data);
            c.Record(geminfo);
            // This and the next record have the same type, so only the order of the two calls
            // keeps them apart. Swapping them would compile and exchange the values.
            c.Record(yuaninfo);
            c.Record(myyuaninfo);
        }
    }

    public sealed class stUserPKListClientCmd() : stPaiHangClientCmd(USER_PK_LIST_CLIENT)
    {
        /// <summary>
        /// The count is a byte, so a list cannot announce more than 255 opponents.
        /// </summary>
        public byte num;
        public stPKUserInfo[] info = [];

        protected override void Fields(ref FieldCodec c) => c.AnswerRecords(ref num, ref info);
    }

    public sealed class stStartUserPKClientCmd() : stPaiHangClientCmd(START_USER_PK_CLIENT)
    {
        public uint dwUserID;
        /// <summary>
        /// Starts as 4, which is eStartPKRet_err, because 0 would mean ok. A message whose ret was
        /// not set thus does not read as a success. Fields covers both directions, so a request
        /// carries this byte too.
        /// </summary>
        public byte ret = 4; // eStartPKRet
        public uint npcTempID;
        public string name = "";

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref dwUserID);
            c.UInt8(ref ret);
            c.UInt32(ref npcTempID);
            c.Text(ref name, NAME_SIZE_MAX);
        }
    }

    public sealed class stUserPKInfoClientCmd() : stPaiHangClientCmd(USER_PK_INFO_CLIENT)
    {
        public ushort rank;
        public ushort maxRank;
        public uint nextTime;
        public ushort resetNum;
        /// <summary>
        /// Unlike num in the list messages, this counts no rows; no array follows it.
        /// </summary>
        public byte num;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref rank);
            c.UInt16(ref maxRank);
            c.UInt32(ref nextTime);
            c.UInt16(ref resetNum);
            c.UInt8(ref num);
        }
    }

    public sealed class stUserPKLogClientCmd() : stPaiHangClientCmd(USER_PK_LOG_CLIENT)
    {
        public byte num;
        public stPKUserLog[] info = [];

        protected override void Fields(ref FieldCodec c) => c.AnswerRecords(ref num, ref info);
    }

    public sealed class stReqCardPaiHangClientCmd() : stPaiHangClientCmd(REQ_CARD_PAIHANG_CLIENT)
    {
        public ulong type;
        public byte num;
        public stCardPaiHangInfo[] info = [];

        protected override void Fields(ref FieldCodec c)
        {
            // Stands outside AnswerRecords, so the type is part of the request as well as of the
            // answer.
            c.UInt64(ref type);
            c.AnswerRecords(ref num, ref info);
        }
    }

    // Messages without a body. Fields that they declare never travel.

    public sealed class stReqTitleClientCmd() : stPaiHangClientCmd(REQ_TITLE_CLIENT);

    // Sub-records.

    /// <summary>A row of a ranking.</summary>
    public sealed class stPaiHangInfo : WireRecord
    {
        public ulong type; // ranking type
        public ulong up; // ranking value
        public uint user;
        public string name = "";
        public byte country;
        public ushort level;
        public stUserHead picID = new();

        /// <summary>
        /// The layout of one row. Adding, dropping or moving a call shifts the rest of the row and
        /// the rows behind it.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt64(ref type);
            c.UInt64(ref up);
            c.UInt32(ref user);
            c.Text(ref name, NAME_SIZE_MAX);
            c.UInt8(ref country);
            c.UInt16(ref level);
            c.Record(picID);
        }
    }

    /// <summary>A row of a damage ranking.</summary>
    public sealed class stDamagePaiHang : WireRecord
    {
        public uint id;
        public uint damage;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref id);
            c.UInt32(ref damage);
        }
    }

    /// <summary>A boss on the boss map.</summary>
    public sealed class stBossInfo : WireRecord
    {
        public uint id; // entry id
        public uint npcid; // boss type id
        public string name = "";
        public uint mapid;
        public string mapName = "";
        public uint x;
        public uint y;
        public ulong curHp;
        public ulong maxHp;
        public uint reliveTime; // time of its next appearance

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref id);
            c.UInt32(ref npcid);
            // The limit is NAME_SIZE_MAX + 1 here and for mapName, while the other names in this
            // class use NAME_SIZE_MAX. The extra one belongs to the layout of this record, so it
            // should not be evened out.
            c.Text(ref name, NAME_SIZE_MAX + 1);
            c.UInt32(ref mapid);
            c.Text(ref mapName, NAME_SIZE_MAX + 1);
            c.UInt32(ref x);
            c.UInt32(ref y);
            c.UInt64(ref curHp);
            c.UInt64(ref maxHp);
            c.UInt32(ref reliveTime);
        }
    }

    /// <summary>What is added to each card of a team.</summary>
    public abstract class TeamBonus : WireRecord
    {
        public uint pdamage;
        public uint mdamage;
        public uint pdefence;
        public uint mdefence;
        public uint maxhp;
        public uint power;

        /// <summary>
        /// Takes power as the gain of one card and multiplies it for the team: 1200 gives 6000. The
        /// product is a uint and wraps in unchecked arithmetic, the C# default, once power exceeds
        /// 858993459; 858993460 gives 4.
        /// </summary>
        public uint GetTotalPower() => power * TeamSize;

        /// <summary>
        /// One layout for both stGemInfo and stYuanInfo, which add no fields of their own. A change
        /// here alters the messages that hold either of them.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref pdamage);
            c.UInt32(ref mdamage);
            c.UInt32(ref pdefence);
            c.UInt32(ref mdefence);
            c.UInt32(ref maxhp);
            c.UInt32(ref power);
        }
    }

    /// <summary>What a player's gems add.</summary>
    public sealed class stGemInfo : TeamBonus;

    /// <summary>What a player's supporting cards add.</summary>
    public sealed class stYuanInfo : TeamBonus;

    /// <summary>A ranked player's cards.</summary>
    public sealed class stCardPaiHangInfo : WireRecord
    {
        public uint user;
        /// <summary>
        /// A player with fewer cards still takes five entries, since no count says otherwise.
        /// </summary>
        public stCardInfo[] data = FixedArray.Of<stCardInfo>(5);

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref user);
            c.Records(data);
        }
    }

    /// <summary>An arena opponent.</summary>
    public sealed class stPKUserInfo : WireRecord
    {
        public uint user;
        public string name = "";
        public ushort level;
        public stUserHead picID = new();
        public stCardInfo[] data = FixedArray.Of<stCardInfo>(5);
        public stGemInfo gem = new();
        public ushort rank;
        public uint winCount;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref user);
            c.Text(ref name, NAME_SIZE_MAX);
            c.UInt16(ref level);
            c.Record(picID);
            c.Records(data);
            c.Record(gem);
            c.UInt16(ref rank);
            c.UInt32(ref winCount);
        }
    }

    /// <summary>A past arena fight.</summary>
    public sealed class stPKUserLog : WireRecord
    {
        public byte result;
        public uint time;
        public uint matchID;
        public string matchName = "";
        public ushort level;
        public stUserHead picID = new();
        public ushort diff;
        public stCompareCard[] myData = FixedArray.Of<stCompareCard>(5);
        /// <summary>
        /// Has the same type and length as myData. Fields sends myData first, and that order alone
        /// tells the two sides apart.
        /// </summary>
        public stCompareCard[] matchData = FixedArray.Of<stCompareCard>(5);

        /// <summary>
        /// Only 1 is a win. Any other value, the initial 0 and unknown codes included, counts as
        /// not won.
        /// </summary>
        public bool IsWin() => result == 1;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref result);
            c.UInt32(ref time);
            c.UInt32(ref matchID);
            c.Text(ref matchName, NAME_SIZE_MAX);
            c.UInt16(ref level);
            c.Record(picID);
            c.UInt16(ref diff);
            c.Records(myData);
            c.Records(matchData);
        }
    }

    // Values that the integer fields carry.

    public enum ePaiHangType
    {
        /// <summary>
        /// The numbers start at 1 and leave gaps: 20 to 29, 42 to 69 and 72 to 100 have no name.
        /// Being below ePaiHangType_Max therefore does not make a number valid; 25 passes that test
        /// and names no ranking.
        /// </summary>
        ePaiHangType_Power = 1,
        ePaiHangType_Level = 2,
        ePaiHangType_TeamPower = 3,
        ePaiHangType_ExploitLastWeek = 4,
        ePaiHangType_Exploit = 5,
        ePaiHangType_Union_1 = 6,
        ePaiHangType_Union_2 = 7,
        ePaiHangType_Union_3 = 8,
        ePaiHangType_Union = 9,
        ePaiHangType_HeroToDay_1 = 10,
        ePaiHangType_HeroLastDay_1 = 11,
        ePaiHangType_Hero_1 = 12,
        ePaiHangType_KillToDay = 13,
        ePaiHangType_KillLastDay = 14,
        ePaiHangType_Kill = 15,
        ePaiHangType_BossToDay = 16,
        ePaiHangType_BossLastDay = 17,
        ePaiHangType_Boss = 18,
        ePaiHangType_Arena = 19,
        ePaiHangType_HeroToDay_2 = 30,
        ePaiHangType_HeroLastDay_2 = 31,
        ePaiHangType_Hero_2 = 32,
        ePaiHangType_HeroToDay_3 = 33,
        ePaiHangType_HeroLastDay_3 = 34,
        ePaiHangType_Hero_3 = 35,
        ePaiHangType_ZuanShi = 36,
        ePaiHangType_CountryCopyDamage = 37,
        ePaiHangType_CountryMaxDamage = 38,
        ePaiHangType_ChuChang_jingjichang = 39,
        ePaiHangType_ChuChang_yuanzheng = 40,
        ePaiHangType_CrossServer = 41,
        ePaiHangType_ZhuanPanToDay = 70,
        ePaiHangType_ZhuanPanLastDay = 71,
        ePaiHangType_Battle_Score = 101,
        ePaiHangType_Max = 102,
    }

    /// <summary>
    /// Starts at 1, so the 0 of a fresh type field matches none of these names.
    /// </summary>
    public enum eDamagePaiHang { eDamagePaiHang_user = 1, eDamagePaiHang_union = 2, eDamagePaiHang_lianzhan = 3 }

    public enum eStartPKRet
    {
        eStartPKRet_ok = 0,
        eStartPKRet_busy = 1,
        eStartPKRet_num = 2,
        eStartPKRet_time = 3,
        eStartPKRet_err = 4,
    }
}
