/*
 * Decides what a projectile's contact means, by the layer of the collider it met. PlayEffect
 * registers _OnSkillCollider on each flying effect group; tanks go on to HitTank, terrain and
 * scene objects to HitScenery. Hits on enemies are reported by copying the start message, which
 * SkillContainer hands over through SetSendCmd when it sends it. A replayed cast goes through the
 * same steps on screen but reports nothing.
 */
namespace Tanks.Client.Combat;

// What a cast's projectiles meet. The client only reports a hit; the server decides the damage.
public sealed partial class SkillInstance
{
    /// <summary>
    /// Stays null for a replay, and SendSkillTriggerColliderCmd sends nothing without it.
    /// </summary>
    private stAttackMagicClientCmd? mSendAttackCmd;

    /// <summary>Keeps the cast's start message, which every hit report repeats.</summary>
    public void SetSendCmd(stAttackMagicClientCmd sendCmd) => mSendAttackCmd = sendCmd;

    public EEffectCollType _OnSkillCollider(CEffect srcEffect, Collider other, Vector3 pos)
    {
        // The owner is null once the cast has been reset for the pool.
        if (PropOwner is not { } shooter) return EEffectCollType.eColType_None;

        int layer = other.Node.Layer;
        if (layer == LayerHelper.TankPartCLayer) return HitTank(shooter, srcEffect, other, pos);

        if (layer == LayerHelper.SceneObjLayer || layer == LayerHelper.TerrainLayer)
        {
            HitScenery(shooter, srcEffect, pos);
            return layer == LayerHelper.SceneObjLayer ? EEffectCollType.eColType_SceneObj : EEffectCollType.eColType_Terrain;
        }

        if (layer != LayerHelper.SceneInitObjLayer) return EEffectCollType.eColType_None;
        // Only the casting client passes the contact on to the scene object. The projectile is not
        // stopped here.
        if (mIsNfyToServer) SceneObjSys.Instance.BulletTriggerObj(other, srcEffect.PropMoveDir);
        return EEffectCollType.eColType_InitObj;
    }

    public void SendSkillTriggerColliderCmd(gsNpc target, eAttackPart attackPart, Vector3 targetPos)
    {
        // In the guide scene the hit goes to the guide system instead of the server.
        if (PropOwner != null && NewGuideSystem.Instance.PropIsInGuideScene)
        {
            NewGuideSystem.Instance.OnSkillHit(PropOwner, target, attackPart, targetPos);
            return;
        }

        if (mSendAttackCmd is not { } start) return;
        // Caster, skill and sequence number repeat the start message, while the position is that
        // of the hit. Its z is negated because maps lie at negative z: -120 is sent as the wire
        // form of 120, where ToUnsignedWire would otherwise cut it to 0.
        NetSys.Instance.SendCmd(new stAttackMagicClientCmd
        {
            dwUserTempID = start.dwUserTempID,
            wdMagicType = start.wdMagicType,
            bySeq = start.bySeq,
            byDirect = start.byDirect,
            wdSpeed = start.wdSpeed,
            paoDir = start.paoDir,
            byAttackType = start.byAttackType,
            dwDefenceTempID = target.GetID(),
            attackPart = (byte)attackPart,
            xDes = ToUnsignedWire(targetPos.X),
            yDes = ToUnsignedWire(targetPos.Y),
            zDes = ToUnsignedWire(-targetPos.Z),
            num = 1,
            dwTempIDList = [target.GetID()],
        });
    }

    // Unlike the start message, a hit report holds map coordinates, and they are read back unsigned.
    private static uint ToUnsignedWire(float value) => (uint)Math.Max(cAvatarDef.ToWire(value), 0);

    private EEffectCollType HitTank(gsNpc shooter, CEffect projectile, Collider armour, Vector3 pos)
    {
        if (cAvatar.GetTankAvatarByCollider(armour)?.PropLogicObj is not gsNpc unit) return EEffectCollType.eColType_None;

        bool isEnemy = shooter.IsSelfEnemy(unit);
        // The shell starts at the gun's pivot and may meet the shooter's own armour, so this
        // contact must not stop it.
        if (!isEnemy && unit.GetID() == shooter.GetID()) return EEffectCollType.eColType_Self;

        // A friend stops the projectile as well, but is not reported.
        if (isEnemy && mIsNfyToServer) SendSkillTriggerColliderCmd(unit, cAvatar.GetTankAttackPartByCollider(armour), pos);
        StopProjectile(projectile);
        return isEnemy ? EEffectCollType.eColType_Enemy : EEffectCollType.eColType_Friend;
    }

    private void HitScenery(gsNpc shooter, CEffect projectile, Vector3 pos)
    {
        // StopProjectile yields the launching event only while the group is still listed, so a
        // second contact of the same group shows no second impact effect.
        if (StopProjectile(projectile) is { } effect)
            EffectSystem.Instance.CreateNewEffect(effect.GetHitTerrainEffectID(), pos, null);

        if (shooter.IsMainRole() && CameraSys.Instance.PropCurAutoAimChar is { } missed)
            UIHeadBoardSystem.Instance.PopBattleMsg(missed.GetID(), PopHeadMsgType.MsgType_Miss, 0, 0);
    }

    /// <summary>Stops and forgets a projectile; yields the event that launched it, if the cast still knew it.</summary>
    private SkillEvtEffect? StopProjectile(CEffect projectile)
    {
        if (projectile.PropOwnerGroup is not { } group) return null;
        group.StopEffectGroup();
        // Once forgotten, the group no longer keeps the cast out of the pool through
        // HasProjectileInFlight.
        mHasEffectGroup.Remove(group, out var effect);
        return effect;
    }
}
