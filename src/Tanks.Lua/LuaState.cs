using System.Collections.Concurrent;
using System.Text;

namespace Tanks.Lua;

/// <summary>One Lua 5.1 state with the standard libraries and the binding of the exported classes. Main thread only.</summary>
public sealed partial class LuaState : IDisposable
{
    private readonly ConcurrentQueue<int> _collected = new();
    private readonly Binder _binder;
    private readonly LuaFunction _collect;
    private nint L;

    public LuaState(LuaExports exports)
    {
        if (!LuaLibrary.IsInstalled) throw new LuaException(LuaLibrary.InstallHint);
        L = luaL_newstate();
        luaL_openlibs(L);
        MessageHandler = GetFunction("debug.traceback")!;
        _collect = GetFunction("collectgarbage")!;
        Values = new Marshaller(this);
        _binder = new Binder(this, exports, L);
        Globals = NewGlobalsHandle();
    }

    public LuaTable Globals { get; }

    /// <summary>Runs on the message of every failed call while the script's stack is still there.</summary>
    public LuaFunction MessageHandler { get; set; }

    /// <summary>
    /// Gets the message of every script failure. It may throw; when it returns, the caller gets an empty result.
    /// </summary>
    public Action<string> ErrorHandler { get; set; } = message => throw new LuaException(message);

    /// <summary>Told the path of a table that a lookup needed and did not find.</summary>
    public Action<string>? TableMissing { get; set; }

    /// <summary>Reads a required module by its path ("ui/login.lua"); null when there is no such file.</summary>
    public Func<string, byte[]?>? ModuleReader { get; set; }

    /// <summary>Recognises objects that the host has destroyed, which reach the scripts as nil.</summary>
    public Predicate<object>? IsDestroyed { get; set; }

    public bool IsClosed { get; private set; }

    internal Marshaller Values { get; }

    internal Binder Binder => _binder;

    internal int StackHeight => lua_gettop(L);

    internal int RegistrySize => (int)lua_objlen(L, Registry);

    /// <summary>Looks a function up by its full name ("Module.Function"); the caller owns the handle.</summary>
    public LuaFunction? GetFunction(string name) =>
        !IsClosed && PushByName(name, LuaType.Function) ? new LuaFunction(this, luaL_ref(L, Registry)) : null;

    /// <summary>Looks a table up by its full name; the caller owns the handle.</summary>
    public LuaTable? GetTable(string name) =>
        !IsClosed && PushByName(name, LuaType.Table) ? new LuaTable(this, luaL_ref(L, Registry)) : null;

    public object?[]? DoString(string chunk, string name = "chunk") => DoChunk(Encoding.UTF8.GetBytes(chunk), name);

    /// <summary>
    /// Lets a structure cross as a plain script table whose metatable is the global table <paramref name="scriptClass"/>.
    /// </summary>
    /// <param name="pack">The script function that makes the table from the components.</param>
    /// <param name="split">The components of a value, in the order that <paramref name="pack"/> takes them.</param>
    /// <param name="unpack">The script function that returns the table's components as numbers.</param>
    /// <param name="join">Makes a value of those numbers; null for a structure that only goes to the scripts.</param>
    public void MapStructure<T>(
        string scriptClass, LuaFunction? pack, Func<T, object?[]> split,
        LuaFunction? unpack = null, Func<float[], T>? join = null)
        where T : struct
    {
        nint metatable = 0;
        if (unpack is not null && PushByName(scriptClass, LuaType.Table))
        {
            metatable = lua_topointer(L, -1);
            Pop(L);
        }

        Values.Map(typeof(T), new StructureMapping(
            scriptClass, metatable, pack, value => split((T)value), unpack, join is null ? null : numbers => join(numbers)));
    }

    public void CollectGarbage() => _collect.Notify();

    /// <summary>Frees the script values whose handles were forgotten and have been finalised since the last call.</summary>
    public void ReleaseCollected()
    {
        while (_collected.TryDequeue(out int reference)) Release(reference);
    }

    /// <summary>Closes the state; when a script asked for this, as soon as that script has returned.</summary>
    public void Dispose()
    {
        IsClosed = true;
        if (_callDepth > 0 || L == 0) return;
        lua_close(L);
        L = 0;
        _binder.Dispose();
    }

    internal void Release(int reference)
    {
        if (!IsClosed) luaL_unref(L, Registry, reference);
    }

    internal void ReleaseLater(int reference) => _collected.Enqueue(reference);

    internal object? GetField(int table, object key)
    {
        if (IsClosed) return null;
        using var call = new CallScope(this);
        PushTableAndKey(table, key);
        lua_rawget(L, -2);
        return Values.Read(L, lua_gettop(L));
    }

    internal void SetField(int table, object key, object? value)
    {
        if (IsClosed) return;
        using var call = new CallScope(this);
        PushTableAndKey(table, key);
        Values.Push(L, value);
        lua_rawset(L, -3);
    }

    private void PushTableAndKey(int table, object key)
    {
        Reserve(L, Marshaller.WorkingSlots);
        PushReference(L, table);
        ObjectDisposedException.ThrowIf(lua_type(L, -1) != LuaType.Table, typeof(LuaTable));
        Values.Push(L, key);

        // Lua would raise an error on these keys.
        if (lua_type(L, -1) == LuaType.Nil || double.IsNaN(lua_tonumber(L, -1)))
            throw new ArgumentException("Not a valid table key.", nameof(key));
    }

    private LuaTable NewGlobalsHandle()
    {
        lua_pushvalue(L, LuaApi.Globals);
        return new LuaTable(this, luaL_ref(L, Registry));
    }

    /// <summary>
    /// Walks a dotted name from the globals with raw reads. Pushes the value, or nothing when it returns false.
    /// </summary>
    private bool PushByName(string name, LuaType wanted)
    {
        Reserve(L, 2);
        lua_pushvalue(L, LuaApi.Globals);
        ReadOnlySpan<char> rest = name;
        for (int dot; (dot = rest.IndexOf('.')) >= 0; rest = rest[(dot + 1)..])
        {
            if (Descend(rest[..dot], LuaType.Table)) continue;
            TableMissing?.Invoke(wanted == LuaType.Table ? name : name[..name.LastIndexOf('.')]);
            return false;
        }

        if (Descend(rest, wanted)) return true;
        if (wanted == LuaType.Table) TableMissing?.Invoke(name);
        return false;
    }

    /// <summary>Replaces the table on top by its field, or pops it when the field is not of the wanted type.</summary>
    private bool Descend(ReadOnlySpan<char> field, LuaType wanted)
    {
        PushText(L, field);
        lua_rawget(L, -2);
        lua_remove(L, -2);
        if (lua_type(L, -1) == wanted) return true;
        Pop(L);
        return false;
    }
}
