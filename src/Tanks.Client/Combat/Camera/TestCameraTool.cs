namespace Tanks.Client.Combat;

/// <summary>A place in a scene to note camera values while trying them out. It does nothing.</summary>
public sealed class TestCameraTool : Component
{
    public float TankCameraHeight;
    public float TankCameraDis;
    public float TankCameraRot;
}
