/*
 * Runs one cast against a shared SkillConfigData. SkillContainer calls InitSkillData, then
 * StartSkill, then UpdateSkillInst until IsSkillInstEnd. An ended cast is kept until
 * HasProjectileInFlight is false, because its projectiles still call back into it; then
 * SkillSystem resets and pools it. mHasEffectGroup links each effect group to the event that
 * created it, for the hit handling and for the in-flight check.
 */
namespace Tanks.Client.Combat;

/// <summary>
/// One cast of a skill: plays its timeline and decides what its projectiles hit. Pooled by <see cref="SkillSystem"/>.
/// </summary>
public sealed partial class SkillInstance
{
    /// <summary>
    /// SkillContainer numbers its casts from 1 to 255 and then starts again at 1, so 0 is free to
    /// mean none.
    /// </summary>
    public const byte cINVALID_SKILL_INST_ID = 0;

    private readonly Dictionary<EffectGroup, SkillEvtEffect> mHasEffectGroup = [];
    private SkillRecordData? mSkillData;
    private SkillConfigData? mSkillConfigData;
    private bool mIsPlaying;

    /// <summary>False for the replay of another client's cast, whose hits that client reports.</summary>
    private bool mIsNfyToServer = true;

    /// <summary>
    /// The next event to fire. It only moves forward during a cast, so an event fires once.
    /// </summary>
    private int mCurSkillEvtIndex;
    private uint mPlayedTime;
    private uint mPlayedMaxTime;

    public byte PropCurSkillInstID { get; private set; }

    public gsNpc? PropOwner { get; private set; }

    public Vector3 PropSkillTargetPos { get; private set; }

    public ushort PropSkillRecordID => mSkillData?.GetID() ?? 0;

    /// <summary>
    /// Leaves the played time, event index and effect groups alone, so the instance must be new or
    /// have gone through ResetInstData. With a missing argument it returns false and changes
    /// nothing.
    /// </summary>
    public bool InitSkillData(
        gsNpc? owner, byte instID, SkillConfigData? config, SkillRecordData? record, bool isNfyToServer, Vector3 targetPos,
        uint targetID)
    {
        if (owner == null || config == null || record == null) return false;
        PropCurSkillInstID = instID;
        PropOwner = owner;
        PropSkillTargetPos = targetPos;
        mIsNfyToServer = isNfyToServer;
        mSkillConfigData = config;
        mSkillData = record;
        mPlayedMaxTime = record.GetLastTime();
        return true;
    }

    public bool StartSkill()
    {
        if (mSkillConfigData == null || mSkillData == null) return false;
        mIsPlaying = true;
        // Events at 0 ms fire at once rather than in the next update.
        _UpdateSkillEvents();
        return true;
    }

    public void UpdateSkillInst()
    {
        if (!mIsPlaying) return;
        mPlayedTime += (uint)(Time.Delta * 1000);
        // Comes before the end check, so events that fall due in the last step still fire.
        _UpdateSkillEvents();
        if (mPlayedTime > mPlayedMaxTime) _EndSkill();
    }

    public bool IsSkillInstEnd() => !mIsPlaying;

    /// <summary>A projectile may outlive the timeline, and still needs this cast when it lands.</summary>
    public bool HasProjectileInFlight()
    {
        foreach (var (group, effect) in mHasEffectGroup)
        {
            // Effects that do not fly never hold the cast back.
            if (effect.IsFlyEffect() && group.GetHasEffectCount() > 0) return true;
        }

        return false;
    }

    public void ClearUsingSkill()
    {
        foreach (var group in mHasEffectGroup.Keys)
        {
            // Unlinked before it is stopped, so that the group no longer refers to a dropped cast.
            group.SetSkillInst(null);
            group.StopEffectGroup();
        }
    }

    public void RemoveEffectGroup(EffectGroup effectGroup) => mHasEffectGroup.Remove(effectGroup);

    public void ResetInstData()
    {
        PropCurSkillInstID = cINVALID_SKILL_INST_ID;
        PropOwner = null;
        PropSkillTargetPos = Vector3.Zero;
        mIsPlaying = false;
        mIsNfyToServer = true;
        mSkillData = null;
        mSkillConfigData = null;
        mSendAttackCmd = null;
        mCurSkillEvtIndex = 0;
        mPlayedTime = mPlayedMaxTime = 0;
        mHasEffectGroup.Clear();
    }

    private void _EndSkill() => mIsPlaying = false;

    private void _UpdateSkillEvents()
    {
        // Without an avatar the index stays put, and the events that are due fire once there is
        // one.
        if (mSkillConfigData is not { } timeline || PropOwner?.GetInterface() is not { } avatar) return;

        for (; mCurSkillEvtIndex < timeline.GetEventCount(); mCurSkillEvtIndex++)
        {
            var due = timeline.GetEvent(mCurSkillEvtIndex);
            // The list is sorted by start, so nothing after this event can be due either.
            if (mPlayedTime < due.GetStartTimePos()) break;

            // Sound and control events match neither case and are simply passed over.
            if (due is SkillEvtAnimation animation) avatar.PlayeAnimation(animation.GetActionID());
            else if (due is SkillEvtEffect effect) PlayEffect(effect, avatar);
        }
    }

    private void PlayEffect(SkillEvtEffect effect, cAvatar avatar)
    {
        if (avatar.GetAvatarDef() is not { } def) return;

        // A shell starts at the gun's pivot, not at the muzzle, which may poke through a wall.
        var start = effect.IsFlyEffect() ? def.mLogicUpDownTF.Position : avatar.GetAvatarPos();
        if (EffectSystem.Instance.CreateNewEffect(effect.GetUseEffectID(), start, avatar) is not { } group) return;

        if (effect.IsFlyEffect())
        {
            // The direction runs from the pivot to the target, so it matches the point where the
            // shell is created.
            group.SetEffectGroupMoveProp(effect.GetFlySpeed(), PropSkillTargetPos - start, effect.GetFlyMaxDis());
            group.SetEffectGroupColliderInfo(effect.GetColliderRaidus());
            group.SetColNtfFunc(_OnSkillCollider);
        }

        group.SetSkillInst(this);
        mHasEffectGroup[group] = effect;
    }
}
