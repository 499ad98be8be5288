/*
 * Passes each call on to the effects that were made for one request. EffectSystem fills the group,
 * starts it and returns it, and the caller then sets position, flight, hit radius and callback
 * through it. Ended effects stay listed until EffectSystem takes them out during its update, and
 * the one that empties the list also cuts the tie to the skill instance.
 */
namespace Tanks.Client.Fx;

/// <summary>
/// The instances made for one request, as the caller's handle on them. A group serves one request only: callers keep theirs
/// past the effect's end, and an emptied group ignores them where a reused one would stop somebody else's shell.
/// </summary>
public sealed class EffectGroup
{
    private readonly List<CEffect> mRealEffectList = [];
    private SkillInstance? mOwnerSkillInst;

    public int GetHasEffectCount() => mRealEffectList.Count;

    /// <summary>The object of the first instance.</summary>
    public SceneObject? GetEffectTrans() => mRealEffectList.Count > 0 ? mRealEffectList[0].PropEffectTrans : null;

    public void SetSkillInst(SkillInstance? skillInst) => mOwnerSkillInst = skillInst;

    /// <summary>
    /// The link back is how EffectSystem finds the group once the effect has ended; ResetEffectData
    /// clears it on the way to the pool.
    /// </summary>
    public void AddEffectToGroup(CEffect effect)
    {
        mRealEffectList.Add(effect);
        effect.PropOwnerGroup = this;
    }

    public void RemoveEffectToGroup(CEffect effect) => mRealEffectList.Remove(effect);

    /// <summary>
    /// Runs when the last effect has left. Clearing the field means that a second call tells the
    /// skill instance nothing.
    /// </summary>
    public void ResetEffectGroup()
    {
        mRealEffectList.Clear();
        mOwnerSkillInst?.RemoveEffectGroup(this);
        mOwnerSkillInst = null;
    }

    public void StartEffectGroup()
    {
        foreach (var effect in mRealEffectList) effect.StartEffect();
    }

    /// <summary>
    /// Ends the effects but leaves them listed; EffectSystem removes them when it collects ended
    /// effects.
    /// </summary>
    public void StopEffectGroup()
    {
        foreach (var effect in mRealEffectList) effect.EndEffect();
    }

    public void SetEffectGroupPos(Vector3 position)
    {
        foreach (var effect in mRealEffectList) effect.SetEffectPos(position);
    }

    public void SetEffectGroupRotation(Quaternion rotation)
    {
        foreach (var effect in mRealEffectList) effect.SetEffectRotation(rotation);
    }

    public void SetEffectGroupScale(Vector3 scale)
    {
        foreach (var effect in mRealEffectList) effect.SetEffectScale(scale);
    }

    public void SetEffectGroupName(string name)
    {
        foreach (var effect in mRealEffectList) effect.SetEffectName(name);
    }

    public void SetEffectGroupParentDirect(SceneObject? parent)
    {
        foreach (var effect in mRealEffectList) effect.SetParentDirect(parent);
    }

    public void SetEffectGroupVisible(bool visible)
    {
        foreach (var effect in mRealEffectList) effect.SetEffectVisible(visible);
    }

    public void SetEffectGroupMoveProp(float moveSpeed, Vector3 moveDir, float maxMoveDis)
    {
        foreach (var effect in mRealEffectList) effect.SetMoveProperty(moveSpeed, moveDir, maxMoveDis);
    }

    /// <summary>
    /// Place the effects first: the sweep begins where each one stands at this call, so a later
    /// jump would be swept for hits as if it had been flown.
    /// </summary>
    public void SetEffectGroupColliderInfo(float colRadius)
    {
        foreach (var effect in mRealEffectList) effect.SetColliderInfo(colRadius);
    }

    public void SetColNtfFunc(CEffect.OnEffectCollideFunc? callback)
    {
        foreach (var effect in mRealEffectList) effect.PropEffectColFunc = callback;
    }
}
