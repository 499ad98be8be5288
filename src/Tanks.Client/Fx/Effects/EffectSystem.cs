/*
 * Turns an effect id into running instances and takes them back when they end. CreateNewEffect
 * draws instances from the pool, places or hangs them, starts them and queues them. SysUpdate
 * moves the queue into the live map, updates the live effects and returns the ended ones to the
 * pool. Ending an effect only stops and hides it, so instances are reused only while the update
 * keeps running. InitEffectPool stocks the pool beforehand, and SysFinalize destroys live, queued
 * and pooled objects alike.
 */
namespace Tanks.Client.Fx;

/// <summary>Shows the effects of the effect table, runs them every frame and pools them by resource name.</summary>
public sealed class EffectSystem : GameSystem<EffectSystem>
{
    private const uint LastInstID = uint.MaxValue - 1;

    private readonly List<CEffect> mNeedAddEffectList = [];
    private readonly List<CEffect> mNeedDelEffectList = [];
    private readonly OrderedDictionary<uint, CEffect> mAllEffectDic = [];
    private readonly Dictionary<string, Queue<CEffect>> mEffectPool = [];
    private readonly OrderedDictionary<uint, uint> mPreLoadDic = [];
    private SceneObject? mEffectPoolObj;

    /// <summary>The instance id handed out last.</summary>
    internal uint mCurUseEffectInstID;

    /// <summary>
    /// Effects created since the last update are still queued and not counted here.
    /// </summary>
    internal int LiveCount => mAllEffectDic.Count;

    public override void SysUpdate() => _UpdateEffectInsts();

    public override void SysFinalize()
    {
        base.SysFinalize();
        ClearAllEffectData();
    }

    /// <summary>Starts an instance for each row of the id: on the avatar if the row has a slot, else at the position.</summary>
    /// <returns>Null for an id without rows.</returns>
    public EffectGroup? CreateNewEffect(uint effecID, Vector3 startPos, cAvatar? targetAvatar)
    {
        if (CTableManagerSys.GetAllEffectRecordByID(effecID) is not { Count: > 0 } rows) return null;
        var group = new EffectGroup();
        foreach (var row in rows)
        {
            // Such rows add nothing, so an id whose rows all lack a resource gives an empty group,
            // not null.
            if (string.IsNullOrEmpty(row.mEffectResName)) continue;
            var effect = _GetEffectFromPool(row.mEffectResName);
            // Without an avatar, a slot or the part itself the parent is null, and InitEffect then
            // uses startPos unless that is close to zero.
            effect.InitEffect(_GenEffectInstID(), row, _CalEffectSlotToTrans(targetAvatar, row.mEffectSlot), startPos);
            if (targetAvatar is not null && (EEffectSlotType)row.mEffectSlot != EEffectSlotType.EEST_None)
            {
                effect.PropHangOwnerAvatar = targetAvatar;
                targetAvatar.AddEffectToSelf(effect);
            }

            group.AddEffectToGroup(effect);
            mNeedAddEffectList.Add(effect);
        }

        // The effects show from here on, but their first update waits until the queue is taken in.
        // A caller that sets speed, radius and callback right away therefore does so before any
        // movement.
        group.StartEffectGroup();
        return group;
    }

    public void RemoveEffectGroup(EffectGroup? group) => group?.StopEffectGroup();

    /// <summary>Makes the common effects ahead of the battle, so that the first shot does not stutter.</summary>
    public void InitEffectPool()
    {
        _InitPreLoadDic();
        _PreLoadEffectPool();
    }

    public void ClearAllEffectData()
    {
        _ClearAllEffectInsts();
        _ClearAllEffectPool();
    }

    public SceneObject GetEffectPoolObj() => mEffectPoolObj = mEffectPoolObj.OrNull() ?? new SceneObject("EffectPool");

    /// <summary>
    /// Slot 102 gives the muzzle, for example, while 0 or an unlisted number gives null.
    /// </summary>
    private static SceneObject? _CalEffectSlotToTrans(cAvatar? avatar, uint slot)
    {
        var parts = avatar?.GetAvatarDef();
        var point = (EEffectSlotType)slot switch
        {
            EEffectSlotType.EEST_Root => avatar?.PropTrans,
            EEffectSlotType.EEST_PaoKou => parts?.mRealFirePointTF,
            EEffectSlotType.EEST_Head => parts?.mLogicHeadHpTF,
            EEffectSlotType.EEST_PaoTai => parts?.mRealPaoTaiTF,
            EEffectSlotType.EEST_RealPaoTai => parts?.mRealPaoTaiTF?.Parent,
            _ => null,
        };
        return point.OrNull();
    }

