/*
 * Declares the messages, nested records and enums for entering, running and rewarding copies. A
 * message derives from stCopyClientCmd and passes it a parameter constant, and the base adds
 * COPY_CLIENT_CMD. Its override of Fields, FromServer or ToServer hands the fields to the codec in
 * wire order; the last two cover one direction only. Lists travel as a count field plus an array
 * of WireRecord types, while arrays of fixed length and single records are created with the
 * message and passed without a count. Records can nest, so a change to the layout of one record
 * changes each message that contains it.
 */
using static Tanks.Protocol.CardClinetCmd;
using static Tanks.Protocol.DefineClientCmd;
using static Tanks.Protocol.QuestClientCmd;

namespace Tanks.Protocol;

/// <summary>Command 51: instanced battles ("copies"): entering and leaving them, their teams and their awards.</summary>
public static class CopyClientCmd
{
    /// <summary>
    /// The parameters run from 3 to 29 without a gap, and each is used by one message class below.
    /// A new message needs a number outside that run.
    /// </summary>
    public const byte INTO_COPY_CLIENT = 3;
    public const byte CREATE_COPY_CLIENT = 4;
    public const byte ACTIVITY_INFO_CLIENT = 5;
    public const byte INTO_TILI_COPY_CLIENT = 6;
    public const byte RET_INTO_TILI_COPY_CLIENT = 7;
    public const byte TEAM_COPY_CLIENT = 8;
    public const byte FIN_COPY_LIST_CLIENT = 9;
    public const byte STORY_LIST_CLIENT = 10;
    /// <summary>
    /// Easily confused with COPY_TIME_LIST, 16. This one belongs to stCopyTimeCopyClientCmd, which
    /// has no body; the other belongs to stCopyTimeListClientCmd, which carries a list of records.
    /// </summary>
    public const byte COPY_TIME_CLIENT = 11;
    public const byte TEAM_COPY_START_CLIENT = 12;
    public const byte TEAM_COPY_ADD_CLIENT = 13;
    public const byte TEAM_COPY_DEL_CLIENT = 14;
    public const byte COPY_FAIL_CLIENT = 15;
    /// <summary>
    /// The name lacks the _CLIENT ending of the other parameters, so a search by that suffix misses
    /// it.
    /// </summary>
    public const byte COPY_TIME_LIST = 16;
    public const byte NPC_LOST_OBJECT_CLIENT = 17;
    public const byte ZUANSHI_COPY_INFO_CLIENT = 18;
    public const byte DIFFICULT_COPY_INFO_CLIENT = 19;
    public const byte TYPE_COPY_REWARD_CLIENT = 20;
    public const byte ARENA_AWARD_CLIENT = 21;
    public const byte RET_SAODANG_COPY_CLIENT = 22;
    public const byte ACTIVITY_STATE_CLIENT = 23;
    public const byte YZ_COPY_LIST_CLIENT = 24;
    public const byte YZ_COPY_AWARD_CLIENT = 25;
    public const byte YZ_COPY_RESET_CLIENT = 26;
    public const byte CARD_NPC_INFO_CLIENT = 27;
    public const byte CHANGE_MAP_LOADING_CLIENT = 28;
    public const byte YZ_DIRECT_PASS_CLIENT = 29;

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stCopyClientCmd(byte parameter) : stNullClientCmd(COPY_CLIENT_CMD, parameter);

