namespace Tanks.Client.World;

/// <summary>
/// An object that topples away from the touch, like a tree. It must stand unrotated, as it turns in its own space.
/// </summary>
public sealed class SceneObjTriggerPushEffect : SceneObjTriggerBase
{
    private const float FallenAngle = 90;
    private const float FallSeconds = 2;

    public bool IsDeleteObj;

    private bool mBeginTurning;
    private Vector3 mGroundNormal;

    /// <summary>The axis of the fall. Without ground or without a direction it is zero, which turns nothing.</summary>
    private Vector3 mBiTangent;

    private float mAngleTime;

    public override ESceneObjTriggerType GetTriggerType() => ESceneObjTriggerType.ESOT_PushEffect;

    public override void EndRealEffect()
    {
        CalculateQuatern();
        Topple(FallenAngle);
    }

    protected override void Break()
    {
        if (IsDeleteObj) Node.Destroy(DeleteDelayTime);
        CalculateQuatern();
        mBeginTurning = true;
    }

    protected override void Update()
    {
        if (!mBeginTurning) return;
        if (Time.Now - mAngleTime > FallSeconds) Enabled = false;
        Topple(Time.Delta * FallenAngle / FallSeconds);
    }

    private void Topple(float degrees) => Node.LocalRotation *= Rotations.AngleAxis(degrees, mBiTangent);

    private void CalculateQuatern()
    {
        if (Node.Get<SceneObjectMono>() is not { } mono)
        {
            EngineLog.Error("没有挂载SceneObjectMono脚本");
            return;
        }

        foreach (var collider in Node.GetAllInChildren<Collider>()) collider.Enabled = false;
        if (Ground.Under(Node.Position, out var hit)) mGroundNormal = hit.Normal;
        mBiTangent = Vector3.Cross(mGroundNormal, mono.GetColliderDir());
        mAngleTime = Time.Now;
    }
}
