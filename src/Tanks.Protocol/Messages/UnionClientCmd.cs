/*
 * Describes the messages of the union command, from membership and applications to mercenaries and
 * the shared copy. Each class hands its parameter byte to stUnionClientCmd, which adds
 * UNION_CLIENT_CMD, and lists its body as ordered codec calls in FromServer, ToServer or, for one
 * layout both ways, Fields. Lists are a count with WireRecord items, and some records hold further
 * records, so a change to an inner layout reaches each message built on it. Classes without such a
 * method travel as a header alone. The enums name values of the integer fields and are not
 * enforced here.
 */
using static Tanks.Protocol.CardClinetCmd;
using static Tanks.Protocol.DefineClientCmd;

namespace Tanks.Protocol;

/// <summary>Command 21: unions with their members, applications, mercenaries and shared copy.</summary>
public static class UnionClientCmd
{
    public const byte UNION_STATUS_CHECK_CLIENT = 1;
    public const byte CREATE_UNION_CLIENT = 2;
    public const byte SERVER_RETURN_UNION_CREATE_SUCCESS_CLIENT = 3;
    /// <summary>
    /// The number 4 is left out, and more gaps follow. The parameter byte is what tells the
    /// messages of this command apart, so a value must stay unique and match the server.
    /// </summary>
    public const byte ALL_UNION_MEMBER_CLIENT = 5;
    public const byte RETURN_UNION_MEMBER_INFO_CLIENT = 6;
    public const byte ADD_MEMBER_TO_UNION_CLIENT = 7;
    public const byte FIRE_MEMBER_FROM_UNION_CLIENT = 8;
    public const byte BROADCAST_MEMBER_INFO_CLIENT = 10;
    public const byte UNION_BASE_INFO_CLIENT = 11;
    public const byte UNIONMEMBER_LEAVE_UNION_CLIENT = 12;
    public const byte VOTELIST_UNION_CLIENT = 13;
    public const byte NOTE_UNION_CLIENT = 15;
    public const byte UNION_MEMBER_POWER_CLIENT = 18;
    public const byte QUESTION_UNION_CITY_INFO_CLIENT = 19;
    public const byte RTN_UNION_SORT_CLIENT = 21;
    public const byte CONTRIBUTE_UNION_CLIENT = 22;
    public const byte REQ_UNION_MONEY_CLIENT = 23;
    public const byte REQUEST_ABJURATION_CITY_CLIENT = 26;
    public const byte REQ_UNION_NAME_CLIENT = 27;
    public const byte RTN_UNION_NAME_CLIENT = 28;
    public const byte REQ_UNION_NAME_LIST_CLIENT = 29;
    public const byte RTN_UNION_NAME_LIST_CLIENT = 30;
    public const byte APPLY_FOR_ADD_UNION_CLIENT = 33;
    public const byte REQ_APPLY_LIST_CLIENT = 34;
    public const byte RTN_APPLY_LIST_CLIENT = 35;
    public const byte REQ_UNION_INFO_LIST_CLIENT = 36;
    public const byte RTN_UNION_INFO_LIST_CLIENT = 37;
    public const byte DISMISS_UNION_CLIENT = 38;
    public const byte REQ_UNION_INFO_UNIQUE_CLIENT = 39;
    public const byte RTN_UNION_INOF_UNIQUE_CLIENT = 40;
    public const byte SET_UNION_AUTOPROSESS_CLIENT = 41;
    public const byte REQ_UNION_CALLMEMEBER_CLIENT = 42;
    public const byte RTN_UNION_CALLMEMBER_CLIENT = 43;
    public const byte ANSWER_UNION_CALLMEMEVER_CLIENT = 44;
    public const byte REQ_UNION_GET_ACTIVE_AWARD_CLIENT = 45;
    public const byte UNION_WORSHIP_CLIENT = 46;
    public const byte UNION_MERCENARY_LIST = 47;
    public const byte DISPATCH_MERCENARY_CLIENT = 48;
    public const byte HIRE_MERCENARY_CLIENT = 49;
    public const byte HIRE_MERCENARY_LIST = 50;
    /// <summary>
    /// The messages of the union copy start here, after a jump from 50 to 61.
    /// </summary>
    public const byte REQ_UNION_ACT_COPY_INFO = 61;
    public const byte REQ_UNION_LIST_COPY_INFO = 62;
    public const byte REQ_UNION_COPY_INFO = 63;
    public const byte REQ_UNION_ITEM_COPY_INFO = 64;
    public const byte REQ_UNION_ITEM_USER_COPY_INFO = 65;
    public const byte REQ_UNION_ITEM_LOG_COPY_INFO = 66;
    public const byte REQ_UNION_LOG_COPY_INFO = 67;
    public const byte REQ_UNION_MY_ITEM_COPY_INFO = 68;

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stUnionClientCmd(byte parameter) : stNullClientCmd(UNION_CLIENT_CMD, parameter);

    public sealed class stCreateUnionClientCmd() : stUnionClientCmd(CREATE_UNION_CLIENT)
    {
        public string UnionName = "";
        public byte picID;

        protected override void ToServer(ref FieldCodec c)
        {
            // The text limit is part of the layout and must equal the server's, here as in the
            // other names of this family, which use the same NAME_SIZE_MAX.
            c.Text(ref UnionName, NAME_SIZE_MAX);
            c.UInt8(ref picID);
        }
    }

    public sealed class stAllUnionMemberClientCmd() : stUnionClientCmd(ALL_UNION_MEMBER_CLIENT)
    {
        public ushort size;
        public stUnionRember[] info = [];

