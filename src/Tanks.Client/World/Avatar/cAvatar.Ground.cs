namespace Tanks.Client.World;

// Standing on the ground: the height under the tank and the tilt of its hull.
public partial class cAvatar
{
    /// <summary>Two unit vectors whose dot product exceeds this count as parallel.</summary>
    public const float cNoUpdateQuatern = 0.999996f;

    /// <summary>A step shorter than this along both axes keeps the last ground sample, and so does not move the tank.</summary>
    private const float MinSampleStep = 0.005f;

    private const float TiltEaseRate = 5;
    private const float TiltTolerance = 0.1f;

    private bool mHasGroundSample;
    private Vector3 mTerrainNormal = Vectors.Up;
    private Vector3 mTerrainNormalPos;
    private bool mIsUpdatePointTrans;
    private Quaternion mQuaternDes = Quaternion.Identity;
    private Vector3 mEularDes;

    /// <summary>Puts the tank on the ground at a server position. Works before the model is built.</summary>
    public override void SetPos(Vector2 pt)
    {
        mServerCurPos = pt;
        _SetPosAvatarImm(ToWorld(pt));
    }

    /// <summary>For a newly loaded scene: forgets the old ground and stands on the new one.</summary>
    public void DropGroundSample()
    {
        mHasGroundSample = false;
        mTerrainNormal = Vectors.Up;
        mTerrainNormalPos = Vector3.Zero;
        SetPos(mServerCurPos);
    }

    /// <summary>Tilts the hull to the ground at once.</summary>
    public void ForceRotation()
    {
        if (!IsCreate()) return;
        _CalDesPointQuatern(mAvatarGameObj);
        mAvatarGameObj.Rotation = mQuaternDes;
    }

    private static Vector3 ToWorld(Vector2 pt) => new(pt.X, 0, -pt.Y);

    private static Vector2 ToServer(Vector3 position) => new(position.X, -position.Z);

    private static bool AreParallel(Vector3 a, Vector3 b) => MathF.Abs(Vector3.Dot(a, b)) > cNoUpdateQuatern;

    private void _SetPosAvatarImm(Vector3 point)
    {
        StandAt(point);
        mCurPos = mTerrainNormalPos;
    }

    private void _RealSimpleMove(SceneObject root, Vector3 movement) => StandAt(root.Position + movement);

    private void StandAt(Vector3 point)
    {
        _CalPointNormal(point);
        if (IsCreate()) mAvatarGameObj.Position = mTerrainNormalPos;
        mIsUpdatePointTrans = true;
    }

    /// <summary>Samples the ground. Where there is none the last sample stands, so a tank cannot leave the terrain.</summary>
    private void _CalPointNormal(Vector3 point)
    {
        bool isSampled = mHasGroundSample
            && MathF.Abs(mTerrainNormalPos.X - point.X) < MinSampleStep
            && MathF.Abs(mTerrainNormalPos.Z - point.Z) < MinSampleStep;
        if (isSampled || !Ground.Under(point, out var hit)) return;

        mHasGroundSample = true;
        mTerrainNormal = hit.Normal;
        mTerrainNormalPos = point with { Y = hit.Point.Y };
    }

    private void _SetAvatarRotAngle(float yaw)
    {
        if (!IsCreate()) return;
        mAvatarGameObj.EulerAngles = mAvatarGameObj.EulerAngles with { Y = yaw };
        mIsUpdatePointTrans = true;
    }

    /// <summary>Works out the orientation in which the hull, at its present yaw, lies flat on the ground.</summary>
    private void _CalDesPointQuatern(SceneObject root)
    {
        var angles = root.EulerAngles;
        if (AreParallel(mTerrainNormal, Vectors.Up) && AreParallel(mTerrainNormal, root.Up))
        {
            mQuaternDes = root.Rotation;
            mEularDes = angles;
        }
        else
        {
            _CalculateQuatern(angles.Y);
        }
    }

    private void _CalculateQuatern(float yaw)
    {
        mQuaternDes = Rotations.FromTo(Vectors.Up, mTerrainNormal) * Rotations.AngleAxis(yaw, Vectors.Up);
        mEularDes = mQuaternDes.ToEuler() with { Y = yaw };
    }

    private void _UpdateQuaterRotation(SceneObject root)
    {
        if (mIsUpdatePointTrans)
        {
            _CalDesPointQuatern(root);
            mIsUpdatePointTrans = false;
        }

        var angles = root.EulerAngles;
        bool isSettled = MathF.Abs(Maths.DeltaAngle(angles.X, mEularDes.X)) < TiltTolerance
            && MathF.Abs(Maths.DeltaAngle(angles.Z, mEularDes.Z)) < TiltTolerance;
        if (isSettled) return;

        var eased = Rotations.Lerp(root.Rotation, mQuaternDes, TiltEaseRate * Time.Delta);
        root.EulerAngles = eased.ToEuler() with { Y = angles.Y };
    }
}
