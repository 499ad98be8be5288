/*
 * Makes, indexes, moves and recycles the boards on one screen. CreateHeadBoard takes a board from
 * the pool, or builds one from the prefab, and files it under the actor's id; DestroyHeadBoard
 * resets it and puts it back in the pool. The setters find the board by id and hand the value on
 * to it. While the screen is open, SysUpdate places the boards in each call and renews their
 * drawing order about once a second. Closing the screen forgets the boards, pooled ones included.
 */
namespace Tanks.Client.Ui;

/// <summary>
/// The name boards above the tanks, by actor id. The actors make, feed and give back their boards; a call for an id that has none
/// does nothing.
/// </summary>
public sealed class UIHeadBoardSystem : ScreenSystem<UIHeadBoardSystem, UIHeadBoardCtrl>
{
    private const string cUIPerfabPath = "ScreenName/ScreenName";
    private const string cUIHeadItemPrefab = "ScreenName/UITankHead";
    private const int NearestDepth = 10;

    /// <summary>Seconds between two depth sorts.</summary>
    private const float mUpdateDisTimeBlank = 1;

    /// <summary>
    /// A board is either in here or in the pool, never in both, since each path takes it out of one
    /// before it goes into the other.
    /// </summary>
    private readonly Dictionary<uint, UIHeadBoardItemCtrl> mAllHeadBoardDic = [];
    private readonly Queue<UIHeadBoardItemCtrl> mHeadBoardPool = [];
    /// <summary>
    /// Filled anew by each sort and kept between sorts only to reuse its memory.
    /// </summary>
    private readonly List<UIHeadBoardItemCtrl> mHeadDisList = [];
    private Camera? mMainCamera;
    private float mLastUpdateDisTimePos;

    protected override string TemplatePath => cUIPerfabPath;

    public override void SysUpdate()
    {
        if (!IsOpen) return;
        if (Time.Now - mLastUpdateDisTimePos >= mUpdateDisTimeBlank) SortByDistance();
        foreach (var board in mAllHeadBoardDic.Values) board.Follow(mMainCamera);
    }

    public override void ClearSysData()
    {
        // Only lets go of the references. The boards' nodes hang under the view's node and are not
        // destroyed here.
        mAllHeadBoardDic.Clear();
        mHeadBoardPool.Clear();
    }

    public void CreateHeadBoard(uint id, SceneObject? head, gsNpc owner)
    {
        if (!IsOpen) return;
        if (id == 0 || !head.IsAlive())
        {
            LoggerHelper.Error("创建头顶版子数据错误！");
            return;
        }
        // A second request for an id keeps the present board and its owner. To replace it, the
        // caller has to destroy it first.
        if (IsHasHeadBoard(id))
        {
            LoggerHelper.Error("创建头顶版子,ID已经存在了！");
            return;
        }

        if (!mHeadBoardPool.TryDequeue(out var board))
        {
            board = InitUIObj<UIHeadBoardItemCtrl>(cUIHeadItemPrefab);
            // The child count grows as boards are added, so later boards get higher serials. A
            // board from the pool keeps the one it has. SortByDistance breaks ties with it.
            board.Serial = View.Node.ChildCount;
            AddItemToTheParent(board.Node, View.Node);
        }
        board.Take(mDlgGuid, head, owner);
        // Places the board at once, so that it does not show at the pose left by Reset until the
        // next SysUpdate.
        board.Follow(mMainCamera);
        mAllHeadBoardDic[id] = board;
    }

    public bool IsHasHeadBoard(uint id) => mAllHeadBoardDic.ContainsKey(id);

    public void DestroyHeadBoard(uint id)
    {
        // Taking the board out of the dictionary first means that a second call for the same id
        // ends here and cannot put the board into the pool twice.
        if (!mAllHeadBoardDic.Remove(id, out var board)) return;
        board.Reset();
        mHeadBoardPool.Enqueue(board);
    }

    /// <summary>Keeps a board, as it is, under the new id of its actor. A board that had that id is given back.</summary>
    public void MoveHeadBoard(uint oldID, uint newID)
    {
        // The board is taken out before the new id is cleared. If both ids are equal,
        // DestroyHeadBoard then finds nothing and the same board is filed again, where the
        // opposite order would reset it.
        if (!mAllHeadBoardDic.Remove(oldID, out var board)) return;
        DestroyHeadBoard(newID);
        mAllHeadBoardDic[newID] = board;
        // The text stays the same, but the node's name contains the id and has to be rebuilt.
        SetHeadName(newID, board.Label_Name.Text);
    }

