/*
 * Fills one sound row from the buffer, converting the volume and loop flag as it reads.
 */
namespace Tanks.Client.Data;

/// <summary>A sound.</summary>
public sealed class TankUniversalAudioTable : ITableRecord
{
    public uint mId;
    public string mAudioName = "";
    public float mVolume; // 0 to 1; the file holds hundredths
    public bool mIsLoop;

    public uint Load(ByteBuffer byteBuffer)
    {
        mId = byteBuffer.ReadUInt();
        mAudioName = byteBuffer.ReadString(256);
        // The float divisor keeps the fraction: 75 becomes 0.75, where integer division would give
        // 0.
        mVolume = byteBuffer.ReadUInt() / 100f;
        // One byte wide; a value other than 1 means no loop.
        mIsLoop = byteBuffer.ReadByte() == 1;
        return mId;
    }
}
