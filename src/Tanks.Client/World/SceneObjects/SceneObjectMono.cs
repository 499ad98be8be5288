namespace Tanks.Client.World;

/// <summary>What a map's author puts on a scene object. Its collider may sit on the object or on a direct child.</summary>
public sealed class SceneObjectMono : Component
{
    /// <summary>Directions travel as whole numbers, so they are kept in tenths.</summary>
    private const float DirectionScale = 10;

    private const float MinAffectRadius = 0.00001f;

    public EInitObjType InitObjType;
    public ESceneObjTriggerType TriggerType;
    public float AffectRadius;

    private SceneObjTriggerBase? mTriggerEffect;
    private Vector3 mColliderDir;

    public SceneObjItemBase? PropOwnerObj { get; private set; }

    public void InitSceneObjData(SceneObjItemBase owner)
    {
        PropOwnerObj = owner;
        mTriggerEffect = TriggerType switch
        {
            ESceneObjTriggerType.ESOT_AddEffect => Node.Get<SceneObjTriggerAddEffect>(),
            ESceneObjTriggerType.ESOT_PushEffect => Node.Get<SceneObjTriggerPushEffect>(),
            _ => null,
        };
    }

    public uint GetOwnerGuid() => PropOwnerObj?.PropGuid ?? 0;

    /// <summary>The direction of the touch, in tenths.</summary>
    public Vector3 GetColliderDir() => mColliderDir;

    public void SetColliderDir(Vector3 direction) => mColliderDir = direction * DirectionScale;

    public void SetScaledColliderDir(Vector3 scaledDirection) => mColliderDir = scaledDirection;

    public bool IsCanAffectOtherObj() => AffectRadius >= MinAffectRadius;

    public void TriggerColEffect()
    {
        if (mTriggerEffect != null) mTriggerEffect.TriggerObjRealEffect();
        else Node.Destroy();
    }

    public void EndColEffect()
    {
        if (mTriggerEffect != null) mTriggerEffect.EndRealEffect();
        else Node.Destroy();
    }
}
