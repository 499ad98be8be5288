/*
 * Ties a placed object's component to the id that clients and server use for it.
 * InitSceneObjectMono must run first, since it assigns the id and links both sides. Until then the
 * setters do nothing.
 */
namespace Tanks.Client.World;

/// <summary>One registered scene object.</summary>
public class SceneObjItemBase
{
    private static uint sObjGuidNum;

    protected SceneObjectMono? mSceneObjMono;

    public uint PropGuid { get; private set; }

    public EInitObjType ObjType { get; protected set; }

    /// <summary>Starts the ids again at 1, for a new map.</summary>
    public static void ResetGuid() => sObjGuidNum = 0;

    public virtual void InitSceneObjectMono(SceneObjectMono mono)
    {
        // Ids count up from 1 in the order of these calls, so that order must match on every
        // client. After uint.MaxValue the remainder is 0 and the next id is 1, never 0.
        PropGuid = sObjGuidNum = sObjGuidNum % uint.MaxValue + 1;
        mSceneObjMono = mono;
        mono.InitSceneObjData(this);
    }

    /// <summary>Plays the break and tells the server, also when it was the server that told us.</summary>
    public virtual void ColliderSceneObj()
    {
        CollTriggerEffect();
        var direction = mSceneObjMono?.GetColliderDir() ?? Vector3.Zero;
        // The casts drop the fraction: a component of 12.7 is sent as 12, and 0.7 as 0.
        NetSys.Instance.SendCmd(new stTankMapBreak
        {
            id = PropGuid,
            degree = 1,
            isNow = 1,
            directionX = (short)direction.X,
            directionZ = (short)direction.Z,
        });
    }

    public virtual void CollTriggerEffect() { }

    public virtual void EndEffect() { }

    public virtual void CancelTrigger() { }

    public void SetColliderDir(Vector3 direction) => mSceneObjMono?.SetColliderDir(direction);

    public void SetScaledColliderDir(Vector3 scaledDirection) => mSceneObjMono?.SetScaledColliderDir(scaledDirection);

    public void SetPosByGameObj(Vector3 position) => mSceneObjMono?.Node.Position = position;

    public void SetObjActive(bool active) => mSceneObjMono?.Node.Active = active;
}
