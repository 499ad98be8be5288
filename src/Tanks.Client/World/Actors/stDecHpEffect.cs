namespace Tanks.Client.World;

/// <summary>The trailing part of an HP bar, which follows a drop over about fifty frames.</summary>
public sealed class stDecHpEffect
{
    private const uint NoTarget = uint.MaxValue;
    private const uint Steps = 50;
    private const uint ShowTimeMs = 2000;

    /// <summary>The HP at the tail of the bar; 0 while no drain runs.</summary>
    public uint m_ulDecHP;
    public uint m_ulDecHPDelta;
    public uint m_ulDstHP = NoTarget;
    public uint m_dwShowHPEndTime;

    /// <summary>Starts a drain, or deepens the one that is running.</summary>
    public void DecHp(uint curHp, uint dstHp, bool showHp)
    {
        if (m_ulDecHP == 0) m_ulDecHP = curHp;
        m_ulDstHP = Math.Min(m_ulDstHP, dstHp);
        m_ulDecHPDelta = m_ulDecHP > m_ulDstHP ? Math.Max((m_ulDecHP - m_ulDstHP) / Steps, 1) : 0;
        if (showHp) KeepShown();
    }

    /// <summary>Makes one step; false when no drain runs.</summary>
    public bool Run(uint curHp, uint maxHp)
    {
        if (m_ulDecHP == 0) return false;

        if (m_ulDecHP > m_ulDecHPDelta && m_ulDecHP > m_ulDstHP) m_ulDecHP -= m_ulDecHPDelta;
        else End();
        KeepShown();
        return true;
    }

    public void Reset()
    {
        End();
        m_dwShowHPEndTime = 0;
    }

    public bool IsShowTime() => CGameTime.xtimeGetTime() < m_dwShowHPEndTime;

    internal void KeepShown() => m_dwShowHPEndTime = CGameTime.xtimeGetTime() + ShowTimeMs;

    private void End()
    {
        m_ulDecHP = 0;
        m_ulDstHP = NoTarget;
    }
}
