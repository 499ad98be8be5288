/*
 * Reads the detailed attributes of one tank from a buffer and returns its id. The record is a long
 * flat run of values without markers, so the sequence of reads in Load alone decides which number
 * lands in which field. Texts are kept as read and are not split or checked here.
 */
namespace Tanks.Client.Data;

/// <summary>The detailed attributes of a tank.</summary>
public sealed class TankAttribute : ITableRecord
{
    public uint dwID;
    public uint dwType;
    public uint dwHP;
    public string strBodyArmies = "";
    public string strGunArmies = "";
    public string strATK = "";
    public string strBite = "";
    public uint dwTrackHP;
    public uint dwTrackFixTime;
    public uint dwTotalBullet;
    public uint dwReloadTime;
    public uint dwRBullet;
    public uint dwRSingleBulletTime;
    public uint dwRReloadTime;
    public uint dwTankWeight;
    public uint dwTankEngine;
    public uint dwTankWatt;
    public uint dwForwardMax;
    public uint dwBackMax;
    public uint dwReturnSpeen;
    public uint dwGunSpeen;
    public uint dwGunHorArea;
    public string strGunVerArea = "";
    public uint dwFireRange;
    public uint dwBulletSpeed;
    public uint dwDetectRange;
    public uint dwValidRange;
    public uint dwHideRange;
    public uint dwHideNum;
    public uint dwShrinkMin;
    public uint dwDivMax;
    public uint dwShrinkSpeed;
    public uint dwRunDivSpeed;
    public uint dwTurnDivSpeed;
    public uint dwFireDivSpeed;
    /// <summary>
    /// This holds text despite the dw prefix, so it is read with ReadString and not as a number.
    /// </summary>
    public string dwGoalProbability = "";
    /// <summary>
    /// The five fields from here to dwTrackWidth are signed, so they can hold negative values,
    /// unlike the other numbers of the record.
    /// </summary>
    public int dwCamHeight;
    public int dwCamDistance;
    public int dwCamRot;
    public int dwGoalProNum;
    public int dwTrackWidth;
    public uint dwMoveRatio;
    public uint dwMoveTime;

    /// <summary>
    /// A read that is added, dropped or given another width shifts every later value of this record
    /// and the start of the next one, so change it only together with the table data.
    /// </summary>
    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        dwType = byteBuffer.ReadUInt();
        dwHP = byteBuffer.ReadUInt();
        strBodyArmies = byteBuffer.ReadString(128);
        strGunArmies = byteBuffer.ReadString(128);
        strATK = byteBuffer.ReadString(128);
        strBite = byteBuffer.ReadString(128);
        // Fifteen uint reads stand between the texts around them. A swap among them goes unnoticed
        // by the compiler, because the types agree.
        dwTrackHP = byteBuffer.ReadUInt();
        dwTrackFixTime = byteBuffer.ReadUInt();
        dwTotalBullet = byteBuffer.ReadUInt();
        dwReloadTime = byteBuffer.ReadUInt();
        dwRBullet = byteBuffer.ReadUInt();
        dwRSingleBulletTime = byteBuffer.ReadUInt();
        dwRReloadTime = byteBuffer.ReadUInt();
        dwTankWeight = byteBuffer.ReadUInt();
        dwTankEngine = byteBuffer.ReadUInt();
        dwTankWatt = byteBuffer.ReadUInt();
        dwForwardMax = byteBuffer.ReadUInt();
        dwBackMax = byteBuffer.ReadUInt();
        dwReturnSpeen = byteBuffer.ReadUInt();
        dwGunSpeen = byteBuffer.ReadUInt();
        dwGunHorArea = byteBuffer.ReadUInt();
        strGunVerArea = byteBuffer.ReadString(128);
        // Another twelve uint reads follow, up to the next text, with the same need to keep their
        // order.
        dwFireRange = byteBuffer.ReadUInt();
        dwBulletSpeed = byteBuffer.ReadUInt();
        dwDetectRange = byteBuffer.ReadUInt();
        dwValidRange = byteBuffer.ReadUInt();
        dwHideRange = byteBuffer.ReadUInt();
        dwHideNum = byteBuffer.ReadUInt();
        dwShrinkMin = byteBuffer.ReadUInt();
        dwDivMax = byteBuffer.ReadUInt();
        dwShrinkSpeed = byteBuffer.ReadUInt();
        dwRunDivSpeed = byteBuffer.ReadUInt();
        dwTurnDivSpeed = byteBuffer.ReadUInt();
        dwFireDivSpeed = byteBuffer.ReadUInt();
        dwGoalProbability = byteBuffer.ReadString(128);
        // ReadInt keeps the sign; with ReadUInt a stored -1 would come out as 4294967295.
        dwCamHeight = byteBuffer.ReadInt();
        dwCamDistance = byteBuffer.ReadInt();
        dwCamRot = byteBuffer.ReadInt();
        dwGoalProNum = byteBuffer.ReadInt();
        dwTrackWidth = byteBuffer.ReadInt();
        dwMoveRatio = byteBuffer.ReadUInt();
        dwMoveTime = byteBuffer.ReadUInt();
        return dwID;
    }
}
