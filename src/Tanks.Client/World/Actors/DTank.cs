/*
 * Holds a tank's figures as public fields, most of them left at their initial values until a
 * caller writes them. The constructor first logs that the id has no local row, then overlays the
 * few speeds that the attribute array supplies. Since the local step sets no field, an array that
 * is null or refused leaves a description made purely of defaults.
 */
namespace Tanks.Client.World;

/// <summary>A flat description of a tank for the scripts to fill. The client itself uses <see cref="CoreTankData"/>.</summary>
public sealed class DTank
{
    /// <summary>
    /// Dividing by this turns kilometres per hour into metres per second: an attribute of 36
    /// becomes 10.
    /// </summary>
    private const float KilometresPerHour = 3.6f;

    public uint dwId;
    public string strName = "", strNickName = "", dwModel = "";
    public uint dwOverPic, dwPic, dwTankType, dwCountry, dwAttack, dwDefence, dwEngine, dwDetect, dwDifficulty;
    public uint[]? bulletArr, decroateArr, fixBandArr;
    public uint dwActMater;
    public Dictionary<uint, uint> actRepeatArr = [];
    public Vector2 dwModelHeightRange;
    public uint dwItemType;

    public int tankHp, chassisHp;
    public int hullArmor_front, hullArmor_lr, hullArmor_back;
    public int urrentArmor_front, urrentArmor_lr, urrentArmor_back;
    public int damage_min, damage_max, penetration_min, penetration_max;
    public float chassisRenew;

    public int shellCount = 100;
    public float shellCD = 2;
    public int clipShellCount = 10;
    public float clipShellCD = 2;
    public float clipShellBoxCD = 5;

    public float weight = 50;
    public float enginePower = 500;
    public uint dwTankWatt;
    public float speedForward = 10;
    public float speedBack = 8;
    public float hullRotateSpeed = 1.2f;
    public float turrentRotateSpeed = 30;

    public int hitDistance, shellSpeed, viewRange, validRange, hideRange, camo;
    public float accuracyMin, accuracyMax, aimTime, accuracyMove, accuracyRotate, accuracyShot;
    public List<GoalPro> goalProList = [];
    public float goalProFloat = 100;

    public float camHeight, camRot;
    public float camDistance = 8;
    public uint dwGunHorArea;
    public int strGunVerAreaUp, strGunVerAreaDown;
    public float trackWidth = 1;
    public float moveRatio, moveTime;
    public float speedSmoothing = 5;
    public float sightRange = 30;
    public float sightAngle = 45;
    public float shareSightRange = 50;
    public float collideMoveSpdRatio = 1;
    public float mEffectScale = 1;
    public GoalPro[]? mGoalProArray;

    public DTank(uint tankId, int[]? attributes)
    {
        CombineLocalData(tankId);
        CombineNetData(attributes);
    }

    /// <summary>No table holds these descriptions, so this only reports that the row is missing.</summary>
    public void CombineLocalData(uint tankId) => EngineLog.Error("读取坦克Base数据有误 id：" + tankId);

    /// <summary>Takes the speeds from attributes that are plain numbers, not fixed point.</summary>
    public void CombineNetData(int[]? attributes)
    {
        // HullTurnSpeed, index 16, is the highest one read below, so 17 entries are asked for. On
        // refusal the initial values stay, such as 10 forward and 8 back.
        if (attributes is null || !CoreTankData.AreComplete(attributes, eTankAttribute.HullTurnSpeed + 1)) return;

        speedForward = attributes[(int)eTankAttribute.ForwardSpeed] / KilometresPerHour;
        speedBack = attributes[(int)eTankAttribute.BackSpeed] / KilometresPerHour;
        hullRotateSpeed = attributes[(int)eTankAttribute.HullTurnSpeed];
        // A negative turret speed is raised to 0; the other speeds are taken as they come.
        turrentRotateSpeed = Math.Max(attributes[(int)eTankAttribute.TurretTurnSpeed], 0);
        // Needs the converted forward speed, so it must follow that assignment.
        collideMoveSpdRatio = CoreTankData.CollideRatio(speedForward);
    }

    public Vector3 GetEffectScale() => new(mEffectScale);

    /// <summary>
    /// Builds a new array at each call and keeps it in mGoalProArray. Steps added to the list later
    /// are missing from it until the next call, but the GoalPro objects themselves are shared with
    /// the list.
    /// </summary>
    public GoalPro[] GetGoalProArray() => mGoalProArray = [.. goalProList];
}
