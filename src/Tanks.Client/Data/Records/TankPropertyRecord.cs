/*
 * Fills one row of battle figures from the buffer and returns the tank id. Load reads the columns
 * one after another, so the order of its statements is the layout of the row: swapping two of them
 * would swap two figures without any error. Numbers are stored as read, with no scaling or range
 * check. ReloadData then looks up the tank's name, which is the one text here that comes from the
 * language table.
 */
namespace Tanks.Client.Data;

/// <summary>The battle properties of a tank.</summary>
public sealed class TankPropertyRecord : ITableRecord
{
    public uint mTankID;
    public uint YYBIDTankName;
    /// <summary>
    /// Not a column of the row; it is derived from YYBIDTankName, so a new column must not be read
    /// into it.
    /// </summary>
    public string mTankName = "";
    public uint mAttack;
    public uint mChuanJia; // armour penetration
    public uint mChuanJiaCriRate; // critical penetration rate
    public uint mZhuangTianTime; // reload time
    public uint mMaxHp;
    /// <summary>
    /// Armour comes as front, side, rear, and the three fail rates below repeat that order.
    /// </summary>
    public uint mQianJia; // front armour
    public uint mCeJia; // side armour
    public uint mHouJia; // rear armour
    public uint mQianFailRate;
    public uint mCeFailRate;
    public uint mHouFailRate;
    public uint mMaxForwardSpeed;
    public uint mMaxBackSpeed;
    public uint mStartAddRatio;
    public uint mCheShenRotSpeed; // hull
    public uint mPaoTaiRotSpeed; // turret
    public uint mGunHorLimit;
    /// <summary>
    /// Kept unsplit; a value such as "10;20" has to be split at the semicolon and parsed by the
    /// reader of this field.
    /// </summary>
    public string mGunVerLimit = ""; // the two pitch limits, separated by a semicolon
    public uint mViewRange;
    public uint mSheCheng; // firing range
    public uint mBulletSpeed;
    public uint mShootRightRate; // accuracy
    public uint mMaxAimRadius;
    public uint mMinAimRadius;
    public uint mAimSamllSpeed; // how fast the aim circle shrinks
    public uint mAimMoveBigSpeed; // how fast it grows while moving
    public uint mAimRotBigSpeed; // while turning
    public uint mAimFireBigSpeed; // after firing
    public uint mGunBadRate;
    public uint mLvDaiBadRate; // track damage
    public uint mBulleContBadRate; // ammunition rack damage
    public uint mEngineBadRate;
    public uint mFaDongJiBadRate; // power unit damage
    public uint mFightCapacity; // battle rating

    public uint Load(ByteBuffer byteBuffer)
    {
        mTankID = byteBuffer.ReadUInt();
        YYBIDTankName = byteBuffer.ReadUInt();
        mAttack = byteBuffer.ReadUInt();
        mChuanJia = byteBuffer.ReadUInt();
        mChuanJiaCriRate = byteBuffer.ReadUInt();
        mZhuangTianTime = byteBuffer.ReadUInt();
        mMaxHp = byteBuffer.ReadUInt();
        mQianJia = byteBuffer.ReadUInt();
        mCeJia = byteBuffer.ReadUInt();
        mHouJia = byteBuffer.ReadUInt();
        mQianFailRate = byteBuffer.ReadUInt();
        mCeFailRate = byteBuffer.ReadUInt();
        mHouFailRate = byteBuffer.ReadUInt();
        mMaxForwardSpeed = byteBuffer.ReadUInt();
        mMaxBackSpeed = byteBuffer.ReadUInt();
        mStartAddRatio = byteBuffer.ReadUInt();
        mCheShenRotSpeed = byteBuffer.ReadUInt();
        mPaoTaiRotSpeed = byteBuffer.ReadUInt();
        mGunHorLimit = byteBuffer.ReadUInt();
        // The single string among the numeric columns. Reading it as a number would leave the
        // buffer at the wrong place for each column after it.
        mGunVerLimit = byteBuffer.ReadString(256);
        mViewRange = byteBuffer.ReadUInt();
        mSheCheng = byteBuffer.ReadUInt();
        mBulletSpeed = byteBuffer.ReadUInt();
        mShootRightRate = byteBuffer.ReadUInt();
        mMaxAimRadius = byteBuffer.ReadUInt();
        mMinAimRadius = byteBuffer.ReadUInt();
        mAimSamllSpeed = byteBuffer.ReadUInt();
        mAimMoveBigSpeed = byteBuffer.ReadUInt();
        mAimRotBigSpeed = byteBuffer.ReadUInt();
        mAimFireBigSpeed = byteBuffer.ReadUInt();
        mGunBadRate = byteBuffer.ReadUInt();
        mLvDaiBadRate = byteBuffer.ReadUInt();
        mBulleContBadRate = byteBuffer.ReadUInt();
        mEngineBadRate = byteBuffer.ReadUInt();
        mFaDongJiBadRate = byteBuffer.ReadUInt();
        mFightCapacity = byteBuffer.ReadUInt();
        ReloadData();
        return mTankID;
    }

    /// <summary>
    /// Needs YYBIDTankName to be set, which is why Load calls it last.
    /// </summary>
    public void ReloadData() => mTankName = CTableManagerSys.GetTableLanguageCommon(YYBIDTankName);
}
