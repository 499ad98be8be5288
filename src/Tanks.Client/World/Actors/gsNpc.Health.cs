/*
 * Keeps HP, MP and their maxima, and carries the actor through death and recovery. Each value has
 * its own sequence number, which SequenceRule uses to refuse older messages. Death follows the
 * dead bit of the state set, not the HP: ResetState compares that bit with m_bDied and calls
 * OnDead or OnRecover when they differ. _RunDiePhrase then moves the death along by elapsed time
 * until an NPC is hidden or marked deleted.
 */
namespace Tanks.Client.World;

// HP, MP and death.
public partial class gsNpc
{
    private const long AshesTimeMs = 1000;

    public bool m_bDied;
    public enumDiePhrase m_eDiePhrase;
    public bool m_bAshesFadeOut;
    /// <summary>
    /// Time left, not a point in time; _RunDiePhrase counts it down once m_bAshesFadeOut is set.
    /// </summary>
    public long m_nAshesFadeOutTime;
    public long m_nDieVanishTime;
    public stDecHpEffect m_DecHpEffect = new();

    /// <summary>The share of the maximum HP that the last hit took.</summary>
    public float m_fLastHurtPercent;

    protected ulong m_ulHP;
    protected ulong m_ulMaxHP;

    private ushort m_dwMP;
    private ushort m_dwMaxMP;
    /// <summary>
    /// Separate for each value, so that accepting a new HP does not make a waiting maximum look
    /// old.
    /// </summary>
    private uint m_dwHPSequence;
    private uint m_dwMaxHPSequence;
    private uint m_dwMPSequence;
    private uint m_dwMaxMPSequence;

    public virtual ulong GetHP() => m_ulHP;

    public ulong GetMaxHP() => m_ulMaxHP;

    public virtual ushort GetMP() => m_dwMP;

    public virtual uint GetMaxMP() => m_dwMaxMP;

    public void SetHP(uint sequence, ulong hp, bool showHp)
    {
        // With 10 stored, 9 is refused and 10 is accepted again. After a wrap, 3 against a stored
        // 4,294,967,290 is accepted, because the gap exceeds the wrap distance.
        if (!SequenceRule.Accept(ref m_dwHPSequence, sequence)) return;

        ulong before = m_ulHP;
        // GetHP gives the new value at once, even while the board is still draining towards it.
        m_ulHP = hp;
        // A drop reaches the board through the steps of the drain.
        if (hp < before) m_DecHpEffect.DecHp((uint)before, (uint)hp, showHp);
        else _UpdateCharHeadHpData();
    }

    public void SetMaxHP(uint sequence, ulong maxHp)
    {
        // Runs before the sequence test, so even a refused message lifts an unset maximum from 0
        // to 1.
        if (m_ulMaxHP == 0) m_ulMaxHP = 1;
        if (SequenceRule.Accept(ref m_dwMaxHPSequence, sequence)) m_ulMaxHP = maxHp;
    }

    public void SetMP(uint sequence, ushort mp)
    {
        if (SequenceRule.Accept(ref m_dwMPSequence, sequence)) m_dwMP = mp;
    }

    public void SetMaxMP(uint sequence, ushort maxMp)
    {
        if (m_dwMaxMP == 0) m_dwMaxMP = 1;
        if (SequenceRule.Accept(ref m_dwMaxMPSequence, sequence)) m_dwMaxMP = maxMp;
    }

    public virtual void SetHPAndMP(uint sequence, int hp, int mp, int sp)
    {
        // HP and MP each test the sequence against their own stored number, so one may be taken
        // and the other refused.
        SetHP(sequence, (ulong)hp, false);
        SetMP(sequence, (ushort)mp);
    }

    /// <summary>
    /// No unsigned number is below 0, so the next message for each value is accepted whatever its
    /// sequence.
    /// </summary>
    public void ClearCurHpAndMpSeq() => m_dwHPSequence = m_dwMaxHPSequence = m_dwMPSequence = m_dwMaxMPSequence = 0;

