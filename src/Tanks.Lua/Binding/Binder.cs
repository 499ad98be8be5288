/*
 * Loads Binder.lua and gives it two native entry points and a table of services, then keeps the
 * function it returns, which builds a metatable for a type. A later script call arrives in
 * Dispatch with a callback number first; the number picks a delegate from a shared list, and the
 * results follow a true flag. Classes and members are resolved on demand, and the services answer
 * with numbers that the Lua half sends back later. Objects holds what the scripts' userdata stand
 * for, and Collect gives a slot back.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tanks.Lua;

/// <summary>
/// The managed half of the binding; Binder.lua is the other. Scripts enter managed code through one native function, which never
/// raises: it returns false and a message, and the Lua half raises the error once no managed frame is in its way.
/// </summary>
internal sealed unsafe class Binder : IDisposable
{
    private const string ModuleExtension = ".lua";

    private readonly LuaState _state;
    private readonly LuaExports _exports;
    /// <summary>
    /// An index in this list is the number that scripts call by, so entries must never be removed
    /// or reordered.
    /// </summary>
    private readonly List<Callback> _callbacks = [];
    private readonly Dictionary<Type, int> _metatables = [];
    /// <summary>
    /// Keyed by the address of the class table, which identifies it only while that table is alive.
    /// </summary>
    private readonly Dictionary<nint, Type> _classTables = [];
    /// <summary>
    /// Indexed by class number. A type can occur twice, because MetatableOf and DescribeClass both
    /// append through PushClass.
    /// </summary>
    private readonly List<BoundClass> _classes = [];
    private readonly int _newMetatable;
    private GCHandle _self;

    public Binder(LuaState state, LuaExports exports, nint L)
    {
        _state = state;
        _exports = exports;
        // Must come before PushEntry, which stores this handle in the native closures. It also
        // keeps the binder from being collected while only Lua refers to it.
        _self = GCHandle.Alloc(this);
        Objects = new ObjectTable(L);

        using var source = new MemoryStream();
        typeof(Binder).Assembly.GetManifestResourceStream("Binder.lua")!.CopyTo(source);
        // The compiled chunk stays on the stack as the function for the call below; on failure the
        // error text is there instead.
        if (!Compile(L, source.ToArray(), "Binder.lua")) throw new LuaException(LuaState.ErrorText(L));
        PushEntry(L, &Dispatch);
        PushEntry(L, &Collect);
        PushServices(L);
        if (lua_pcall(L, 3, 1, 0) != 0) throw new LuaException(LuaState.ErrorText(L));
        // Takes the chunk's single result off the stack and keeps it alive in the registry.
        _newMetatable = luaL_ref(L, Registry);
    }

    public ObjectTable Objects { get; }

    public Type? ClassOfTable(nint table) => _classTables.GetValueOrDefault(table);

    /// <summary>The registry reference of the metatable for objects of a type.</summary>
    public int MetatableOf(nint L, Type type)
    {
        if (_metatables.TryGetValue(type, out int reference)) return reference;
        PushReference(L, _newMetatable);
        // PushClass returns how many values it pushed, which is the argument count for the call.
        int count = PushClass(L, type);
        if (lua_pcall(L, count, 1, 0) != 0) throw new LuaException(LuaState.ErrorText(L));
        return _metatables[type] = luaL_ref(L, Registry);
    }

    /// <summary>
    /// Dispatch and Collect find the binder through this handle, so neither may run once it is
    /// freed.
    /// </summary>
    public void Dispose() => _self.Free();

    private static Binder Of(nint L) => (Binder)GCHandle.FromIntPtr((nint)lua_touserdata(L, FirstUpvalue)).Target!;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Dispatch(nint L)
    {
        try
        {
            Binder binder = Of(L);
            // The first stack value is the callback number, so it is left out of the count: three
            // values on the stack mean two arguments.
            var args = new Arguments(binder._state.Values, L, lua_gettop(L) - 1);
            Callback callback = binder._callbacks[(int)lua_tonumber(L, 1)];
            // Pushed before the callback runs so that its results land above the flag; a callback
            // with two results makes Dispatch return 3.
            lua_pushboolean(L, 1);
            return 1 + callback(args);
        }
        catch (Exception error)
        {
            // Drops the arguments, the true flag and any results already pushed, leaving just
            // false and the message.
            lua_settop(L, 0);
            lua_pushboolean(L, 0);
            PushText(L, error is LuaException ? error.Message : $"{error.GetType().Name}: {error.Message}{Origin(error)}");
            return 2;
        }
    }

    private static string Origin(Exception error) =>
        error.TargetSite is { DeclaringType: { } type } site ? $" (in {type.Name}.{site.Name})" : "";

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Collect(nint L)
    {
        Of(L).Objects.Free(L, 1);
        return 0;
    }

    private void PushEntry(nint L, delegate* unmanaged[Cdecl]<nint, int> entry)
    {
        lua_pushlightuserdata(L, GCHandle.ToIntPtr(_self));
        lua_pushcclosure(L, entry, 1);
    }

    /// <summary>Pushes a table of the callbacks that the Lua half is built on.</summary>
    private void PushServices(nint L)
    {
        (string Name, Callback Callback)[] services =
        [
            ("class", DescribeClass),
            ("member", FindMember),
            ("module", LoadModule),
            ("text", args => args.Return(args.Get<object>(0).ToString())),
            ("equals", args => args.Return(args.Get<object>(0).Equals(args.Get<object>(1)))),
            ("enumerate", args => args.Return(args.Get<object>(0) as IEnumerator ?? args.Get<IEnumerable>(0).GetEnumerator())),
            ("step", Step),
        ];
        lua_createtable(L, 0, services.Length);
        foreach (var (name, callback) in services)
        {
            PushText(L, name);
            PushCallback(L, callback);
            // Pops the name and the callback number, so the table is on top again for the next
            // entry and for the caller.
            lua_rawset(L, -3);
        }
    }

    private void PushCallback(nint L, Callback? callback)
    {
        // A missing callback still fills its place with nil, so FindMember's three results keep
        // their positions.
        if (callback is null)
        {
            lua_pushnil(L);
            return;
        }

        // The count before the add is the new entry's index, so the first service gets number 0.
        lua_pushnumber(L, _callbacks.Count);
        _callbacks.Add(callback);
    }

    private int PushClass(nint L, Type type)
    {
        BoundClass bound = _exports.ClassOf(type);
        lua_pushnumber(L, _classes.Count);
        _classes.Add(bound);
        PushText(L, bound.Name);
        return 2;
    }

    /// <summary>(name, class table) -> class number, name. The Lua half keeps the class table alive.</summary>
    private int DescribeClass(Arguments args)
    {
        string name = args.Get<string>(0);
        Type type = _exports.Find(name) ?? throw new LuaException($"no exported class is named '{name}'");
        _classTables[lua_topointer(args.L, args[1])] = type;
        return PushClass(args.L, type);
    }

    /// <summary>(class number, name, is static) -> the callback numbers of the method, the getter and the setter.</summary>
    private int FindMember(Arguments args)
    {
        BoundMember member = _classes[args.Get<int>(0)].Find(args.Get<string>(1), args.Get<bool>(2));
        PushCallback(args.L, member.Method);
        PushCallback(args.L, member.Getter);
        PushCallback(args.L, member.Setter);
        return 3;
    }

    /// <summary>(module name) -> the compiled module, or nothing.</summary>
    private int LoadModule(Arguments args)
    {
        string name = args.Get<string>(0);
        // The extension has to go before dots become slashes: "ui.menu.lua" turns into "ui.menu"
        // and then "ui/menu.lua", not "ui/menu/lua.lua".
        if (name.EndsWith(ModuleExtension, StringComparison.OrdinalIgnoreCase)) name = name[..^ModuleExtension.Length];
        string path = name.Replace('.', '/') + ModuleExtension;
        if (_state.ModuleReader?.Invoke(path) is not { } chunk) return 0;
        if (Compile(args.L, chunk, path)) return 1;

        // A chunk that fails to compile is reported to the handler, and the script gets no result
        // rather than an error. The text is read before the pop removes it.
        string message = LuaState.ErrorText(args.L);
        Pop(args.L);
        _state.ErrorHandler(message);
        return 0;
    }

    /// <summary>(enumerator) -> true and the next item, or nothing at the end.</summary>
    private static int Step(Arguments args)
    {
        var enumerator = args.Get<IEnumerator>(0);
        // Operands run from left to right, so true is pushed below the item. The flag lets a null
        // item be told from the end.
        return enumerator.MoveNext() ? args.Return(true) + args.Return(enumerator.Current) : 0;
    }
}
