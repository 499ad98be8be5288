namespace Tanks.Lua;

/// <summary>The type tags of Lua values, numbered as the C API numbers them.</summary>
internal enum LuaType
{
    None = -1,
    Nil,
    Boolean,
    LightUserdata,
    Number,
    String,
    Table,
    Function,
    Userdata,
    Thread,
}
