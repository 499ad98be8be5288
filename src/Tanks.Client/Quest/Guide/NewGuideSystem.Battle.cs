/*
 * Plays the tutorial battle locally by making up the commands a server would send. AddAllCharacter
 * prepares the data of every tank but creates only the player's; AddEnemyTank later creates the
 * enemies one by one, by their place in the table. Created tanks are entered in
 * mAllGuideCreateDic, and OnSkillHit ignores a hit unless both sides are in it. ClearBattle
 * returns the battle to its empty state when the system's data is cleared.
 */
namespace Tanks.Client.Quest;

// The tutorial battle has no server. Its tanks, their sight, their hits and the flag are messages that are made up here.
public sealed partial class NewGuideSystem
{
    private const uint DefaultShowTank = 1000;
    private const uint DefaultGiveTank = 1001;
    /// <summary>
    /// The player's damage is far above an enemy's health, so a hit that does not ricochet kills.
    /// An enemy's hit takes 1 of 4350.
    /// </summary>
    private const uint PlayerHealth = 4350, PlayerDamage = 100000;
    private const uint EnemyHealth = 720, EnemyDamage = 1;
    private const uint FirstEnemyID = 100;

    // The flag zone, in grid units.
    private const int FlagX = 19200, FlagY = 26500;
    private const ushort FlagWidth = 1000;

    private const float FlagHeight = 100;
    private const float DefaultFlagRadius = 9;

    /// <summary>The ring is drawn this far inside the zone's edge.</summary>
    private const float FlagRingInset = 1;

    private const float SmallestAngle = 0.1f;
    private const uint FirstKeySeq = 100000000;
    private const uint KeySeqAfterLogout = 1000;
    private const byte FromUser = 1;
    private const byte HitSucceeded = 2;
    private const ushort DeadState = 0;

    private static readonly Vector2 PlayerStart = new(250, 277), PlayerFaces = new(249, 277);

    /// <summary>
    /// The row number is the index that AddEnemyTank takes, and it also picks the actor id and the
    /// name text, so reordering rows changes all three.
    /// </summary>
    private static readonly (uint TankID, Vector2 Start, Vector2 Faces, uint HitsToDie)[] Enemies =
    [
        (1002, new(190, 308), new(202, 300), 1),
        (1003, new(196, 319), new(205, 310), 1),
        (1003, new(190, 265), new(203, 268), 1),
        (1003, new(212, 258), new(230, 264), 2),
    ];

    private readonly List<NewGuideTankData> mAITankDataList = [];

    /// <summary>The tanks that have been created, the player's first, by actor id.</summary>
    private readonly OrderedDictionary<uint, NewGuideTankData> mAllGuideCreateDic = [];

    private NewGuideMainRoleTankData? mMainRoleTankData;
    /// <summary>
    /// Zero until first asked for. Logging out keeps it, so it can stand in when a script gives no
    /// answer.
    /// </summary>
    private uint mNewShowTankID;
    private uint mNewGiveTankID;
    private Vector3 mFlagPos;
    private float mFlagRadius = DefaultFlagRadius;
    private uint sCurUseKeySeq = FirstKeySeq;

    /// <summary>The tank that the player is given at the end of the tutorial.</summary>
    public uint PropGiveTankID => mNewGiveTankID;

    private static gsMainCharacter Player => MainSceneSys.Instance.GetMainCharacter();

    /// <summary>The sequence key for the next made-up message.</summary>
    public static uint GetCurUseKeySeq() => Instance.sCurUseKeySeq++;

    public Vector3 GetFlagPos() => mFlagPos;

    public float GetFlagRadius() => mFlagRadius;

    /// <summary>Sets the battle up and creates the player's tank. The enemies wait for their steps.</summary>
    public void AddAllCharacter()
    {
        // Without this a second call would append the enemies again, and the list would no longer
        // match the table.
        ClearTanks();
        var player = _InitAllFightTankData();
        Create(player, Player.GetID());
    }

