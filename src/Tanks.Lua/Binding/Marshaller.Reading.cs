/*
 * Grades how well a script value fits a managed type and converts it. Match only inspects the
 * value, the typed Read relies on a fit having been found, and ReadChecked runs both and throws
 * when nothing fits. Tables take the longest path: they may stand for a class, become an array
 * element by element, or be unpacked into floats by a script function and joined into a structure.
 * Tables and functions that managed code holds on to are anchored in the registry by Keep.
 */
namespace Tanks.Lua;

// Stack indices given to these methods are absolute.
internal sealed partial class Marshaller
{
    private readonly DelegateCache _delegates = new();

    /// <summary>Reads a value as the type that is natural for it.</summary>
    public object? Read(nint L, int index) => lua_type(L, index) switch
    {
        LuaType.Boolean => lua_toboolean(L, index) != 0,
        LuaType.Number => lua_tonumber(L, index),
        LuaType.String => ReadText(L, index),
        LuaType.Table => new LuaTable(state, Keep(L, index)),
        LuaType.Function => new LuaFunction(state, Keep(L, index)),
        _ => Objects.Get(L, index),
    };

    public object? ReadChecked(nint L, int index, Type type) =>
        Match(L, index, type) != Fit.None
            ? Read(L, index, type)
            : throw new LuaException($"{LuaExports.NameOf(type)} expected, got {Describe(L, index)}");

    /// <summary>Reads a value for which <see cref="Match"/> has found a fit.</summary>
    public object? Read(nint L, int index, Type type)
    {
        LuaType actual = lua_type(L, index);
        // Mirrors the nil rule in Match: a bool becomes false, while references and nullables
        // become null.
        if (actual == LuaType.Nil) return type == typeof(bool) ? false : null;
        // A boxed nullable is just its boxed value, so int? can be read as int from here on.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(object)) return Read(L, index);
        switch (actual)
        {
            // A number wanted as a string passes this case by and is read as text in the next one.
            case LuaType.Number when type != typeof(string):
                return ToNumber(lua_tonumber(L, index), type);
            case LuaType.Number or LuaType.String when type == typeof(string):
                return ReadText(L, index);
            case LuaType.String:
                // Match lets a string through only for string, byte[] and LuaStringBuffer, so the
                // raw bytes are wanted here, without decoding.
                byte[] bytes = ReadBytes(L, index).ToArray();
                return type == typeof(byte[]) ? bytes : new LuaStringBuffer(bytes);
            case LuaType.Table when type != typeof(LuaTable):
                return ReadTable(L, index, type);
            case LuaType.Function when type != typeof(LuaFunction):
                // The function's address and the delegate type form the cache key. Keep runs only
                // on a miss, so a repeated handler takes no further registry reference.
                nint identity = lua_topointer(L, index);
                return _delegates.Find(identity, type) ?? _delegates.Add(identity, type, new LuaFunction(state, Keep(L, index)));
            // Covers an enum object given for an integer parameter, which MatchObject admits; its
            // number is then cast to the wanted type.
            case LuaType.Userdata when type.IsPrimitive:
                return ToNumber(((IConvertible)Objects.Get(L, index)!).ToDouble(null), type);
            default:
                return Read(L, index);
        }
    }

    public Fit Match(nint L, int index, Type type)
    {
        LuaType actual = lua_type(L, index);
        Type? optional = Nullable.GetUnderlyingType(type);
        if (actual == LuaType.Nil)
            return !type.IsValueType || optional is not null ? Fit.Converted : type == typeof(bool) ? Fit.Anything : Fit.None;

        type = optional ?? type;
        // The lowest real fit, so an overload with a more specific parameter wins over one that
        // takes object.
        if (type == typeof(object)) return Fit.Anything;
        return actual switch
        {
            LuaType.Boolean when type == typeof(bool) => Fit.Exact,
            LuaType.Number => MatchNumber(lua_tonumber(L, index), type),
            LuaType.String when type == typeof(string) => Fit.Exact,
            LuaType.String when type == typeof(byte[]) || type == typeof(LuaStringBuffer) => Fit.Converted,
            LuaType.Table => MatchTable(L, index, type),
            LuaType.Function when type == typeof(LuaFunction) || DelegateAdapter.Supports(type) => Fit.Exact,
            LuaType.Userdata => MatchObject(Objects.Get(L, index), type),
            _ => Fit.None,
        };
    }

    /// <summary>The class that a class table or a type object stands for.</summary>
    public Type? ReadType(nint L, int index) =>
        lua_type(L, index) == LuaType.Table ? state.Binder.ClassOfTable(lua_topointer(L, index)) : Objects.Get(L, index) as Type;

    /// <summary>
    /// Names the managed type for one of our userdata, otherwise the Lua type in lower case, such
    /// as "table".
    /// </summary>
    public string Describe(nint L, int index) =>
        Objects.Get(L, index) is { } value
            ? LuaExports.NameOf(value.GetType())
            : lua_type(L, index).ToString().ToLowerInvariant();

    /// <summary>
    /// luaL_ref pops what it stores, so a copy is pushed first and the caller's stack stays as it
    /// was.
    /// </summary>
    private static int Keep(nint L, int index)
    {
        lua_pushvalue(L, index);
        return luaL_ref(L, Registry);
    }

