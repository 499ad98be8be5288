/*
 * Ties each tank on the radar to an icon and, for the player and the friends, a sight circle.
 * OnOpened sets the map's scale and the player's entry, AddNewCharToScene adds the other tanks,
 * and SysUpdate moves, shows and hides them in every frame. The icons and circles come from fixed
 * arrays of the view and are handed out in order by three counters. AddNewCharToScene ignores
 * calls while the radar is closed, so the radar has to be open before tanks are added.
 */
namespace Tanks.Client.Ui;

/// <summary>The small map of a battle: the player, the friends with their sight, the spotted enemies and the flag.</summary>
public sealed partial class UIRadarSystem : ScreenSystem<UIRadarSystem, UIRadarCtrl>
{
    private const string mUIPerfabPath = "TankFight/UITankFight_Radar";
    private const string mFuChouSpriteName = "Revenge";
    private const int MostOfAKind = 5;

    private static readonly string[] mEnemySpriteNames =
        ["", "RadarLightEnemy", "RadarMiddleEnemy", "RadarHeavyEnemy", "RadarAntiEnemy"];

    private static readonly string[] mFriendSpriteNames =
        ["", "RadarLightSelf", "RadarMiddleSelf", "RadarHeavySelf", "RadarAntiSelf"];

    private readonly List<RadarInfo> mFriendRadarList = [];
    private readonly List<RadarInfo> mEnemyRadarList = [];
    private gsMainCharacter mMainCharacter = null!;
    private cAvatar mMainAvatar = null!;
    private RadarInfo? mMainCHarRadarInfo;

    /// <summary>Zero while there is no flag.</summary>
    private Vector3 mFlagWorldPos;

    /// <summary>
    /// The next unused sight circle, friend icon and enemy icon. They only count up until
    /// _ClearRadarData; an icon is used again by passing on its whole entry.
    /// </summary>
    private int mCurMapTransUseIdx;
    private int mCurFriendSpUseIdx;
    private int mCurEnemySpUseIdx;

    protected override string TemplatePath => mUIPerfabPath;

    public override void SysUpdate()
    {
        if (!IsOpen) return;
        _UpdateMainCharData(View);
        _UpdateAllCharData();
        _UpdateAllQuickTalkData(View);
    }

    public override void ClearSysData()
    {
        base.ClearSysData();
        _ClearRadarData();
    }

    /// <summary>Gives a character the icon of one who has left his side, or else a new one while there are any.</summary>
    public void AddNewCharToScene(gsCharacter character)
    {
        if (!IsOpen || character == mMainCharacter) return;
        bool isEnemy = character.IsSelfEnemy(mMainCharacter);
        var side = isEnemy ? mEnemyRadarList : mFriendRadarList;
        var vacated = side.Find(entry => HasLeft(entry.TargetChar));
        // The copy keeps the icon and circle and changes only the tank. The old entry has to go
        // from the list below, or two entries would move the same icon.
        var taken = vacated is null ? NewEntry(View, character, isEnemy) : vacated with { TargetChar = character };
        if (taken is null) return;

        if (vacated is not null) side.Remove(vacated);
        side.Add(taken);
        ShowSprite(taken.TargetPosSprite, SpriteOfType(isEnemy ? mEnemySpriteNames : mFriendSpriteNames, character));
        SizeSightCircle(taken);
    }

    public void SetFlagPosData(Vector3 position)
    {
        // Kept also while the radar is closed, so that _InitFlagData can show the flag on opening.
        mFlagWorldPos = position;
        if (IsOpen) ShowFlag(View, true);
    }

    public void SetRevengeInfo(uint id)
    {
        if (FindEnemy(id) is { } enemy) ShowSprite(enemy.TargetPosSprite, mFuChouSpriteName);
    }

    public void CancelRevengeInfo(uint id)
    {
        if (FindEnemy(id) is { } enemy) ShowSprite(enemy.TargetPosSprite, SpriteOfType(mEnemySpriteNames, enemy.TargetChar));
    }

    /// <summary>Does nothing: the debuff is looked for in every frame.</summary>
    public void SetEnemyTrueSight() { }

    protected override void OnOpened(UIRadarCtrl view)
    {
        // The map comes first: the size of the sight circles and the place of the flag are worked
        // out from its scale.
        _InitMapInfo(view);
        _InitMainCharData(view);
        _InitFlagData(view);
        // Circles that no tank takes stay hidden; Place shows the others from the next update on.
        foreach (var circle in view.TransFriendSight) circle.Active = false;
    }

    protected override void OnClosed() => _ClearRadarData();

    private static string SpriteOfType(string[] names, gsCharacter character) => names.OfClass(character.PropTankData?.PropType);

    private static void ShowSprite(Sprite icon, string spriteName)
    {
        icon.SpriteName = spriteName;
        icon.MakePixelPerfect();
    }

    private static T? TakeNext<T>(T[] all, ref int next, string error) where T : class
    {
        // The counter moves only on success. With five icons the sixth request logs an error and
        // gives null, and that tank stays off the radar.
        if (next < Math.Min(all.Length, MostOfAKind)) return all[next++];
        LoggerHelper.Error(error + next);
        return null;
    }

    /// <summary>The radar turns anticlockwise, the world clockwise.</summary>
    private static void TurnToYaw(SceneObject mark, float yaw) => mark.LocalEulerAngles = new Vector3(0, 0, 360 - yaw);

    /// <summary>
    /// The lookup by id also catches a tank whose id now belongs to another object, or to none.
    /// </summary>
    private static bool HasLeft(gsCharacter tank) =>
        tank.CanDelete() || MainSceneSys.Instance.FindCharacterByID(tank.GetID()) != tank;

