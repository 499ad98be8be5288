/*
 * Feeds outside numbers into the rig and the auto-aim settings. AddAllEvents registers both
 * handlers: one copies table parameters into the auto-aim fields, the other writes a single panel
 * value straight into a node or the main camera. Panel values are not stored apart, so ResetCamera
 * or a newly followed tank in battle overwrites them.
 */
namespace Tanks.Client.Combat;

// Values that come from the parameter table and from the developer panel.
public sealed partial class CameraSys
{
    /// <summary>What the panel's field of view of 0 stands for.</summary>
    private const float PanelDefaultFov = 55;

    private void _TableLoadFinish(IEvent e)
    {
        // The present value is the fallback, so a parameter missing from the table leaves the
        // field unchanged.
        mAutoAimRadiusParam_Small = EGameParam.eParam_AutoAimRadius_Small.ValueOr(mAutoAimRadiusParam_Small);
        mAutoAimRadiusParam_Big = EGameParam.eParam_AutoAimRadius_Big.ValueOr(mAutoAimRadiusParam_Big);
        mAutoAimDisParam = EGameParam.eParam_AutoAimDis.ValueOr(mAutoAimDisParam);
        mAutoAimAngleParam = EGameParam.eParam_AutoAimAngle.ValueOr(mAutoAimAngleParam);
    }

    private void _ParamChanged(IEvent e)
    {
        // The value must arrive as a boxed float; an int or a string is ignored.
        if (e.GetParam1() is not string key || e.GetParam2() is not float value) return;

        var root = mCameraParent;
        switch (key)
        {
            case "CameraHeight": mCameraXObj.LocalPosition = new Vector3(0, value, 0); break;
            case "CameraAngle": mCameraXObj.LocalEulerAngles = new Vector3(value, 0, 0); break;
            // Negative values put the camera behind the look point, as the default of -13.2 does.
            case "CameraDistance": mCameraDisObj.LocalPosition = new Vector3(0, 0, value); break;
            case "CameraFOV" or "MainCameraFOV": mMainCamera.FieldOfView = value == 0 ? PanelDefaultFov : value; break;
            case "MainCameraXStr": root.LocalPosition = root.LocalPosition with { X = value }; break;
            case "MainCameraYStr": root.LocalPosition = root.LocalPosition with { Y = value }; break;
            case "MainCameraZStr": root.LocalPosition = root.LocalPosition with { Z = value }; break;
            case "MainCameraRotXStr": root.LocalEulerAngles = root.LocalEulerAngles with { X = value }; break;
            case "MainCameraRotYStr": root.LocalEulerAngles = root.LocalEulerAngles with { Y = value }; break;
            case "MainCameraRotZStr": root.LocalEulerAngles = root.LocalEulerAngles with { Z = value }; break;
        }
    }
}
