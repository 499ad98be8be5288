namespace Tanks.Client.Frame;

/// <summary>Chooses the platform plug-in that suits the login type, and keeps the zone that the player picked.</summary>
public sealed class SDKManager
{
    internal SDKBasePlugin? mCurUseSDKPlugin;

    public static SDKManager Instance => Singleton<SDKManager>.Instance;

    public int PropCurZoneID { get; private set; }

    public string PropCurZoneName { get; private set; } = "";

    internal static string NoPluginMessage =>
        $"Login type {(int)PluginSetting.eLoginType} has no platform plug-in: choose a login type from 0 to 5.";

    /// <summary>False when there is no plug-in for this build, which then cannot run.</summary>
    public bool InitSDKManager()
    {
        mCurUseSDKPlugin = PluginSetting.eLoginType switch
        {
            LoginType.eIosSdk => NewHolder("IosSdkObj").Add<SDKIosPlugin>(),

            // The platform addresses its messages to this object by name.
            LoginType.eAndroidSdk => Scenes.Find(StartScene.MainCameraName)?.Add<SDKAndroidPlugin>(),
            _ when PluginSetting.IsCommon() => NewHolder("CommonSdkObj").Add<SDKCommonPlugin>(),
            _ => null,
        };
        mCurUseSDKPlugin?.SDKInit();
        return mCurUseSDKPlugin is not null;
    }

    public SDKBasePlugin GetCurUseSDK() =>
        mCurUseSDKPlugin ?? throw new InvalidOperationException("No platform plug-in has started.");

    public SDKCommonPlugin? GetCommonSDK() => mCurUseSDKPlugin as SDKCommonPlugin;

    public void SetCurLoginZoneInfo(int zoneId, string zoneName) => (PropCurZoneID, PropCurZoneName) = (zoneId, zoneName);

    internal static bool HasPlugin(LoginType type) => type is >= LoginType.eCommon and <= LoginType.eIosSdk;

    private static SceneObject NewHolder(string name) => new(name) { KeepAcrossScenes = true };
}