    private RadarInfo? NewEntry(UIRadarCtrl view, gsCharacter character, bool isEnemy)
    {
        var icon = isEnemy
            ? TakeNext(view.SpriteEnemyIcon, ref mCurEnemySpUseIdx, "获取可用的敌人图片 数组越界： ")
            : TakeNext(view.SpriteFriendIcon, ref mCurFriendSpUseIdx, "获取可用的队友图片 数组越界： ");
        var circle = isEnemy ? null : TakeSightCircle(view);
        // An enemy needs only an icon, a friend both an icon and a circle.
        return icon is null || (!isEnemy && circle is null) ? null : new RadarInfo(character, circle, icon, isEnemy);
    }

    private SceneObject? TakeSightCircle(UIRadarCtrl view) =>
        TakeNext(view.TransFriendSight, ref mCurMapTransUseIdx, "获取可用的索引圈 数组越界： ");

    private void SizeSightCircle(RadarInfo entry)
    {
        // Sight is a radius, hence the doubling: a sight of 100 at 0.5 interface units per world
        // unit gives a scale of 100. The width's factor serves both axes, which keeps the circle
        // round. Without tank data the circle shrinks to nothing.
        float diameter = (entry.TargetChar.PropTankData?.PropTankViewSight ?? 0) * 2 * mWorPosToUIPosWidthParam;
        entry.TargetSightTrans?.LocalScale = new Vector3(diameter, diameter, 1);
    }

    private RadarInfo? FindEnemy(uint id) => mEnemyRadarList.Find(enemy => enemy.TargetChar.GetID() == id);

    private void _InitMainCharData(UIRadarCtrl view)
    {
        mMainCharacter = MainSceneSys.Instance.GetMainCharacter();
        mMainAvatar = mMainCharacter.GetInterface();
        // The player takes the first circle from the array that the friends share, so at most four
        // are left for them.
        mMainCHarRadarInfo = new RadarInfo(mMainCharacter, TakeSightCircle(view), view.SpriteSelfIcon, mIsEnemy: false);
        SizeSightCircle(mMainCHarRadarInfo);
    }

    private void _InitFlagData(UIRadarCtrl view) => ShowFlag(view, mFlagWorldPos != Vector3.Zero);

    private void ShowFlag(UIRadarCtrl view, bool shown)
    {
        view.SpriteFlagIcon.Node.LocalPosition = IconPosition(mFlagWorldPos);
        SetObjVisible(view.SpriteFlagIcon.Node, shown);
    }

    private void _UpdateMainCharData(UIRadarCtrl view)
    {
        if (mMainCHarRadarInfo is null) return;
        bool isAlive = !mMainCharacter.IsDie();
        var (icon, viewCone) = (view.SpriteSelfIcon.Node, view.WigetSelfCamDir.Node);
        // Place has to run before the view cone copies the icon's position, or the cone would
        // trail by a frame.
        Place(mMainCHarRadarInfo, isAlive);
        viewCone.LocalPosition = icon.LocalPosition;
        SetObjVisible(viewCone, isAlive);
        // The cone follows the camera and the icon the tank, so the two can point different ways.
        TurnToYaw(viewCone, CameraSys.Instance.PropCamParentTF.EulerAngles.Y);
        TurnToYaw(icon, mMainAvatar.GetDirAvatar());
    }

    private void _UpdateAllCharData()
    {
        foreach (var friend in mFriendRadarList) Place(friend, IsInBattle(friend.TargetChar));
        // An enemy's icon shows only while he is alive, present, and either in the player's sight
        // or under the true sight debuff.
        foreach (var enemy in mEnemyRadarList) Place(enemy, IsInBattle(enemy.TargetChar) && IsSpotted(enemy.TargetChar));

        static bool IsInBattle(gsCharacter tank) => !tank.IsDie() && !HasLeft(tank);

        bool IsSpotted(gsCharacter tank) =>
            mMainCharacter.IsInSight(tank.GetID()) || tank.PropBuffContainer.IsHaveTrueSightDebuff();
    }

    private void Place(RadarInfo entry, bool shown)
    {
        // Hidden marks are moved too, so they are in the right place when they show again. The
        // icon is placed from the map's corner and the circle from its centre, hence the two
        // conversions.
        var world = entry.TargetChar.GetInterface().GetAvatarPos();
        entry.TargetPosSprite.Node.LocalPosition = IconPosition(world);
        SetObjVisible(entry.TargetPosSprite.Node, shown);
        if (entry.TargetSightTrans is not { } circle) return;
        circle.LocalPosition = _CalCharSightMaskPos(world);
        SetObjVisible(circle, shown);
    }

    private void _ClearRadarData()
    {
        (mCurMapTransUseIdx, mCurFriendSpUseIdx, mCurEnemySpUseIdx) = (0, 0, 0);
        (mMainCHarRadarInfo, mFlagWorldPos) = (null, Vector3.Zero);
        // The lists and the counters are reset together: entries left behind would share their
        // icons with the tanks added next.
        mFriendRadarList.Clear();
        mEnemyRadarList.Clear();
        mAllQuickTalkAnimList.Clear();
        mCanUseQuickTalkAnimList.Clear();
    }

    /// <summary>One tank on the radar. Enemies have no sight circle.</summary>
    private sealed record RadarInfo(gsCharacter TargetChar, SceneObject? TargetSightTrans, Sprite TargetPosSprite, bool mIsEnemy);
}
