namespace Tanks.Client.Fx;

/// <summary>Turns the layer to the camera.</summary>
public sealed class MX_BILLBOARD : MX_SUB_LAYER
{
    private const int FaceScreen = 0, FaceScreenKeepingRoll = 1, StandUpright = 2, TurnAboutParent = 3;

    /// <summary>0 faces the screen, 1 does so and keeps its roll, 2 stands upright, 3 turns about its parent's up axis.</summary>
    public int billType;

    /// <summary>A roll on top: 1 by 90 degrees, 2 by -90, 3 by 180. Type 1 ignores it.</summary>
    public int rotBoard;

    private SceneObject? father;
    private Vector3 upp = Vector3.UnitY;

    public override void DoAwake() => father = mTrs.Parent;

    public override void DoLateUpdate(float timer)
    {
        if (MX_FX_SYSTEM.MainCamera?.Node is not { } camera) return;
        switch (billType)
        {
            case FaceScreen:
                mTrs.EulerAngles = camera.EulerAngles with { Z = 0 };
                break;
            case FaceScreenKeepingRoll:
                mTrs.EulerAngles = camera.EulerAngles with { Z = mTrs.EulerAngles.Z };
                return;
            case StandUpright:
                mTrs.EulerAngles = camera.EulerAngles with { X = 0 };
                break;
            case TurnAboutParent:
                if (father.IsAlive()) upp = father.Up;
                mTrs.LookAt(camera.Position, upp);
                mTrs.LocalEulerAngles = mTrs.LocalEulerAngles with { X = 0 };
                break;
        }

        float roll = rotBoard switch { 1 => 90, 2 => -90, 3 => 180, _ => 0 };
        if (roll != 0) mTrs.LocalRotation *= Rotations.Euler(new Vector3(0, 0, roll));
    }
}
