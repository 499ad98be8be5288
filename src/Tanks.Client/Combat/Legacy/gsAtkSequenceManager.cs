/*
 * Remembers fired attack messages so that hits found later can be reported to the server.
 * AddAtkSequence files a shot, the two TriggerAtkSequence overloads find it again and send copies
 * of its message with the new targets, and RemoveAtkSequence drops it and returns it to a pool.
 * Casters that are not AI share one map, while AI casters have maps of their own. A trigger for a
 * shot that was not added, or is already removed, does nothing.
 */
using SequenceMap = System.Collections.Generic.Dictionary<byte, Tanks.Client.Combat.gsAtkSequenceManager.stAttackSequence>;

namespace Tanks.Client.Combat;

/// <summary>The shots of the older fire message, by caster and sequence byte, so that each reports a target only once.</summary>
public sealed class gsAtkSequenceManager
{
    public const int cDefSkillSeqCount = 20;
    public const int cDefAtkSeqCount = 15;
    public const int cDefCharAtkSeqCount = 10;

    /// <summary>A shot that has hit this many players takes no computer-driven target either.</summary>
    private const int MostPlayersHit = 20;

    internal readonly SequenceMap m_mapMainCharAtkSequence = [];

    /// <summary>Keyed by the low byte of the caster's id.</summary>
    internal readonly Dictionary<byte, SequenceMap> m_mapNpcAtkSequences = [];

    internal readonly List<stSkillSequence> mSkillSeqPools = [];
    internal readonly List<stAttackSequence> mAtkSeqPools = [];
    internal readonly List<SequenceMap> mCharAtkSeqPools = [];

    public static gsAtkSequenceManager Instance => Singleton<gsAtkSequenceManager>.Instance;

    /// <summary>Forgets every shot; for the start of a map.</summary>
    public void Init()
    {
        m_mapMainCharAtkSequence.Clear();
        m_mapNpcAtkSequences.Clear();
        // The pools are only brought to their starting size; Take creates more objects when one
        // runs empty.
        Resize(mSkillSeqPools, cDefSkillSeqCount);
        Resize(mAtkSeqPools, cDefAtkSeqCount);
        Resize(mCharAtkSeqPools, cDefCharAtkSeqCount);
    }

    public void AddAtkSequence(gsNpc? pCaster, stAttackMagicClientCmd? pCmd, SkillData? pSkill)
    {
        if (pCaster is null || pCmd is null) return;
        // An AI caster gets an empty map with each shot, so only its newest shot can be found
        // afterwards.
        var shots = pCaster.IsAI() ? m_mapNpcAtkSequences[KeyOf(pCaster)] = GetCharAtkSequence() : m_mapMainCharAtkSequence;
        var shot = shots[pCmd.bySeq] = GetAtkSequence();
        // Targets already named in the fired message count as reported, so a later trigger for
        // them sends nothing. Only the first num entries of the list are read.
        shot.triggeredTargets.UnionWith(pCmd.dwTempIDList.Take(pCmd.num));
        (shot.pSkill, shot.pCmd) = (pSkill, pCmd);
    }

    /// <summary>Reports that a shot has hit a part of the target at a point of the world.</summary>
    public void TriggerAtkSequence(gsNpc pCaster, byte bySequence, gsNpc target, eAttackPart part, Vector3 targetPos)
    {
        // Add stands last, so a target is marked only once the shot and its message are found. It
        // answers false for a target already marked, which ends the call.
        if (Find(pCaster, bySequence) is not { pCmd: { } fired } shot || !shot.triggeredTargets.Add(target.GetID())) return;
        var report = ReportOf(fired, [target.GetID()]);
        // The scaled point is cut to whole numbers, and the cast through int keeps negative values
        // as their two's complement: -3.7 becomes -3 and is sent as 4294967293.
        var point = targetPos * cAvatarDef.C2SFloatTrans;
        (report.xDes, report.yDes, report.zDes) = ((uint)(int)point.X, (uint)(int)point.Y, (uint)(int)point.Z);
        report.attackPart = (byte)part;
        NetSys.Instance.SendCmd(report);
    }

    /// <summary>Reports as many of the targets as the skill may still hit, and adds their ids to the set.</summary>
    public void TriggerAtkSequence(gsNpc pCaster, byte bySequence, List<gsNpc> vecTriggers, HashSet<uint> setTriggered)
    {
        if (Find(pCaster, bySequence) is not { pCmd: { } fired, pSkill: { } skill } shot) return;
        List<gsNpc> hit = [];
        foreach (var target in vecTriggers)
        {
            // Only players use up room, and the count carries over between calls. With an attack
            // count of 3, a fourth player is turned away, but computer-driven targets are still
            // taken until 20 players have been hit.
            bool hasRoom = shot.dwTriggeredPlayer < skill.GetwdAtkCount()
                || (!target.IsCharacter() && shot.dwTriggeredPlayer < MostPlayersHit);
            // Room is tested before Add, so a target turned away stays unmarked and can still be
            // hit after ResetAtkSequence.
            if (!hasRoom || !shot.triggeredTargets.Add(target.GetID())) continue;
            if (target.IsCharacter()) shot.dwTriggeredPlayer++;
            setTriggered.Add(target.GetID());
            hit.Add(target);
        }

        if (skill.HasType(SkillTypeBits.KnockBack))
        {
            // Each target has its own landing point and direction, so each needs a message of its
            // own. Other skills send one message for all targets.
            foreach (var target in hit) NetSys.Instance.SendCmd(KnockBackOf(fired, target, skill.GetBackOffGrid()));
        }
        else if (hit.Count > 0)
        {
            NetSys.Instance.SendCmd(ReportOf(fired, [.. hit.Select(target => target.GetID())]));
        }
    }

