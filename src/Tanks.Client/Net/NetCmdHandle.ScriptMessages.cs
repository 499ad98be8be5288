/*
 * Lists the incoming messages that the client itself does not act on, keyed by the command and
 * parameter bytes of their header. HandleCommond looks here first: on a hit it creates the
 * message, unpacks it and discards the result, and on a miss it goes to Dispatch. A listed pair
 * therefore never reaches the Parse methods, so a message that gains a handler in one of them must
 * also leave this table. The raw bytes go on to the scripts afterwards, unless the command is
 * TIME_CLIENT_CMD or MOVE_CLIENT_CMD. The table is built once, when the class is initialized, and
 * cannot change later.
 */
using System.Collections.Frozen;

namespace Tanks.Client.Net;

public static partial class NetCmdHandle
{
    /// <summary>
    /// Messages that only the scripts have a use for, by command and parameter. They are read all the same, so that
    /// one that is cut short fails here and not in a script.
    /// </summary>
    private static readonly FrozenDictionary<(byte, byte), Func<stNullClientCmd>> ScriptMessages = new[]
    {
        // Login and user data
        Entry<stCountryInfoClientCmd>(),
        Entry<stFunctionNpcListClientCmd>(),
        Entry<stQuestNpcListClientCmd>(),
        Entry<stDelQuestNpcListClientCmd>(),
        Entry<stSetHeadPicClientCmd>(),
        Entry<stHeadListClientCmd>(),

        // Items
        Entry<stItemFlyPropertyClientCmd>(),
        Entry<stAddUserSkillPropertyClientCmd>(),
        Entry<stSevenDayAwardClientCmd>(),
        Entry<stSelectReturnStatesPropertyClientCmd>(),
        Entry<stGemStoneListClientCmd>(),

        // Map and battle
        Entry<stUserVisionListClientCmd>(),
        Entry<stAddMapObjectMapScreenClientCmd>(),
        Entry<stRemoveMapObjectMapScreenUserCmd>(),
        Entry<stBatchRemoveSceneObjMapScreenClientCmd>(),
        Entry<stUnionNpcLevelClientCmd>(),
        Entry<stTankZhanQiInfoClientCmd>(),
        Entry<stTankMapTargetMsgClientCmd>(),
        Entry<stTankMapSurvivalRefreshClientCmd>(),
        Entry<stTankMapSurvivalTimeClientCmd>(),
        Entry<stSafeZoneMoveClientCmd>(),
        Entry<stMainUserDeathReliveClientCmd>(),
        Entry<stReqVipMoneyClientCmd>(),

        // Cards
        Entry<stCardInfoClientCmd>(),
        Entry<stUpCardClientCmd>(),
        Entry<stRetCardStateDataClientCmd>(),
        Entry<stReqCardGetClientCmd>(),
        Entry<stNotifyNewDataClientCmd>(),
        Entry<stCardSkillActionClientCmd>(),
        Entry<stChangeCardListClientCmd>(),
        Entry<stMobileFightCardListClientCmd>(),
        Entry<stCardStateInfoClientCmd>(),
        Entry<stCardYuanListClientCmd>(),
        Entry<stReqFightCardPowerClientCmd>(),
        Entry<stNotifyMarkClientCmd>(),
        Entry<stShellCountClientCmd>(),

        // Chat and mail
        Entry<stChannelChatClientCmd>(),
        Entry<stRefreshBossClientCmd>(),
        Entry<stAddListMailClientCmd>(),
        Entry<stContentMailClientCmd>(),
        Entry<stRemoveItemMailClientCmd>(),
        Entry<stDelMailClientCmd>(),

        // Trade
        Entry<stShopNpcTradeClientCmd>(),
        Entry<stAwardListTradeClientCmd>(),
        Entry<stBoxListTradeClientCmd>(),
        Entry<stGetQuestAwardClientCmd>(),
        Entry<stRetBoxOpenTradeMobileClientCmd>(),
        Entry<stLoginAwardListClientCmd>(),
        Entry<stBoxOpenNumClientCmd>(),

        // Unions
        Entry<stReqUnionListCopyInfoClientCmd>(),
        Entry<stReqUnionCopyInfoClientCmd>(),
        Entry<stReqUnionItemCopyInfoClientCmd>(),
        Entry<stReqUnionItemUserCopyInfoClientCmd>(),
        Entry<stReqUnionItemLogCopyInfoClientCmd>(),
        Entry<stReqUnionLogCopyInfoClientCmd>(),
        Entry<stReqUnionMyItemCopyInfoClientCmd>(),

        // Copies, rankings and the arena
        Entry<stIntoCopyClientCmd>(),
        Entry<stNpcLostObjectClientCmd>(),
        Entry<stDifficultCopyInfoClientCmd>(),
        Entry<stActivityStateClientCmd>(),
        Entry<stYZCopyAwardClientCmd>(),
        Entry<stReqBossMapClientCmd>(),
        Entry<stUserPKInfoClientCmd>(),
        Entry<stJoinAbattoirQueueClientCmd>(),
        Entry<stQuitAbattoirQueueClientCmd>(),
        Entry<stQueryAbattoirInfoClientCmd>(),
        Entry<stNoticeAbattoirEnterClientCmd>(),
    }.ToFrozenDictionary();

    /// <summary>
    /// Builds one table row from the message type alone, so the key cannot drift from the class:
    /// the command and parameter are whatever the constructor of T sets. Two types with the same
    /// pair do not raise an error, because ToFrozenDictionary keeps the later row; check for that
    /// when adding one.
    /// </summary>
    private static KeyValuePair<(byte, byte), Func<stNullClientCmd>> Entry<T>() where T : stNullClientCmd, new()
    {
        // This instance serves only to read the two key bytes. A constructor that throws here
        // would fail the initialization of the whole class, and with it the handling of messages.
        var sample = new T();
        // The factory makes a new object for each message, so nothing unpacked from one can linger
        // in the next.
        return new((sample.gsCmd, sample.gsParam), () => new T());
    }
}