    private void _UpdateEffectInsts()
    {
        // The queue is emptied before the walk because adding to the map during it would break the
        // enumeration. Effects that a hit callback creates thus join at the next update.
        foreach (var effect in mNeedAddEffectList) _AddEffectInst(effect);
        mNeedAddEffectList.Clear();

        // Hit callbacks start and stop effects in the middle of this walk; neither touches the live map.
        mNeedDelEffectList.Clear();
        foreach (var (_, effect) in mAllEffectDic)
        {
            effect.UpdateEffectInst();
            // This also catches effects stopped from outside since the last update. They are only
            // noted here, as the map must not shrink while it is being walked.
            if (!effect.IsInUsing) mNeedDelEffectList.Add(effect);
        }

        foreach (var effect in mNeedDelEffectList) _RemoveEffectInst(effect);
    }

    private void _AddEffectInst(CEffect effect)
    {
        if (!mAllEffectDic.TryAdd(effect.PropEffectInstID, effect)) LoggerHelper.Info("新增的特效实例ID已经存在！");
    }

    /// <summary>
    /// The order matters: the map entry, the avatar and the group are reached through the id and
    /// links that ResetEffectData wipes in the last step.
    /// </summary>
    private void _RemoveEffectInst(CEffect effect)
    {
        if (!mAllEffectDic.Remove(effect.PropEffectInstID))
        {
            LoggerHelper.Info("待移除的特效实例不存在！");
            return;
        }

        effect.PropHangOwnerAvatar?.RemoveEffectFromSelf(effect);
        _RemoveEffectFromGroup(effect);
        _PushEffectToPool(effect);
    }

    private static void _RemoveEffectFromGroup(CEffect effect)
    {
        if (effect.PropOwnerGroup is not { } group) return;
        group.RemoveEffectToGroup(effect);
        if (group.GetHasEffectCount() == 0) group.ResetEffectGroup();
    }

    private void _PushEffectToPool(CEffect effect)
    {
        // The reset keeps the table row, so PropEffectResName still names the right queue
        // afterwards.
        effect.ResetEffectData(GetEffectPoolObj());
        if (!mEffectPool.TryGetValue(effect.PropEffectResName, out var idle)) mEffectPool[effect.PropEffectResName] = idle = [];
        idle.Enqueue(effect);
    }

    /// <summary>
    /// Queues are keyed by resource, not by row: InitEffect rebuilds the object if the instance
    /// last served another row with the same resource. A new CEffect has no object until then.
    /// </summary>
    private CEffect _GetEffectFromPool(string resName) =>
        mEffectPool.TryGetValue(resName, out var idle) && idle.TryDequeue(out var effect) ? effect : new CEffect();

    private uint _GenEffectInstID()
    {
        // Ids run from 1 to 4294967294, then start again at 1, stepping over those in the live
        // map. 0 stays free for instances that have been reset.
        do mCurUseEffectInstID = mCurUseEffectInstID >= LastInstID ? 1 : mCurUseEffectInstID + 1;
        while (mAllEffectDic.ContainsKey(mCurUseEffectInstID));
        return mCurUseEffectInstID;
    }

    /// <summary>
    /// The values count instances for each table row, so an id with two rows and the value 5 would
    /// make ten.
    /// </summary>
    private void _InitPreLoadDic()
    {
        mPreLoadDic.Clear();
        mPreLoadDic[EffectIds.MuzzleFlash] = 2;
        mPreLoadDic[EffectIds.TankHit] = 2;
        mPreLoadDic[EffectIds.GroundHit] = 2;
        mPreLoadDic[EffectIds.PiercingMuzzleFlash] = 2;
        mPreLoadDic[EffectIds.Shell] = 5;
        mPreLoadDic[EffectIds.PiercingShell] = 5;
    }

    private void _PreLoadEffectPool()
    {
        foreach (var (effectID, count) in mPreLoadDic)
        {
            foreach (var row in CTableManagerSys.GetAllEffectRecordByID(effectID) ?? [])
            {
                if (string.IsNullOrEmpty(row.mEffectResName)) continue;
                for (int i = 0; i < count; i++)
                {
                    var effect = new CEffect();
                    effect.InitEffect(_GenEffectInstID(), row, null, Vector3.Zero);
                    _PushEffectToPool(effect);
                }
            }
        }
    }

    private void _ClearAllEffectInsts()
    {
        // Queued effects already own scene objects, so they must be destroyed along with the live
        // ones.
        foreach (var effect in mAllEffectDic.Values.Concat(mNeedAddEffectList)) effect.RealDestroyEffectObj();
        mAllEffectDic.Clear();
        mNeedAddEffectList.Clear();
        mNeedDelEffectList.Clear();
    }

    private void _ClearAllEffectPool()
    {
        mEffectPool.Clear();
        // Idle effects are parented to this object and go down with it.
        mEffectPoolObj?.Destroy();
        mEffectPoolObj = null;
    }
}
