namespace Tanks.Client.World;

// An enemy is shown only while somebody on our side sees it. The server says who sees whom.
public sealed partial class gsMainCharacter
{
    private const float SightRefreshSeconds = 0.3f;

    private readonly Dictionary<uint, InSightEnemyData> mAllInSightEnemyData = [];
    private float mLastUpdateSightTime;
    private int mLastFindEnemyNum;

    /// <summary>Somebody on our side sees the enemy.</summary>
    public override bool IsInSight(uint id) => mAllInSightEnemyData.ContainsKey(id);

    /// <summary>We see the enemy with our own eyes.</summary>
    public bool IsJustSelfSight(uint id) => mAllInSightEnemyData.TryGetValue(id, out var enemy) && enemy.mIsSelfSight;

    /// <summary>Some enemy sees us.</summary>
    public bool IsBeFound()
    {
        foreach (var enemy in mAllEnemyList)
        {
            if (enemy.IsInSight(m_dwID)) return true;
        }
        return false;
    }

    public override void ChangeSelfView(stUserViewMoveClientCmd view)
    {
        base.ChangeSelfView(view);
        _SetSightOf(m_dwID, view.mAllInSightList);
    }

    public void ModifySightDataByFriend(gsCharacter friend, stUserViewMoveClientCmd view) =>
        _SetSightOf(friend.GetID(), view.mAllInSightList);

    /// <summary>Hides every enemy until the next refresh shows those in sight again.</summary>
    public void ImmHideAllEnemy()
    {
        foreach (var enemy in mAllEnemyList) enemy.SetVisible(false);
    }

    /// <summary>A player who has left sends no last, empty list.</summary>
    internal void DropSightSource(uint id) => _SetSightOf(id, []);

    internal void RenameSightSource(uint oldID, uint newID)
    {
        foreach (var enemy in mAllInSightEnemyData.Values)
        {
            if (enemy.mSrcIDSet.Remove(oldID)) enemy.mSrcIDSet.Add(newID);
        }
    }

    private void _SetSightOf(uint sourceID, ReadOnlySpan<uint> seen)
    {
        foreach (uint id in seen)
        {
            if (!IsInSight(id)) mAllInSightEnemyData[id] = new InSightEnemyData { mTargetID = id };
        }

        foreach (var (id, enemy) in mAllInSightEnemyData)
        {
            if (seen.Contains(id)) enemy.mSrcIDSet.Add(sourceID);
            else enemy.mSrcIDSet.Remove(sourceID);
            enemy.mIsSelfSight = enemy.mSrcIDSet.Contains(m_dwID);
            // Removing, unlike adding, leaves a dictionary's enumeration valid.
            if (enemy.mSrcIDSet.Count == 0) mAllInSightEnemyData.Remove(id);
        }
    }

    private void _RunSight()
    {
        if (Time.Now <= mLastUpdateSightTime + SightRefreshSeconds) return;
        _UpdateAllEnmeyShowAndHideBySight();
        mLastUpdateSightTime = Time.Now;
    }

    private void _UpdateAllEnmeyShowAndHideBySight()
    {
        if (Scene.PropIsFightRealEnd) return;

        int shown = 0;
        foreach (var enemy in mAllEnemyList)
        {
            bool visible = IsInSight(enemy.GetID());
            enemy.SetVisible(visible);
            if (visible) shown++;
        }

        if (mLastFindEnemyNum == 0 && shown == 1) SoundSystem.Instance.PlayUISoundByTableID(SoundIds.EnemySpotted);
        mLastFindEnemyNum = shown;
    }
}
