namespace Tanks.LocalServer;

/// <summary>Who handles which message of a client, and in which states. Every other message is ignored.</summary>
internal sealed class HandlerTable
{
    private readonly Dictionary<Type, List<(SessionState When, Action<Session, stNullClientCmd> Handle)>> handlers = [];

    public void On<T>(SessionState when, Action<Session, T> handle) where T : stNullClientCmd
    {
        handlers.TryAdd(typeof(T), []);
        handlers[typeof(T)].Add((when, (session, message) => handle(session, (T)message)));
    }

    /// <summary>Handles a message of a client that is on a battle map.</summary>
    public void InBattle<T>(Action<Tank, T> handle) where T : stNullClientCmd =>
        On<T>(SessionState.InBattle, (session, message) => handle(session.Tank!, message));

    public void Dispatch(Session session, stNullClientCmd message)
    {
        if (!handlers.TryGetValue(message.GetType(), out var entries)) return;
        entries.Find(entry => entry.When.HasFlag(session.State)).Handle?.Invoke(session, message);
    }
}
