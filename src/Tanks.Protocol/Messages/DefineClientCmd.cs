/*
 * Holds the constants that the message families share and contains no logic. A family's base class
 * passes one of the command ids to stNullClientCmd, and the message's own id picks the message
 * within that command. The text widths go to the codec's Text calls, so they are part of the wire
 * layout and changing one affects each message that uses it. The enums name values of integer
 * fields.
 */
namespace Tanks.Protocol;

/// <summary>The command ids, the widths of text fields and the enumerations that several families share.</summary>
public static class DefineClientCmd
{
    public const byte NULL_CLIENT_CMD = 0;
    public const byte LOGIN_CLIENT_CMD = 1;
    public const byte TIME_CLIENT_CMD = 2;
    public const byte DATA_CLIENT_CMD = 3;
    public const byte ITEM_CLIENT_CMD = 4;
    public const byte MAP_CLIENT_CMD = 5;
    public const byte MOVE_CLIENT_CMD = 6;
    public const byte CARD_CLIENT_CMD = 11;
    public const byte RELIVE_CLIENT_CMD = 12;
    public const byte CHAT_CLIENT_CMD = 14;
    public const byte TRADE_CLIENT_CMD = 17;
    public const byte MAGIC_CLIENT_CMD = 18;
    public const byte UNION_CLIENT_CMD = 21;
    public const byte COUNTRY_CLIENT_CMD = 22;
    public const byte QUEST_CLIENT_CMD = 23;
    public const byte SELECT_CLIENT_CMD = 24;
    public const byte RELATION_CLIENT_CMD = 25;
    public const byte SEPT_CLIENT_CMD = 27; // packed and parsed by the scripts alone
    public const byte PET_CLIENT_CMD = 29;
    public const byte PING_CLIENT_CMD = 30; // packed and parsed by the scripts alone
    public const byte GM_CLIENT_CMD = 34; // packed and parsed by the scripts alone
    public const byte MAIL_CLIENT_CMD = 35;
    public const byte AUCTION_CLIENT_CMD = 36;
    public const byte COPY_CLIENT_CMD = 51;
    public const byte PAIHANG_CLIENT_CMD = 52;
    public const byte CRC_CLIENT_CMD = 53;
    public const byte ABATTOIR_CLIENT_CMD = 54;
    public const byte RESEARCH_CLIENT_CMD = 56;

    // Widths in bytes of UTF-8, not in characters.
    public const int PASSWORD_SIZE_MAX = 16;
    /// <summary>
    /// Used for player, king and union names alike. 32 bytes hold at most 10 characters of three
    /// bytes each, so check the encoded length, not string.Length.
    /// </summary>
    public const int NAME_SIZE_MAX = 32;
    public const int NODE_IPADDR_MAX = 32;
    public const int ACCOUNT_SIZE_MAX = 48;
    public const int NAME_MOBILE_MAX = 32;
    public const int CHAT_INFO_MAX = 256;
    public const int PAY_SEQ_MAX = 48;
    public const int RAND_SPEAK_MAX = 128;
    public const int ACTIVE_CODE_MAX = 32;
    public const int MAIL_CONTENT_MAX = 256;
    public const int BUG_TITLE_MAX = 64;
    public const int BUG_CONTENT_MAX = 1024;
    public const int IP_ADD_MAX = 64;
    public const int GATE_SERVER_KEY_MAX = 8;
    public const int COUNTRY_ACTIVE_INFO_MAX = 128;
    /// <summary>
    /// Equal to COUNTRY_ACTIVE_INFO_MAX but a separate limit: this one bounds country notes, the
    /// other an activity's name.
    /// </summary>
    public const int COUNTRY_NOTICE_MAX = 128;
    public const int UNION_NOTICE_MAX = 64;
    public const int UNION_DESCRIB_MAX = 255;

    /// <summary>How many attribute values a tank has.</summary>
    public const int TankAttributeCount = 31;

    /// <summary>
    /// Starts at 1 and jumps from 3 to 6, so an unset 0 is no named country and the values don't
    /// suit an array index.
    /// </summary>
    public enum eCountry
    {
        eCountry_shu = 1,
        eCountry_wei = 2,
        eCountry_yu = 3,
        eCountry_mid = 6,
    }

    public enum EMoneyType
    {
        Undefine = 0,
        Silver = 1,
        Diamond = 2,
        Gold = 3,
        Military = 4,
        GlobalRpoint = 10,
    }

    /// <summary>
    /// Differs from EMoneyType by the case of one letter, but the numbers disagree: 2 is Diamond
    /// there and eMoneyType_money here. Check which enum a field uses before casting.
    /// </summary>
    public enum eMoneyType
    {
        eMoneyType_card = 1,
        eMoneyType_money = 2,
        eMoneyType_ticket = 3,
        eMoneyType_gongxun = 4,
        eMoneyType_dailyScore = 5,
        eMoneyType_timerScore = 6,
        eMoneyType_bossScore = 7,
        eMoneyType_areanScore = 8,
        eMoneyType_unionScore = 9,
        eMoneyType_researchScore = 10,
        eMoneyType_dazhuanpan = 11,
        eMoneyType_money_ticket = 100,
        eMoneyType_ziluolan = 101,
    }
}
