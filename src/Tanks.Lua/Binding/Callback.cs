namespace Tanks.Lua;

/// <summary>Managed code that a script can call: it pushes its results and returns how many there are. It may throw.</summary>
internal delegate int Callback(Arguments args);