    /// <summary>
    /// The ids are 32-bit here, while most messages of this family carry copyID as 16-bit. Widening
    /// is implicit in C#, but storing this copyID in one of the others takes a cast, which drops
    /// the upper bits of a value above 65535.
    /// </summary>
    public sealed class stIntoCopyClientCmd() : stCopyClientCmd(INTO_COPY_CLIENT)
    {
        public uint copyID;
        public uint copyScene;
        public byte ret;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref copyID);
            c.UInt32(ref copyScene);
            c.UInt8(ref ret);
        }
    }

    /// <summary>Asks for a battle.</summary>
    public sealed class stCreateCopyClientCmd() : stCopyClientCmd(CREATE_COPY_CLIENT)
    {
        public ushort copyID;
        public byte directInto;

        /// <summary>
        /// Describes the way to the server only. The copy id goes first as 16 bits, which is enough
        /// for the highest bound in eCopyTypeID, 38300.
        /// </summary>
        protected override void ToServer(ref FieldCodec c)
        {
            c.UInt16(ref copyID);
            c.UInt8(ref directInto);
        }
    }

    public sealed class stActivityInfoClientCmd() : stCopyClientCmd(ACTIVITY_INFO_CLIENT)
    {
        /// <summary>
        /// A 16-bit count, where some other lists of this family use a byte. The type of the field
        /// selects the width on the wire, so it cannot be changed at one end only.
        /// </summary>
        public ushort num;
        public stActivityInfo[] info = [];

        protected override void FromServer(ref FieldCodec c) => c.Records(ref num, ref info);
    }

    public sealed class stIntoTiliCopyClientCmd() : stCopyClientCmd(INTO_TILI_COPY_CLIENT)
    {
        public ushort copyID;
        public byte intoType;
        /// <summary>
        /// A plain number, not the length of a list: no array follows it, unlike num in
        /// stRetIntoTiliCopyClientCmd.
        /// </summary>
        public byte num;

        protected override void ToServer(ref FieldCodec c)
        {
            c.UInt16(ref copyID);
            c.UInt8(ref intoType);
            c.UInt8(ref num);
        }
    }

    /// <summary>
    /// The result for a copy, matched to its request by copyID and intoType, which stand first in
    /// both layouts. Three blocks follow the plain values: two fixed sets of cards, then a counted
    /// list of awards.
    /// </summary>
    public sealed class stRetIntoTiliCopyClientCmd() : stCopyClientCmd(RET_INTO_TILI_COPY_CLIENT)
    {
        public ushort copyID;
        public byte intoType;
        public byte intoRet;
        public byte score;
        public uint curTime;
        public uint bestTime;
        public uint exp;
        public uint money;
        public byte moneyType;
        /// <summary>
        /// Created with five entries because the codec gets this array without a count or ref: it
        /// can fill the entries but cannot replace the array. Another length would shift enemyData
        /// and the awards after it.
        /// </summary>
        public stCompareCard[] myData = FixedArray.Of<stCompareCard>(5);
        public stCompareCard[] enemyData = FixedArray.Of<stCompareCard>(5);
        /// <summary>
        /// Counts the awards in info only, at most 255; the two card arrays are not included.
        /// </summary>
        public byte num;
        public stRetTiliAward[] info = [];

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt16(ref copyID);
            c.UInt8(ref intoType);
            c.UInt8(ref intoRet);
            c.UInt8(ref score);
            c.UInt32(ref curTime);
            c.UInt32(ref bestTime);
            c.UInt32(ref exp);
            c.UInt32(ref money);
            c.UInt8(ref moneyType);
            // The own cards come before those of the enemy. Both arrays have the same type, so the
            // compiler would not notice if the two calls were swapped.
            c.Records(myData);
            c.Records(enemyData);
            c.Records(ref num, ref info);
        }
    }

    public sealed class stTeamCopyClientCmd() : stCopyClientCmd(TEAM_COPY_CLIENT)
    {
        public ushort copyID;
        public uint tempid;
        public byte teamCopyType;
        /// <summary>
        /// Counts the team members in info. It is read before them, so an empty team is a count of
        /// 0 with nothing after it.
        /// </summary>
        public ushort num;
        public stCopyTeamInfo[] info = [];

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt16(ref copyID);
            c.UInt32(ref tempid);
            c.UInt8(ref teamCopyType);
            c.Records(ref num, ref info);
        }
    }

    public sealed class stFinCopyListCopyClientCmd() : stCopyClientCmd(FIN_COPY_LIST_CLIENT)
    {
        public ushort num;
        public stFinCopyInfo[] info = [];

        /// <summary>
        /// Passing both by ref lets the codec set the count and put a new array in place of the
        /// empty one. Code that kept the old array would not see the new entries.
        /// </summary>
        protected override void FromServer(ref FieldCodec c) => c.Records(ref num, ref info);
    }

    public sealed class stTeamCopyStartCopyClientCmd() : stCopyClientCmd(TEAM_COPY_START_CLIENT)
    {
        public ushort copyID;
        public byte teamCopyType;
        public byte copyPvpNum;
        public uint begPower;
        public uint endPower;
        /// <summary>
        /// Must exist before the codec runs, because the record is passed by value: the codec can
        /// fill this object but cannot put another in its place. This message holds exactly one
        /// member, where stTeamCopyClientCmd holds a list.
        /// </summary>
        public stCopyTeamInfo info = new();

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref copyID);
            c.UInt8(ref teamCopyType);
            c.UInt8(ref copyPvpNum);
            c.UInt32(ref begPower);
            c.UInt32(ref endPower);
            c.Record(info);
        }
    }

    /// <summary>
    /// Has the same body shape as stTeamCopyDelCopyClientCmd, a 32-bit id and a byte, so only the
    /// parameter separates adding from removing. A wrong constant would still decode without a
    /// visible error.
    /// </summary>
    public sealed class stTeamCopyAddCopyClientCmd() : stCopyClientCmd(TEAM_COPY_ADD_CLIENT)
    {
        public uint tempid;
        public byte teamCopyType;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref tempid);
            c.UInt8(ref teamCopyType);
        }
    }

    public sealed class stTeamCopyDelCopyClientCmd() : stCopyClientCmd(TEAM_COPY_DEL_CLIENT)
    {
        public uint id;
        public byte teamCopyType;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref id);
            c.UInt8(ref teamCopyType);
        }
    }

    /// <summary>Leaves the battle.</summary>
    public sealed class stCopyFailCopyClientCmd() : stCopyClientCmd(COPY_FAIL_CLIENT)
    {
        /// <summary>
        /// A 16-bit id; the 32-bit copyID of stIntoCopyClientCmd must be cast before it can be
        /// stored here.
        /// </summary>
        public ushort id;

        protected override void Fields(ref FieldCodec c) => c.UInt16(ref id);
    }

    public sealed class stCopyTimeListClientCmd() : stCopyClientCmd(COPY_TIME_LIST)
    {
        public ushort num;
        public stCopyTimeInfo[] info = [];

        protected override void FromServer(ref FieldCodec c) => c.Records(ref num, ref info);
    }

    /// <summary>
    /// Sends one NPC with its position and everything it dropped, so the drops share the position
    /// and need none of their own.
    /// </summary>
    public sealed class stNpcLostObjectClientCmd() : stCopyClientCmd(NPC_LOST_OBJECT_CLIENT)
    {
        public ushort copyID;
        public ushort npcid;
        public ushort posX;
        public ushort posY;
        public byte winAction;
        public byte num;
        public stLostObjectInfo[] info = [];

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt16(ref copyID);
            c.UInt16(ref npcid);
            c.UInt16(ref posX);
            c.UInt16(ref posY);
            c.UInt8(ref winAction);
            c.Records(ref num, ref info);
        }
    }

    public sealed class stZuanShiCopyInfoClientCmd() : stCopyClientCmd(ZUANSHI_COPY_INFO_CLIENT)
    {
        public ushort rank;
        public ushort copyID;
        public uint nextTime;
        public ushort resetNum;
        /// <summary>
        /// A value of its own, since this message has no array; do not read it as a count as in the
        /// list messages.
        /// </summary>
        public byte num;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt16(ref rank);
            c.UInt16(ref copyID);
            c.UInt32(ref nextTime);
            c.UInt16(ref resetNum);
            c.UInt8(ref num);
        }
    }

    /// <summary>
    /// Each entry of the list carries its own type, number and state, so the message itself holds
    /// nothing but the count and the records.
    /// </summary>
    public sealed class stDifficultCopyInfoClientCmd() : stCopyClientCmd(DIFFICULT_COPY_INFO_CLIENT)
    {
        public ushort num;
        public stDifficultCopyInfo[] info = [];

        protected override void FromServer(ref FieldCodec c) => c.Records(ref num, ref info);
    }

    /// <summary>
    /// An entry is addressed by type and page together, as both are sent with each record; its
    /// position in the array carries no such key.
    /// </summary>
    public sealed class stTypeCopyRewardClientCmd() : stCopyClientCmd(TYPE_COPY_REWARD_CLIENT)
    {
        public ushort num;
        public stTypeCopyAward[] info = [];

        protected override void FromServer(ref FieldCodec c) => c.Records(ref num, ref info);
    }

    /// <summary>
    /// One layout serves both directions through Fields, so all three values are sent even where
    /// only one of them matters to the receiver.
    /// </summary>
    public sealed class stArenaAwardClientCmd() : stCopyClientCmd(ARENA_AWARD_CLIENT)
    {
        public byte type;
        public uint money;
        public byte ret;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref type);
            c.UInt32(ref money);
            c.UInt8(ref ret);
        }
    }

    /// <summary>
    /// Two levels of lists: num counts the rounds, and each round holds ten award slots. With num 3
    /// the message therefore carries 3 * 10 = 30 slots.
    /// </summary>
    public sealed class stRetSaoDangCopyClientCmd() : stCopyClientCmd(RET_SAODANG_COPY_CLIENT)
    {
        public ushort copyID;
        public byte intoRet;
        public byte num;
        public stSaoDandAward[] info = [];

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt16(ref copyID);
            c.UInt8(ref intoRet);
            c.Records(ref num, ref info);
        }
    }

    public sealed class stActivityStateClientCmd() : stCopyClientCmd(ACTIVITY_STATE_CLIENT)
    {
        /// <summary>
        /// One 32-bit value makes up the whole body, so a different width would change the length
        /// of the message.
        /// </summary>
        public uint states;

        protected override void FromServer(ref FieldCodec c) => c.UInt32(ref states);
    }

    /// <summary>
    /// Each entry of info contains five opponents with a card each, so a list of 2 copies brings 10
    /// opponent records. resetNum and maxSkipNum apply to the message as a whole.
    /// </summary>
    public sealed class stYZCopyListClientCmd() : stCopyClientCmd(YZ_COPY_LIST_CLIENT)
    {
        public byte resetNum;
        public ushort attplus;
        public byte maxSkipNum;
        public byte num;
        public stYZCopyData[] info = [];

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref resetNum);
            c.UInt16(ref attplus);
            c.UInt8(ref maxSkipNum);
            c.Records(ref num, ref info);
        }
    }

    /// <summary>
    /// The copy id precedes the result here, whereas stYZCopyResetClientCmd starts with the result
    /// and has no copy id.
    /// </summary>
    public sealed class stYZCopyAwardClientCmd() : stCopyClientCmd(YZ_COPY_AWARD_CLIENT)
    {
        public ushort copyID;
        public byte ret;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref copyID);
            c.UInt8(ref ret);
        }
    }

    public sealed class stYZCopyResetClientCmd() : stCopyClientCmd(YZ_COPY_RESET_CLIENT)
    {
        public byte ret;
        /// <summary>
        /// Shares its type with ret, so swapping the first two codec calls would compile and
        /// silently exchange the two values.
        /// </summary>
        public byte lastPassNum;
        public ushort attplus;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref ret);
            c.UInt8(ref lastPassNum);
            c.UInt16(ref attplus);
        }
    }

    public sealed class stCardNpcInfoClientCmd() : stCopyClientCmd(CARD_NPC_INFO_CLIENT)
    {
        public uint npcTempID;
        public ushort level;
        public string name = "";
        /// <summary>
        /// Exactly five cards with no count on the wire. The length given here is what the codec
        /// has to go by, so both ends must use the same number.
        /// </summary>
        public stCardInfo[] data = FixedArray.Of<stCardInfo>(5);

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref npcTempID);
            c.UInt16(ref level);
            c.Text(ref name, NAME_SIZE_MAX);
            c.Records(data);
        }
    }

    /// <summary>
    /// A single byte in both directions; a new message sends 0 unless ret is set.
    /// </summary>
    public sealed class stYZCopyDirectPassClientCmd() : stCopyClientCmd(YZ_DIRECT_PASS_CLIENT)
    {
        public byte ret;

        protected override void Fields(ref FieldCodec c) => c.UInt8(ref ret);
    }

    // Messages without a body. Fields that they declare never travel.

    public sealed class stStoryListCopyClientCmd() : stCopyClientCmd(STORY_LIST_CLIENT)
    {
        /// <summary>
        /// Neither the count nor the array is given to a codec, and stStoryConfig is not a
        /// WireRecord, so sending the list would take an override here and a layout for that
        /// record.
        /// </summary>
        public ushort num;
        public stStoryConfig[] info = [];
    }

    /// <summary>
    /// Not to be confused with stCopyTimeListClientCmd, which reports counts per copy. These fields
    /// are filled and read only within the local process.
    /// </summary>
    public sealed class stCopyTimeCopyClientCmd() : stCopyClientCmd(COPY_TIME_CLIENT)
    {
        public uint sceneID;
        public uint copyScene;
        public uint lasttime;
    }

    /// <summary>
    /// The arrival of the message is its whole meaning, as it declares no fields at all.
    /// </summary>
    public sealed class stChangeMapLoadingClientCmd() : stCopyClientCmd(CHANGE_MAP_LOADING_CLIENT);

    // Sub-records.

    /// <summary>An activity and its opening hours.</summary>
    public sealed class stActivityInfo : WireRecord
    {
        public byte type;
        public ushort preQuest;
        public ushort quest;
        public string tip = "";
        public byte statebit;
        /// <summary>
        /// Both times are 16-bit numbers from 0 to 65535, so neither can hold a full date and time
        /// such as a Unix timestamp.
        /// </summary>
        public ushort begtime;
        public ushort endtime;
        public byte danger;
        public byte pic;
        public byte day;
        public byte page;
        public byte unionLevel;
        public byte questType;
        public byte times;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref type);
            c.UInt16(ref preQuest);
            c.UInt16(ref quest);
            // The bound is one larger than the NAME_SIZE_MAX used for names in the messages above.
            // Keep the + 1, or the fields after the text may no longer line up with the other end.
            c.Text(ref tip, NAME_SIZE_MAX + 1);
            c.UInt8(ref statebit);
            c.UInt16(ref begtime);
            c.UInt16(ref endtime);
            c.UInt8(ref danger);
            c.UInt8(ref pic);
            c.UInt8(ref day);
            c.UInt8(ref page);
            c.UInt8(ref unionLevel);
            c.UInt8(ref questType);
            c.UInt8(ref times);
        }
    }

    /// <summary>A member of a team.</summary>
    public sealed class stCopyTeamInfo : WireRecord
    {
        public uint id;
        public string name = "";
        public ushort level;
        public uint power;
        public ushort curCard;
        public ushort cardQuality;
        public byte country;
        /// <summary>
        /// 0 means defence and 1 attack, so a new or reset record counts as a defender.
        /// </summary>
        public byte attDef; // eTeamCopyAttDef
        public byte help;
        public byte isnew;

        /// <summary>
        /// Clears the record in place, so a holder such as stTeamCopyStartCopyClientCmd keeps the
        /// same object. It covers all ten fields; a field added to the record must be added here
        /// too, or its old value survives a reset.
        /// </summary>
        public void ResetData()
        {
            // The chained assignments group fields of one type: both of these are uint. A uint
            // result could not be assigned onward to a ushort or byte field without a cast.
            id = power = 0;
            // Goes back to the empty string and not to null, the same state as in a new record.
            name = "";
            level = curCard = cardQuality = 0;
            country = attDef = help = isnew = 0;
        }

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref id);
            // Uses NAME_SIZE_MAX + 1, unlike the name in stCardNpcInfoClientCmd and stYZCopyData.
            // Replacing one bound by the other would make the two ends disagree.
            c.Text(ref name, NAME_SIZE_MAX + 1);
            c.UInt16(ref level);
            c.UInt32(ref power);
            c.UInt16(ref curCard);
            c.UInt16(ref cardQuality);
            c.UInt8(ref country);
            c.UInt8(ref attDef);
            c.UInt8(ref help);
            c.UInt8(ref isnew);
        }
    }

    /// <summary>A finished copy.</summary>
    public sealed class stFinCopyInfo : WireRecord
    {
        public ushort id;
        public uint time;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref id);
            c.UInt32(ref time);
        }
    }

    /// <summary>How often a copy was entered and bought.</summary>
    public sealed class stCopyTimeInfo : WireRecord
    {
        public ushort id;
        public ushort time;
        /// <summary>
        /// Kept apart from time, so the number bought can be read without subtracting one from the
        /// other.
        /// </summary>
        public ushort buyTime;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref id);
            c.UInt16(ref time);
            c.UInt16(ref buyTime);
        }
    }

    /// <summary>Something that an NPC dropped.</summary>
    public sealed class stLostObjectInfo : WireRecord
    {
        public uint id;
        public ushort item;
        /// <summary>
        /// The amount is 32-bit while the item number before it is 16-bit; the two cannot be
        /// swapped without changing the layout.
        /// </summary>
        public uint num;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref id);
            c.UInt16(ref item);
            c.UInt32(ref num);
        }
    }

    /// <summary>The progress in a difficult copy.</summary>
    public sealed class stDifficultCopyInfo : WireRecord
    {
        public byte type;
        public ushort num;
        /// <summary>
        /// Holds the number of an eDiffCopyState member; a new record is therefore in the state
        /// init.
        /// </summary>
        public byte state; // eDiffCopyState

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref type);
            c.UInt16(ref num);
            c.UInt8(ref state);
        }
    }

    /// <summary>An award for a page of copies.</summary>
    public sealed class stTypeCopyAward : WireRecord
    {
        public byte type;
        public byte page;
        /// <summary>
        /// The amount for this type and page, not a list length: the record has no array.
        /// </summary>
        public ushort num;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref type);
            c.UInt8(ref page);
            c.UInt16(ref num);
        }
    }

    /// <summary>An item won in a copy.</summary>
    public sealed class stRetTiliAward : WireRecord
    {
        /// <summary>
        /// Also used inside stSaoDandAward, so changing this layout changes both the single result
        /// and the sweep result.
        /// </summary>
        public ushort item;
        public uint num;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref item);
            c.UInt32(ref num);
        }
    }

    /// <summary>The awards of one sweep round.</summary>
    public sealed class stSaoDandAward : WireRecord
    {
        public byte index;
        public uint exp;
        public uint money;
        /// <summary>
        /// The ten slots are always sent, as no count goes with them. A round with fewer awards
        /// still takes up ten, so a reader has to recognise the unused ones by their content.
        /// </summary>
        public stRetTiliAward[] data = FixedArray.Of<stRetTiliAward>(10);

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref index);
            c.UInt32(ref exp);
            c.UInt32(ref money);
            c.Records(data);
        }
    }

    /// <summary>An expedition copy.</summary>
    public sealed class stYZCopyData : WireRecord
    {
        public ushort copyID;
        /// <summary>
        /// Five opponents, each with a card record of its own. They stand between the copy id and
        /// the state on the wire, so a change to stYZNpcData moves everything after them.
        /// </summary>
        public stYZNpcData[] npc = FixedArray.Of<stYZNpcData>(5);
        public byte state; // eYZCopyState
        public ushort boxID;
        public uint gold;
        public uint yzScore;
        public byte level;
        public string name = "";
        /// <summary>
        /// Created up front because the codec fills the existing object; it receives no ref with
        /// which to supply one.
        /// </summary>
        public stUserHead picID = new();
        public byte passNeedNum;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref copyID);
            c.Records(npc);
            c.UInt8(ref state);
            c.UInt16(ref boxID);
            c.UInt32(ref gold);
            c.UInt32(ref yzScore);
            c.UInt8(ref level);
            c.Text(ref name, NAME_SIZE_MAX);
            c.Record(picID);
            c.UInt8(ref passNeedNum);
        }
    }

    /// <summary>An opponent in an expedition copy.</summary>
    public sealed class stYZNpcData : WireRecord
    {
        /// <summary>
        /// The card is written first and the three current values follow it, so the layout depends
        /// on stCardInfo as well.
        /// </summary>
        public stCardInfo card = new();
        public uint mp;
        public uint hp;
        public uint maxhp;

        protected override void Fields(ref FieldCodec c)
        {
            c.Record(card);
            // The order is mp, hp, maxhp. All three are uint, so a swap would compile and show up
            // only as wrong bars or numbers.
            c.UInt32(ref mp);
            c.UInt32(ref hp);
            c.UInt32(ref maxhp);
        }
    }

    // Records without a wire form.

    public sealed class stStoryConfig
    {
        public byte id;
        public string name = "";
    }

    public sealed class stCopyInfo
    {
        public byte copyType;
        public uint copyID;
        public string copyName = "";
        public uint createID;
        public uint copyScene;
        public byte copyState;
        public byte startEvent;
        public uint startTime;
        public uint endTime;
        public byte campType;
        /// <summary>
        /// Nothing here ties this to the length of camp; code that changes the array has to update
        /// the count itself.
        /// </summary>
        public byte campNum;
        public stCampInfo[] camp = [];
    }

    public sealed class stCampInfo
    {
        /// <summary>
        /// A byte, which is wide enough for every eCampID member, the largest being 255. campID
        /// beside it is a separate 32-bit number.
        /// </summary>
        public byte id;
        public uint campID;
        public string campName = "";
        public ushort score;
    }

    public sealed class stCampUserInfo
    {
        public uint userID;
        public string userName = "";
        /// <summary>
        /// A 16-bit total: adding to it in an unchecked context wraps after 65535, so 65535 + 1
        /// becomes 0.
        /// </summary>
        public ushort score;
        public ushort onlineTime;
    }

    // Values that the integer fields carry.

    public enum eCampID
    {
        eCampID_self = 1,
        eCampID_other = 2,
        /// <summary>
        /// From here to 15 the values are 10 plus a running number: def is 11, att 12, and
        /// eCampID_3 to eCampID_5 are 13 to 15. The digit in a name is thus not its value.
        /// </summary>
        eCampID_def = 11,
        eCampID_att = 12,
        eCampID_3 = 13,
        eCampID_4 = 14,
        eCampID_5 = 15,
        /// <summary>
        /// The highest value a byte can hold, so no camp number can be added above it while the id
        /// stays a byte.
        /// </summary>
        eCampID_middle = 255,
    }

    public enum eCampType
    {
        eCampType_none = 0,
        eCampType_user = 1,
        eCampType_family = 2,
        eCampType_union = 3,
        eCampType_country = 4,
        /// <summary>
        /// One past the last type, and since the list starts at 0 also the number of types.
        /// </summary>
        eCampType_max = 5,
    }

    public enum eCampMatchType
    {
        eCampMatchType_order = 0,
        eCampMatchType_random = 1,
        eCampMatchType_design = 2,
        eCampMatchType_system = 3,
        eCampMatchType_country = 4,
        eCampMatchType_union = 5,
        eCampMatchType_unionMulti = 6,
        eCampMatchType_countryCamp = 7,
        eCampMatchType_selfCountryCamp = 8,
        eCampMatchType_copy = 9,
    }

    /// <summary>
    /// Only 0 stands for success. The other values give separate reasons, so a caller that merely
    /// tests for nonzero loses the reason.
    /// </summary>
    public enum eAddCampMatch
    {
        eAddCampMatch_ok = 0,
        eAddCampMatch_norelation = 1,
        eAddCampMatch_nouser = 2,
        eAddCampMatch_full = 3,
        eAddCampMatch_designexist = 4,
        eAddCampMatch_design = 5,
        eAddCampMatch_system = 6,
        eAddCampMatch_copy = 7,
        eAddCampMatch_victory = 8,
        eAddCampMatch_destory = 9,
    }

    public enum eCopyDate { eCopyDate_none = 0, eCopyDate_day = 1, eCopyDate_week = 2, eCopyDate_month = 3 }

    /// <summary>
    /// The values form pairs: an even number is a kind of group and the next odd number its Fight
    /// form. For example team is 2 and teamFight is 2 + 1 = 3. A new kind should keep this pairing
    /// and move the max.
    /// </summary>
    public enum eCopyType
    {
        eCopyType_person = 0,
        eCopyType_personFight = 1,
        eCopyType_team = 2,
        eCopyType_teamFight = 3,
        eCopyType_sept = 4,
        eCopyType_septFight = 5,
        eCopyType_union = 6,
        eCopyType_unionFight = 7,
        eCopyType_country = 8,
        eCopyType_countryFight = 9,
        eCopyType_max = 10,
    }

    public enum eCopyState
    {
        eCopyState_wait = 0,
        eCopyState_start_wait = 1,
        eCopyState_start = 2,
        eCopyState_result_wait = 3,
        eCopyState_result = 4,
        eCopyState_finish = 5,
    }

    public enum eCopyStartEvent
    {
        eCopyStartEvent_no = 0,
        eCopyStartEvent_time = 1,
        eCopyStartEvent_member = 2,
        /// <summary>
        /// Equals time and member combined, 1 | 2 = 3, so testing a single bit finds both the pure
        /// and the combined event.
        /// </summary>
        eCopyStartEvent_timemember = 3,
    }

    /// <summary>
    /// 0 is success here, the reverse of eYZCopyAwardRet, where 0 is the error. Result codes must
    /// be compared with the enum that belongs to their message.
    /// </summary>
    public enum eIntoCopyScene
    {
        eIntoCopyScene_ok = 0,
        eIntoCopyScene_nouser = 1,
        eIntoCopyScene_norelation = 2,
        eIntoCopyScene_nocopy = 3,
        eIntoCopyScene_nocopyscene = 4,
        eIntoCopyScene_error = 5,
        eIntoCopyScene_not_in_time = 6,
    }

    /// <summary>
    /// Starts at 1, so a zero type matches no member.
    /// </summary>
    public enum eActivityType
    {
        eActivityType_person = 1,
        eActivityType_daily = 2,
        eActivityType_war = 3,
        eActivityType_buchang = 4,
    }

    /// <summary>
    /// Shares names with eTeamCopy but not numbers: goldmine is 4 here and 2 there, gvepata 5 here
    /// and 3 there. Convert by name, as a direct cast gives another kind.
    /// </summary>
    public enum eIntoType
    {
        eIntoType_normal = 0,
        eIntoType_direct = 1,
        eIntoType_team = 2,
        eIntoType_pk = 3,
        eIntoType_goldmine = 4,
        eIntoType_gvepata = 5,
    }

    public enum eIntoRet
    {
        eIntoRet_ok = 0,
        eIntoRet_nocopy = 1,
        eIntoRet_noquest = 2,
        eIntoRet_notili = 3,
        eIntoRet_nonum = 4,
        eIntoRet_first = 5,
        /// <summary>
        /// Like eIntoRet_ok this is named as a success, so a test for 0 alone does not cover both.
        /// </summary>
        eIntoRet_first_ok = 6,
        eIntoRet_nostar = 7,
        eIntoRet_noitem = 8,
        eIntoRet_level = 9,
        eIntoRet_failed = 10,
    }

    public enum eTeamCopy { eTeamCopy_leader = 0, eTeamCopy_pvp = 1, eTeamCopy_goldmine = 2, eTeamCopy_gvepata = 3 }

    /// <summary>
    /// The numbers differ from those in eCampID, where def is 11 and att is 12, so a side must be
    /// translated between the two and not cast.
    /// </summary>
    public enum eTeamCopyAttDef { eTeamCopyAttDef_def = 0, eTeamCopyAttDef_att = 1 }

    public enum eDiffCopyState { eDiffCopyState_init = 0, eDiffCopyState_done = 1, eDiffCopyState_reward = 2 }

    public enum enumDiamondAwardAct { ZUANSHITA_REQ = 0, ZUANSHITA_GET = 1 }

    public enum enumDiamondAwardRet { eZuanShiAward_unknow = 0, eZuanShiAward_ok = 1 }

    /// <summary>
    /// Has the same three values as eDiffCopyState, but the types are separate, so the compiler
    /// rejects comparing them directly without a cast.
    /// </summary>
    public enum eYZCopyState { eYZCopyState_init = 0, eYZCopyState_done = 1, eYZCopyState_reward = 2 }

    public enum eYZCopyAwardRet { eYZCopyAwardRet_err = 0, eYZCopyAwardRet_ok = 1 }

    /// <summary>
    /// Here 1 is success and 0 the error. limitnum and query lie above ok, so a test for "greater
    /// than 0" would wrongly count a reached limit as success.
    /// </summary>
    public enum eYZCopyResetRet
    {
        eYZCopyResetRet_err = 0,
        eYZCopyResetRet_ok = 1,
        eYZCopyResetRet_limitnum = 2,
        eYZCopyResetRet_query = 3,
    }

    public enum eYZDirectPasstRet { eYZDirectPasstRet_err = 0, eYZDirectPasstRet_ok = 1, eYZDirectPasstRet_itemnum = 2 }

    /// <summary>Ranges of copy ids by kind; each bound is inclusive.</summary>
    public enum eCopyTypeID
    {
        /// <summary>
        /// To find the kind of an id, compare it with both bounds: 15300 is still normal, 15301 is
        /// already hero. The ids stay within 16 unsigned bits, but 38001 to 38300 exceed the 32767
        /// of a signed short.
        /// </summary>
        eCopyTypeID_union_beg = 10024,
        eCopyTypeID_union_end = 10033,
        /// <summary>
        /// Lies one below the first normal id and has no matching end, so it is outside the three
        /// ranges that follow, which cover 300 ids each.
        /// </summary>
        eCopyTypeID_copy_beg = 15000,
        eCopyTypeID_normal_beg = 15001,
        eCopyTypeID_normal_end = 15300,
        eCopyTypeID_hero_beg = 15301,
        eCopyTypeID_hero_end = 15600,
        eCopyTypeID_leader_beg = 15601,
        eCopyTypeID_leader_end = 15900,
        /// <summary>
        /// A single id directly before the yuanzheng range. That range starts at 16501 and has 15
        /// ids, so an off-by-one in the lower bound would take this id in.
        /// </summary>
        eCopyTypeID_yuezhan = 16500,
        eCopyTypeID_yuanzheng_beg = 16501,
        eCopyTypeID_yuanzheng_end = 16515,
        eCopyTypeID_offline_pvp = 16520,
        eCopyTypeID_offline_crossPK = 16600,
        eCopyTypeID_Bureaucrat_pvp = 16650,
        eCopyTypeID_zhuanshi_beg = 17001,
        eCopyTypeID_zhuanshi_end = 18000,
        eCopyTypeID_guojia_beg = 18001,
        eCopyTypeID_guojia_end = 18300,
        /// <summary>
        /// The three guojia ranges have 300 ids each and lie 10000 apart, so 18005, 28005 and 38005
        /// hold the same place in their ranges.
        /// </summary>
        eCopyTypeID_guojia2_beg = 28001,
        eCopyTypeID_guojia2_end = 28300,
        eCopyTypeID_guojia3_beg = 38001,
        eCopyTypeID_guojia3_end = 38300,
        /// <summary>
        /// Lies between the first and second guojia ranges in value, although it is listed last; a
        /// search that relies on ascending members would go wrong.
        /// </summary>
        eCopyTypeID_huodong_beg = 25001,
        eCopyTypeID_huodong_end = 26000,
    }
}
