namespace Tanks.Client.World;

// What the player is doing on their own behalf: walking somewhere, picking something up or attacking.
public sealed partial class gsMainCharacter
{
    public stRunEvent m_RunEvent = new();

    public enum enumTargetType
    {
        eTargetType_None = 0,
        eTargetType_Npc = 1,
        eTargetType_Character = 2,
        eTargetType_Item = 3,
    }

    public enum enumEventType
    {
        eEventType_None = 0,
        eEventType_Move = 1,
        eEventType_Attack = 2,
        eEventType_PickUp = 3,
        eEventType_Follow = 4,
        eEventType_AutoAttack = 5,
    }

    /// <summary>Ends the current event. If that was a <see cref="Goto"/> walk, its callback runs.</summary>
    public void ClearRunEvent()
    {
        bool wasWalking = m_QuestPathing;
        if (wasWalking && m_RunEvent.eventtype != enumEventType.eEventType_Move)
        {
            EngineLog.Warning("type is：" + m_RunEvent.eventtype);
        }

        m_QuestPathing = false;
        m_RunEvent.eventtype = enumEventType.eEventType_None;
        m_RunEvent.target = enumTargetType.eTargetType_None;
        m_RunEvent.pSkill = null;
        if (!wasWalking || IsDie() || m_pGotoFinalEvent is not { } onArrival) return;

        // The callback comes last, so that it is free to start the next walk.
        m_pGotoFinalEvent = null;
        Stop();
        onArrival(m_pGotoFinalParam);
    }

    private void _RefreshEvent()
    {
        if (m_RunEvent.eventtype == enumEventType.eEventType_Move && !m_QuestPathing && FindingPath())
        {
            m_RunEvent.eventtype = enumEventType.eEventType_None;
        }
    }

    /// <summary>The current event and its target.</summary>
    public sealed class stRunEvent
    {
        public enumTargetType target;
        public enumEventType eventtype;
        public uint id;
        public SkillData? pSkill = new();

        /// <summary>The destination of a move, on the map plane.</summary>
        public Vector2 pt;

        /// <summary>The step handed to the path finder.</summary>
        public int speed = 10;
    }
}
