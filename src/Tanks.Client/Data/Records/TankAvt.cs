/*
 * Fills one decoration row from the buffer and returns its id.
 */
namespace Tanks.Client.Data;

/// <summary>A tank decoration.</summary>
public sealed class TankAvt : ITableRecord
{
    public uint mId;
    public string mCharName = "";
    public uint mTexId;
    public uint mItemId;
    public uint mType;

    public uint Load(ByteBuffer byteBuffer)
    {
        mId = byteBuffer.ReadUInt();
        // The column holds a text id, not the name. It is looked up at once and not kept, so
        // refreshing the name means loading the row again.
        mCharName = CTableManagerSys.GetTableLanguageCommon(byteBuffer.ReadUInt());
        mTexId = byteBuffer.ReadUInt();
        mItemId = byteBuffer.ReadUInt();
        mType = byteBuffer.ReadUInt();
        return mId;
    }
}
