/*
 * Answers questions of sight and aim from the logic nodes of the tank models and from physics
 * rays. A tank is seen when any one of its three watch points is in sight of the watcher's eye
 * node. A landing point starts as a random height above a position and is then replaced by
 * whatever the muzzle's ray hits. Without a model the tests return false, and the aim stays at the
 * random point.
 */
namespace Tanks.Client.World;

// What a collider belongs to, what a tank can see, and where it aims.
public partial class cAvatar
{
    private const float AlwaysSeenDistance = 3;
    private const float AimRayLength = 5000;
    private const int LowestAimCentimetres = 40;
    private const int HighestAimCentimetres = 199;

    /// <summary>The tank that an armour box belongs to; null for any other collider.</summary>
    public static cAvatar? GetTankAvatarByCollider(Collider? collider) =>
        collider?.Node.Layer == LayerHelper.TankPartCLayer ? collider.Node.Root.Get<cAvatarDef>()?.PropOwnerAvatar : null;

    public static eAttackPart GetTankAttackPartByCollider(Collider? collider) => collider?.Node.Tag switch
    {
        LayerHelper.cTagTankQianJia => eAttackPart.eAttackPart_armor_front,
        LayerHelper.cTagTankCeJia => eAttackPart.eAttackPart_armor_lf,
        LayerHelper.cTagTankHouJia => eAttackPart.eAttackPart_armor_back,
        _ => eAttackPart.eAttackPart_none,
    };

    public bool IsInSightAvatar(cAvatar? other)
    {
        if (mAvatarDef == null || other?.mAvatarDef is not { } seen) return false;
        var eye = mAvatarDef.mLogicWatchTF.Position;
        return _IsInSight(eye, seen.mLogicBeWatch1TF.Position)
            || _IsInSight(eye, seen.mLogicBeWatch2TF.Position)
            || _IsInSight(eye, seen.mLogicBeWatch3TF.Position);
    }

    public bool IsInScreenAvatar(Camera? camera)
    {
        if (camera == null || !IsCreate()) return false;
        var view = camera.WorldToViewport(mAvatarGameObj.Position);
        // A point behind a perspective camera can also project between 0 and 1, hence the test on
        // Z.
        return view.X is > 0 and < 1 && view.Y is > 0 and < 1 && (camera.Orthographic || view.Z > 0);
    }

    /// <summary>Where a shot from the muzzle lands when it is aimed at a random height above a position.</summary>
    public Vector3 GetTargetPoint(cAvatar? target, Vector3 targetPos)
    {
        var aim = GetRandomTargetPoint(target, targetPos);
        if (!IsCreate()) return aim;

        var muzzle = mAvatarDef.mLogicFireTF.Position;
        int mask = ~LayerHelper.Mask(LayerHelper.BulletLayer, LayerHelper.ShenfuLayer);
        // The ray runs on past the aim, up to AimRayLength, so the hit may lie behind the aimed
        // point.
        return Physics.Raycast(muzzle, aim - muzzle, out var hit, AimRayLength, mask) ? hit.Point : aim;
    }

    /// <summary>
    /// A drawn 120 gives 1.2 units above the position; dividing by an integer would leave only
    /// whole units. The target has no influence.
    /// </summary>
    public Vector3 GetRandomTargetPoint(cAvatar? target, Vector3 targetPos) =>
        targetPos + Vectors.Up * (Rng.Range(LowestAimCentimetres, HighestAimCentimetres + 1) / 100f);

    private static bool _IsInSight(Vector3 eye, Vector3 point)
    {
        // Also serves as the ray's length, so nothing behind the point can hide it.
        float distance = Vector3.Distance(eye, point);
        return distance <= AlwaysSeenDistance
            || !Physics.Raycast(eye, point - eye, out _, distance, LayerHelper.SceneObjColLayer);
    }
}
