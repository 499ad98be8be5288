/*
 * Builds, on the client, the record that describes a tutorial enemy tank, and puts that tank into
 * the scene from it. InitBaseAttr may first replace the handling values, InitGuideTankData then
 * turns them and its arguments into mUserData, and CreateGuideTank stamps the record with a
 * character ID and hands it to the scene. Without a record, CreateGuideTank returns at once.
 * Directions, positions and attributes are converted to whole wire numbers when the record is
 * built.
 */
namespace Tanks.Client.Quest;

/// <summary>A tank of the tutorial, with the record that a server would have sent for it. Points are map coordinates.</summary>
public class NewGuideTankData
{
    private const byte EnemyCamp = 11;

    // In the units of the tank attributes: km/h, degrees a second, seconds.
    private float mForwardSpeed = 28;
    private float mBackSpeed = 24;
    private float mStartAddSpeed = 2992;
    private float mPaoTaiRotSpeed = 35;
    private float mCheShenRotSpeed = 21;
    private float mViewSight = 90;
    private float mMaxAimSight = 2360;
    private float mMinAimSight = 1180;

    private uint mAttackValue = 1;
    private uint mCharID;

    /// <summary>While it is above 1, a hit ricochets and lowers it.</summary>
    public uint PropHitDeadTimes { get; set; } = 1;

    protected float mBulletCD { get; set; } = 3;

    protected stMapUserMobileDataPos? mUserData { get; private set; }

    /// <summary>0 until the tank has been created.</summary>
    public uint GetCharID() => mCharID;

    public uint GetAttackValue() => mAttackValue;

    /// <summary>Replaces the default handling; it must come before <see cref="InitGuideTankData"/>.</summary>
    public void InitBaseAttr(
        float forwardSpeed, float backSpeed, float startAddSpeed, float paoTaiRotSpeed, float cheShenRotSpeed, float viewSight,
        float maxAimSight, float minAimSight, float bulletCD)
    {
        (mForwardSpeed, mBackSpeed, mStartAddSpeed) = (forwardSpeed, backSpeed, startAddSpeed);
        (mPaoTaiRotSpeed, mCheShenRotSpeed, mViewSight) = (paoTaiRotSpeed, cheShenRotSpeed, viewSight);
        (mMaxAimSight, mMinAimSight, mBulletCD) = (maxAimSight, minAimSight, bulletCD);
    }

    public virtual void InitGuideTankData(
        uint tankID, string name, uint maxHp, uint attackValue, Vector2 initPos, Vector2 targetPos)
    {
        // The turn from the map's positive Y axis to the target. The direction fields are
        // unsigned, so a negative angle first gains a full turn: -90 goes to ToWire as 270.
        float angle = CMathClient.GetDirAngleV2(Vector2.UnitY, targetPos - initPos);
        int direction = cAvatarDef.ToWire(angle < 0 ? angle + 360 : angle);

        mAttackValue = attackValue;
        // Attributes() copies the handling fields at this moment, so changing them afterwards does
        // not alter the record.
        mUserData = new stMapUserMobileDataPos
        {
            username = name,
            dwBodyID = (ushort)tankID,
            maxhp = maxHp,
            hp = maxHp,
            campID = EnemyCamp,
            byDir = (ushort)direction,
            gunDirect = (uint)direction,
            x = (uint)cAvatarDef.ToWire(initPos.X),
            y = (uint)cAvatarDef.ToWire(initPos.Y),
            tankAttribute = Attributes(),
        };
    }

    public virtual void CreateGuideTank(uint charID)
    {
        if (mUserData is null) return;
        // The ID is stored before the scene is asked for the tank, so GetCharID returns it even
        // when AddCharacter gives null.
        mUserData.dwUserTempID = mCharID = charID;
        if (MainSceneSys.Instance.AddCharacter(NewGuideSystem.GetCurUseKeySeq(), mUserData) is not { } tank) return;
        tank.SetVisible(true);
        PutAtStart(tank, mUserData);
    }

    /// <summary>
    /// The coordinates stay in wire units, as ToWire made them, and are not converted back.
    /// </summary>
    protected static Vector2 StartCell(stMapUserMobileDataPos record) => new(record.x, record.y);

    protected static void PutAtStart(gsNpc tank, stMapUserMobileDataPos record)
    {
        tank.UpdateGridPosition(StartCell(record));
        tank.TurnTo(record.byDir);
        tank.InitPaoTaiHorDir((int)record.gunDirect);
    }

    private int[] Attributes()
    {
        // Slots are addressed by eTankAttribute, and a slot that is not filled below stays 0.
        var values = new int[TankAttributeCount];
        Put(eTankAttribute.ForwardSpeed, mForwardSpeed);
        Put(eTankAttribute.BackSpeed, mBackSpeed);
        Put(eTankAttribute.Acceleration, mStartAddSpeed);
        Put(eTankAttribute.TurretTurnSpeed, mPaoTaiRotSpeed);
        Put(eTankAttribute.HullTurnSpeed, mCheShenRotSpeed);
        Put(eTankAttribute.ViewRange, mViewSight);
        Put(eTankAttribute.ReloadSeconds, mBulletCD);

        // These two are fixed-point numbers already.
        values[(int)eTankAttribute.MaxAimRadius] = (int)mMaxAimSight;
        values[(int)eTankAttribute.MinAimRadius] = (int)mMinAimSight;
        return values;

        // Scales to the fixed-point form and cuts off the fraction: a speed of 28 is stored as 28
        // times cServerPropParam.
        void Put(eTankAttribute index, float value) => values[(int)index] = (int)(value * CoreTankData.cServerPropParam);
    }
}
