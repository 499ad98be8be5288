/*
 * Builds an stAttackMagicClientCmd and sends it, at a chosen actor through AttackNpc or at a world
 * point through SendTankFireMsg. AttackNpc passes the request through _RefuseTarget and
 * _RefuseSkill, where null means go on, then clears the path, writes the target into the run event
 * and leaves the message to _SendAttack. That method raises m_nSendAttack, and AttackNpc refuses
 * while this count is ahead of m_nRecieveAttack. SendTankFireMsg does not consult that count and
 * checks only that the avatar has been created.
 */
using static Tanks.Client.World.gsMainCharacter.enumAttackNpcResult;

namespace Tanks.Client.World;

// The two attack messages that the scripts can send. The fire button does not come here: it uses the skill container.
public sealed partial class gsMainCharacter
{
    private const uint DefaultFireSkillID = 1201;

    /// <summary>The farthest, in grids, that <see cref="AttackNpc"/> attacks.</summary>
    private const int c_nDistanceSign = 20;

    /// <summary>The server knows this skill as the plain attack.</summary>
    private const ushort PlainAttackAliasID = 364;

    /// <summary>The skill that <see cref="SendTankFireMsg"/> fires.</summary>
    public static uint Skill_Id = DefaultFireSkillID;

    /// <summary>The last target of <see cref="AttackNpc"/>, and the target of the automatic fight.</summary>
    public gsNpc? m_pAttackNpc;

    /// <summary>The phase that <see cref="SendTankFireMsg"/> fires, counted from 1.</summary>
    public int skillpower = 1;

    /// <summary>The engine milliseconds at which <see cref="AttackNpc"/> last attacked.</summary>
    internal uint m_skillStartTime;

    public enum enumAttackNpcResult
    {
        eAttackNpcResult_Succeeded = 0,
        eAttackNpcResult_TooFar = 1,
        eAttackNpcResult_TooNear = 2,
        eAttackNpcResult_LessMP = 3,
        eAttackNpcResult_IntervalShort = 4,
        eAttackNpcResult_Died = 5,
        eAttackNpcResult_AniError = 6,
        eAttackNpcResult_RideLevelLess = 7,
        eAttackNpcResult_Other = 8,
    }

    /// <summary>Attacks an actor, and with it whoever stands at the given grid offsets from the player.</summary>
    public enumAttackNpcResult AttackNpc(gsNpc? pNpc, SkillData? pSkill, Vector2[] targetList)
    {
        // Stands before the target is stored, so a request made while an answer is pending keeps
        // the old m_pAttackNpc; the refusals further down come after it was replaced, even by
        // null.
        if (m_nSendAttack > m_nRecieveAttack) return eAttackNpcResult_IntervalShort;
        m_pAttackNpc = pNpc;
        if (HaveCommand(MAGIC_CLIENT_CMD, MAGIC_USERCMD_CLIENT)) return eAttackNpcResult_IntervalShort;
        if (pNpc is null) return eAttackNpcResult_Other;
        if (_RefuseTarget(pNpc, pSkill) is { } wrongTarget) return wrongTarget;

        // _RefuseTarget has judged the skill as requested; from here on a skill that is not active
        // gives way to the plain attack, whose cost and cooldown then count.
        var skill = CSkillManager.IsActiveSkill(pSkill) ? pSkill : SkillRecords.GetSkillRecord(PlainAttackID);
        if (skill is null) return eAttackNpcResult_Other;
        if (_RefuseSkill(skill) is { } notReady) return notReady;

        ClearPath();
        _SetEventTarget(pNpc);
        _SendAttack(pNpc, skill, targetList);
        return eAttackNpcResult_Succeeded;
    }

    /// <summary>Fires <see cref="Skill_Id"/> at a point of the world.</summary>
    public void SendTankFireMsg(Vector3 point)
    {
        if (!m_pCharacter.IsCreate()) return;
        point *= cAvatarDef.C2SFloatTrans;
        // Phase ids lie at fixed steps above Skill_Id: with the default 1201, skillpower 1 sends
        // 1201 and 3 sends 1201 plus two steps. Coordinates pass through int because a negative
        // float has no dependable direct conversion to uint; -3.7 becomes -3 and keeps that bit
        // pattern.
        var shot = new stAttackMagicClientCmd
        {
            dwUserTempID = m_dwID,
            wdMagicType = (ushort)(Skill_Id + (skillpower - 1) * SkillData.PhaseIdStep),
            xDes = (uint)(int)point.X,
            yDes = (uint)(int)point.Y,
            zDes = (uint)(int)point.Z,
            bySeq = AddSeq(),
            byDirect = (ushort)m_pCharacter.GetDir(),
            paoDir = m_pCharacter.GetPaoTaiDir(),
            byAttackType = (byte)ATTACKTYPE.ATTACKTYPE_U2P,
        };
        NetSys.Instance.SendCmd(shot);
        gsAtkSequenceManager.Instance.AddAtkSequence(this, shot, SkillRecords.GetSkillRecord(Skill_Id));
    }

