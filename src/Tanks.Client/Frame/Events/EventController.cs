namespace Tanks.Client.Frame;

/// <summary>The handlers of each event id, in the order of their registration.</summary>
public sealed class EventController
{
    // A delegate chain is immutable, so a trigger walks the handlers as they were when it began.
    private readonly Dictionary<int, DGameEventHandle> m_theRouter = [];

    public void AddEventListener(int eventId, DGameEventHandle handler) =>
        m_theRouter[eventId] = m_theRouter.GetValueOrDefault(eventId) + handler
            ?? throw new EventException($"Try to add no handler to event {eventId}.");

    public void RemoveEventListener(int eventId, DGameEventHandle handler)
    {
        if (m_theRouter.GetValueOrDefault(eventId) - handler is { } rest) m_theRouter[eventId] = rest;
        else m_theRouter.Remove(eventId);
    }

    /// <summary>A handler that fails is logged, and the next one runs.</summary>
    public void TriggerEvent(IEvent evt)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(m_theRouter.GetValueOrDefault(evt.GetKey())))
        {
            try
            {
                handler(evt);
            }
            catch (Exception error)
            {
                LoggerHelper.Except(error);
            }
        }
    }
}
