/*
 * Fills one tank row from the buffer and returns the tank id. Load reads the columns in stored
 * order and then calls ReloadData, which turns the name and description ids into text. Skills and
 * items are held as ids and the part lists as raw text, so resolving them is left to the code that
 * uses the record.
 */
namespace Tanks.Client.Data;

/// <summary>A tank model: its names, class, skills and parts.</summary>
public sealed class TankMainRecord : ITableRecord
{
    public uint mTankID;
    public uint YYBIDTankName;
    public string mTankName = "";
    public uint mTankType; // class
    public uint mTankCountry;
    public uint mTankLevel; // tier
    public uint mTankPic;
    public string mTankModelName = "";
    public uint mNormalSkillID;
    public uint mSuperShellSkillID;
    public uint mSuperShellItemID;
    public uint mFixSkillID; // the repair skill
    public uint mFixSkillItemID;
    /// <summary>
    /// Kept as the stored number, not turned into a bool, so callers must compare it themselves.
    /// </summary>
    public uint mIsGoldTank;
    public uint mTankWeight;
    /// <summary>
    /// Stored unscaled: 1500 stands for a factor of 1.5, so divide by 1000f before use.
    /// </summary>
    public uint mEffectScale; // of effects on this tank, per mille
    public uint mLvDaiWidth; // track width
    public string mInitialParts = "";
    public string mEliteParts = "";
    public uint YYBIDTankDes;
    public string mTankDes = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        mTankID = byteBuffer.ReadUInt();
        YYBIDTankName = byteBuffer.ReadUInt();
        mTankType = byteBuffer.ReadUInt();
        mTankCountry = byteBuffer.ReadUInt();
        mTankLevel = byteBuffer.ReadUInt();
        mTankPic = byteBuffer.ReadUInt();
        mTankModelName = byteBuffer.ReadString(128);
        mNormalSkillID = byteBuffer.ReadUInt();
        mSuperShellSkillID = byteBuffer.ReadUInt();
        mSuperShellItemID = byteBuffer.ReadUInt();
        mFixSkillID = byteBuffer.ReadUInt();
        mFixSkillItemID = byteBuffer.ReadUInt();
        mIsGoldTank = byteBuffer.ReadUInt();
        mTankWeight = byteBuffer.ReadUInt();
        mEffectScale = byteBuffer.ReadUInt();
        mLvDaiWidth = byteBuffer.ReadUInt();
        mInitialParts = byteBuffer.ReadString(128);
        mEliteParts = byteBuffer.ReadString(128);
        YYBIDTankDes = byteBuffer.ReadUInt();
        ReloadData();
        return mTankID;
    }

    /// <summary>
    /// Overwrites both texts from the kept ids and touches no other field.
    /// </summary>
    public void ReloadData()
    {
        mTankName = CTableManagerSys.GetTableLanguageCommon(YYBIDTankName);
        mTankDes = CTableManagerSys.GetTableLanguageCommon(YYBIDTankDes);
    }
}
