/*
 * Defines the message ids of command 22, the class of each message, the records that messages
 * carry and the enums whose values sit in integer fields. A message class hands its id to
 * stCountryClientCmd, which passes it on to stNullClientCmd together with COUNTRY_CLIENT_CMD. A
 * message with a body overrides ToServer, FromServer or Fields and names its fields to a
 * FieldCodec one by one. The order of those calls is the wire layout, so moving, adding or
 * dropping one shifts everything behind it. WireRecord subclasses such as stBureaucrat describe
 * themselves in the same way inside a message.
 */
using static Tanks.Protocol.CardClinetCmd;
using static Tanks.Protocol.DefineClientCmd;
using static Tanks.Protocol.ItemClientCmd;
using static Tanks.Protocol.PaiHangClientCmd;

namespace Tanks.Protocol;

/// <summary>Command 22: countries with their wars, activities, officials and treasury.</summary>
public static class CountryClientCmd
{
    /// <summary>
    /// The ids must stay unique within this family, because its messages share command 22 and
    /// differ by this byte alone: 32 is the note itself, 33 the request for it. They are not
    /// consecutive (9 is followed by 15), so they can't serve as array indexes.
    /// </summary>
    public const byte CHANGE_COUNTRY_CLIENT = 1;
    public const byte REQUEST_DARE_COUNTRY_CLIENT = 2;
    public const byte RETURN_DARE_COUNTRY_CLIENT = 3;
    public const byte REQ_COUNTRY_ACTIVE_CLIENT = 4;
    public const byte RET_COUNTRY_ACTIVE_CLIENT = 5;
    public const byte OPEN_COUNTRY_BOX_CLIENT = 6;
    public const byte RETURN_DARE_RECORD_RESULT_CLIENT = 7;
    public const byte RETURN_DARE_RECORD_STAT_CLIENT = 8;
    public const byte RETURN_DARE_RECORD_PLAN_CLIENT = 9;
    public const byte UPDATE_COUNTRY_STAR_CLIENT = 15;
    public const byte CONTRIBUTE_COUNTRY_MATERIAL_CLIENT = 16;
    public const byte SETCOUNTRY_DARE_CLIENT = 17;
    public const byte UPDATE_COUNTRY_KING_CLIENT = 18;
    public const byte FORBID_TALK_COUNTRY_CLIENT = 21;
    public const byte REQ_TECH_CLIENT = 22;
    public const byte RTN_TECH_CLIENT = 23;
    public const byte CONFIRM_SEARCHER_CLIENT = 28;
    public const byte DISENABLEL_OGIN_COUNTRY_CLIENT = 29;
    public const byte COUNTRY_NOTE_CLIENT = 32;
    public const byte REQ_COUNTRY_NOTE_CLIENT = 33;
    public const byte KING_PUNISH_COUNTRY_CLIENT = 34;
    public const byte REQUEST_COUNTRY_POWER_CLIENT = 42;
    public const byte RETURN_COUNTRY_POWER_CLIENT = 43;
    public const byte REQ_DAILY_EMPEROR_MONEY_CLIENT = 44;
    public const byte REQ_KING_LIST_CLIENT = 45;
    public const byte RTN_CITY_OWNER_LIST_CLIENT = 48;
    public const byte REQ_NPC_OWNER_LIST_CLIENT = 49;
    public const byte RTN_NPC_OWNER_LIST_CLIENT = 50;
    public const byte COUNTRY_BUREAUCRAT_POWER_CLIENT = 51;
    public const byte REQ_COUNTRY_INFO_CLINET = 52;
    public const byte RTN_COUNTRY_INFO_CLIENT = 53;
    public const byte COUNTRY_DIVIDE_MONEY_CLIENT = 54;
    public const byte REQ_COUNTRY_CALLMEMEBER_CLIENT = 55;
    public const byte RTN_COUNTRY_CALLMEMBER_CLIENT = 56;
    public const byte ANSWER_COUNTRY_CALLMEMEVER_CLIENT = 57;
    public const byte REQ_COUNTRY_LOG_CLIENT = 58;
    public const byte RTN_COUNTRY_LOG_CLIENT = 59;
    public const byte SORT_COUNTRY_CLIENT = 60;
    public const byte COUNTRY_CHOU_HEN_CLIENT = 61;
    public const byte COUNTRY_CHOU_HEN_START_CLIENT = 62;
    public const byte COUNTRY_ORDER_APPLICANT_CLIENT = 63;
    public const byte COUNTRY_ORDER_LIST_CLIENT = 64;
    public const byte USER_OTHERBUREAUCRAT_CARDLIST_CLIENT = 66;
    public const byte RESULT_BUREAUCRAT_FIGHT_CLIENT = 67;

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stCountryClientCmd(byte parameter) : stNullClientCmd(COUNTRY_CLIENT_CMD, parameter);

