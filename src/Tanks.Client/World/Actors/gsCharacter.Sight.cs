namespace Tanks.Client.World;

// Friends, enemies and whom the character sees.
public partial class gsCharacter
{
    /// <summary>The characters of its own camp, itself included.</summary>
    protected readonly List<gsCharacter> mAllFriendList = [];
    protected readonly List<gsCharacter> mAllEnemyList = [];

    /// <summary>The ids that the server says this character sees.</summary>
    protected readonly HashSet<uint> mSelfViewSet = [];

    private bool mIsSelfCtrlSight;

    /// <summary>True when this client reports what the tank runs over.</summary>
    public bool GetIsSelfCtrlSight() => mIsSelfCtrlSight;

    public void SetIsSelfCtrlSight(bool selfCtrl) => mIsSelfCtrlSight = selfCtrl;

    public List<gsCharacter> GetAllEnemy() => mAllEnemyList;

    public void ChangeAllFriendAndEnemy()
    {
        mAllFriendList.Clear();
        mAllEnemyList.Clear();
        foreach (var other in Scene.GetAllCharacter().Values)
        {
            (IsSelfEnemy(other) ? mAllEnemyList : mAllFriendList).Add(other);
        }
        if (IsMainRole()) ShowAllFriend();
    }

    public void ShowAllFriend()
    {
        foreach (var friend in mAllFriendList) friend.SetVisible(true);
    }

    /// <summary>Whether the target is within this tank's view range, whatever stands between them.</summary>
    public bool IsCharacterInSight(gsCharacter target) =>
        mTankData is not null
        && Vector3.Distance(m_pCharacter.GetAvatarPos(), target.m_pCharacter.GetAvatarPos()) <= mTankData.PropViewRadius;

    public virtual bool IsInSight(uint id) => mSelfViewSet.Contains(id);

    public virtual void ChangeSelfView(stUserViewMoveClientCmd view)
    {
        mSelfViewSet.Clear();
        foreach (uint id in view.mAllInSightList) mSelfViewSet.Add(id);
    }
}
