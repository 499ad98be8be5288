namespace Tanks.Lua;

/// <summary>A script table held by managed code. Fields are read and written raw: metamethods do not run.</summary>
public sealed class LuaTable : LuaHandle
{
    internal LuaTable(LuaState state, int reference) : base(state, reference)
    {
    }

    public object? this[object key]
    {
        get => State.GetField(Reference, key);
        set => State.SetField(Reference, key, value);
    }
}
