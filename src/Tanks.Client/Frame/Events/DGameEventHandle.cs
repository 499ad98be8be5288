namespace Tanks.Client.Frame;

/// <summary>A handler of game events.</summary>
public delegate void DGameEventHandle(IEvent evt);
