/*
 * Binds the Lua C functions and wraps the ones that need pinning, text encoding or a check of
 * their result. The static constructor routes the library name to the handle that LuaLibrary
 * found, so it has to run before the first native call. Values travel over the Lua stack: callers
 * reserve slots with Reserve, push, call, and then pop or reset the height themselves, because the
 * push helpers here do not check for room.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Tanks.Lua;

/// <summary>
/// The part of the Lua 5.1 C API that we use. A Lua error is a long jump, which must never cross a managed frame, so nothing
/// here runs a metamethod or raises an error: tables are read and written raw and functions are called protected.
/// </summary>
internal static unsafe partial class LuaApi
{
    /// <summary>
    /// Pseudo-indices of Lua 5.1: they stand where a stack index is expected but name no stack
    /// slot. Other Lua versions number them differently.
    /// </summary>
    public const int Registry = -10000;
    public const int Globals = -10002;
    /// <summary>
    /// Upvalues count downwards from here: the first is -10003, the second -10004.
    /// </summary>
    public const int FirstUpvalue = Globals - 1;
    public const int AllResults = -1;

    private const string Library = "lua5.1";
    private const int StackTextBytes = 512;

    /// <summary>
    /// An assembly can have only one such resolver, and setting a second throws. Returning 0 for
    /// other names leaves them to the runtime's normal search.
    /// </summary>
    static LuaApi() =>
        NativeLibrary.SetDllImportResolver(typeof(LuaApi).Assembly, (name, _, _) => name == Library ? LuaLibrary.Handle : 0);

    /// <summary>
    /// A negative top counts from the end, where -1 keeps everything; popping one value is
    /// therefore lua_settop(-2).
    /// </summary>
    public static void Pop(nint L, int count = 1) => lua_settop(L, -count - 1);

    public static void PushReference(nint L, int reference) => lua_rawgeti(L, Registry, reference);

    /// <summary>
    /// Lua does not check for room when a value is pushed, so pushing without enough free slots
    /// corrupts memory.
    /// </summary>
    public static void Reserve(nint L, int slots)
    {
        if (lua_checkstack(L, slots) == 0) throw new LuaException("Lua stack overflow");
    }

    public static void PushBytes(nint L, ReadOnlySpan<byte> bytes)
    {
        // Lua copies the bytes, so the pin need only last for this call. The explicit length lets
        // zero bytes through.
        fixed (byte* start = bytes) lua_pushlstring(L, start, (nuint)bytes.Length);
    }

    public static void PushText(nint L, ReadOnlySpan<char> text)
    {
        // The worst case is (length + 1) * 3 bytes, so 169 characters need 510 and use the stack,
        // while 170 need 513 and use an array.
        int room = Encoding.UTF8.GetMaxByteCount(text.Length);
        Span<byte> bytes = room <= StackTextBytes ? stackalloc byte[room] : new byte[room];
        PushBytes(L, bytes[..Encoding.UTF8.GetBytes(text, bytes)]);
    }

    /// <summary>The bytes of the string at the index; valid while that string stays on the stack.</summary>
    public static ReadOnlySpan<byte> ReadBytes(nint L, int index)
    {
        nuint length;
        // A number at the index is turned into a string in place, on the stack itself. Any other
        // non-string gives a null pointer and length 0, hence an empty span.
        byte* start = lua_tolstring(L, index, &length);
        return new ReadOnlySpan<byte>(start, (int)length);
    }

    public static string ReadText(nint L, int index) => Encoding.UTF8.GetString(ReadBytes(L, index));

    /// <summary>Pushes the compiled chunk, or the compiler's message when it returns false.</summary>
    public static bool Compile(nint L, ReadOnlySpan<byte> chunk, string name)
    {
        // Lua's parser does not accept a byte order mark, so it is cut off first.
        if (chunk.StartsWith(Encoding.UTF8.Preamble)) chunk = chunk[Encoding.UTF8.Preamble.Length..];
        // The "@" marks the name as a file name, so that messages begin with it and the line, as
        // in "chunk:1:".
        fixed (byte* start = chunk) return luaL_loadbuffer(L, start, (nuint)chunk.Length, "@" + name) == 0;
    }

    // These never run the collector, and so never call back: they can skip the runtime's transition.
    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_gettop(nint L);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_settop(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushvalue(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_remove(nint L, int index);

    /// <summary>
    /// An index beyond the top gives None, which is distinct from Nil.
    /// </summary>
    [LibraryImport(Library), SuppressGCTransition]
    public static partial LuaType lua_type(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial double lua_tonumber(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_toboolean(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void* lua_touserdata(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial nint lua_topointer(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushnil(nint L);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushnumber(nint L, double value);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushboolean(nint L, int value);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushlightuserdata(nint L, nint value);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_rawget(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_rawgeti(nint L, int index, int key);

    /// <summary>
    /// Returns 0 and pushes nothing when the value has no metatable, so pop only after a nonzero
    /// result.
    /// </summary>
    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_getmetatable(nint L, int index);

    /// <summary>
    /// Functions that can allocate, collect garbage or run scripts keep the full transition, since
    /// a finaliser or a bound function may then call back into managed code.
    /// </summary>
    [LibraryImport(Library)]
    public static partial nint luaL_newstate();

    [LibraryImport(Library)]
    public static partial void luaL_openlibs(nint L);

    [LibraryImport(Library)]
    public static partial void lua_close(nint L);

    [LibraryImport(Library)]
    public static partial int lua_checkstack(nint L, int extra);

    [LibraryImport(Library)]
    public static partial nuint lua_objlen(nint L, int index);

    [LibraryImport(Library)]
    public static partial byte* lua_tolstring(nint L, int index, nuint* length);

    [LibraryImport(Library)]
    public static partial void lua_pushlstring(nint L, byte* text, nuint length);

    [LibraryImport(Library)]
    public static partial void lua_pushcclosure(nint L, delegate* unmanaged[Cdecl]<nint, int> function, int upvalues);

    [LibraryImport(Library)]
    public static partial void* lua_newuserdata(nint L, nuint size);

    [LibraryImport(Library)]
    public static partial void lua_createtable(nint L, int arraySize, int hashSize);

    [LibraryImport(Library)]
    public static partial void lua_rawset(nint L, int index);

    [LibraryImport(Library)]
    public static partial void lua_rawseti(nint L, int index, int key);

    [LibraryImport(Library)]
    public static partial int lua_setmetatable(nint L, int index);

    /// <summary>
    /// Pops the function and its arguments either way. A nonzero result leaves one error value
    /// instead of results; a handler of 0 means none.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int lua_pcall(nint L, int arguments, int results, int handler);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int luaL_loadbuffer(nint L, byte* chunk, nuint length, string name);

    /// <summary>
    /// Pops the value and returns its key. A nil is not stored and gives -1, which luaL_unref
    /// ignores.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int luaL_ref(nint L, int table);

    [LibraryImport(Library)]
    public static partial void luaL_unref(nint L, int table, int reference);
}
