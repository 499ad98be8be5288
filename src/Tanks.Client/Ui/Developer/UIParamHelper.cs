namespace Tanks.Client.Ui;

/// <summary>The values that the camera tuning panel offers. Each read makes a new set, as a value holds on to its row.</summary>
public static class UIParamHelper
{
    private const float Step = 0.1f;

    /// <summary>In a battle.</summary>
    public static ParamDataBase[] sParamDefine =>
    [
        Value("摄像机高度", "CameraHeight", 1),
        Value("摄像机角度", "CameraAngle", 55),
        Value("摄像机距离", "CameraDistance", -30),
        Value("摄像机FOV", "CameraFOV", 35),
    ];

    /// <summary>In the main city.</summary>
    public static ParamDataBase[] sMainParamDefine =>
    [
        Value("主界面摄像机X", "MainCameraXStr", 38),
        Value("主界面摄像机Y", "MainCameraYStr", 7.45f),
        Value("主界面摄像机Z", "MainCameraZStr", 48),
        Value("主界面摄像机旋转X", "MainCameraRotXStr", 20),
        Value("主界面摄像机旋转Y", "MainCameraRotYStr", -154),
        Value("主界面摄像机旋转Z", "MainCameraRotZStr", 0),
        Value("主界面摄像机FOV", "MainCameraFOV", 45),
    ];

    private static ParamDataFloat Value(string caption, string key, float defaultValue) =>
        new(key, caption, defaultValue, Step, Step);
}
