namespace Tanks.Client.Platform;

/// <summary>The tool of an iOS device. Its calls into the native side are empty in this build.</summary>
public sealed class PlatformIOSTool : PlatformBaseTool
{
    public override int GetBatterValue() => mBatterValue;

    public override void FinalizePlatformTool() => UnRegisterByGps();

    public void _InitIosNotifications() { }

    public void CleanNotification() { }

    public void RegisterByGps() { }

    public void _OnLocationChangeEvent(string text) { }

    /// <summary>From the native side.</summary>
    public void onLocationChange(string data) => EngineLog.Info("onLocationChange:" + data);
}
