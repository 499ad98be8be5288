/*
 * Keeps one PlayerHeadData per player of the battle and draws them in a friend list and an enemy
 * list. A team command refills the table, and BuildTeamLists then gives each player the widgets of
 * a free slot; opening the screen builds the lists again from the same table. After that,
 * UpdateTeamLists refreshes each player twice a second from server time and the actor's health.
 * Death and revival commands only change the stored return time, which the next refresh shows.
 */
namespace Tanks.Client.Ui;

// The table of the battle's players, and the two lists that show them.
public sealed partial class UIHeadNoticeSystem
{
    /// <summary>Seconds between two refreshes of the lists.</summary>
    private const float mUpdatePlayerTimeBlank = 0.5f;

    private const byte EliteTankFlag = 1;

    /// <summary>
    /// The three tables must keep the same class order, because ShowType picks one by the player's
    /// state and then looks up the same tank type in it.
    /// </summary>
    private static readonly string[] mTypeSpriteNameSelf = ["", "LightSelf", "MiddleSelf", "HeavySelf", "AntiSelf"];
    private static readonly string[] mTypeSpriteNameEnemy = ["", "LightEnemy", "MiddleEnemy", "HeavyEnemy", "AntiEnemy"];
    private static readonly string[] mTypeSpriteNameNotOnline = ["", "LightGray", "MiddleGray", "HeavyGray", "AntiGray"];

    /// <summary>
    /// Enumerates in the order of insertion, so slots are filled in the order in which the server
    /// listed the players.
    /// </summary>
    private readonly OrderedDictionary<uint, PlayerHeadData> mAllPlayerInfoDic = [];
    private float mLastUpdatePlayerTimePos;

    public PlayerHeadData? GetPlayerHeadInfo(uint charID) => mAllPlayerInfoDic.GetValueOrDefault(charID);

    public IReadOnlyDictionary<uint, PlayerHeadData> GetAllPlayerHeadData() => mAllPlayerInfoDic;

    public void DealTankTeamCmd(stUserTankTeamInfoClientCmd cmd)
    {
        // The whole table is replaced, which also drops return times. If an id comes twice, TryAdd
        // keeps the first entry. While the screen is closed only the table is filled, and OnOpened
        // builds the lists from it.
        mAllPlayerInfoDic.Clear();
        foreach (var user in cmd.mData) mAllPlayerInfoDic.TryAdd(user.mTempID, new PlayerHeadData(user));
        if (IsOpen) BuildTeamLists(View);
    }

    public void DealPlayerLoadFinishCmd(stUserLoadFinishClientCmd cmd)
    {
        if (!IsOpen) return;
        foreach (uint id in cmd.userlist)
        {
            // A player who has finished loading but has no actor in the world yet keeps the
            // present picture; an id outside the table is ignored.
            if (MainSceneSys.Instance.FindCharacterByID(id) is not null) GetPlayerHeadInfo(id)?.ShowType(isPlaying: true);
        }
    }

    public void DealPlayerDieTime(stOKReliveClientCmd cmd) =>
        GetPlayerHeadInfo(cmd.dwUserTempID)?.mResurgenceTimePos = cmd.reliveTime;

    /// <summary>
    /// Zero ends the wait, since no server time is below it; the next refresh brings the health bar
    /// back.
    /// </summary>
    public void ResurgencePlayerHeadTime(uint Id) => GetPlayerHeadInfo(Id)?.mResurgenceTimePos = 0;

    private void BuildTeamLists(UIHeadNoticeCtrl view)
    {
        var friends = new TeamSlots(view.SpriteFriendTypeGroup, view.SpriteFriendLifeGroup, view.LabelFriendRileveTimeGroup);
        var enemies = new TeamSlots(view.SpriteEnemyTypeGroup, view.SpriteEnemyLifeGroup, view.LabelEnemyRileveTimeGroup);
        foreach (var player in mAllPlayerInfoDic.Values)
        {
            // The side and the tank record must be set before Seat and ShowType, which depend on
            // them. With no main character, IsOwnCamp is false and the player counts as an enemy.
            player.mIsEnemy = !IsOwnCamp(player.mUserInfo.mCampID);
            player.mTankTable = CTableManagerSys.GetTankMainRecord(player.mUserInfo.mTankID);
            player.mChar = MainSceneSys.Instance.FindCharacterByID(player.mCharID);
            (player.mIsEnemy ? enemies : friends).Seat(player);
            player.ShowType(isPlaying: false);
        }
        friends.EmptyTheRest();
        enemies.EmptyTheRest();
    }