    public void AddEnemyTank(int index)
    {
        // An index outside the list, or an enemy that is already there, is ignored, so a step may
        // safely repeat.
        if (mAITankDataList.ElementAtOrDefault(index) is not { } enemy || mAllGuideCreateDic.ContainsValue(enemy)) return;
        // Index 2 becomes actor 102.
        Create(enemy, FirstEnemyID + (uint)index);
        AddSightToSelf();
    }

    /// <summary>
    /// Lists all enemies of the battle, created or not. The count travels as a byte and must equal
    /// the length of the list.
    /// </summary>
    public void AddSightToSelf() => Player.ChangeSelfView(new stUserViewMoveClientCmd
    {
        mUserId = Player.GetID(),
        mCount = (byte)mAITankDataList.Count,
        mAllInSightList = [.. mAITankDataList.Select(enemy => enemy.GetCharID())],
    });

    public void AddFlagZone()
    {
        var zone = new stTankZoneInfo { posx = FlagX, posy = FlagY, width = FlagWidth };
        MainSceneSys.Instance.DealMapZoneCmd(
            new stTankMapZoneClientCmd { zonetype = (int)Zonetype.ZONE_HOLD_FLAG, zonenum = 1, info = [zone] });

        // The zone's y runs against the scene's z, hence the minus sign, and the height is not
        // scaled. With a scale of 0.01, for example, the flag would stand at (192, 100, -265) with
        // a radius of 10 - 1 = 9.
        float scale = cAvatarDef.S2CFloatTrans;
        mFlagPos = new Vector3(zone.posx * scale, FlagHeight, -zone.posy * scale);
        mFlagRadius = zone.width * scale - FlagRingInset;
    }

    public void ResetMaiCharBasePosAndDir() => mMainRoleTankData?.ResetPosAndDir();

    /// <summary>Decides what a hit does, as the server would.</summary>
    public void OnSkillHit(gsNpc attacker, gsNpc target, eAttackPart part, Vector3 point)
    {
        if (!mAllGuideCreateDic.TryGetValue(attacker.GetID(), out var shooter)) return;
        if (!mAllGuideCreateDic.TryGetValue(target.GetID(), out var victim)) return;

        var hit = HitResult(attacker, target, part, point);
        ulong health = target.GetHP();
        // A victim with more than one hit left lets the shell bounce off for 1 damage. The last
        // enemy starts with 2 hits: the first takes it from 720 to 719, the second deals
        // min(100000, 719) = 719 and kills.
        bool ricochets = victim.PropHitDeadTimes > 1;
        ulong damage = Math.Min(ricochets ? 1 : shooter.GetAttackValue(), health);
        // A target with no health left gives damage 0 and counts as killed, which is why wrecks
        // are sorted out next. A player at 1 health drops out there too, and no command is sent.
        bool kills = !ricochets && damage == health;

        // The player cannot die here, and a wreck cannot die again.
        if (kills && (target == Player || target.IsDie())) return;

        if (ricochets) (victim.PropHitDeadTimes, hit.isTiaoDan) = (victim.PropHitDeadTimes - 1, 1);
        (hit.dwHP, hit.sdwHP, hit.sdwFinalDam) = (health - damage, (int)damage, (int)damage);
        // The hit is pushed before the death state, so the target gets its damage first.
        target.PushCommand(hit);
        if (!kills) return;

        target.PushCommand(new stSetStateMapScreenClientCmd { dwTempID = target.GetID(), wdState = DeadState });
        Overlay.OnCondition_KillEnemy();
    }

