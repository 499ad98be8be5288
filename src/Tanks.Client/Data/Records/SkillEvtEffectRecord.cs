/*
 * Fills one effect event from seven consecutive unsigned integers and returns its id. The numbers
 * are kept exactly as stored, with no unit conversion, so code that uses the radius, speed or
 * distance must apply any scale itself.
 */
namespace Tanks.Client.Data;

/// <summary>A skill event that plays an effect or launches a shell.</summary>
public sealed class SkillEvtEffectRecord : ITableRecord
{
    public uint mSkillEffectID;
    public uint mUseEffectID;
    public uint mColliderRadius;
    public uint mFlySpeed;
    public uint mFlyMaxDis;
    public uint mHitTankEffectID;
    public uint mHitOtherEffectID;

    public uint Load(ByteBuffer byteBuffer)
    {
        mSkillEffectID = byteBuffer.ReadUInt();
        mUseEffectID = byteBuffer.ReadUInt();
        mColliderRadius = byteBuffer.ReadUInt();
        mFlySpeed = byteBuffer.ReadUInt();
        mFlyMaxDis = byteBuffer.ReadUInt();
        mHitTankEffectID = byteBuffer.ReadUInt();
        mHitOtherEffectID = byteBuffer.ReadUInt();
        return mSkillEffectID;
    }
}