    /// <summary>Lets a shot hit all its targets again.</summary>
    public void ResetAtkSequence(gsNpc pCaster, byte bySequence) => Find(pCaster, bySequence)?.ForgetTargets();

    public void RemoveAtkSequence(gsNpc pCaster, byte bySequence)
    {
        if (ShotsOf(pCaster) is not { } shots || !shots.Remove(bySequence, out var shot)) return;
        BackAtkSequence(shot);
        // The emptied map leaves the dictionary before it goes to the pool; otherwise the next
        // caster to take it would share it with this one. The map of the other casters is never
        // pooled.
        if (pCaster.IsAI() && shots.Count == 0 && m_mapNpcAtkSequences.Remove(KeyOf(pCaster))) BackCharAtkSequence(shots);
    }

    public stAttackSequence GetAtkSequence() => Take(mAtkSeqPools);

    public void BackAtkSequence(stAttackSequence atkSeq)
    {
        // Objects are blanked on their way in, so Take can hand them out as they are. The caller
        // must not use the object after this.
        atkSeq.Reset();
        mAtkSeqPools.Add(atkSeq);
    }

    public SequenceMap GetCharAtkSequence() => Take(mCharAtkSeqPools);

    public void BackCharAtkSequence(SequenceMap atkSeq)
    {
        atkSeq.Clear();
        mCharAtkSeqPools.Add(atkSeq);
    }

    public stSkillSequence GetSkillSequence() => Take(mSkillSeqPools);

    public void BackSkillSequence(stSkillSequence skillSeq)
    {
        skillSeq.Reset();
        mSkillSeqPools.Add(skillSeq);
    }

    /// <summary>
    /// Ids that differ by a multiple of 256 share a key: 5 and 261 both give 5.
    /// </summary>
    private static byte KeyOf(gsNpc caster) => (byte)caster.GetID();

    private static stAttackMagicClientCmd ReportOf(stAttackMagicClientCmd fired, uint[] targets)
    {
        var report = new stAttackMagicClientCmd();
        // The target list is left out of the copy because the report gets its own just below.
        report.CopyData(fired, bCopyList: false);
        (report.num, report.dwTempIDList) = ((byte)targets.Length, targets);
        return report;
    }

    private static stAttackMagicClientCmd KnockBackOf(stAttackMagicClientCmd fired, gsNpc target, int grids)
    {
        var (sin, cos) = MathF.SinCos(target.HitForceDir());
        // The push is rounded to whole grid cells: 3 grids at 45 degrees is about (2.12, 2.12),
        // which becomes (2, 2). The direction sent is taken from this rounded push, so it agrees
        // with the landing cell.
        var push = Vector2.Round(new Vector2(cos, sin) * grids);
        var landing = target.GetGridPos() + push;
        var report = ReportOf(fired, [target.GetID()]);
        (report.xDes, report.yDes) = ((uint)(int)landing.X, (uint)(int)landing.Y);
        report.byDirect = (byte)MathDir.Scene_GetDir8((int)push.X, (int)push.Y);
        return report;
    }

    private static T Take<T>(List<T> pool) where T : new()
    {
        // Taking from the end spares the list from shifting its other items.
        if (pool is not [.., var last]) return new T();
        pool.RemoveAt(pool.Count - 1);
        return last;
    }

    private static void Resize<T>(List<T> pool, int size) where T : new()
    {
        if (pool.Count > size) pool.RemoveRange(size, pool.Count - size);
        while (pool.Count < size) pool.Add(new T());
    }

    private SequenceMap? ShotsOf(gsNpc caster) =>
        caster.IsAI() ? m_mapNpcAtkSequences.GetValueOrDefault(KeyOf(caster)) : m_mapMainCharAtkSequence;

    private stAttackSequence? Find(gsNpc caster, byte sequence) => ShotsOf(caster)?.GetValueOrDefault(sequence);

    /// <summary>A sent fire message and the targets that it has hit.</summary>
    public sealed class stAttackSequence
    {
        /// <summary>
        /// Raised only by the overload that takes a list, and only for players.
        /// </summary>
        public uint dwTriggeredPlayer;
        public readonly HashSet<uint> triggeredTargets = [];
        public SkillData? pSkill;
        public stAttackMagicClientCmd? pCmd;

        public void Reset()
        {
            ForgetTargets();
            (pSkill, pCmd) = (null, null);
        }

        /// <summary>
        /// Keeps the skill and the message, so the shot can still be found and report hits. The ids
        /// from the fired message are forgotten too.
        /// </summary>
        internal void ForgetTargets()
        {
            dwTriggeredPlayer = 0;
            triggeredTargets.Clear();
        }
    }
}