        /// <summary>
        /// The count goes first and info follows by ref, since the array can be sized only when the
        /// count is known. Each stUnionRember then reads itself, including its nested stUserHead.
        /// </summary>
        protected override void FromServer(ref FieldCodec c) => c.Records(ref size, ref info);
    }

    public sealed class stReturnUnionMemberInfoClientCmd() : stUnionClientCmd(RETURN_UNION_MEMBER_INFO_CLIENT)
    {
        public string alias = "";
        /// <summary>
        /// A fixed pair that is coded without a count, so the array must keep its length of 2. It
        /// goes to the codec without ref and is filled in place.
        /// </summary>
        public byte[] byPower = new byte[2];

        protected override void FromServer(ref FieldCodec c)
        {
            c.Text(ref alias, NAME_SIZE_MAX);
            c.Numbers(byPower);
        }
    }

    /// <summary>
    /// One layout carries the invitation and the reply, and byState tells them apart. Its default 0
    /// is QUESTION, so a reply has to set ANSWER_YES (1) or ANSWER_NO (2).
    /// </summary>
    public sealed class stAddMemberToUnionClientCmd() : stUnionClientCmd(ADD_MEMBER_TO_UNION_CLIENT)
    {
        public string memberName = "";
        public uint memberID;
        public string unionName = "";
        public byte byState; // UNION_ADD_MEMBER

        protected override void Fields(ref FieldCodec c)
        {
            c.Text(ref memberName, NAME_SIZE_MAX);
            c.UInt32(ref memberID);
            c.Text(ref unionName, NAME_SIZE_MAX);
            c.UInt8(ref byState);
        }
    }

    public sealed class stFireMemberFromUnionClientCmd() : stUnionClientCmd(FIRE_MEMBER_FROM_UNION_CLIENT)
    {
        public string memberName = "";

        /// <summary>
        /// The member is named by text and not by id, so the name must be the one the server knows.
        /// </summary>
        protected override void ToServer(ref FieldCodec c) => c.Text(ref memberName, NAME_SIZE_MAX);
    }

    public sealed class stBroadcastMemberInfoClientCmd() : stUnionClientCmd(BROADCAST_MEMBER_INFO_CLIENT)
    {
        /// <summary>
        /// Tells what the notice is about: going online or offline, but also dismissal, a new
        /// member or changed powers. isOnline is a separate byte, so do not derive one from the
        /// other.
        /// </summary>
        public byte byStatus; // eUNIONMEMBER
        public byte isOnline;
        public byte[] byPower = new byte[2];
        public uint dwCharID;
        public string name = "";
        public string aliasname = "";
        public ushort wdOccupation;
        public ushort level;
        public uint exploit;
        public uint contribute;
        public uint active;
        public uint dwLastDayActive;
        public uint lastOfflineTime;