    private static gsNpc? _GetLivingActorAt(Vector2 grid)
    {
        // Tested first, so the scene is not asked about a grid off the map: an offset of -3 from x
        // = 2 gives -1 and ends in null.
        bool isOnMap = grid.X >= 0 && grid.X < Scene.GetWidth() && grid.Y >= 0 && grid.Y < Scene.GetHeight();
        if (!isOnMap || !Scene.IsGridHasAnyObject(grid, absolute: true)) return null;
        return (Scene.GetObjectAtGridCharacter(grid) ?? Scene.GetObjectAtGridNpc(grid)) as gsNpc;
    }

    private enumAttackNpcResult? _RefuseTarget(gsNpc target, SkillData? skill)
    {
        // A dead target gives Died only when no skill was named; a skill that does not match the
        // target's being dead or alive gives Other.
        if (target.IsDie() && skill is null) return eAttackNpcResult_Died;
        bool isForTheDead = skill?.GetdwTarget() == (uint)enumSkillTargetType.SkillTarget_Death;
        if (target.IsDie() != isForTheDead) return eAttackNpcResult_Other;
        if (MainSceneSys.Scene_GetDisPixel(GetPos(), target.GetPos()) > c_nDistanceSign) return eAttackNpcResult_TooFar;
        return target.IsCanAttack() ? null : eAttackNpcResult_Other;
    }

    private enumAttackNpcResult? _RefuseSkill(SkillData skill)
    {
        // Only the unaltered plain attack may go ahead without enough MP. Results of CanUseSkill
        // other than the two below do not stop the attack.
        bool isFree = skill == SkillRecords.GetSkillRecord(PlainAttackID) && !_IsAttackAltered();
        return CanUseSkill(skill, null, bShowHit: true) switch
        {
            enumCanUseSkill.CanUseSkill_TimerError => eAttackNpcResult_IntervalShort,
            enumCanUseSkill.CanUseSkill_LessMagic when !isFree => eAttackNpcResult_LessMP,
            _ => null,
        };
    }

    private void _SendAttack(gsNpc target, SkillData skill, Vector2[] extraCells)
    {
        var grid = target.GetGridPos();
        // The offsets count from the player's grid, not the target's, and grids without an actor
        // drop out, so num can be smaller than the number of offsets.
        uint[] extraTargets =
        [
            .. extraCells.Select(offset => _GetLivingActorAt(Vector2.Truncate(m_ptGrid + offset)))
                .OfType<gsNpc>().Select(actor => actor.GetID()),
        ];
        var attack = new stAttackMagicClientCmd
        {
            dwUserTempID = m_dwID,
            dwDefenceTempID = target.GetID(),
            wdMagicType = skill.GetID(),
            xDes = (uint)(int)grid.X,
            yDes = (uint)(int)grid.Y,
            byDirect = (byte)MathDir.Scene_GetDir8((int)(grid.X - m_ptGrid.X), (int)(grid.Y - m_ptGrid.Y)),
            byAttackType = (byte)(target.IsCharacter() ? ATTACKTYPE.ATTACKTYPE_U2U : ATTACKTYPE.ATTACKTYPE_U2N),
            num = (byte)extraTargets.Length,
            dwTempIDList = extraTargets,
        };
        CastMagic(attack, collideSkill: false, forceChange: false);
        if (_GetCoolDownSkill(skill) is { } timed) SetUseSkillTime(timed, Now);

        // Swapped only after the local cast, so CastMagic is handed 364 while the server receives
        // PlainAttackID.
        if (attack.wdMagicType == PlainAttackAliasID) attack.wdMagicType = PlainAttackID;
        NetSys.Instance.SendCmd(attack);
        m_nSendAttack++;
        m_timeSendAttack = m_skillStartTime = Now;
    }
}
