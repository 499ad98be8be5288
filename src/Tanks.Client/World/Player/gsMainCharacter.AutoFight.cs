namespace Tanks.Client.World;

// The automatic fight: it builds attack events on the current target, and dodges when the scripts ask.
public sealed partial class gsMainCharacter
{
    private const float ReturnBattleSeconds = 4;
    private const float DetectBattleSeconds = 0.8f;
    private const int FirstDodgingLevel = 15;

    // How far, in grids, a target may be from the lock point.
    private const int LockBoxGrids = 100;
    private const int LockEllipseGrids = 10003;

    internal float m_fReturnBattleTime;

    /// <summary>The NPC table row to fight (0 for actors that have none), or <see cref="gsObject.InvalidID"/> for any.</summary>
    private uint m_dwAutoKillNpc;

    /// <summary>The lock point: where the player stood when automatic attack was switched on.</summary>
    private Vector2 m_ptAutoKillGrid;

    /// <summary>The stroke skill waits for this engine time, unless <see cref="m_dwAutoCastStroke"/> is invalid.</summary>
    private float m_fAutoCastStrokeTime;

    private uint m_dwAutoCastStroke;
    private float m_fLastDetectBattleTime;

    public enum enmAutoAttackObjectType
    {
        eAutoAttack_Summon = 1,
        eAutoAttack_Character = 2,
    }

    private static stAutoGameConfig AutoConfig => stAutoGameConfig.GetAutoGameConfig();

    /// <summary>The end of a dodge.</summary>
    public static void OnAvoidFinal(object? param)
    {
        MainCharacter.m_eFindingPath = enumFindPathingFlag.eNoFinding;
        MainCharacter.SwitchAutoKillSummon(true);
    }

    public bool IsAutoAttack() => GameApplication.Instance.bClientSetted(enumClientSetting.enumAuto_Kill_Summon);

    public bool IsAutoCastStroke() => GameApplication.Instance.bClientSetted(enumClientSetting.enumAuto_Cast_Stroke);

    /// <summary>Switches automatic attack.</summary>
    public void SwitchAutoKillSummon(bool on)
    {
        // The world switches it off as it ends, which must not bring a finalised application back.
        if (!on && GameApplication.Existing is null) return;
        if (on) ResetReturnBattleTime();
        if (on == IsAutoAttack()) return;

        if (on) m_ptAutoKillGrid = m_ptGrid;
        else ClearAutoKillTarget();
        GameApplication.Instance.SetClientSet(enumClientSetting.enumAuto_Kill_Summon, on);
    }

    public void SwitchAutoCastStroke(bool on)
    {
        if (on) SwitchAutoKillSummon(true);
        GameApplication.Instance.SetClientSet(enumClientSetting.enumAuto_Cast_Stroke, on);
    }

    public void SetAutoKillTarget(uint npcRowID) => m_dwAutoKillNpc = npcRowID;

    public void ClearAutoKillTarget() => m_dwAutoKillNpc = InvalidID;

    public void SetChangeHeroCD(uint seconds) => m_fAutoCastStrokeTime = MathF.Max(m_fAutoCastStrokeTime, Time.Now + seconds);

    public void ResetReturnBattleTime() => m_fReturnBattleTime = Time.Now + ReturnBattleSeconds;

    public void ClearReturnBattleTime() => (m_fReturnBattleTime, m_pAttackNpc) = (0, null);

    public bool IsOutOfAutoAttackRange(gsNpc? target) =>
        target is not null && MainSceneSys.Scene_GetDis(target.GetGridPos(), m_ptAutoKillGrid) > LockBoxGrids;

    public bool IsOutOfAutoAttackRange(gsNpc? target, SkillData? skill)
    {
        if (target is null || skill is null) return true;
        var offset = target.GetPos() - MainSceneSys.GridCenterToPixelPos(m_ptAutoKillGrid);
        return _GetSquareReach(LockEllipseGrids, offset) <= offset.LengthSquared();
    }

    public void LockMovePosInRange(Vector2 point) { }

    public void SetAutoCastStrokeType(byte type) { }

    public void ResetAutoCastStrokeType() { }

    /// <summary>Walks so many grids away from a grid, or towards it when <paramref name="byAiType"/> is 0.</summary>
    public void AutoAvoidDamage(ushort x, ushort y, byte byStep, byte byAiType)
    {
        if (!IsAutoCastStroke() || GetLevel() < FirstDodgingLevel) return;

        var towards = new Vector2(x, y) - m_ptGrid;
        var way = byAiType == 0 ? towards : -towards;
        int dir = way == Vector2.Zero ? Rng.Range(0, MathDir.MAX_DIR) : MathDir.GetDir8((int)way.X, (int)way.Y);
        var grid = m_ptGrid;
        MathDir.OffsetPointByDir(ref grid, dir, CharacterStateHelper.IsSlowState(GetState()) ? byStep / 2 : byStep);
        if (grid != m_ptGrid && !CharacterStateHelper.IsImmovableState(GetState())) Goto(grid, OnAvoidFinal, null);
    }

    private void CheckBackToBattle()
    {
        if (IsAutoAttack() || IsMoving() || Time.Now < m_fLastDetectBattleTime) return;
        m_fLastDetectBattleTime = Time.Now + DetectBattleSeconds;
        if (m_pAttackNpc is { } target && !target.IsDie()) SwitchAutoKillSummon(true);
    }

    private void _RunAutoAttack(enmAutoAttackObjectType kind)
    {
        if (kind != enmAutoAttackObjectType.eAutoAttack_Summon) return;
        if (!IsAutoAttack())
        {
            ClearRunEvent();
            return;
        }
        if (m_pAttackNpc is not { } target || !_IsAutoTarget(target)) return;

        if (target.GetGridPos() == m_ptGrid && !CharacterStateHelper.IsImmovableState(GetState()))
        {
            _WalkTo(MainSceneSys.GridCenterToPixelPos(_FindGridAside()), 1);
            return;
        }
        BuildAttackEvent(_ChooseAutoSkill(), target);
    }

    private bool _IsAutoTarget(gsNpc target) =>
        target.IsCanAttack() && !target.IsDie() && !IsOutOfAutoAttackRange(target)
        && (m_dwAutoKillNpc == InvalidID || m_dwAutoKillNpc == (target.GetCurNpcBase()?.dwID ?? 0));

    /// <summary>The first neighbouring grid without a hostile NPC, or else the last one.</summary>
    private Vector2 _FindGridAside()
    {
        for (int x = -1; x <= 1; x++)
        {
            for (int y = -1; y <= 1; y++)
            {
                var grid = m_ptGrid + new Vector2(x, y);
                if (grid != m_ptGrid && !(Scene.GetObjectAtGridNpc(grid) is gsNpc npc && npc.IsCanAttack())) return grid;
            }
        }
        return m_ptGrid + Vector2.One;
    }

    private SkillData? _ChooseAutoSkill()
    {
        bool mayStroke = IsAutoCastStroke()
            && (m_dwAutoCastStroke == CSkillManager.INVALID_SKILL_ID || Time.Now >= m_fAutoCastStrokeTime);
        if (mayStroke && TryUseSkill((ushort)AutoConfig.StrokeSkill()) is { } stroke) return stroke;

        return TryUseSkill((ushort)AutoConfig.RandomSkill())
            ?? m_pActiveSkill
            ?? FindSkillByID(AutoConfig.GetDefaultSkill())?.GetSkillRecord();
    }
}