    private void UpdateTeamLists()
    {
        if (Time.Now - mLastUpdatePlayerTimePos < mUpdatePlayerTimeBlank) return;
        mLastUpdatePlayerTimePos = Time.Now;
        // Read once, so that all the timers of one pass count from the same second.
        uint serverTime = CGameTime.Instance.GetTimestamp();
        foreach (var (_, player) in mAllPlayerInfoDic) player.Refresh(serverTime);
    }

    /// <summary>A player of the battle. One for whom the list has no room has no widgets.</summary>
    public sealed class PlayerHeadData(stTankUserBaseInfo user)
    {
        public readonly uint mCharID = user.mTempID;
        public gsCharacter? mChar;
        public TankMainRecord? mTankTable;
        public bool mIsEnemy;

        /// <summary>The server time, in seconds, at which the player returns; 0 for none.</summary>
        public uint mResurgenceTimePos;

        public bool mIsShow;
        public readonly bool mIsJingYing = user.mTankFlag == EliteTankFlag;
        public readonly stTankUserBaseInfo mUserInfo = user;
        public Sprite? mTankHpSprite;
        public Sprite? mTankTypeSprite;
        public Label? mTankReliveTimeLabel;

        /// <summary>The actor, while it is in the world: a released one has lost its id.</summary>
        internal gsCharacter? Actor => mChar?.GetID() == mCharID ? mChar : null;

        internal void ShowType(bool isPlaying) => mTankTypeSprite?.SpriteName =
            (!isPlaying ? mTypeSpriteNameNotOnline : mIsEnemy ? mTypeSpriteNameEnemy : mTypeSpriteNameSelf)
                .OfClass(mTankTable?.mTankType);

        /// <summary>
        /// The timer and the health bar take turns. With a return time of 105 and a server time of
        /// 103 the bar is hidden and the timer reads 2; at 105 the wait is over and the bar shows
        /// again. The subtraction is unsigned, and isWaiting keeps it above zero.
        /// </summary>
        internal void Refresh(uint serverTime)
        {
            bool isWaiting = serverTime < mResurgenceTimePos;
            mTankReliveTimeLabel?.Show(isWaiting);
            mTankHpSprite?.Show(!isWaiting);
            ShowType(!isWaiting);

            // The cast to float keeps the fraction: 150 of 200 gives 0.75, not 0. Without a valid
            // actor this pass only looks for one, and the bar is filled from the next pass on.
            if (isWaiting) mTankReliveTimeLabel?.Text = (mResurgenceTimePos - serverTime).ToString();
            else if (Actor is { } actor) mTankHpSprite?.FillAmount = (float)actor.GetHP() / actor.GetMaxHP();
            else mChar = MainSceneSys.Instance.FindCharacterByID(mCharID);
        }
    }

    /// <summary>Hands out the slots of one side's list.</summary>
    private sealed class TeamSlots(Sprite[] types, Sprite[] bars, Label[] timers)
    {
        private int _taken;

        public void Seat(PlayerHeadData player)
        {
            // A player beyond the last slot keeps null widgets, which is why the code that draws a
            // player uses null checks.
            if (_taken == types.Length) return;
            int slot = _taken++;
            (player.mTankTypeSprite, player.mTankHpSprite, player.mTankReliveTimeLabel) = (types[slot], bars[slot], timers[slot]);
            timers[slot].Text = "";
        }

        public void EmptyTheRest()
        {
            // Starts after the last seated player: with five slots and three taken, slots 3 and 4
            // are blanked.
            for (int slot = _taken; slot < types.Length; slot++)
            {
                types[slot].SpriteName = timers[slot].Text = "";
                bars[slot].Hide();
            }
        }
    }
}
