namespace Tanks.Client.Data;

/// <summary>A step of the new-player guide.</summary>
public sealed class NewGuideTableRecord : ITableRecord
{
    public uint mGuideID;
    public uint mSaveStepID; // the progress that this step stands for
    public byte mGuideType;
    public uint mGuideTextDesID;
    public string mGuideDesStr = "";
    public uint mGuideSoundID;
    public uint mGuideTitleID;
    public string mGuideTitleStr = "";
    public string mBanShenResName = ""; // the half-length picture
    public byte mBtnTipType;
    public uint mStartDelayTime;
    public uint mDurationTime;
    public string mStartCondition = "";
    public string mFinishCondition = "";
    public string mGuideParam1 = "";
    public string mGuideParam2 = "";
    public string mGuideParam3 = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        mGuideID = byteBuffer.ReadUInt();
        mSaveStepID = byteBuffer.ReadUInt();
        mGuideType = byteBuffer.ReadByte();
        mGuideTextDesID = byteBuffer.ReadUInt();
        mGuideSoundID = byteBuffer.ReadUInt();
        mGuideTitleID = byteBuffer.ReadUInt();
        mBanShenResName = byteBuffer.ReadString(64);
        mBtnTipType = byteBuffer.ReadByte();
        mStartDelayTime = byteBuffer.ReadUInt();
        mDurationTime = byteBuffer.ReadUInt();
        mStartCondition = byteBuffer.ReadString(128);
        mFinishCondition = byteBuffer.ReadString(128);
        mGuideParam1 = byteBuffer.ReadString(128);
        mGuideParam2 = byteBuffer.ReadString(128);
        mGuideParam3 = byteBuffer.ReadString(128);
        ReloadData();
        return mGuideID;
    }

    public void ReloadData()
    {
        mGuideDesStr = CTableManagerSys.GetTableLanguageCommon(mGuideTextDesID);
        mGuideTitleStr = CTableManagerSys.GetTableLanguageCommon(mGuideTitleID);
    }
}
