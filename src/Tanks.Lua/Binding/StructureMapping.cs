namespace Tanks.Lua;

/// <summary>How a structure crosses as a script table; see <see cref="LuaState.MapStructure"/>.</summary>
internal sealed record StructureMapping(
    string ScriptClass,
    nint Metatable,
    LuaFunction? Pack,
    Func<object, object?[]> Split,
    LuaFunction? Unpack,
    Func<float[], object>? Join);
