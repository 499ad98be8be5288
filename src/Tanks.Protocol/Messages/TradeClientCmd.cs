/*
 * Gives the messages of the trade command a class each, whose constructor hands a parameter byte
 * to stTradeClientCmd, which adds TRADE_CLIENT_CMD. Bodies are ordered codec calls: FromServer for
 * what arrives, ToServer for what is sent, Fields for a layout used both ways. A list is a count
 * field with an array of WireRecord items, and the items describe themselves in their own Fields.
 * A second group overrides none of these methods, so just the header travels. The enums at the end
 * name values of plain integer fields; nothing here converts to them or checks a range.
 */
using static Tanks.Protocol.DefineClientCmd;
using static Tanks.Protocol.ItemClientCmd;

namespace Tanks.Protocol;

/// <summary>Command 17: trade between players, NPC visits, shops, awards, boxes and gift codes.</summary>
public static class TradeClientCmd
{
    public const byte REQUEST_TRADE_CLIENT = 0;
    public const byte ANSWER_TRADE_CLIENT = 1;
    public const byte BEGIN_TRADE_CLIENT = 2;
    /// <summary>
    /// The numbers jump from 2 to 5 here, and again from 25 to 28 and from 42 to 44. They identify
    /// the message on the wire, so keep the gaps and do not renumber.
    /// </summary>
    public const byte COMMIT_TRADE_CLIENT = 5;
    public const byte CANCEL_TRADE_CLIENT = 6;
    public const byte FINISH_TRADE_CLIENT = 7;
    public const byte ADD_OBJECT_TRADE_CLIENT = 8;
    public const byte REMOVE_OBJECT_TRADE_CLIENT = 9;
    public const byte VISITNPC_TRADE_CLIENT = 10;
    public const byte BUYOBJECT_NPCTRADE_CLIENT = 11;
    public const byte SELLOBJECT_NPCTRADE_CLIENT = 12;
    public const byte SHOP_NPCTRADE_CLIENT = 13;
    public const byte SELLHORSE_NPCTRADE_CLIENT = 14;
    public const byte STORE_INFO_NPCTRADE_CLIENT = 15;
    public const byte START_SELL_CLIENT = 16;
    public const byte FINISH_SELL_CLIENT = 17;
    public const byte ADD_OBJECT_SELL_CLIENT = 18;
    public const byte REMOVE_OBJECT_SELL_CLIENT = 19;
    public const byte REQUEST_SELL_INFO_CLIENT = 20;
    public const byte REQUEST_SELL_BUY_CLIENT = 21;
    public const byte UPDATE_STORE_PASS_CLIENT = 22;
    public const byte CAN_SELL_CLIENT = 23;
    public const byte GOLD_GIVE_CLIENT = 24;
    public const byte FRESH_SHOP_CLIENT = 25;
    public const byte ADD_OBJECT_SELL_LIST_CLIENT = 28;
    public const byte REQUEST_ADD_OBJECT_SELL_CLIENT = 29;
    public const byte GIVE_AWARD_CLIENT = 30;
    public const byte AWARD_LIST_CLIENT = 31;
    public const byte BOX_LIST_CLIENT = 32;
    public const byte HIS_BOX_LIST_CLIENT = 33;
    public const byte BOX_OPEN_CLIENT = 34;
    public const byte ACTIVE_CODE_CLIENT = 35;
    public const byte EXP_CARD_CAN_OPEN_LIST_CLIENT = 36;
    public const byte GET_QUEST_AWARD_CLIENT = 37;
    public const byte QUEST_AWARD_LIST_CLIENT = 38;
    public const byte MOBILE_VISITNPC_TRADE_CLIENT = 39;
    public const byte RET_BOX_OPEN_MOBILE_CLIENT = 40;
    public const byte LOGIN_AWARD_LIST_CLIENT = 41;
    public const byte RET_BUYOBJECT_CLIENT = 42;
    public const byte BOX_OPEN_NUM_CLIENT = 44;
    public const byte LIMIT_BUY_SHOP_CLIENT = 45;