    public void ResetHPMP()
    {
        // Writes past the sequence check and leaves the stored sequences alone; neither the drain
        // nor the board is told.
        m_ulHP = 0;
        m_dwMP = 0;
    }

    /// <summary>
    /// Set in OnDead and cleared in Reset, so an HP of 0 alone does not make the actor dead.
    /// </summary>
    public override bool IsDie() => m_bDied;

    public bool IsAshes() => m_eDiePhrase == enumDiePhrase.eDiePhraseEnd;

    /// <summary>Dies or recovers when the dead bit of the state set has changed.</summary>
    public virtual bool ResetState()
    {
        if (isset_state(GetState(), CharacterStateHelper.DeadState))
        {
            // Runs at each call while the dead bit is set, whereas the m_bDied test below lets
            // OnDead run once per death.
            if (IsMainRole())
            {
                GameState.Instance.SetGameStateItem(enumGameStateItem.eGameStateItem_Die);
                ResetHPMP();
            }
            if (!m_bDied) OnDead();
        }
        else if (m_bDied)
        {
            OnRecover();
        }
        return true;
    }

    public virtual void OnDead()
    {
        m_pCharacter.StopMove();
        m_bDied = true;
        m_pCharacter.AvatarDie();
        // Goes straight to the last phase, so IsAshes is true at once and _RunDiePhrase has only
        // the fade of an NPC left to do.
        m_eDiePhrase = enumDiePhrase.eDiePhraseEnd;
    }

    public virtual void OnRecover()
    {
        // Clears m_bDied, without which the next ResetState would recover again.
        Reset();
        byte[] state = GetState();
        if (CharacterStateHelper.IsOutOfCtrlState(state) || CharacterStateHelper.IsLostCtrlState(state)) ResetCastPro();
    }

    /// <summary>Forgets the death, without any of the steps of <see cref="OnRecover"/> that can be seen.</summary>
    public void Reset()
    {
        // HP, MP and their sequences are not touched; new values have to come from messages.
        m_pCharacter.ResetAvatarData();
        m_bDied = false;
        m_eDiePhrase = enumDiePhrase.eDiePhraseNone;
        m_fLastHurtPercent = 0;
        m_nDieVanishTime = 0;
        m_DecHpEffect.Reset();
    }

    public void ResetCastPro() => m_fCastEndTime = m_fCastTime = 0;

    public void Die()
    {
        (this as gsMainCharacter)?.StopAtDeath();
        ActDie();
    }

    public void ActDie()
    {
        m_pCharacter.Stop(m_pCharacter.GetPos());
        // With no time left, the next _RunDiePhrase passes from vanishing to the end phase
        // immediately.
        m_nDieVanishTime = 0;
        m_eDiePhrase = enumDiePhrase.eDiePhraseActVanish;
    }

    /// <summary>Advances the death; false when the actor has nothing more to do in this frame.</summary>
    private bool _RunDiePhrase(long elapsed)
    {
        // From None the path is Die, then ActVanish, then End. An NPC is hidden on reaching End,
        // but is marked deleted only if a fade was requested and has run out.
        switch (m_eDiePhrase)
        {
            case enumDiePhrase.eDiePhraseNone:
                Die();
                return true;

            case enumDiePhrase.eDiePhraseActVanish:
                if (!CountDown(ref m_nDieVanishTime, elapsed)) return true;
                m_eDiePhrase = enumDiePhrase.eDiePhraseEnd;
                if (IsNpc()) m_pCharacter.SetVisibleAvatar(false);
                return false;

            case enumDiePhrase.eDiePhraseEnd when IsNpc() && m_bAshesFadeOut:
                if (!CountDown(ref m_nAshesFadeOutTime, elapsed)) return true;
                m_bDeleted = true;
                return false;

            default:
                return true;
        }
    }

    /// <summary>True once the time has run out.</summary>
    private static bool CountDown(ref long remaining, long elapsed)
    {
        // Stops at 0: 1000 ms in steps of 400 leaves 600, 200, 0, so the third call returns true.
        // A time that is already 0 returns true on the first call.
        remaining = Math.Max(remaining - elapsed, 0);
        return remaining == 0;
    }
}