    /// <summary>The degrees, either way round, from the player's gun to the first enemy that is still alive.</summary>
    public float CalTargetAndSelfHorAngle()
    {
        // Goes through the tanks in order of creation, so this is the earliest living enemy, not
        // the nearest.
        var enemy = mAllGuideCreateDic.Keys.Select(MainSceneSys.Instance.FindCharacterByID)
            .FirstOrDefault(tank => tank is not null && tank != Player && !tank.IsDie() && Player.IsSelfEnemy(tank));
        var own = Player.GetInterface();
        // Zero also stands for no enemy left or no model yet, so it does not prove that the gun is
        // on target.
        if (enemy is null || own.GetAvatarDef().OrNull() is not { } parts) return 0;

        var toEnemy = enemy.GetInterface().GetAvatarPos() - own.GetAvatarPos();
        float angle = Vectors.Angle(parts.mLogicUpDownTF.Forward.Flat(), toEnemy.Flat());
        // Angles below the threshold count as aimed: 0.05 becomes 0.
        return angle < SmallestAngle ? 0 : angle;
    }

    /// <summary>
    /// Health, damage and the ricochet mark are left for OnSkillHit to fill in. Each call uses up a
    /// sequence key, even if the hit is then dropped.
    /// </summary>
    private static stRTMagicClientCmd HitResult(gsNpc attacker, gsNpc target, eAttackPart part, Vector3 point) => new()
    {
        gsKey = GetCurUseKeySeq(),
        bySrc = FromUser,
        dwSrcTempID = attacker.GetID(),
        dwUserTempID = target.GetID(),
        byRetcode = HitSucceeded,
        attackPart = (byte)part,
        xDes = (uint)cAvatarDef.ToWire(point.X),
        yDes = (uint)cAvatarDef.ToWire(point.Y),
        zDes = (uint)cAvatarDef.ToWire(-point.Z),
    };

    private static uint AskForTank(string function, uint known, uint fallback, string error)
    {
        // Only a number as the first result counts; otherwise the id from an earlier call is kept.
        // If that is 0 too, the error is logged and the fallback used, such as 1000 for the shown
        // tank.
        uint id = LuaScriptMgr.Instance.CallLuaFunction(function) is [double answer, ..] ? (uint)answer : known;
        if (id != 0) return id;
        LoggerHelper.Error(error);
        return fallback;
    }

    private void _InitShowTank()
    {
        mNewShowTankID = AskForTank(ScriptCalls.GetShowTankID, mNewShowTankID, DefaultShowTank, "创建角色获取展示坦克ID错误！");
        mNewGiveTankID = AskForTank(ScriptCalls.GetGiveTankID, mNewGiveTankID, DefaultGiveTank, "创建角色获取赠与坦克ID错误！");
    }

    private NewGuideMainRoleTankData _InitAllFightTankData()
    {
        _InitShowTank();
        mMainRoleTankData = new NewGuideMainRoleTankData();
        mMainRoleTankData.InitGuideTankData(mNewShowTankID, "新兵", PlayerHealth, PlayerDamage, PlayerStart, PlayerFaces);

        foreach (var (index, row) in Enemies.Index())
        {
            var enemy = new NewGuideTankData { PropHitDeadTimes = row.HitsToDie };
            string name = CUtilityLogic.GetCommon(TextIds.FirstTutorialEnemy + index);
            enemy.InitGuideTankData(row.TankID, name, EnemyHealth, EnemyDamage, row.Start, row.Faces);
            mAITankDataList.Add(enemy);
        }
        return mMainRoleTankData;
    }

    private void Create(NewGuideTankData tank, uint actorID)
    {
        tank.CreateGuideTank(actorID);
        // The id is read back after creation, because the player's tank keeps its own id whatever
        // it is given.
        mAllGuideCreateDic[tank.GetCharID()] = tank;
    }

    /// <summary>
    /// Forgets the records only; no actor is taken out of the scene here.
    /// </summary>
    private void ClearTanks()
    {
        mMainRoleTankData = null;
        mAITankDataList.Clear();
        mAllGuideCreateDic.Clear();
    }

    private void ClearBattle()
    {
        ClearTanks();
        (mFlagPos, mFlagRadius, sCurUseKeySeq) = (Vector3.Zero, DefaultFlagRadius, KeySeqAfterLogout);
    }
}
