/*
 * Picks out of the feature messages what the game outside the script screens needs, and passes it
 * to the player, the task system, the scene or the fight screens. Some cases change state
 * directly; others only raise an event, so their effect depends on who listens. The notice of a
 * battle step is the one with the widest reach: it goes through EnterBattleStep, which sets the
 * timers and locks or frees the controls. Result codes differ from message to message, so check
 * the value that each case tests.
 */
namespace Tanks.Client.Net;

// Items, cards, chat, trade, quests, pets, copies and rankings. Their screens are scripts; this is what the rest needs of them.
public static partial class NetCmdHandle
{
    /// <summary>
    /// The values are those of mStep in the message, so they must not be renumbered. The cast from
    /// the byte checks nothing: a step of 1 or 5 passes through and matches no case in
    /// EnterBattleStep.
    /// </summary>
    private enum BattleStep : byte
    {
        WaitingForPlayers = 2,
        CountingDown = 3,
        Started = 4,
    }

    private static void ParsePropertyMessage(byte param, byte[] msg)
    {
        switch (param)
        {
            case REMOVEUSEROBJECT_PROPERTY_CLIENT:
                Player.RemoveItem(Read<stRemoveObjectPropertyClientCmd>(msg).qwThisID);
                break;
            case REFCOUNTOBJECT_PROPERTY_CLIENT:
                var item = Read<stRefCountObjectPropertyClientCmd>(msg);
                Player.RefItemCount(item.qwThisID, item.dwNum);
                break;
            case USEUSEROBJECT_PROPERTY_CLIENT:
                // Nothing is changed here; the whole message travels with the event to whoever
                // listens.
                EventDispatcher.TriggerEvent(ESysEvent.EventItemUseRet, Read<stUseObjectPropertyClientCmd>(msg));
                break;
        }
    }

    private static void ParseCardMessage(byte param, byte[] msg)
    {
        switch (param)
        {
            case LEVEL_UP_CARD_CLIENT:
                var result = Read<stLevelUpCardClientCmd>(msg);
                // 1 is success and 0 is failure. Any other result, such as 2, raises neither
                // event.
                if (result.mRet == 1) EventDispatcher.TriggerEvent(ESysEvent.LevelUpCardOk, result);
                else if (result.mRet == 0) EventDispatcher.TriggerEvent(ESysEvent.LevelUpCardFailed, result);
                break;
            case NOTIFY_COPY_NPC_STEP_CLIENT:
                var step = Read<stNotifyCopyNpcStepClientCmd>(msg);
                EnterBattleStep((BattleStep)step.mStep, step.mGameTime);
                break;
        }
    }

    /// <summary>
    /// Controls stay locked through the wait and the countdown and are freed only at Started. The
    /// same seconds value feeds a different timer in each step, so its meaning depends on the step.
    /// </summary>
    private static void EnterBattleStep(BattleStep step, float seconds)
    {
        switch (step)
        {
            case BattleStep.WaitingForPlayers:
                TopBar.StartCountInWait(seconds);
                HandleControlSys.Instance.SetControlEnable(false);
                break;
            case BattleStep.CountingDown:
                TopBar.StartCountInStart(seconds);
                HandleControlSys.Instance.SetControlEnable(false);
                break;
            case BattleStep.Started:
                // The start is recorded twice, in the scene and in the control screen, and both
                // flags have to be set for this step.
                Scene.PropIsFightRealStart = true;
                HandleControlSys.Instance.SetControlEnable(true);
                UIControlMainSystem.Instance.PropIsFightStart = true;
                TopBar.SetRemainTimeByServer(seconds, true);
                break;
        }
    }

    private static void ParseChatMessage(byte param, byte[] msg)
    {
        if (param != TEAM_SHORTCUT_CMD_CLIENT) return;
        UITankFightHintSystem.Instance.ReceiveShortChat(Read<stTeamShortcutCmdClientCmd>(msg));
    }

    private static void ParseTradeMessage(byte param, byte[] msg)
    {
        switch (param)
        {
            case GIVE_AWARD_CLIENT:
                var award = Read<stGiveAwardTradeClientCmd>(msg);
                // Only ret 1 records the award. The event below is raised for a refusal too, so
                // that listeners refresh in either case.
                if (award.ret == 1) TaskSys.Instance.AddGettedAward(award.id);
                EventDispatcher.TriggerEvent(ESysEvent.EventAvaliableAwardChanged);
                break;
            case QUEST_AWARD_LIST_CLIENT:
                Read<stQuestAwardListClientCmd>(msg);
                EventDispatcher.TriggerEvent(ESysEvent.TaskDataChanged);
                break;
            case MOBILE_VISITNPC_TRADE_CLIENT:
                TaskSys.Instance.DoQuestMenu(Read<stMobileVisitNpcTradeClientCmd>(msg));
                break;
        }
    }

    private static void ParseTaskMessage(byte param, byte[] msg)
    {
        switch (param)
        {
            case QUEST_VARS_CLIENT:
                TaskSys.Instance.UpdateVarChange(Read<stQuestVarsClientCmd>(msg));
                break;
            case QUEST_LIST_CLIENT:
                TaskSys.Instance.AddQuestVars(Read<stQuestListClientCmd>(msg));
                break;
        }
    }

    /// <summary>
    /// Undoes what MakePet notes when the player's own guard appears.
    /// </summary>
    private static void ParsePetMessage(byte param, byte[] msg)
    {
        if (param != DELPET_PET_CLIENT) return;
        var pet = Read<stDelPetPetClientCmd>(msg);
        // Both the id and the type must match, so the removal of another player's pet, or of a pet
        // of another type, leaves the player's cart id alone.
        bool isOwnCart = pet.mId == Player.GetPetId() && (petType)pet.mType == petType.PET_TYPE_GUARDNPC;
        // The id is reset only while the scene still holds the NPC.
        if (isOwnCart && Scene.FindNpcByID(pet.mId) is not null) Player.SetDartCarId(0);
    }

    private static void ParseCopyMessage(byte param, byte[] msg)
    {
        switch (param)
        {
            case ACTIVITY_INFO_CLIENT:
                Read<stActivityInfoClientCmd>(msg);
                EventDispatcher.TriggerEvent(ESysEvent.TaskDataChanged);
                break;
            case ZUANSHI_COPY_INFO_CLIENT:
                EventDispatcher.TriggerEvent(ESysEvent.EventDiamondTowerInfo, Read<stZuanShiCopyInfoClientCmd>(msg));
                break;
            case ARENA_AWARD_CLIENT:
                EventDispatcher.TriggerEvent(ESysEvent.EventArenaRewardGet, Read<stArenaAwardClientCmd>(msg));
                break;
            case CARD_NPC_INFO_CLIENT:
                var cards = Read<stCardNpcInfoClientCmd>(msg);
                // Card data for an NPC that is not in the scene is dropped, not kept for its
                // arrival.
                Scene.FindNpcByID(cards.npcTempID)?.SetCardNpcInfo(cards);
                break;
        }
    }

    private static void ParsePaihangMessage(byte param, byte[] msg)
    {
        if (param != START_USER_PK_CLIENT) return;
        var duel = Read<stStartUserPKClientCmd>(msg);
        // Here 0 is the result that counts, unlike the award and card messages, where 1 is
        // success. The NPC then shows the name from the message.
        if (duel.ret == 0) Scene.FindNpcByID(duel.npcTempID)?.SetForceName(duel.name);
    }
}