    /// <summary>Base of the messages of this family.</summary>
    public abstract class stTradeClientCmd(byte parameter) : stNullClientCmd(TRADE_CLIENT_CMD, parameter);

    public sealed class stVisitNpcTradeClientCmd() : stTradeClientCmd(VISITNPC_TRADE_CLIENT)
    {
        public uint dwNpcTempID;
        public byte byReturn;
        public ushort size;
        public byte[] menuTxt = []; // the NPC's menu text, raw bytes

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref dwNpcTempID);
            c.UInt8(ref byReturn);
            // The menu is handled as counted bytes, not through Text, so decoding is left to
            // whoever uses menuTxt. As size is a ushort, a menu holds at most 65535 bytes.
            c.Numbers(ref size, ref menuTxt);
        }
    }

    public sealed class stBuyObjectNpcTradeUserCmd() : stTradeClientCmd(BUYOBJECT_NPCTRADE_CLIENT)
    {
        public uint dwUserID;
        public uint dwShopID;
        /// <summary>
        /// Starts at 1, so a purchase that sets just the shop entry asks for one and not for zero.
        /// </summary>
        public uint dwNum = 1;
        public byte moneyType;
        public ushort tShopItem;

        protected override void ToServer(ref FieldCodec c)
        {
            c.UInt32(ref dwUserID);
            c.UInt32(ref dwShopID);
            c.UInt32(ref dwNum);
            c.UInt8(ref moneyType);
            c.UInt16(ref tShopItem);
        }
    }

    public sealed class stSellObjectNpcTradeClientCmd() : stTradeClientCmd(SELLOBJECT_NPCTRADE_CLIENT)
    {
        public uint qwThisID; // the item instance sold
        /// <summary>
        /// Narrower than dwNum of a purchase: a ushort ends at 65535, so a larger amount does not
        /// fit into one sale message.
        /// </summary>
        public ushort num;

        protected override void ToServer(ref FieldCodec c)
        {
            c.UInt32(ref qwThisID);
            c.UInt16(ref num);
        }
    }

    /// <summary>
    /// One layout for the request and the answer. The list goes through AnswerRecords, where lists
    /// that only arrive use Records.
    /// </summary>
    public sealed class stShopNpcTradeClientCmd() : stTradeClientCmd(SHOP_NPCTRADE_CLIENT)
    {
        public uint nextRefTime;
        public ushort shop;
        public ushort num;
        public stShopItem[] info = [];

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt32(ref nextRefTime);
            c.UInt16(ref shop);
            // The list stands last, so the fixed fields before it keep their place however many
            // lines the shop has.
            c.AnswerRecords(ref num, ref info);
        }
    }

    public sealed class stFreshShopTradeClientCmd() : stTradeClientCmd(FRESH_SHOP_CLIENT)
    {
        /// <summary>
        /// The default 0 is eFreshShop_req_money, so a message meant as eFreshShop_money has to set
        /// 1 itself.
        /// </summary>
        public byte type; // eFreshShop
        public ushort shop;
        public uint money;
        public ushort refNum;
        public byte moneyType;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt8(ref type);
            c.UInt16(ref shop);
            c.UInt32(ref money);
            c.UInt16(ref refNum);
            c.UInt8(ref moneyType);
        }
    }

    /// <summary>
    /// Both directions share this layout, so ret is part of a request as well. Left alone it is 0,
    /// which is eGiveAward_add; success is eGiveAward_ok, 1.
    /// </summary>
    public sealed class stGiveAwardTradeClientCmd() : stTradeClientCmd(GIVE_AWARD_CLIENT)
    {
        public ushort id; // award id
        public byte ret; // eGiveAward

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref id);
            c.UInt8(ref ret);
        }
    }

    public sealed class stAwardListTradeClientCmd() : stTradeClientCmd(AWARD_LIST_CLIENT)
    {
        public ushort num;
        public stAwardListInfo[] info = [];

        /// <summary>
        /// The count has to be known before the items can be read, and info goes by ref because the
        /// array's length depends on it. A ushort count allows up to 65535 records.
        /// </summary>
        protected override void FromServer(ref FieldCodec c) => c.Records(ref num, ref info);
    }

    public sealed class stBoxListTradeClientCmd() : stTradeClientCmd(BOX_LIST_CLIENT)
    {
        public ushort id;
        public ushort item;
        public byte boxType;
        public ushort num;
        public stBoxListInfo[] info = [];

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref id);
            c.UInt16(ref item);
            c.UInt8(ref boxType);
            // This layout serves both directions but uses Records, not the AnswerRecords of the
            // shop message. Keep the two calls apart when one message is modelled on the other.
            c.Records(ref num, ref info);
        }
    }

    public sealed class stBoxOpenTradeClientCmd() : stTradeClientCmd(BOX_OPEN_CLIENT)
    {
        public ushort id;
        public ushort item;
        /// <summary>
        /// A quantity and not a list length: no array follows it, and it is a uint where the list
        /// counts of this family are ushorts.
        /// </summary>
        public uint num;
        public byte type; // eOpenBox

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt16(ref id);
            c.UInt16(ref item);
            c.UInt32(ref num);
            c.UInt8(ref type);
        }
    }

    public sealed class stActiveCodeTradeClientCmd() : stTradeClientCmd(ACTIVE_CODE_CLIENT)
    {
        public string activeCode = ""; // the gift code the player typed
        public byte ret; // eActiveCode

        protected override void Fields(ref FieldCodec c)
        {
            // ACTIVE_CODE_MAX bounds the text on the wire. The limit belongs to the layout, so it
            // must match the server and is no mere input check.
            c.Text(ref activeCode, ACTIVE_CODE_MAX);
            c.UInt8(ref ret);
        }
    }

    public sealed class stGetQuestAwardClientCmd() : stTradeClientCmd(GET_QUEST_AWARD_CLIENT)
    {
        public ushort id;
        /// <summary>
        /// Starts as eGetQAward_fail, because 0 already means eGetQAward_ok. A message whose ret
        /// nobody set therefore does not look like a success. The byte travels in both directions,
        /// so a request carries this 1 unless it is changed.
        /// </summary>
        public byte ret = 1; // eGetQAward

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref id);
            c.UInt8(ref ret);
        }
    }

    public sealed class stQuestAwardListClientCmd() : stTradeClientCmd(QUEST_AWARD_LIST_CLIENT)
    {
        public ushort num;
        public stQuestAwardInfo[] info = [];

        /// <summary>
        /// Handles num and then that many stQuestAwardInfo records. A new field in that record
        /// lengthens each item, so the server has to change with it.
        /// </summary>
        protected override void FromServer(ref FieldCodec c) => c.Records(ref num, ref info);
    }

    /// <summary>The quest menu of a visited NPC.</summary>
    public sealed class stMobileVisitNpcTradeClientCmd() : stTradeClientCmd(MOBILE_VISITNPC_TRADE_CLIENT)
    {
        public ushort questID;
        public byte eventType;
        public uint eventID;
        public ushort embrID;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt16(ref questID);
            c.UInt8(ref eventType);
            c.UInt32(ref eventID);
            c.UInt16(ref embrID);
        }
    }

    public sealed class stRetBoxOpenTradeMobileClientCmd() : stTradeClientCmd(RET_BOX_OPEN_MOBILE_CLIENT)
    {
        public ushort id;
        public ushort num;
        /// <summary>
        /// The item layout comes from stItemInfo, which is declared outside this class. A change to
        /// its fields changes this body too.
        /// </summary>
        public stItemInfo[] info = [];

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt16(ref id);
            c.Records(ref num, ref info);
        }
    }

    /// <summary>
    /// Despite the name there is no count and no array: the body is two single bytes.
    /// </summary>
    public sealed class stLoginAwardListClientCmd() : stTradeClientCmd(LOGIN_AWARD_LIST_CLIENT)
    {
        public byte monthLogin;
        public byte state; // eLoginAwardState

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref monthLogin);
            c.UInt8(ref state);
        }
    }

    /// <summary>
    /// The answer to a purchase starts with ret and has dwUserID second, while
    /// stBuyObjectNpcTradeUserCmd starts with dwUserID. Success is eBuyObjectRet_ok, 1; an unset
    /// ret is 0, eBuyObjectRet_none.
    /// </summary>
    public sealed class stRetBuyObjectUserCmd() : stTradeClientCmd(RET_BUYOBJECT_CLIENT)
    {
        public byte ret; // eBuyObjectRet
        public uint dwUserID;

        protected override void FromServer(ref FieldCodec c)
        {
            c.UInt8(ref ret);
            c.UInt32(ref dwUserID);
        }
    }

    public sealed class stBoxOpenNumClientCmd() : stTradeClientCmd(BOX_OPEN_NUM_CLIENT)
    {
        public ushort num;
        public stBoxInfo[] info = [];

        /// <summary>
        /// Takes the opening counts of several boxes in one message, one stBoxInfo for each, with
        /// num as the number of boxes and not of openings.
        /// </summary>
        protected override void FromServer(ref FieldCodec c) => c.Records(ref num, ref info);
    }

    // Messages without a body. Fields that they declare never travel.

    public sealed class stRequestTradeClientCmd() : stTradeClientCmd(REQUEST_TRADE_CLIENT)
    {
        /// <summary>
        /// The class overrides no codec method, so setting these ids does not send them: the
        /// message leaves as its header alone. The same holds for the fields of the classes that
        /// follow.
        /// </summary>
        public uint dwAskerTempID;
        public uint dwAnswerTempID;
    }

    public sealed class stAnswerTradeClientCmd() : stTradeClientCmd(ANSWER_TRADE_CLIENT)
    {
        public byte byAgree;
        public uint dwAskerTempID;
        public uint dwAnswerTempID;
    }

    public sealed class stBeginTradeClientCmd() : stTradeClientCmd(BEGIN_TRADE_CLIENT)
    {
        public uint dwAskerTempID;
        public uint dwAnswerTempID;
    }

    public sealed class stCommitTradeClientCmd() : stTradeClientCmd(COMMIT_TRADE_CLIENT)
    {
        public uint dwUserTempID;
    }

    public sealed class stCancelTradeClientCmd() : stTradeClientCmd(CANCEL_TRADE_CLIENT)
    {
        public uint dwUserTempID;
    }

    public sealed class stFinishTradeClientCmd() : stTradeClientCmd(FINISH_TRADE_CLIENT);

    public sealed class stAddObjectTradeClientCmd() : stTradeClientCmd(ADD_OBJECT_TRADE_CLIENT)
    {
        public uint user_id;
        public uint object_id;
        /// <summary>
        /// Created with the message, so its members can be set without a null check. It is not
        /// handed to a codec.
        /// </summary>
        public t_Object m_object = new();
        public byte x;
        public byte y;
    }

    public sealed class stRemoveObjectTradeClientCmd() : stTradeClientCmd(REMOVE_OBJECT_TRADE_CLIENT)
    {
        public uint user_id;
        public uint object_id;
    }

    public sealed class stSellHorseNpcTradeClientCmd() : stTradeClientCmd(SELLHORSE_NPCTRADE_CLIENT)
    {
        public byte action;
    }

    public sealed class stStoreInfoNpcTradeClientCmd() : stTradeClientCmd(STORE_INFO_NPCTRADE_CLIENT)
    {
        public byte mainPack; // eMainPack
    }

    public sealed class stSellTradeClientCmd() : stTradeClientCmd(START_SELL_CLIENT);

    public sealed class stFinishSellClientCmd() : stTradeClientCmd(FINISH_SELL_CLIENT);

    public sealed class stAddObjectSellClientCmd() : stTradeClientCmd(ADD_OBJECT_SELL_CLIENT)
    {
        /// <summary>
        /// A ready object as in stAddObjectTradeClientCmd, here with a price beside it; neither
        /// reaches the wire.
        /// </summary>
        public t_Object m_object = new();
        public uint price;
        public byte x;
        public byte y;
    }

    public sealed class stRemoveObjectSellClientCmd() : stTradeClientCmd(REMOVE_OBJECT_SELL_CLIENT)
    {
        public uint object_id;
    }

    public sealed class stRequestSellInfoClientCmd() : stTradeClientCmd(REQUEST_SELL_INFO_CLIENT)
    {
        public uint temp_id;
    }

    public sealed class stRequestSellBuyClientCmd() : stTradeClientCmd(REQUEST_SELL_BUY_CLIENT)
    {
        public uint temp_id;
        public uint object_id;
    }

    public sealed class stUpdateStorePassClientCmd() : stTradeClientCmd(UPDATE_STORE_PASS_CLIENT);

    public sealed class stCanSellTradeClientCmd() : stTradeClientCmd(CAN_SELL_CLIENT);

    public sealed class stGoldGiveTradeClientCmd() : stTradeClientCmd(GOLD_GIVE_CLIENT);

    public sealed class stAddObjectSellListClientCmd() : stTradeClientCmd(ADD_OBJECT_SELL_LIST_CLIENT);

    public sealed class stRequestAddObjectSellClientCmd() : stTradeClientCmd(REQUEST_ADD_OBJECT_SELL_CLIENT)
    {
        public ushort num;
        /// <summary>
        /// Nothing keeps num and list in step, since no codec call derives one from the other. Code
        /// that fills both has to do so itself.
        /// </summary>
        public tSellObject[] list = [];

        /// <summary>
        /// Not a WireRecord, so it describes no layout of its own. A body for this message would
        /// need one here first, including an order for these four fields.
        /// </summary>
        public sealed class tSellObject
        {
            public uint qwThisID;
            public uint price;
            public byte x;
            public byte y;
        }
    }

    public sealed class stHisBoxListTradeClientCmd() : stTradeClientCmd(HIS_BOX_LIST_CLIENT)
    {
        public ushort id;
        public ushort num;
        /// <summary>
        /// The items are stHisBoxAward, a plain class without Fields, in line with a message that
        /// has no body.
        /// </summary>
        public stHisBoxAward[] info = [];
    }

    public sealed class stExpCardCanOpenListTradeClientCmd() : stTradeClientCmd(EXP_CARD_CAN_OPEN_LIST_CLIENT)
    {
        public ushort num;
        public uint[] info = [];
    }

    // Sub-records.

    /// <summary>A line of a shop.</summary>
    public sealed class stShopItem : WireRecord
    {
        public ushort id;
        public byte moneyType;
        public uint money; // price
        public byte hot;
        public ushort num;
        public ushort percent;

        /// <summary>
        /// Runs once for each line of a shop. num and percent are both ushorts and adjacent, so
        /// exchanging their calls would still consume the right length and silently swap the two
        /// values.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref id);
            c.UInt8(ref moneyType);
            c.UInt32(ref money);
            c.UInt8(ref hot);
            c.UInt16(ref num);
            c.UInt16(ref percent);
        }
    }

    /// <summary>An award and its count.</summary>
    public sealed class stAwardListInfo : WireRecord
    {
        public ushort id;
        public ushort num;

        /// <summary>
        /// Both fields have the same width, so a wrong order would raise no length error; it would
        /// just exchange id and count.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref id);
            c.UInt16(ref num);
        }
    }

    /// <summary>Something that a box can hold.</summary>
    public sealed class stBoxListInfo : WireRecord
    {
        public ushort id;
        /// <summary>
        /// A uint here but a ushort in stAwardListInfo. The records look alike yet differ in
        /// length, so neither can stand in for the other.
        /// </summary>
        public uint num;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref id);
            c.UInt32(ref num);
        }
    }

    /// <summary>The progress towards a quest award.</summary>
    public sealed class stQuestAwardInfo : WireRecord
    {
        public ushort id;
        /// <summary>
        /// A uint between a ushort and a byte. Changing its width would move state, and with it the
        /// start of each following record in the list.
        /// </summary>
        public uint num;
        public byte state;

        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref id);
            c.UInt32(ref num);
            c.UInt8(ref state);
        }
    }

    /// <summary>How often a box was and may be opened.</summary>
    public sealed class stBoxInfo : WireRecord
    {
        public ushort id;
        public ushort maxNum;
        public ushort personNum;

        /// <summary>
        /// Three ushorts in a row: the order id, limit, personal count is held by nothing but these
        /// calls, and a mix-up would show only as wrong numbers.
        /// </summary>
        protected override void Fields(ref FieldCodec c)
        {
            c.UInt16(ref id);
            c.UInt16(ref maxNum);
            c.UInt16(ref personNum);
        }
    }

    // Records without a wire form.

    public sealed class stHisBoxAward
    {
        public ushort item;
        public uint num;
        public uint id;
        public string name = "";
        public uint time;
    }

    // Values that the integer fields carry.

    public enum eVisitNpcType { eVisitNpcType_err = 0, eVisitNpcType_quest = 1, eVisitNpcType_trade = 2, eVisitNpcType_list = 3 }

    /// <summary>
    /// The values run from 1 to 9 and then jump to 106, so they suit neither an array index nor a
    /// loop over a range. There is no 0, so an unset number names no shop type.
    /// </summary>
    public enum eShopType
    {
        eShopType_hot = 1,
        eShopType_gem = 2,
        eShopType_free = 3,
        eShopType_zuanShiTa = 4,
        eShopType_yuanZheng = 5,
        eShopType_union = 6,
        eShopType_boss = 7,
        eShopType_exploit = 8,
        eShopType_abattoir = 9,
        eShopType_dijing = 106,
        eShopType_heishi = 107,
        eShopType_timelimit = 108,
        eShopType_other = 109,
    }

    public enum eMainPack { eMainPack_normal = 0, eMainPack_extra_1 = 1, eMainPack_extra_2 = 2 }

    public enum eFreshShop { eFreshShop_req_money = 0, eFreshShop_money = 1 }

    public enum eGiveAward { eGiveAward_add = 0, eGiveAward_ok = 1, eGiveAward_fail = 2, eGiveAward_set = 3 }

    public enum eOpenBox { eOpenBox_open = 0, eOpenBox_get = 1, eOpenBox_msg_c = 2, eOpenBox_msg_a = 3 }

    /// <summary>
    /// Here 0 is the success and the values from 1 up are other outcomes. That differs from
    /// eGiveAward and eBuyObjectRet, where 1 is the success, so compare with the enum of the
    /// message and not with a bare number.
    /// </summary>
    public enum eActiveCode
    {
        eActiveCode_ok = 0,
        eActiveCode_err_code = 1,
        eActiveCode_already_code = 2,
        eActiveCode_already = 3,
        eActiveCode_err_gift = 4,
        eActiveCode_err_save = 5,
        eActiveCode_fail = 6,
    }

    /// <summary>
    /// As in eActiveCode, success is 0. That is why stGetQuestAwardClientCmd starts its ret at 1.
    /// </summary>
    public enum eGetQAward { eGetQAward_ok = 0, eGetQAward_fail = 1 }

    /// <summary>
    /// Starts at 1, so a default 0 stands for no kind of quest award. Note that equipCopy2 is 3 and
    /// equipCopy1 is 4, while heroCopy1 comes before heroCopy2.
    /// </summary>
    public enum eQAwardType
    {
        eQAwardType_heroNum = 1,
        eQAwardType_heroQuality = 2,
        eQAwardType_equipCopy2 = 3,
        eQAwardType_equipCopy1 = 4,
        eQAwardType_heroCopy1 = 5,
        eQAwardType_heroCopy2 = 6,
        eQAwardType_level1 = 7,
        eQAwardType_level2 = 8,
    }

    /// <summary>
    /// The default 0 of the state byte is eLoginAwardState_none, so an unfilled message promises no
    /// award.
    /// </summary>
    public enum eLoginAwardState { eLoginAwardState_none = 0, eLoginAwardState_normal = 1, eLoginAwardState_double = 2 }

    public enum eBuyObjectRet { eBuyObjectRet_none = 0, eBuyObjectRet_ok = 1, eBuyObjectRet_invalid = 2 }
}
