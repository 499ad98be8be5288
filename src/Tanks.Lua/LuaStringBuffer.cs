namespace Tanks.Lua;

/// <summary>Bytes that reach a script as a string, where a plain byte array would reach it as an array object.</summary>
public sealed record LuaStringBuffer(byte[] Bytes);
