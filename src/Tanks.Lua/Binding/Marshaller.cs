/*
 * Pushes managed values to the scripts, each as one stack value. Simple values become Lua
 * primitives, mapped structures are split and rebuilt by a script function, and other objects go
 * to ObjectTable as userdata with their type's metatable. Map registers the structure mappings
 * that both directions consult.
 */
using System.Runtime.CompilerServices;

namespace Tanks.Lua;

/// <summary>Converts values between managed code and the scripts. This half pushes; the other reads.</summary>
internal sealed partial class Marshaller(LuaState state)
{
    /// <summary>Stack room that converting one value may need.</summary>
    public const int WorkingSlots = 8;

    private readonly Dictionary<Type, StructureMapping> _structures = [];

    /// <summary>One box per enum value, so that equal values are one object to the scripts.</summary>
    private readonly Dictionary<Enum, Enum> _enumBoxes = [];

    private ObjectTable Objects => state.Binder.Objects;

    public void Map(Type type, StructureMapping mapping) => _structures[type] = mapping;

    /// <summary>
    /// The order of the cases matters: numbers and enums are value types too, so they have to be
    /// caught before the ValueType case.
    /// </summary>
    public void Push(nint L, object? value)
    {
        switch (value)
        {
            case null:
                lua_pushnil(L);
                break;
            case string text:
                PushText(L, text);
                break;
            case bool flag:
                lua_pushboolean(L, flag ? 1 : 0);
                break;
            case char character:
                lua_pushnumber(L, character);
                break;
            // Lua receives a double, so a long or ulong beyond 2^53 may lose its lowest digits.
            case int or uint or float or double or byte or sbyte or short or ushort or long or ulong:
                lua_pushnumber(L, ((IConvertible)value).ToDouble(null));
                break;
            case Enum member:
                // The first box of a value is stored and pushed for every equal one after it,
                // because ObjectTable tells objects apart by reference.
                PushObject(L, _enumBoxes.TryAdd(member, member) ? member : _enumBoxes[member]);
                break;
            case ValueType:
                PushStructure(L, value);
                break;
            case LuaHandle handle:
                // A registry reference is only a number within its own state; in another it could
                // name an unrelated value.
                PushReference(L, handle.State == state ? handle.Reference : throw new LuaException("value of another state"));
                break;
            case LuaStringBuffer buffer:
                PushBytes(L, buffer.Bytes);
                break;
            default:
                // An object that the host reports as destroyed reaches scripts as nil, so a plain
                // nil test detects it.
                if (state.IsDestroyed?.Invoke(value) == true) lua_pushnil(L);
                else PushObject(L, value);
                break;
        }
    }

    private void PushObject(nint L, object value)
    {
        // The metatable is looked up only when no userdata can be reused, and before PushNew puts
        // anything on the stack.
        if (!Objects.TryPush(L, value)) Objects.PushNew(L, value, state.Binder.MetatableOf(L, value.GetType()));
    }

    private void PushStructure(nint L, object value)
    {
        if (!_structures.TryGetValue(value.GetType(), out StructureMapping? mapping))
        {
            // Copies the boxed structure, so later changes to the caller's box do not show in the
            // script's object.
            PushObject(L, RuntimeHelpers.GetObjectValue(value));
            return;
        }

        LuaFunction pack = mapping.Pack ?? throw new LuaException($"the scripts define no {mapping.ScriptClass}.New");
        object?[] components = mapping.Split(value);
        // Room for all components at once, plus what converting one of them may need, since they
        // pile up on the stack before the call.
        Reserve(L, components.Length + WorkingSlots);
        PushReference(L, pack.Reference);
        foreach (object? component in components) Push(L, component);
        // Consumes the function and its components and leaves the one value it built as the pushed
        // result.
        if (lua_pcall(L, components.Length, 1, 0) != 0) throw new LuaException(LuaState.ErrorText(L));
    }
}