    public sealed class stChangeCountryClientCmd() : stCountryClientCmd(CHANGE_COUNTRY_CLIENT)
    {
        public uint dwToCountryID;

        /// <summary>
        /// Overrides ToServer alone, so the country id is described for the outgoing direction and
        /// this class parses no reply.
        /// </summary>
        protected override void ToServer(ref FieldCodec c) => c.UInt32(ref dwToCountryID);
    }

    public sealed class stRtnCountryActiveClientCmd() : stCountryClientCmd(RET_COUNTRY_ACTIVE_CLIENT)
    {
        public ushort actID;
        public byte actType; // countryActiveType
        public string actName = "";
        public uint endTime;
        /// <summary>
        /// Four slots, as many as eCountryBoxKind has kinds below eCountryBox_max (0 to 3). The
        /// array has to exist before parsing, since the codec receives it without a count.
        /// </summary>
        public ushort[] boxes = new ushort[4];
        public ushort openNeedNum;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt16(ref actID);
            c.UInt8(ref actType);
            // The width counts UTF-8 bytes: 128 bytes hold at most 42 characters of three bytes
            // each, not 128.
            c.Text(ref actName, COUNTRY_ACTIVE_INFO_MAX);
            c.UInt32(ref endTime);
            // The array is passed without ref and without a count, so its own length decides how
            // much is handled: 4 values of 2 bytes, 8 bytes in all. Another length would make
            // openNeedNum start at the wrong place.
            c.Numbers(boxes);
            c.UInt16(ref openNeedNum);
        }
    }

    public sealed class stOpenCountryBoxClientCmd() : stCountryClientCmd(OPEN_COUNTRY_BOX_CLIENT)
    {
        public byte box; // eCountryBoxKind
        /// <summary>
        /// Zero is OpenCBox_failed, so an instance that has not been filled yet already reads as a
        /// failure. Test for OpenCBox_ok (1) to detect success.
        /// </summary>
        public byte ret; // eOpenCBoxRet
        public ushort num;
        /// <summary>
        /// Starts as an empty array, not null, so code can loop over it before anything has been
        /// parsed.
        /// </summary>
        public stItemInfo[] info = [];

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref box);
            c.UInt8(ref ret);
            // The count and the array go in together by ref, which lets the codec replace the
            // empty array with one of the received size. The ushort type of num selects the
            // overload and with it a 16-bit count; changing its type changes the layout.
            c.Records(ref num, ref info);
        }
    }

    public sealed class stDisableLoginCountryClientCmd() : stCountryClientCmd(DISENABLEL_OGIN_COUNTRY_CLIENT)
    {
        /// <summary>
        /// The two named values are 0 and 1, yet the field takes four bytes on the wire. An unset
        /// field equals FALSE_REGISTER_COUNTRY.
        /// </summary>
        public uint status; // FALSE_COUNTRY_STATUS

        protected override void FromServer(ref FieldCodec c) => c.UInt32(ref status);
    }

    public sealed class stCountryNoteClientCmd() : stCountryClientCmd(COUNTRY_NOTE_CLIENT)
    {
        public string note = "";

        /// <summary>
        /// Fields describes the text once for sending and receiving, unlike the overrides that name
        /// one direction. The limit is the same COUNTRY_NOTICE_MAX that stRtnCountryInfoClientCmd
        /// uses for its note, so the two must change together.
        /// </summary>
        protected override void Fields(ref FieldCodec c) => c.Text(ref note, COUNTRY_NOTICE_MAX);
    }

    public sealed class stReturnCountryPowerClientCmd() : stCountryClientCmd(RETURN_COUNTRY_POWER_CLIENT)
    {
        public byte[] country = new byte[2];

        /// <summary>
        /// Exactly two bytes, taken from the array length; no count goes with them.
        /// </summary>
        protected override void FromServer(ref FieldCodec c) => c.Numbers(country);
    }

    public sealed class stCountryBureaucratPowerClientCmd() : stCountryClientCmd(COUNTRY_BUREAUCRAT_POWER_CLIENT)
    {
        public uint charID;
        public string name = "";
        /// <summary>
        /// Tells requests from outcomes within one message id. Appointing is 2 and its success 5,
        /// dismissing 3 and 6, leaving 4 and 7; value 8 reports a failed appointment. An unset
        /// field is 0, QUESTION_COUNTRY_BUREAUCRAT_POWER.
        /// </summary>
        public byte byType; // COUNTRYBUREAUCRATPOWER
        public byte byPower;
        /// <summary>
        /// Set this explicitly when the order matters: the default 0 is a real value, KING_ORDER,
        /// and does not mean "none".
        /// </summary>
        public byte byOrder; // BUREAUCRATORDER

        /// <summary>
        /// One layout serves both directions, so a request carries the same five fields as a reply,
        /// including those it has no use for.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref charID);
            c.Text(ref name, NAME_SIZE_MAX);
            c.UInt8(ref byType);
            c.UInt8(ref byPower);
            c.UInt8(ref byOrder);
        }
    }

    public sealed class stRtnCountryInfoClientCmd() : stCountryClientCmd(RTN_COUNTRY_INFO_CLIENT)
    {
        public uint dwID;
        public uint dwKingUnionID;
        /// <summary>
        /// Names start as empty strings, so a reader gets no null before the message has been
        /// parsed.
        /// </summary>
        public string kingUnionName = "";
        public string kingName = "";
        public string note = "";
        /// <summary>
        /// Gold amounts are 64 bits wide here and in stRtnCountryLogClientCmd. Storing them in a
        /// uint would cut off anything above 4,294,967,295.
        /// </summary>
        public ulong qwGold;
        public ulong qwGoldMax;
        public byte countryState;
        public uint myCStar;
        public uint otherCStar;
        public uint dwMaxStar;
        public byte contendNum;
        /// <summary>
        /// Counts the entries of info. It is unrelated to contendNum just before it, which travels
        /// as a plain byte.
        /// </summary>
        public ushort num;
        public stBureaucrat[] info = [];

        /// <summary>
        /// The fixed fields come first and the officials last, so the variable-length part has
        /// nothing behind it. A new field must take the place that the server gives it, even if
        /// another spot in the class looks tidier.
        /// </summary>
        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt32(ref dwID);
            c.UInt32(ref dwKingUnionID);
            c.Text(ref kingUnionName, NAME_SIZE_MAX);
            c.Text(ref kingName, NAME_SIZE_MAX);
            c.Text(ref note, COUNTRY_NOTICE_MAX);
            c.UInt64(ref qwGold);
            c.UInt64(ref qwGoldMax);
            c.UInt8(ref countryState);
            c.UInt32(ref myCStar);
            c.UInt32(ref otherCStar);
            c.UInt32(ref dwMaxStar);
            c.UInt8(ref contendNum);
            c.Records(ref num, ref info);
        }
    }

    public sealed class stCountryDivideMoneyClientCmd() : stCountryClientCmd(COUNTRY_DIVIDE_MONEY_CLIENT)
    {
        /// <summary>
        /// DIVIDETYPE starts at 1, so the default 0 matches no named value and the sender has to
        /// choose one. DIVIDE_SUNCCESS (4) is an outcome, whereas 1 to 3 name who the division
        /// concerns.
        /// </summary>
        public byte byType; // DIVIDETYPE

        protected override void Fields(ref FieldCodec c) => c.UInt8(ref byType);
    }

    public sealed class stRtnCountryCallMemberClientCmd() : stCountryClientCmd(RTN_COUNTRY_CALLMEMBER_CLIENT)
    {
        public uint dwCharID;

        protected override void Fields(ref FieldCodec c) => c.UInt32(ref dwCharID);
    }

    public sealed class stAnswerCountryCallMemberClientCmd() : stCountryClientCmd(ANSWER_COUNTRY_CALLMEMEVER_CLIENT)
    {
        public uint dwCharID;
        /// <summary>
        /// The default 1 is REFUCE_FOR_CALL_COUNTRY, so an answer whose status nobody sets
        /// declines. Accepting needs an explicit 0, the reverse of the usual reading of 1 as yes.
        /// </summary>
        public byte status = 1; // eFOCALLCOUNTRY

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref dwCharID);
            c.UInt8(ref status);
        }
    }

    public sealed class stReqCountryLogClientCmd() : stCountryClientCmd(REQ_COUNTRY_LOG_CLIENT)
    {
        public byte byType; // enumCountryLogType

        /// <summary>
        /// The default 0 asks for COUNTRY_INCOME_LOG; set 1 for COUNTRY_EXPEND_LOG.
        /// </summary>
        protected override void ToServer(ref FieldCodec c) => c.UInt8(ref byType);
    }

    public sealed class stRtnCountryLogClientCmd() : stCountryClientCmd(RTN_COUNTRY_LOG_CLIENT)
    {
        public byte byType;
        public ulong qwGold;
        /// <summary>
        /// Travels as a value of its own and does not size the array. The length of list comes from
        /// size.
        /// </summary>
        public ushort num;
        /// <summary>
        /// Counts bytes of list, not log entries, since the elements are bytes. It is a uint, so
        /// the count takes four bytes on the wire.
        /// </summary>
        public uint size;
        public byte[] list = []; // the log entries as raw bytes

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref byType);
            c.UInt64(ref qwGold);
            c.UInt16(ref num);
            // Hands over the log undecoded. Whoever reads list must split it into entries and stay
            // within its length.
            c.Numbers(ref size, ref list);
        }
    }

    public sealed class stSortCountryClientCmd() : stCountryClientCmd(SORT_COUNTRY_CLIENT)
    {
        public ushort num;
        public stSortCountryInfo[] info = [];

        /// <summary>
        /// Each element is an stSortCountryInfo of two bytes, so three countries add 6 bytes after
        /// the count.
        /// </summary>
        protected override void FromServer(ref FieldCodec c) => c.Records(ref num, ref info);
    }

    public sealed class stCountryChouHenStartCLientCmd() : stCountryClientCmd(COUNTRY_CHOU_HEN_START_CLIENT)
    {
        public byte fightCountry;

        protected override void FromServer(ref FieldCodec c) => c.UInt8(ref fightCountry);
    }

    public sealed class stOrderApplicantCLientCmd() : stCountryClientCmd(COUNTRY_ORDER_APPLICANT_CLIENT)
    {
        public byte byOrder; // BUREAUCRATORDER
        /// <summary>
        /// Because Fields covers both directions, an application carries this byte too. Left alone
        /// it is eRequestOrder_unknown (0), which keeps it apart from the results 1 to 3.
        /// </summary>
        public byte ret; // eRequestOrderRet

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref byOrder);
            c.UInt8(ref ret);
        }
    }

    public sealed class stCountryOrderListClientCmd() : stCountryClientCmd(COUNTRY_ORDER_LIST_CLIENT)
    {
        public ushort num;
        public stApplicantOrder[] info = [];

        /// <summary>
        /// The one counted list here that is described in Fields, and the one that goes through
        /// AnswerRecords; the others call Records from FromServer. Don't swap the call for Records
        /// just to make them alike.
        /// </summary>
        protected override void Fields(ref FieldCodec c) => c.AnswerRecords(ref num, ref info);
    }

    public sealed class stUserOtherBureaucratCardListClientCmd() : stCountryClientCmd(USER_OTHERBUREAUCRAT_CARDLIST_CLIENT)
    {
        /// <summary>
        /// A byte, where the other record lists in this family count with a ushort. It limits the
        /// list to 255 entries, and widening it would misplace the first record.
        /// </summary>
        public byte num;
        public stBureaucratCardInfo[] info = [];

        protected override void FromServer(ref FieldCodec c) => c.Records(ref num, ref info);
    }

    public sealed class stResultBureaucratFightClientCmd() : stCountryClientCmd(RESULT_BUREAUCRAT_FIGHT_CLIENT)
    {
        /// <summary>
        /// One byte instead of a bool, because the codec call below takes a byte by ref. Compare it
        /// with a number.
        /// </summary>
        public byte isWin;
        public uint power;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref isWin);
            c.UInt32(ref power);
        }
    }

    // Messages without a body. Fields that they declare never travel.

    public sealed class stRequestDareCountryClientCmd() : stCountryClientCmd(REQUEST_DARE_COUNTRY_CLIENT);

    /// <summary>
    /// Has no codec override, so parsing leaves these members at their defaults: country_list stays
    /// empty and dwSize 0. The element type stCountryInfo is no WireRecord and could not be listed
    /// to the codec as it stands.
    /// </summary>
    public sealed class stReturnDareCountryClientCmd() : stCountryClientCmd(RETURN_DARE_COUNTRY_CLIENT)
    {
        public uint dwSize;
        public byte byType;
        public stCountryInfo[] country_list = [];
    }

    public sealed class stReqCountryActiveClientCmd() : stCountryClientCmd(REQ_COUNTRY_ACTIVE_CLIENT);

    public sealed class stReturnDareRecordResultClientCmd() : stCountryClientCmd(RETURN_DARE_RECORD_RESULT_CLIENT);

    public sealed class stReturnDareRecordStatClientCmd() : stCountryClientCmd(RETURN_DARE_RECORD_STAT_CLIENT);

    public sealed class stReturnDareRecordPlanClientCmd() : stCountryClientCmd(RETURN_DARE_RECORD_PLAN_CLIENT);

    public sealed class stUpdateCountryStarClientCmd() : stCountryClientCmd(UPDATE_COUNTRY_STAR_CLIENT);

    /// <summary>
    /// Setting itemID has no effect on what is sent, as no override names it.
    /// </summary>
    public sealed class stContributeCountryMaterialClientCmd() : stCountryClientCmd(CONTRIBUTE_COUNTRY_MATERIAL_CLIENT)
    {
        public uint itemID;
    }

    public sealed class stSetCountryDareClientCmd() : stCountryClientCmd(SETCOUNTRY_DARE_CLIENT)
    {
        public uint dwCountry;
        public byte byStatus;
        public byte byResult;
    }

    public sealed class stUpdateCountryKingClientCmd() : stCountryClientCmd(UPDATE_COUNTRY_KING_CLIENT)
    {
        public string kingName = "";
        public byte isEmperor;
    }

    public sealed class stForbidTalkCountryClientCmd() : stCountryClientCmd(FORBID_TALK_COUNTRY_CLIENT)
    {
        public string name = "";
        public uint delay;
    }

    public sealed class stReqTechClientCmd() : stCountryClientCmd(REQ_TECH_CLIENT)
    {
        public uint dwType; // eTECHTYPE
    }

    /// <summary>
    /// data holds stTechItem, a plain class without a Fields method. Giving this message a body
    /// would also mean turning that class into a WireRecord.
    /// </summary>
    public sealed class stRtnTechClientCmd() : stCountryClientCmd(RTN_TECH_CLIENT)
    {
        public uint dwType;
        public uint dwSize;
        public stTechItem[] data = [];
    }

    public sealed class stConfirmSearcherClientCmd() : stCountryClientCmd(CONFIRM_SEARCHER_CLIENT)
    {
        public uint dwOption;
        public byte byStatus; // eSEARCHER
    }

    public sealed class stReqCountryNoteClientCmd() : stCountryClientCmd(REQ_COUNTRY_NOTE_CLIENT);

    public sealed class stKingPunishCountryClientCmd() : stCountryClientCmd(KING_PUNISH_COUNTRY_CLIENT)
    {
        public string name = "";
        public uint method;
    }

    public sealed class stRequestCountryPowerClientCmd() : stCountryClientCmd(REQUEST_COUNTRY_POWER_CLIENT);

    public sealed class stReqDailyEmperorMoneyClientCmd() : stCountryClientCmd(REQ_DAILY_EMPEROR_MONEY_CLIENT);

    public sealed class stReqKingListClientCmd() : stCountryClientCmd(REQ_KING_LIST_CLIENT);

    public sealed class stRtnCityOwnerListClientCmd() : stCountryClientCmd(RTN_CITY_OWNER_LIST_CLIENT)
    {
        public ushort size;
        public cityinfo[] list = [];

        /// <summary>
        /// Nested in its message and not derived from WireRecord, so it describes data in memory
        /// without a wire layout. The same goes for citynpc.
        /// </summary>
        public sealed class cityinfo
        {
            public string cityName = "";
            public string unionName = "";
        }
    }

    public sealed class stReqNpcOwnerListClientCmd() : stCountryClientCmd(REQ_NPC_OWNER_LIST_CLIENT);

    public sealed class stRtnNpcOwnerListClientCmd() : stCountryClientCmd(RTN_NPC_OWNER_LIST_CLIENT)
    {
        public ushort size;
        public citynpc[] list = [];

        public sealed class citynpc
        {
            public uint npcID;
            public string mapName = "";
            public ushort x;
            public ushort y;
            public string septName = "";
        }
    }

    public sealed class stReqCountryInfoClientCmd() : stCountryClientCmd(REQ_COUNTRY_INFO_CLINET);

    public sealed class stReqCountryCallMemberClientCmd() : stCountryClientCmd(REQ_COUNTRY_CALLMEMEBER_CLIENT);

    /// <summary>
    /// Differs from stCountryChouHenStartCLientCmd, which does carry its country byte; the four
    /// values here keep their defaults unless code assigns them.
    /// </summary>
    public sealed class stCountryChouHenCLientCmd() : stCountryClientCmd(COUNTRY_CHOU_HEN_CLIENT)
    {
        public byte country;
        public uint chouHen1;
        public uint chouHen2;
        public uint chouHen3;
    }

    // Sub-records.

    /// <summary>An official.</summary>
    public sealed class stBureaucrat : WireRecord
    {
        public uint charID;
        public string name = "";
        /// <summary>
        /// The length is part of the record layout: Numbers handles these four bytes without a
        /// count, right after the name.
        /// </summary>
        public byte[] countryPower = new byte[4];
        public uint callTimes;
        public uint noTalks;
        public ushort cardID;
        public ushort cardQuality;
        public uint powerTime;

        /// <summary>
        /// Runs once per official in stRtnCountryInfoClientCmd. An error in the size of one field
        /// therefore adds up: two bytes too many put the third official 4 bytes off.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref charID);
            c.Text(ref name, NAME_SIZE_MAX);
            c.Numbers(countryPower);
            c.UInt32(ref callTimes);
            c.UInt32(ref noTalks);
            c.UInt16(ref cardID);
            c.UInt16(ref cardQuality);
            c.UInt32(ref powerTime);
        }
    }

    /// <summary>A line of the country ranking.</summary>
    public sealed class stSortCountryInfo : WireRecord
    {
        public byte country;
        public byte countryState;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref country);
            c.UInt8(ref countryState);
        }
    }

    /// <summary>An applicant for an office.</summary>
    public sealed class stApplicantOrder : WireRecord
    {
        public byte byOrder;
        public uint charID;
        public string name = "";
        public byte level;
        public uint power;
        /// <summary>
        /// Created up front because Record takes the object without ref and fills or reads the
        /// existing instance. A null here would leave it nothing to work on.
        /// </summary>
        public stUserHead picID = new();

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref byOrder);
            c.UInt32(ref charID);
            c.Text(ref name, NAME_SIZE_MAX);
            c.UInt8(ref level);
            c.UInt32(ref power);
            c.Record(picID);
        }
    }

    /// <summary>An official's cards.</summary>
    public sealed class stBureaucratCardInfo : WireRecord
    {
        public uint user;
        public string name = "";
        public stUserHead picID = new();
        public byte byPower;
        public byte level;
        public uint powerTime;
        public uint power_zhanli;
        public uint salary;
        /// <summary>
        /// Five card objects are built in advance, since the codec gets the array without a count.
        /// The same holds for data2 and data3, so a record has 15 card slots however many are in
        /// use.
        /// </summary>
        public stCardInfo[] data1 = FixedArray.Of<stCardInfo>(5);
        public stCardInfo[] data2 = FixedArray.Of<stCardInfo>(5);
        public stCardInfo[] data3 = FixedArray.Of<stCardInfo>(5);
        public stGemInfo gem1 = new();

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref user);
            c.Text(ref name, NAME_SIZE_MAX);
            c.Record(picID);
            c.UInt8(ref byPower);
            c.UInt8(ref level);
            c.UInt32(ref powerTime);
            c.UInt32(ref power_zhanli);
            c.UInt32(ref salary);
            // The three groups follow one another without a separator or count. They are told
            // apart by position alone, so swapping two of these calls would silently swap the
            // cards, as their types and lengths are equal.
            c.Records(data1);
            c.Records(data2);
            c.Records(data3);
            c.Record(gem1);
        }
    }

    // Records without a wire form.

    public sealed class stCountryInfo
    {
        public uint dwID;
        public byte byType;
    }

    public sealed class stDareResult
    {
        public uint dareTime;
        public uint attCountry;
        public uint defCountry;
        public byte byResult;
        public string attKingName = "";
        public string defKingName = "";
    }

    public sealed class stDareStat
    {
        public uint dwCountry;
        public uint dwFormalWin;
        public uint dwFormalFail;
        public uint dwAnnoyWin;
        public uint dwAnnoyFail;
    }

    public sealed class stDarePlan
    {
        public uint planTime;
        public uint attCountry;
        public uint defCountry;
    }

    public sealed class stCountryStar
    {
        public uint dwCountry;
        public uint dwStar;
    }

    public sealed class stTechItem
    {
        public uint dwOption;
        public string szOptionDesc = "";
        public string szResearchName = "";
        public uint dwLevel;
        public uint dwProgress;
    }

    // Values that the integer fields carry.

    public enum eREQUESTBBATTLE { REQUEST_BATTLEFIELD_COUNTRY_LIST = 0, REQUEST_DARE_COUNTRY_LIST = 1 }

    public enum eCountryBoxKind
    {
        eCountryBox_1 = 0,
        eCountryBox_2 = 1,
        eCountryBox_3 = 2,
        eCountryBox_4 = 3,
        /// <summary>
        /// Marks the end of the range and is no box: valid kinds are 0 to 3.
        /// </summary>
        eCountryBox_max = 4,
    }

    public enum countryActiveType
    {
        countryAType_jiebiao = 1,
        countryAType_richangfb = 2,
        countryAType_arena = 3,
        countryAType_yabiao = 4,
        countryAType_saodang = 5,
        countryAType_fish = 6,
        countryAType_dianjinshou = 7,
        countryAType_exploit = 8,
    }

    public enum eOpenCBoxRet { OpenCBox_failed = 0, OpenCBox_ok = 1, OpenCBox_num_err = 2 }

    public enum eANSWERCOUNTRY { ANSWER_COUNTRY_DARE_QUESTION = 0, ANSWER_COUNTRY_DARE_NO = 1, ANSWER_COUNTRY_DARE_YES = 2 }

    public enum eTECHTYPE { WAIT_TECH_TYPE = 1, ACTIVE_TECH_TYPE = 2, FINISH_TECH_TYPE = 3 }

    public enum eSEARCHER { QUESTION_CONFIRM_SEARCHER = 0, YES_CONFIRM_SEARCHER = 1, NO_CONFIRM_SEARCHER = 2 }

    public enum FALSE_COUNTRY_STATUS { FALSE_REGISTER_COUNTRY = 0, FALSE_LOGIN_COUNTRY = 1 }

    /// <summary>
    /// Values for the byType byte of stCountryBureaucratPowerClientCmd. As the field is a byte and
    /// the enum an int, code has to cast, and new values must stay at or below 255.
    /// </summary>
    public enum COUNTRYBUREAUCRATPOWER
    {
        QUESTION_COUNTRY_BUREAUCRAT_POWER = 0,
        RETURN_COUNTRY_BUREAUCRAT_POWER = 1,
        APPOINT_COUNTRY_BUREAUCRAT_POWER = 2,
        DISMISS_COUNTRY_BUREAUCRAT_POWER = 3,
        LEAVE_COUNTRY_BUREAUCRAT_POWER = 4,
        APPOINT_COUNTRY_BUREAUCRAT_POWER_SUCCESS = 5,
        DISMISS_COUNTRY_BUREAUCRAT_POWER_SUCCESS = 6,
        LEAVE_COUNTRY_BUREAUCRAT_POWER_SUCCESS = 7,
        APPOINT_COUNTRY_BUREAUCRAT_POWER_Failed = 8,
    }

    public enum BUREAUCRATORDER
    {
        KING_ORDER = 0,
        WARLORD_ORDER = 1,
        GENERAL_ORDER = 2,
        COMMANDER_ORDER_ONE = 3,
        COMMANDER_ORDER_TWO = 4,
        KNIGTH_ORDER_ONE = 5,
        KNIGHT_ORDER_TWO = 6,
        /// <summary>
        /// One past the last order, 6, so it works as a count or loop limit but not as an order.
        /// </summary>
        BUREAUCRATORDER_MAX = 7,
    }

    /// <summary>
    /// Has gaps, for example from 5 to 8 and from 17 to 24, so looping from 0 to 27 meets numbers
    /// without a name. The ranks rise with the value here (king is 5), while in BUREAUCRATORDER the
    /// king is 0; never cast one to the other.
    /// </summary>
    public enum COUNTRYPOWER
    {
        eCountryCommon = 0,
        eCountryKnight = 1,
        eCountryCommander = 2,
        eCountryGeneral = 3,
        eCountryWarlord = 4,
        eCountryKing = 5,
        eCountryTogether = 8,
        eCountryImprison = 9,
        eCountryForbidTalk = 10,
        eCountryOpenMission = 11,
        eCountryDare = 12,
        eCountrySetActiveTime = 13,
        eCountryAppiontKnight = 14,
        eCountryAppiontCommander = 15,
        eCountryAppiontGeneral = 16,
        eCountryAppiontWarlord = 17,
        eCountryExclusiveSkill = 24,
        eCountryPKPrivilege = 25,
        eCountryGetWelfare = 26,
        eCountryDieNotice = 27,
    }

    public enum DIVIDETYPE { DIVIDE_KING = 1, DIVIDE_BUREAUCRAT = 2, DIVIDE_NATIONAL = 3, DIVIDE_SUNCCESS = 4 }

    public enum eFOCALLCOUNTRY { ACCEPT_FOR_CALL_COUNTRY = 0, REFUCE_FOR_CALL_COUNTRY = 1 }

    public enum enumCountryLogType { COUNTRY_INCOME_LOG = 0, COUNTRY_EXPEND_LOG = 1 }

    public enum eWeakCountry { eWeakCountry_weak = 1, eWeakCountry_mid = 2, eWeakCountry_power = 3 }

    /// <summary>
    /// Success is 1, not 0. Testing ret for zero would mistake eRequestOrder_unknown for an
    /// accepted application.
    /// </summary>
    public enum eRequestOrderRet
    {
        eRequestOrder_unknown = 0,
        eRequestOrder_ok = 1,
        eRequestOrder_full = 2,
        eRequestOrder_invalid = 3,
    }
}
