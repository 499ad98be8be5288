/*
 * Routes each server message by its command group to a handler, whose result says whether the
 * message is finished. PushCommand tries a message at once and queues it if the handler returns
 * false; _LoopDealCommand later retries the head of that queue. The data, property and map
 * handlers here return true for whatever they get, so waiting comes from other handlers or from
 * overrides.
 */
namespace Tanks.Client.World;

// The command queue, and the data and map commands.
public partial class gsNpc
{
    private readonly Queue<stNullClientCmd> m_queueCmd = [];

    /// <summary>Handles a server message at once, ahead of any that wait, or queues it when it cannot be handled yet.</summary>
    public bool PushCommand(stNullClientCmd? cmd)
    {
        // False means that there was no command; one that has to wait still returns true.
        if (cmd is null) return false;
        if (!_HandleCommand(cmd)) m_queueCmd.Enqueue(cmd);
        return true;
    }

    public bool HaveCommand(uint cmd, uint param) => GetCommandCount(cmd, param) > 0;

    public int GetCommandCount(uint cmd, uint param)
    {
        // Counts waiting commands only, so one that was handled on arrival does not show up here.
        int count = 0;
        foreach (var waiting in m_queueCmd)
        {
            if (waiting.gsCmd == cmd && waiting.gsParam == param) count++;
        }
        return count;
    }

    /// <summary>Drops the waiting commands and stops waiting for the echoes of own moves and attacks.</summary>
    public void ClearCmdQueue()
    {
        m_queueCmd.Clear();
        // Raising the received counts to the sent ones leaves no echo outstanding: with 7 walks
        // sent and 5 received, the received count becomes 7.
        m_nRecieveWalk = m_nSendWalk;
        m_nRecieveAttack = m_nSendAttack;
    }

    public virtual bool HandleDataCmd(stNullClientCmd cmd)
    {
        switch (cmd)
        {
            // The record is applied only if this actor is the main character; for another actor it
            // matches no case and is dropped as handled.
            case stMainUserMobileDataClientCmd main when this is gsMainCharacter player:
                player.SetMainAttrib(main.gsKey, main.data);
                break;
            case stSetHPAndMPDataClientCmd health:
                SetHP(health.gsKey, health.dwHP, false);
                break;
        }
        // Unknown commands count as handled too; false would put them in the queue, where they
        // would block those behind them.
        return true;
    }

    public virtual bool HandlePropertyCmd(stNullClientCmd cmd) => true;

    public virtual bool HandleMapScreenCmd(stNullClientCmd cmd)
    {
        switch (cmd)
        {
            // Must stay ahead of the next case, which matches the same message. A dead actor is
            // not deleted at once: this starts a countdown of 1000 ms, and for an NPC
            // _RunDiePhrase sets m_bDeleted when it ends.
            case stRemoveMapNpcMapScreenClientCmd when IsDie():
                m_bAshesFadeOut = true;
                m_nAshesFadeOutTime = AshesTimeMs;
                break;
            case stRemoveMapNpcMapScreenClientCmd or stRemoveUserMapScreenClientCmd:
                m_bDeleted = true;
                break;
            case stSetStateMapScreenClientCmd set:
                // The bit has to change in the array before ResetState reads it, since that call
                // decides between death and recovery.
                set_state(GetState(), set.wdState);
                ResetState();
                if (CharacterStateHelper.IsBuffBit(set.wdState)) mBuffContainer.AddNewBuff(set.wdState);
                break;
            case stClearStateMapScreenClientCmd clear:
                clear_state(GetState(), clear.wdState);
                ResetState();
                if (CharacterStateHelper.IsBuffBit(clear.wdState)) mBuffContainer.RemoveBuff(clear.wdState);
                break;
            case stAddMapNpcAndPosMapScreenStateClientCmd add:
                SetAttrib(add.gsKey, add.data);
                break;
        }
        return true;
    }

    /// <summary>
    /// A group without a handler here yields true, so its messages are dropped instead of queued.
    /// </summary>
    private bool _HandleCommand(stNullClientCmd cmd) => cmd.gsCmd switch
    {
        DATA_CLIENT_CMD => HandleDataCmd(cmd),
        ITEM_CLIENT_CMD => HandlePropertyCmd(cmd),
        MAP_CLIENT_CMD => HandleMapScreenCmd(cmd),
        MOVE_CLIENT_CMD => HandleMoveCmd(cmd),
        MAGIC_CLIENT_CMD => HandleMagicCmd(cmd),
        _ => true,
    };

    /// <summary>Retries the oldest waiting command; true when it is done.</summary>
    private bool _LoopDealCommand() => !_IsCommandEmpty() && _HandleCommand(m_queueCmd.Peek()) && m_queueCmd.TryDequeue(out _);

    /// <summary>
    /// Guards the Peek in _LoopDealCommand, which throws on an empty queue. Only the head is tried,
    /// so a command that keeps failing holds back the rest.
    /// </summary>
    private bool _IsCommandEmpty() => m_queueCmd.Count == 0;
}