    /// <summary>
    /// The codes from Char to UInt64 are consecutive and leave out Boolean and the floating types.
    /// An enum reports the code of its underlying type, so it counts as an integer here.
    /// </summary>
    private static bool IsInteger(Type type) => Type.GetTypeCode(type) is >= TypeCode.Char and <= TypeCode.UInt64;

    private static Fit MatchNumber(double number, Type type)
    {
        if (type == typeof(float) || type == typeof(double)) return Fit.Exact;
        if (type == typeof(string)) return Fit.Anything;
        if (!IsInteger(type)) return Fit.None;
        // For an int, 3 is Exact and 3.5 only Converted, so a float overload wins for 3.5. An enum
        // never gets better than Converted from a number.
        return !type.IsEnum && double.IsInteger(number) ? Fit.Exact : Fit.Converted;
    }

    private static Fit MatchObject(object? value, Type type)
    {
        if (value is null) return Fit.None;
        if (value.GetType() == type) return Fit.Exact;
        if (type.IsInstanceOfType(value)) return Fit.Converted;
        // An enum object may stand in for an integer, but ranks below a parameter of its own type
        // or a base type.
        return value is Enum && !type.IsEnum && IsInteger(type) ? Fit.Anything : Fit.None;
    }

    /// <summary>Integers drop the fraction and wrap, so -1 fills an unsigned field with ones.</summary>
    private static object ToNumber(double number, Type type)
    {
        // Smaller integers are cut from this 64-bit value, so 300 becomes 44 as a byte. A
        // non-negative ulong is cast from the double instead, because values from 2^63 up do not
        // fit a long.
        long whole = (long)number;
        if (type.IsEnum) return Enum.ToObject(type, whole);
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Single => (float)number,
            TypeCode.Char => (char)whole,
            TypeCode.SByte => (sbyte)whole,
            TypeCode.Byte => (byte)whole,
            TypeCode.Int16 => (short)whole,
            TypeCode.UInt16 => (ushort)whole,
            TypeCode.Int32 => (int)whole,
            TypeCode.UInt32 => (uint)whole,
            TypeCode.Int64 => whole,
            TypeCode.UInt64 => number < 0 ? (ulong)whole : (ulong)number,
            _ => (object)number,
        };
    }

    private Fit MatchTable(nint L, int index, Type type)
    {
        if (type == typeof(LuaTable)) return Fit.Exact;
        if (type == typeof(Type)) return ReadType(L, index) is null ? Fit.None : Fit.Exact;

        // Zero means a plain table without a metatable. lua_getmetatable pushes nothing in that
        // case, so the pop belongs inside the branch.
        nint metatable = 0;
        if (lua_getmetatable(L, index) != 0)
        {
            metatable = lua_topointer(L, -1);
            Pop(L);
        }

        if (!_structures.TryGetValue(type, out StructureMapping? mapping))
            return type.IsSZArray && metatable == 0 ? Fit.Converted : Fit.None;
        // A mapping without Join cannot be built from a table, so it must be refused before
        // ReadStructure calls Join.
        if (mapping.Join is null) return Fit.None;
        // A plain table is accepted and left for the script's unpack function to interpret; one
        // with another class's metatable is refused.
        return metatable == 0 ? Fit.Converted : metatable == mapping.Metatable ? Fit.Exact : Fit.None;
    }

    private object? ReadTable(nint L, int index, Type type)
    {
        if (type == typeof(Type)) return ReadType(L, index);
        // Arrays of arrays come back here through ReadChecked, so each level reserves its own
        // stack room.
        Reserve(L, WorkingSlots);
        return type.IsSZArray ? ReadArray(L, index, type) : ReadStructure(L, index, _structures[type]);
    }

    private Array ReadArray(nint L, int index, Type type)
    {
        Type elementType = type.GetElementType()!;
        // The length comes from Lua, so an empty table gives an empty array.
        var array = Array.CreateInstanceFromArrayType(type, (int)lua_objlen(L, index));
        for (int i = 0; i < array.Length; i++)
        {
            // Lua counts from 1, so array element 0 is table entry 1.
            lua_rawgeti(L, index, i + 1);
            // The top is passed as an absolute index, since a nested read pushes more values and
            // -1 would then mean something else.
            array.SetValue(ReadChecked(L, lua_gettop(L), elementType), i);
            Pop(L);
        }

        return array;
    }

    private static object ReadStructure(nint L, int index, StructureMapping mapping)
    {
        LuaFunction unpack = mapping.Unpack ?? throw new LuaException($"the scripts define no {mapping.ScriptClass}.Get");
        int height = lua_gettop(L);
        PushReference(L, unpack.Reference);
        lua_pushvalue(L, index);
        if (lua_pcall(L, 1, AllResults, 0) != 0) throw new LuaException(LuaState.ErrorText(L));

        // The call returns as many values as it likes, and the growth above the old height counts
        // them: from height 5 to top 8 gives three floats, in slots 6 to 8.
        var numbers = new float[lua_gettop(L) - height];
        for (int i = 0; i < numbers.Length; i++)
        {
            if (lua_type(L, height + 1 + i) != LuaType.Number) throw new LuaException($"{mapping.ScriptClass} expected");
            numbers[i] = (float)lua_tonumber(L, height + 1 + i);
        }

        // Restores the caller's stack height once the numbers are copied out.
        lua_settop(L, height);
        return mapping.Join!(numbers);
    }
}
