/*
 * Turns each listed wheel a little every frame while switched on; the speed can be changed without
 * starting or stopping.
 */
namespace Tanks.Client.World;

/// <summary>Spins a tank's road wheels at its speed.</summary>
public sealed class WheelRotateMono : Component
{
    /// <summary>Degrees a second for each unit of speed.</summary>
    public const float cSpeedToRotParam = 80;

    public List<SceneObject> mWheelList = [];

    private bool mIsRotating;
    private float mRotateSpeed = 1;

    public void StartWheelRotate(float speed)
    {
        SetWheelRotateSpeed(speed);
        mIsRotating = true;
    }

    public void SetWheelRotateSpeed(float speed) => mRotateSpeed = speed * cSpeedToRotParam;

    public void StopWheelRotate() => mIsRotating = false;

    protected override void LateUpdate()
    {
        if (!mIsRotating) return;
        // Speed 5 gives 400 degrees a second, or 8 degrees in a frame of 0.02 seconds. Multiplying
        // on the right spins the wheel about its own axle, however it is mounted.
        var spin = Rotations.AngleAxis(mRotateSpeed * Time.Delta, Vectors.Right);
        foreach (var wheel in mWheelList) wheel.LocalRotation *= spin;
    }
}
