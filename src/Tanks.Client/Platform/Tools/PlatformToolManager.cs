/*
 * Stands between the game and the device's tool, passing each request on to it.
 * InitPlatformToolBase has to come first: until then commands do nothing, and the getters return
 * 0, an empty text or null. The same holds for the TableLoaded event, so tables that load before
 * the tool exists schedule nothing by themselves.
 */
namespace Tanks.Client.Platform;

/// <summary>Owns the device's tool, and has the week's notifications scheduled whenever the tables have loaded.</summary>
public sealed class PlatformToolManager : GameSystemBase
{
    private PlatformBaseTool? mPlatformToolBase;

    public static PlatformToolManager Instance => Singleton<PlatformToolManager>.Instance;

    public override void AddAllEvents()
    {
        base.AddAllEvents();
        EventDispatcher.AddEventListener(ESysEvent.TableLoaded, OnTablesLoaded);
    }

    public override void RemoveAllEvents()
    {
        base.RemoveAllEvents();
        // Must name the same handler as AddAllEvents, or a later AddAllEvents would leave two
        // registered.
        EventDispatcher.RemoveEventListener(ESysEvent.TableLoaded, OnTablesLoaded);
    }

    // The plug-ins address their messages to the object by this name.
    public void InitPlatformToolBase() =>
        mPlatformToolBase = new SceneObject(nameof(PlatformAndroidTool)).Add<PlatformAndroidTool>();

    public void AddAllGameNotification() => mPlatformToolBase?.AddGameNotification();

    public void ClearAllNotification() => mPlatformToolBase?.ClearGameNotification();

    /// <summary>
    /// Without a tool the answer is 0, which reads like an empty battery.
    /// </summary>
    public int GetBatterValue() => mPlatformToolBase?.GetBatterValue() ?? 0;

    public string GetLocationValue() => mPlatformToolBase?.GetLocaltionValue() ?? "";

    public GpsMapObj? GetLocationData() => mPlatformToolBase?.getLocationData();

    public void UseVibrate() => mPlatformToolBase?.UseVibrate();

    public void UnRegisterByGps() => mPlatformToolBase?.UnRegisterByGps();

    public void Notificationmsg(string id, string message, int hour, bool isRepeatDay) { }

    public void FinalizePlatformTool() { }

    private void OnTablesLoaded(IEvent loaded) => AddAllGameNotification();
}
