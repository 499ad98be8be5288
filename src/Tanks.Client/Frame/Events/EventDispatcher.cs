/*
 * Keeps handlers in one shared EventController, keyed by integer id, so the ESysEvent overloads
 * only cast. Both triggers end in TriggerEvent(IEvent). It is synchronous: an event triggered
 * inside a handler runs to its end, scripts included, before the outer event goes on.
 */
namespace Tanks.Client.Frame;

/// <summary>
/// The event router: runs an event's handlers at once, then passes the event on to the scripts. Main thread only.
/// </summary>
public static class EventDispatcher
{
    private static EventController m_eventController => Singleton<EventController>.Instance;

    public static void AddEventListener(int eventId, DGameEventHandle handler) =>
        m_eventController.AddEventListener(eventId, handler);

    public static void AddEventListener(ESysEvent eventId, DGameEventHandle handler) => AddEventListener((int)eventId, handler);

    public static void RemoveEventListener(int eventId, DGameEventHandle handler) =>
        m_eventController.RemoveEventListener(eventId, handler);

    public static void RemoveEventListener(ESysEvent eventId, DGameEventHandle handler) =>
        RemoveEventListener((int)eventId, handler);

    public static void TriggerEvent(ESysEvent eventId, object? param1 = null, object? param2 = null) =>
        TriggerEvent(new CGameEvent(eventId, param1, param2));

    public static void TriggerEvent(IEvent evt)
    {
        // The controller catches and logs a handler's exception, so the scripts still get the
        // event after one fails.
        m_eventController.TriggerEvent(evt);
        if (IsForCompiledCodeOnly((ESysEvent)evt.GetKey())) return;
        LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.OnTriggerEvent, evt.GetKey(), evt.GetParam1(), evt.GetParam2());
    }

    /// <summary>
    /// An id listed here, such as TableLoaded, reaches the registered handlers but is not passed to
    /// OnTriggerEvent; any other id goes to both.
    /// </summary>
    private static bool IsForCompiledCodeOnly(ESysEvent id) =>
        id is ESysEvent.TableLoaded or ESysEvent.EventDownLoadResTable or ESysEvent.EventDownLoadRes2
            or ESysEvent.PreDownLoadOver or ESysEvent.AdvertActDownLoadOver or ESysEvent.ET_SFXSoundChanged;
}