    public void SetHeadBoardVisible(uint id, bool visible) => Find(id)?.SetSelfActive(visible);

    public void SetHeadBoardJustShowHp(uint id) => Find(id)?.JustShowHp();

    public void SetHeadNameAndColor(uint id, string name, Color color)
    {
        SetHeadName(id, name);
        SetHeadNameColor(id, color);
    }

    public void SetHeadName(uint id, string name)
    {
        if (Find(id) is not { } board) return;
        board.Label_Name.Text = name;
        board.Node.Name = $"Board_{id}_{name}";
    }

    public void SetHeadNameColor(uint id, Color color) => Find(id)?.SetNameColor(color);

    public void SetHeadVipSign(uint id, int vipLevel) => Find(id)?.SetVipSign(vipLevel);

    public void SetHeadTankLight(uint id, string spriteName) => Find(id)?.SetTankLight(spriteName);

    public void SetHeadTankLevel(uint id, uint level) => Find(id)?.SetTankLevel(level);

    public void SetHeadTankType(uint id, uint tankType, bool isEnemy, bool isElite) =>
        Find(id)?.SetTankType(tankType, isEnemy, isElite);

    public void SetHeadRevengeVisible(uint id, bool visible) => Find(id)?.Sprite_Revenge.Node.Active = visible;

    public void SetRevengeInfo(uint id, bool visible) => SetHeadRevengeVisible(id, visible);

    public void SetHeadHpColor(uint id, Color color) => Find(id)?.Sprite_HpFront.Color = color;

    /// <param name="decHp">The HP at which the bar's trailing part ends.</param>
    public void SetHeadHpValue(uint id, ulong curHp, ulong maxHp, ulong decHp) => Find(id)?.SetHpValue(curHp, maxHp, decHp);

    /// <param name="change">Negative for damage.</param>
    public void PopBattleMsg(uint id, PopHeadMsgType type, int change, uint targetID) =>
        Find(id)?.DealPopMsg(type, change, targetID);

    public void SetAlphaOnDead(uint id) => Find(id)?.SetShowAlphaOnDead();

    public void SetAlphaOnRecover(uint id) => Find(id)?.SetShowAlphaOnRecover();

    /// <summary>
    /// Zero is also the middle of the screen, so a caller that must tell a missing board apart
    /// should ask IsHasHeadBoard.
    /// </summary>
    public Vector3 GetHeadBoardPos(uint id) => Find(id)?.Node.LocalPosition ?? Vector3.Zero;

    internal UIHeadBoardItemCtrl? Find(uint id) => mAllHeadBoardDic.GetValueOrDefault(id);

    /// <summary>
    /// The camera is looked up once per opening. Until then mMainCamera may be null, which Follow
    /// accepts.
    /// </summary>
    protected override void OnOpened(UIHeadBoardCtrl view) => mMainCamera = CameraSys.Instance.PropMainCam;

    protected override void OnClosing(UIHeadBoardCtrl view) => view.ReleaseTexture();

    protected override void OnClosed()
    {
        ClearSysData();
        mHeadDisList.Clear();
    }

    /// <summary>Gives nearer boards the greater depths, so that they are drawn over farther ones.</summary>
    internal void SortByDistance()
    {
        mLastUpdateDisTimePos = Time.Now;
        mHeadDisList.Clear();
        var rig = CameraSys.Instance.PropCamParentTF.Position;
        foreach (var board in mAllHeadBoardDic.Values)
        {
            // Hidden boards and boards without an owner are left out and keep the depth they had.
            if (!board.IsActiveSelf() || board.GetOwnerNpc() is not { } owner) continue;
            board.SetBoardDisToMain(Vector3.Distance(rig, owner.GetInterface().GetAvatarPos()));
            mHeadDisList.Add(board);
        }

        // List.Sort is not stable, so equal distances are settled by the serial. Otherwise two
        // boards at the same distance could swap their order from one sort to the next.
        mHeadDisList.Sort(static (a, b) => (a.GetBoardDisToMain(), a.Serial).CompareTo((b.GetBoardDisToMain(), b.Serial)));
        // The nearest board gets depth 10, the next 9, and the twelfth -1.
        for (int i = 0; i < mHeadDisList.Count; i++) mHeadDisList[i].Node.Get<Panel>()?.Depth = NearestDepth - i;
    }
}
