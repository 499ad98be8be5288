namespace Tanks.Client.Frame;

/// <summary>The event router has been misused.</summary>
public sealed class EventException(string message, Exception? inner = null) : Exception(message, inner);
