namespace Tanks.Client.Platform;

/// <summary>The phone's notifications, battery, location and vibration. Each platform has a tool of its own.</summary>
public class PlatformBaseTool : Component
{
    /// <summary>Beyond any real level: this tool does not know the battery.</summary>
    private const int UnknownBattery = 500;

    protected int mBatterValue;
    protected string mLocationValue = "";
    protected GpsMapObj? mLocationData;

    public virtual void InitPlatformTool() { }

    public virtual void FinalizePlatformTool() { }

    public virtual void AddGameNotification() { }

    public virtual void ClearGameNotification() { }

    public virtual int GetBatterValue() => UnknownBattery;

    /// <summary>"country.city", or a text that says that the location is unknown.</summary>
    public virtual string GetLocaltionValue() =>
        mLocationData is null ? CUtilityLogic.GetCommon(PlatformTexts.UnknownLocation) : mLocationValue;

    public virtual GpsMapObj? getLocationData() => mLocationData;

    public virtual void UseVibrate() { }

    public virtual void NotificationMessageDateTime(string id, string message, DateTime newDate, bool isRepeatDay) { }

    public virtual void UnRegisterByGps() { }

    public void AddNotificationMessage(string id, string message, int hour, bool isRepeatDay) { }

    protected override void Awake() => Node.KeepAcrossScenes = true;

    protected override void OnDestroy() => FinalizePlatformTool();
}
