namespace Tanks.Client.Frame;

/// <summary>The client cannot start. The message is one line, fit to show to the player.</summary>
public sealed class ClientStartException(string message) : Exception(message);
