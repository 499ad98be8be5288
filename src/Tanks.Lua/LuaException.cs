namespace Tanks.Lua;

/// <summary>A script failed, or a value could not cross between a script and the host.</summary>
public sealed class LuaException(string message) : Exception(message);
