namespace Tanks.Client.Combat;

/// <summary>Shows an effect on the caster or, with a speed, launches it as a projectile. The table holds hundredths.</summary>
public sealed class SkillEvtEffect(uint start, SkillEvtEffectRecord mEffectRecord)
    : SkillEvtBase(ESkillEventType.ESET_Effect, start)
{
    public uint GetUseEffectID() => mEffectRecord.mUseEffectID;

    public bool IsFlyEffect() => mEffectRecord.mFlySpeed != 0;

    public float GetFlySpeed() => mEffectRecord.mFlySpeed / 100f;

    public float GetFlyMaxDis() => mEffectRecord.mFlyMaxDis * 0.01f;

    public float GetColliderRaidus() => mEffectRecord.mColliderRadius / 100f;

    /// <summary>The effect shown where the projectile meets the ground or a scene object.</summary>
    public uint GetHitTerrainEffectID() => mEffectRecord.mHitOtherEffectID;
}
