/*
 * Holds one event's id and parameters as given at construction, storing an ESysEvent as the
 * integer that handlers are registered under.
 */
namespace Tanks.Client.Frame;

/// <inheritdoc cref="IEvent"/>
public sealed class CGameEvent(int key, object? param1 = null, object? param2 = null) : IEvent
{
    public CGameEvent(ESysEvent key, object? param1 = null, object? param2 = null) : this((int)key, param1, param2) { }

    public int GetKey() => key;

    public object? GetParam1() => param1;

    public object? GetParam2() => param2;
}