        /// <summary>
        /// Carries nearly the same values as stUnionRember but in another order: isOnline and
        /// byPower come before the id, wdOccupation comes before level, and there is no stUserHead.
        /// The two layouts cannot share code or be copied from each other.
        /// </summary>
        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref byStatus);
            c.UInt8(ref isOnline);
            c.Numbers(byPower);
            c.UInt32(ref dwCharID);
            c.Text(ref name, NAME_SIZE_MAX);
            c.Text(ref aliasname, NAME_SIZE_MAX);
            c.UInt16(ref wdOccupation);
            c.UInt16(ref level);
            c.UInt32(ref exploit);
            c.UInt32(ref contribute);
            c.UInt32(ref active);
            c.UInt32(ref dwLastDayActive);
            c.UInt32(ref lastOfflineTime);
        }
    }

    public sealed class stUnionBaseInfoClientCmd() : stUnionClientCmd(UNION_BASE_INFO_CLIENT)
    {
        public uint unionID;
        public string unionName = "";
        public string master = "";
        public byte level;
        public byte maxLevel;
        public ulong qwExp;
        public string note = "";
        public uint dwMana;
        public uint dwAction;
        public uint dwMoney;
        public uint dwMemberNum;
        public uint dwTotalGrade;
        public uint dwBossAward;
        public uint calltimes;
        /// <summary>
        /// The default 0 is NOPROCESS. stSetUnionAutoprocessClientCmd sends the same set of values
        /// to change this setting.
        /// </summary>
        public byte autoProcess; // eUNIONDO
        public ulong qwMaxExp;
        public uint dwMaxMember;
        public uint dwMaxMoney;
        public uint dwMaxJifen;
        public uint dwBossAwardMoney;
        public uint dwDailyExp;
        public uint dwDailyMaxExp;
        /// <summary>
        /// A single byte here and in stCreateUnionClientCmd, whereas the picID of an entry in the
        /// union list is a whole stUserHead record.
        /// </summary>
        public byte picID;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref unionID);
            c.Text(ref unionName, NAME_SIZE_MAX);
            c.Text(ref master, NAME_SIZE_MAX);
            c.UInt8(ref level);
            c.UInt8(ref maxLevel);
            c.UInt64(ref qwExp);
            // The note has the limit UNION_DESCRIB_MAX, as in stNoteUnionClientCmd. The note in
            // the union list uses UNION_NOTICE_MAX instead, so the two must not be unified.
            c.Text(ref note, UNION_DESCRIB_MAX);
            // Seven uints follow one another from here to calltimes. Exchanging two of them keeps
            // the length right and shows only as wrong values, so check the order with care when
            // adding a field.
            c.UInt32(ref dwMana);
            c.UInt32(ref dwAction);
            c.UInt32(ref dwMoney);
            c.UInt32(ref dwMemberNum);
            c.UInt32(ref dwTotalGrade);
            c.UInt32(ref dwBossAward);
            c.UInt32(ref calltimes);
            c.UInt8(ref autoProcess);
            // The limits come as a block after autoProcess and not next to the values they bound:
            // qwMaxExp belongs to qwExp, dwMaxMember to dwMemberNum and dwMaxMoney to dwMoney.
            c.UInt64(ref qwMaxExp);
            c.UInt32(ref dwMaxMember);
            c.UInt32(ref dwMaxMoney);
            c.UInt32(ref dwMaxJifen);
            c.UInt32(ref dwBossAwardMoney);
            c.UInt32(ref dwDailyExp);
            c.UInt32(ref dwDailyMaxExp);
            c.UInt8(ref picID);
        }
    }

    public sealed class stNoteUnionClientCmd() : stUnionClientCmd(NOTE_UNION_CLIENT)
    {
        public string noteBuf = "";

        /// <summary>
        /// The same single text serves to change the note and to receive it.
        /// </summary>
        protected override void Fields(ref FieldCodec c) => c.Text(ref noteBuf, UNION_DESCRIB_MAX);
    }

    public sealed class stUnionMemberPowerClientCmd() : stUnionClientCmd(UNION_MEMBER_POWER_CLIENT)
    {
        public string name = "";
        /// <summary>
        /// One UNIONPOWER value in one byte, unlike the byPower of a member, which is an array of
        /// two bytes.
        /// </summary>
        public byte byPower; // UNIONPOWER
        /// <summary>
        /// The default 0 only asks about a power. A change needs SET_UNION_MEMBER_POWER, 2.
        /// </summary>
        public byte byType; // eUNIONMEMBER_POWER

        protected override void ToServer(ref FieldCodec c)
        {
            c.Text(ref name, NAME_SIZE_MAX);
            c.UInt8(ref byPower);
            c.UInt8(ref byType);
        }
    }

    public sealed class stReqUnionNameClientCmd() : stUnionClientCmd(REQ_UNION_NAME_CLIENT)
    {
        public uint dwUnionID;

        protected override void ToServer(ref FieldCodec c) => c.UInt32(ref dwUnionID);
    }

    /// <summary>
    /// The id comes back with the name, so the receiver can assign the name without remembering
    /// which request this answers.
    /// </summary>
    public sealed class stRtnUnionNameClientCmd() : stUnionClientCmd(RTN_UNION_NAME_CLIENT)
    {
        public uint dwUnionID;
        public string name = "";

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref dwUnionID);
            c.Text(ref name, NAME_SIZE_MAX);
        }
    }

    /// <summary>Asks for the names of unions. The count follows from the list; without one the header goes alone.</summary>
    public sealed class stReqUnionNameListClientCmd() : stUnionClientCmd(REQ_UNION_NAME_LIST_CLIENT)
    {
        public byte num;
        /// <summary>
        /// Null and empty differ: null leaves num as it is, while an empty array sets it to 0.
        /// </summary>
        public uint[]? info; // union ids

        protected override void ToServer(ref FieldCodec c)
        {
            // The count is derived just for writing, because on reading it has to come from the
            // wire and info may still hold an older list. The checked cast guards the byte: 255
            // ids give 255, but 256 throw an OverflowException instead of wrapping to 0 beside a
            // full array.
            if (!c.IsReading && info is not null) num = checked((byte)info.Length);
            // Has to follow the line above, since it uses num as the count that belongs to info.
            c.OptionalIds(ref num, ref info);
        }
    }

    public sealed class stRtnUnionNameListClientCmd() : stUnionClientCmd(RTN_UNION_NAME_LIST_CLIENT)
    {
        public byte num;
        public unionlist[] info = [];

        /// <summary>
        /// Local to this message. Its two fields are the same as the body of
        /// stRtnUnionNameClientCmd, so one answer can name several unions.
        /// </summary>
        public sealed class unionlist : WireRecord
        {
            public uint dwUnionID;
            public string name = "";

            protected override void Fields(ref FieldCodec c)
            {
                c.UInt32(ref dwUnionID);
                c.Text(ref name, NAME_SIZE_MAX);
            }
        }

        /// <summary>
        /// The count is a byte here, so one answer holds at most 255 names, whereas the member list
        /// counts with a ushort.
        /// </summary>
        protected override void FromServer(ref FieldCodec c) => c.Records(ref num, ref info);
    }

    public sealed class stApplyForAddUnionClientCmd() : stUnionClientCmd(APPLY_FOR_ADD_UNION_CLIENT)
    {
        public string pName = "";
        public uint dwUnionID;
        public uint dwCharID;
        public ushort wdOccupation;
        /// <summary>
        /// A byte here and in stUnionApplicant, but a ushort in the member messages. Convert with
        /// care, as a value above 255 does not fit.
        /// </summary>
        public byte level;
        public uint dwApplyTime;
        /// <summary>
        /// The default 0 is REQUEST_FOR_APPLY. A decision on an application travels in this same
        /// layout and has to set ACCEPT_FOR_APPLY (2) or REFUSE_FOR_APPLY (3).
        /// </summary>
        public byte status; // applyState

        protected override void Fields(ref FieldCodec c)
        {
            c.Text(ref pName, NAME_SIZE_MAX);
            c.UInt32(ref dwUnionID);
            c.UInt32(ref dwCharID);
            c.UInt16(ref wdOccupation);
            c.UInt8(ref level);
            c.UInt32(ref dwApplyTime);
            c.UInt8(ref status);
        }
    }

    public sealed class stRtnApplyListClientCmd() : stUnionClientCmd(RTN_APPLY_LIST_CLIENT)
    {
        public byte num;
        public stUnionApplicant[] info = [];

        /// <summary>
        /// Reads the applicants as records of their own type. They lack the union id and the status
        /// of stApplyForAddUnionClientCmd but add a power value and a head.
        /// </summary>
        protected override void FromServer(ref FieldCodec c) => c.Records(ref num, ref info);
    }

    public sealed class stReqUnionInfoListClientCmd() : stUnionClientCmd(REQ_UNION_INFO_LIST_CLIENT)
    {
        public uint dwPage;
        public uint dwPageSize;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref dwPage);
            c.UInt32(ref dwPageSize);
        }
    }

    public sealed class stRtnUnionInfoListClientCmd() : stUnionClientCmd(RTN_UNION_INFO_LIST_CLIENT)
    {
        public byte num;
        /// <summary>
        /// The size of the whole result, while num counts just the entries of this page: with 120
        /// unions and a page of 20, totalNum would be 120 and num 20.
        /// </summary>
        public uint totalNum;
        public uint dwPage;
        public stUnionInfoApply[] info = [];

        protected override void FromServer(ref FieldCodec c)
        {
            // Records cannot be used here, because two fields stand between the count and the
            // items. The work is split: Count handles num now, and Items uses it after totalNum
            // and dwPage.
            c.Count(ref num, info.Length);
            c.UInt32(ref totalNum);
            c.UInt32(ref dwPage);
            // Depends on num from the Count call above. Moving it up would read the two page
            // fields as part of the first entry.
            c.Items(ref info, num);
        }
    }

    public sealed class stReqUnionInfoUniqueClientCmd() : stUnionClientCmd(REQ_UNION_INFO_UNIQUE_CLIENT)
    {
        public string unionName = "";

        protected override void ToServer(ref FieldCodec c) => c.Text(ref unionName, NAME_SIZE_MAX);
    }

    /// <summary>
    /// The fields match the first seven of stUnionInfoApply in order and width, but the note and
    /// the head are missing, so the record cannot replace this body.
    /// </summary>
    public sealed class stRtnUnionInfoUniqueClientCmd() : stUnionClientCmd(RTN_UNION_INOF_UNIQUE_CLIENT)
    {
        public uint dwUnionID;
        public string name = "";
        public string masterName = "";
        public byte level;
        public uint memberNum;
        public uint dwTotalGrade;
        public uint dwMaxMember;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref dwUnionID);
            c.Text(ref name, NAME_SIZE_MAX);
            c.Text(ref masterName, NAME_SIZE_MAX);
            c.UInt8(ref level);
            c.UInt32(ref memberNum);
            c.UInt32(ref dwTotalGrade);
            c.UInt32(ref dwMaxMember);
        }
    }

    public sealed class stSetUnionAutoprocessClientCmd() : stUnionClientCmd(SET_UNION_AUTOPROSESS_CLIENT)
    {
        public byte status; // eUNIONDO

        protected override void ToServer(ref FieldCodec c) => c.UInt8(ref status);
    }

    public sealed class stRtnUnionCallMemberClientCmd() : stUnionClientCmd(RTN_UNION_CALLMEMBER_CLIENT)
    {
        public uint dwCharID;

        protected override void FromServer(ref FieldCodec c) => c.UInt32(ref dwCharID);
    }

    public sealed class stAnswerUnionCallMemberClientCmd() : stUnionClientCmd(ANSWER_UNION_CALLMEMEVER_CLIENT)
    {
        public uint dwCharID;
        /// <summary>
        /// Starts as REFUCE_FOR_CALL, because 0 already means ACCEPT_FOR_CALL. An answer that
        /// nobody filled in therefore refuses, and accepting has to be set on purpose.
        /// </summary>
        public byte status = 1; // eUNIONFORCALL

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref dwCharID);
            c.UInt8(ref status);
        }
    }

    public sealed class stReqUnionGetActiveAwardClientCmd() : stUnionClientCmd(REQ_UNION_GET_ACTIVE_AWARD_CLIENT)
    {
        public uint dwType;

        protected override void ToServer(ref FieldCodec c) => c.UInt32(ref dwType);
    }

    /// <summary>
    /// Request and result share one layout, so ret goes out with a request too, as 0,
    /// eWorshipRet_unknow. type also starts at 0, WORSHIP_REQ; an actual worship has to choose
    /// another value.
    /// </summary>
    public sealed class stUnionWorshipClientCmd() : stUnionClientCmd(UNION_WORSHIP_CLIENT)
    {
        public byte type; // eWORSHIP
        public uint dwCharID;
        public uint num;
        public uint money;
        public byte ret; // eWorshipRet

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref type);
            c.UInt32(ref dwCharID);
            c.UInt32(ref num);
            c.UInt32(ref money);
            c.UInt8(ref ret);
        }
    }

    public sealed class stMercenaryListClientCmd() : stUnionClientCmd(UNION_MERCENARY_LIST)
    {
        public byte type;
        public ushort num;
        public stUserMercenary[] info = [];

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref type);
            // AnswerRecords stands here because the same method describes the request and the
            // answer. type comes first, so it is known before the list.
            c.AnswerRecords(ref num, ref info);
        }
    }

    public sealed class stDispatchMercenaryClientCmd() : stUnionClientCmd(DISPATCH_MERCENARY_CLIENT)
    {
        /// <summary>
        /// The default 0 is eMercernay_dispath. Taking a card back uses the same message with 1,
        /// eMercernay_recall.
        /// </summary>
        public byte type; // eMercernayType
        public ushort card;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref type);
            c.UInt16(ref card);
        }
    }

    public sealed class stHireMercenaryClientCmd() : stUnionClientCmd(HIRE_MERCENARY_CLIENT)
    {
        public uint dwCharID;
        public ushort card;
        public byte type;
        /// <summary>
        /// Part of the request as well, since Fields covers both ways. It stays 0,
        /// HireMercenaryRet_unknow, until a result is set; success is 1.
        /// </summary>
        public byte ret; // HireMercenaryRet

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref dwCharID);
            c.UInt16(ref card);
            c.UInt8(ref type);
            c.UInt8(ref ret);
        }
    }

    public sealed class stHireMercenaryListClientCmd() : stUnionClientCmd(HIRE_MERCENARY_LIST)
    {
        public ushort num;
        public stHireMercenary[] info = [];

        /// <summary>
        /// Each item holds a complete stUserMercenary, which in turn holds a stCardInfo, so this
        /// list depends on three record layouts.
        /// </summary>
        protected override void FromServer(ref FieldCodec c) => c.Records(ref num, ref info);
    }

    public sealed class stReqUnionActCopyInfoClientCmd() : stUnionClientCmd(REQ_UNION_ACT_COPY_INFO)
    {
        public uint dwUnionID;
        /// <summary>
        /// Chooses the operation on the union copy. The default 0 is eActUnionCopy_list, so the
        /// other operations must set it.
        /// </summary>
        public byte act; // eActUnionCopy
        public byte zhangJieID; // chapter
        public ushort unionCopyID;
        public ushort item;

        /// <summary>
        /// The five fields travel whatever act says. An operation that needs no item or copy id
        /// still sends them, as 0 unless they were set.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref dwUnionID);
            c.UInt8(ref act);
            c.UInt8(ref zhangJieID);
            c.UInt16(ref unionCopyID);
            c.UInt16(ref item);
        }
    }

    public sealed class stReqUnionListCopyInfoClientCmd() : stUnionClientCmd(REQ_UNION_LIST_COPY_INFO)
    {
        public ushort num;
        public stListCopyInfo[] info = [];

        protected override void Fields(ref FieldCodec c) => c.AnswerRecords(ref num, ref info);
    }

    /// <summary>
    /// The one message here whose two directions have different bodies. Both begin with the same
    /// three fields, but only the server's includes the copy record and the NPC list, so a new
    /// shared field has to be added to both methods.
    /// </summary>
    public sealed class stReqUnionCopyInfoClientCmd() : stUnionClientCmd(REQ_UNION_COPY_INFO)
    {
        public byte zhangJieID;
        public uint startTime;
        public byte percent;
        /// <summary>
        /// Must exist before reading: Record receives it without ref and fills this instance in
        /// place.
        /// </summary>
        public stUnionCopy copyInfo = new();
        public ushort num;
        public stUnionNpc[] info = [];

        protected override void ToServer(ref FieldCodec c)
        {
            c.UInt8(ref zhangJieID);
            c.UInt32(ref startTime);
            c.UInt8(ref percent);
            // Written as a bare number with no records behind it. Nothing sets it from info, so it
            // is 0 unless the caller assigns it.
            c.UInt16(ref num);
        }

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref zhangJieID);
            c.UInt32(ref startTime);
            c.UInt8(ref percent);
            // The nested record has a fixed place between percent and the count. Reading it later
            // would take its bytes for num and give a wrong number of NPCs.
            c.Record(copyInfo);
            c.Records(ref num, ref info);
        }
    }

    public sealed class stReqUnionItemCopyInfoClientCmd() : stUnionClientCmd(REQ_UNION_ITEM_COPY_INFO)
    {
        public byte zhangJieID;
        public ushort num;
        public stUnionItem[] info = [];

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref zhangJieID);
            // The chapter comes ahead of the list in both directions, so an answer says which
            // chapter its items belong to.
            c.AnswerRecords(ref num, ref info);
        }
    }

    public sealed class stReqUnionItemUserCopyInfoClientCmd() : stUnionClientCmd(REQ_UNION_ITEM_USER_COPY_INFO)
    {
        public byte ret;
        public ushort itemID;
        public ushort num;
        public stUnionItemUser[] info = [];

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref ret);
            c.UInt16(ref itemID);
            // ret and itemID come first, so the result and the item are known even when num is 0
            // and no member is listed.
            c.Records(ref num, ref info);
        }
    }

    public sealed class stReqUnionItemLogCopyInfoClientCmd() : stUnionClientCmd(REQ_UNION_ITEM_LOG_COPY_INFO)
    {
        /// <summary>
        /// A byte, so pages end at 255, unlike the uint dwPage of the union list. The same type is
        /// used for the page of the union log.
        /// </summary>
        public byte page;
        public ushort num;
        public stUnionItemLog[] info = [];

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref page);
            c.Records(ref num, ref info);
        }
    }

    public sealed class stReqUnionLogCopyInfoClientCmd() : stUnionClientCmd(REQ_UNION_LOG_COPY_INFO)
    {
        public byte page;
        public ushort num;
        public stUnionLog[] info = [];

        /// <summary>
        /// Has the same frame as stReqUnionItemLogCopyInfoClientCmd, a page and a counted list, but
        /// with stUnionLog items. The parameter byte alone decides which record type applies.
        /// </summary>
        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref page);
            c.Records(ref num, ref info);
        }
    }

    public sealed class stReqUnionMyItemCopyInfoClientCmd() : stUnionClientCmd(REQ_UNION_MY_ITEM_COPY_INFO)
    {
        public ushort pos;
        public ushort item;

        /// <summary>
        /// Two ushorts, so an exchanged order would not fail but would turn the queue position into
        /// an item number.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref pos);
            c.UInt16(ref item);
        }
    }

    // Messages without a body. Fields that they declare never travel.

    public sealed class stUnionStatusCheckClientCmd() : stUnionClientCmd(UNION_STATUS_CHECK_CLIENT);

    /// <summary>
    /// The parameter is that of a successful creation, although the class name speaks of a check.
    /// The status check is the message above, with parameter 1.
    /// </summary>
    public sealed class stServerReturnUnionCheckClientCmd() : stUnionClientCmd(SERVER_RETURN_UNION_CREATE_SUCCESS_CLIENT);

    public sealed class stUnionMemberLeaveClientCmd() : stUnionClientCmd(UNIONMEMBER_LEAVE_UNION_CLIENT);

    public sealed class stVoteListUnionClientCmd() : stUnionClientCmd(VOTELIST_UNION_CLIENT)
    {
        public string unionName = "";
        public uint dwSize;
        public byte flag;
        /// <summary>
        /// The items are plain classes without a layout, and no codec call links data to dwSize.
        /// Whoever fills both has to keep them equal.
        /// </summary>
        public stUnionVoteRecord[] data = [];
    }

    public sealed class stQuestionUnionCityInfoClientCmd() : stUnionClientCmd(QUESTION_UNION_CITY_INFO_CLIENT);

    /// <summary>
    /// Like the vote list, the message travels as its header, so num, totalNum and data keep
    /// whatever local code assigns.
    /// </summary>
    public sealed class stRtnUnionSortClientCmd() : stUnionClientCmd(RTN_UNION_SORT_CLIENT)
    {
        public byte byType;
        public uint num;
        public uint totalNum;
        public stUnionSortInfo[] data = [];
    }

    public sealed class stContributeUnionClientCmd() : stUnionClientCmd(CONTRIBUTE_UNION_CLIENT)
    {
        public uint dwMoney;
    }

    public sealed class stReqUnionMoneyClientCmd() : stUnionClientCmd(REQ_UNION_MONEY_CLIENT);

    public sealed class stRequestAbjurationCityClientCmd() : stUnionClientCmd(REQUEST_ABJURATION_CITY_CLIENT);

    public sealed class stReqApplyListClientCmd() : stUnionClientCmd(REQ_APPLY_LIST_CLIENT);

    public sealed class stDismissUnionClientCmd() : stUnionClientCmd(DISMISS_UNION_CLIENT);

    public sealed class stReqUnionCallMemberClientCmd() : stUnionClientCmd(REQ_UNION_CALLMEMEBER_CLIENT);

    // Sub-records.

    /// <summary>A member of the union.</summary>
    public sealed class stUnionRember : WireRecord
    {
        public uint dwCharID;
        public string memberName = "";
        public string aliasname = "";
        public byte[] byPower = new byte[2];
        public ushort level;
        public byte byOnline;
        public ushort occupation;
        public uint exploit;
        public uint contribute;
        public uint active;
        public uint dwLastDayActive;
        public uint lastOfflineTime;
        /// <summary>
        /// Created here because Record fills an existing object. The head is the last part of the
        /// member, after the times.
        /// </summary>
        public stUserHead picID = new();

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref dwCharID);
            c.Text(ref memberName, NAME_SIZE_MAX);
            c.Text(ref aliasname, NAME_SIZE_MAX);
            // Coded by the array's own length, 2, with no count in front. A longer array would
            // push level and all later fields of the member out of place.
            c.Numbers(byPower);
            c.UInt16(ref level);
            c.UInt8(ref byOnline);
            c.UInt16(ref occupation);
            c.UInt32(ref exploit);
            c.UInt32(ref contribute);
            c.UInt32(ref active);
            c.UInt32(ref dwLastDayActive);
            c.UInt32(ref lastOfflineTime);
            c.Record(picID);
        }
    }

    /// <summary>A player who applied to join.</summary>
    public sealed class stUnionApplicant : WireRecord
    {
        public string pName = "";
        public uint dwCharID;
        public ushort wdOccupation;
        /// <summary>
        /// One byte, where the level in stUnionRember is a ushort. Do not copy the codec call from
        /// there.
        /// </summary>
        public byte level;
        public uint dwApplyTime;
        public uint dwPower;
        public stUserHead picID = new();

        protected override void Fields(ref FieldCodec c)
        {
            c.Text(ref pName, NAME_SIZE_MAX);
            c.UInt32(ref dwCharID);
            c.UInt16(ref wdOccupation);
            c.UInt8(ref level);
            c.UInt32(ref dwApplyTime);
            c.UInt32(ref dwPower);
            c.Record(picID);
        }
    }

    /// <summary>An entry of the union list.</summary>
    public sealed class stUnionInfoApply : WireRecord
    {
        public uint dwUnionID;
        public string name = "";
        public string masterName = "";
        public byte level;
        public uint memberNum;
        public uint dwTotalGrade;
        public uint dwMaxMember;
        public string note = "";
        public stUserHead picID = new();

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref dwUnionID);
            c.Text(ref name, NAME_SIZE_MAX);
            c.Text(ref masterName, NAME_SIZE_MAX);
            c.UInt8(ref level);
            c.UInt32(ref memberNum);
            c.UInt32(ref dwTotalGrade);
            c.UInt32(ref dwMaxMember);
            // The shorter list form of a union has its own limit, UNION_NOTICE_MAX, not the
            // UNION_DESCRIB_MAX of the base information. The head that follows is found only if
            // this limit is right.
            c.Text(ref note, UNION_NOTICE_MAX);
            c.Record(picID);
        }
    }

    /// <summary>A card that a member lends to the union.</summary>
    public sealed class stUserMercenary : WireRecord
    {
        public uint dwCharID;
        public string name = "";
        public stCardInfo info = new();
        public uint time;
        public uint money;
        public ushort hireNum;

        /// <summary>
        /// Used in two places: as an item of stMercenaryListClientCmd and inside stHireMercenary. A
        /// change here alters both messages, and a change to stCardInfo does the same.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref dwCharID);
            c.Text(ref name, NAME_SIZE_MAX);
            c.Record(info);
            c.UInt32(ref time);
            c.UInt32(ref money);
            c.UInt16(ref hireNum);
        }
    }

    /// <summary>A hired card and its condition.</summary>
    public sealed class stHireMercenary : WireRecord
    {
        public byte type;
        /// <summary>
        /// A whole lent card, nested between type and the condition values, so hp starts only after
        /// that record's last field, hireNum.
        /// </summary>
        public stUserMercenary data = new();
        public uint hp;
        public uint maxhp;
        public uint mp;
        public byte state;
        /// <summary>
        /// Separate from state in front of it. The default 0 is eHireState_new.
        /// </summary>
        public byte hireState; // eHireState

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref type);
            c.Record(data);
            c.UInt32(ref hp);
            c.UInt32(ref maxhp);
            c.UInt32(ref mp);
            c.UInt8(ref state);
            c.UInt8(ref hireState);
        }
    }

    /// <summary>A chapter of the union copy.</summary>
    public sealed class stListCopyInfo : WireRecord
    {
        public byte zhangJieID;
        public byte open;
        public byte percent;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref zhangJieID);
            c.UInt8(ref open);
            c.UInt8(ref percent);
        }
    }

    /// <summary>The progress in the union copy.</summary>
    public sealed class stUnionCopy : WireRecord
    {
        public ushort unionCopyID;
        public ulong maxTotalHp;
        public ulong curTotalHp;
        public byte curTimes;
        public byte curStep;
        public uint curFightUser;

        /// <summary>
        /// The maximum comes before the current value here, while stUnionNpc has curhp before
        /// maxhp. Both are ulongs, so following the wrong order would go unnoticed until the values
        /// are shown.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref unionCopyID);
            c.UInt64(ref maxTotalHp);
            c.UInt64(ref curTotalHp);
            c.UInt8(ref curTimes);
            c.UInt8(ref curStep);
            c.UInt32(ref curFightUser);
        }
    }

    /// <summary>An NPC of the union copy.</summary>
    public sealed class stUnionNpc : WireRecord
    {
        public ushort npcid;
        /// <summary>
        /// A ulong, in contrast to the uint hp of a hired card; narrowing it would lose large
        /// values and break the layout.
        /// </summary>
        public ulong curhp;
        public ulong maxhp;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref npcid);
            c.UInt64(ref curhp);
            c.UInt64(ref maxhp);
        }
    }

    /// <summary>An item of the copy's queue.</summary>
    public sealed class stUnionItem : WireRecord
    {
        public ushort itemid;
        public ushort curNum;
        /// <summary>
        /// A byte like myPos after it, so queue length and own position both end at 255.
        /// </summary>
        public byte paiDuiNum; // queue length
        public byte myPos;
        public uint nextTime;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref itemid);
            c.UInt16(ref curNum);
            c.UInt8(ref paiDuiNum);
            c.UInt8(ref myPos);
            c.UInt32(ref nextTime);
        }
    }

    /// <summary>A member who queues for an item.</summary>
    public sealed class stUnionItemUser : WireRecord
    {
        public uint id;
        /// <summary>
        /// Stands second here, while the member, applicant and union entries have their head last.
        /// </summary>
        public stUserHead picID = new();
        public ushort level;
        public string name = "";

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref id);
            c.Record(picID);
            c.UInt16(ref level);
            c.Text(ref name, NAME_SIZE_MAX);
        }
    }

    /// <summary>Who got which item, and when.</summary>
    public sealed class stUnionItemLog : WireRecord
    {
        public ushort id;
        public uint time;
        public string name = "";

        /// <summary>
        /// Carries the name of the receiver as text and no character id, so an entry can be shown
        /// without a lookup.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref id);
            c.UInt32(ref time);
            c.Text(ref name, NAME_SIZE_MAX);
        }
    }

    /// <summary>A line of the union's log.</summary>
    public sealed class stUnionLog : WireRecord
    {
        /// <summary>
        /// Says what kind of event the entry records. It is a ushort on the wire although the
        /// values run only from 0 to 4, so cast it to the enum and allow for a number that has no
        /// name.
        /// </summary>
        public ushort opt; // enumUnionLogType
        public uint time;
        public string name = "";
        public uint extraInfo;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref opt);
            c.UInt32(ref time);
            c.Text(ref name, NAME_SIZE_MAX);
            c.UInt32(ref extraInfo);
        }
    }

    // Records without a wire form.

    public sealed class stUnionVoteRecord
    {
        public string unionName = "";
        public string master = "";
        public ushort wdVoteNumber;
        public string note = "";
    }

    public sealed class stUnionSortInfo
    {
        public string unionName = "";
        public string unionMaster = "";
        public byte wdLevel;
        public uint dwTotalGrade;
        public uint dwCountryID;
    }

    public sealed class stUnionRecord
    {
        public string unionName = "";
        public string master = "";
        public string note = "";
        public byte picID;
    }

    // Values that the integer fields carry.

    public enum UNIONPOWER
    {
        /// <summary>
        /// The values run from 0 to 13 without a gap and fit the byPower byte of
        /// stUnionMemberPowerClientCmd. 0 is a real entry, so an unset byte means CHANGE_ALIAS and
        /// not nothing.
        /// </summary>
        CHANGE_ALIAS = 0,
        GENERAL = 1,
        OFFICIAL = 2,
        SECOND = 3,
        MASTER = 4,
        ADD_MEMBER = 5,
        FIRE_MEMBER = 6,
        DARE = 7,
        NOTIFY = 8,
        ACTIVITY = 9,
        APPLYDEAL = 10,
        CALLMEMBER = 11,
        SETAUTOPROCESS = 12,
        GETACTIVEAWARD = 13,
    }

    public enum UNION_ADD_MEMBER { QUESTION = 0, ANSWER_YES = 1, ANSWER_NO = 2 }

    public enum eUNIONMEMBER
    {
        /// <summary>
        /// Online is 0 and offline is 1, the reverse of a truth value. Casting a bool that is true
        /// when online would report the member as offline.
        /// </summary>
        UNION_MEMBER_STATUS_ONLINE = 0,
        UNION_MEMBER_STATUS_OFFLINE = 1,
        UNION_MEMBER_STATUS_FIRE = 2,
        UNION_MEMBER_STATUS_NEWMEMBER = 3,
        UNION_MEMBER_STATUS_POWERCHANGE = 4,
    }

    public enum eUNIONMEMBER_POWER { QUESTION_UNION_MEMBER_POWER = 0, RESPOND_UNION_MEMBER_POWER = 1, SET_UNION_MEMBER_POWER = 2 }

    public enum eQUESTIONCITY { QUESTION_CITY_HOLD = 0, QUESTION_CITY_DARE = 1 }

    public enum applyState { REQUEST_FOR_APPLY = 0, DEAL_FOR_APPLY = 1, ACCEPT_FOR_APPLY = 2, REFUSE_FOR_APPLY = 3 }

    public enum eUNIONDO { NOPROCESS = 0, ATUOACCEPT = 1, AUTOREFUCE = 2 }

    /// <summary>
    /// Accepting is 0, so a zeroed status would accept. This is the reason for the explicit 1 in
    /// stAnswerUnionCallMemberClientCmd.
    /// </summary>
    public enum eUNIONFORCALL { ACCEPT_FOR_CALL = 0, REFUCE_FOR_CALL = 1 }

    public enum eUNIONBOSS { UNION_BOSS = 0 }

    public enum eWORSHIP { WORSHIP_REQ = 0, WORSHIP_GET = 1, WORSHIP_FREE = 2, WORSHIP_CARD = 3, WORSHIP_GOLD = 4 }

    public enum eWorshipRet
    {
        /// <summary>
        /// 0 means that no result was set and 1 is the success; the values from 2 up give other
        /// outcomes. HireMercenaryRet starts with the same pattern, but its 3 means invalid, not
        /// num.
        /// </summary>
        eWorshipRet_unknow = 0,
        eWorshipRet_ok = 1,
        eWorshipRet_money = 2,
        eWorshipRet_num = 3,
        eWorshipRet_member = 4,
    }

    public enum eReqMercenayType { REQ_MERCENARY_PERSON = 0, REQ_MERCENARY_UNION = 1 }

    public enum eMercernayType { eMercernay_dispath = 0, eMercernay_recall = 1 }

    public enum HireMercenaryRet
    {
        HireMercenaryRet_unknow = 0,
        HireMercenaryRet_ok = 1,
        HireMercenaryRet_money = 2,
        HireMercenaryRet_invalid = 3,
    }

    public enum eHireState { eHireState_new = 0, eHireState_old = 1 }

    public enum enumUnionLogType
    {
        eUnionLog_addMem = 0,
        eUnionLog_delMem = 1,
        eUnionLog_creatCopy = 2,
        eUnionLog_powerUp = 3,
        eUnionLog_leaveMem = 4,
    }

    public enum eActUnionCopy
    {
        /// <summary>
        /// The values run from 0 to 9 and fill the act byte of stReqUnionActCopyInfoClientCmd. They
        /// are not the parameter bytes 61 to 68 of the copy messages, so the two sets must not be
        /// mixed.
        /// </summary>
        eActUnionCopy_list = 0,
        eActUnionCopy_info = 1,
        eActUnionCopy_create = 2,
        eActUnionCopy_into = 3,
        eActUnionCopy_iteminfo = 4,
        eActUnionCopy_item = 5,
        eActUnionCopy_itemuser = 6,
        eActUnionCopy_itemlog = 7,
        eActUnionCopy_log = 8,
        eActUnionCopy_myitem = 9,
    }
}
