namespace Tanks.Lua;

/// <summary>
/// The managed objects that scripts hold. Each is a userdata with a slot number; while a script holds one, the same object
/// arrives as the same userdata, so it can be compared and used as a table key.
/// </summary>
internal sealed unsafe class ObjectTable
{
    /// <summary>Tells our userdata from the standard library's file handles: no address has these upper bits.</summary>
    private const long Mark = 0x7A6B_5C4D_0000_0000;
    private const long SlotBits = 0xFFFF_FFFF;

    private readonly List<object?> _objects = [null];
    private readonly Stack<int> _freeSlots = new();
    private readonly Dictionary<object, int> _slots = new(ReferenceEqualityComparer.Instance);
    private readonly int _userdataBySlot;

    public ObjectTable(nint L)
    {
        lua_createtable(L, 0, 0);
        lua_createtable(L, 0, 1);
        PushText(L, "__mode");
        PushText(L, "v");
        lua_rawset(L, -3);
        lua_setmetatable(L, -2);
        _userdataBySlot = luaL_ref(L, Registry);
    }

    public int Count => _objects.Count - _freeSlots.Count - 1;

    /// <summary>Pushes the object's userdata when the scripts still hold one.</summary>
    public bool TryPush(nint L, object value)
    {
        if (!_slots.TryGetValue(value, out int slot)) return false;
        PushReference(L, _userdataBySlot);
        lua_rawgeti(L, -1, slot);
        lua_remove(L, -2);
        if (lua_type(L, -1) == LuaType.Userdata) return true;

        // Collected but not yet finalised: the old slot is freed later and the object gets a new one.
        Pop(L);
        return false;
    }

    public void PushNew(nint L, object value, int metatable)
    {
        long* block = (long*)lua_newuserdata(L, sizeof(long));
        if (!_freeSlots.TryPop(out int slot))
        {
            slot = _objects.Count;
            _objects.Add(null);
        }

        *block = Mark | (uint)slot;
        _objects[slot] = value;
        _slots[value] = slot;
        PushReference(L, metatable);
        lua_setmetatable(L, -2);
        PushReference(L, _userdataBySlot);
        lua_pushvalue(L, -2);
        lua_rawseti(L, -2, slot);
        Pop(L);
    }

    /// <summary>The object that the value carries; null when it is not one of our userdata.</summary>
    public object? Get(nint L, int index) => _objects[SlotOf(L, index)];

    public void Free(nint L, int index)
    {
        int slot = SlotOf(L, index);
        if (_objects[slot] is not { } value) return;
        if (_slots.GetValueOrDefault(value) == slot) _slots.Remove(value);
        _objects[slot] = null;
        _freeSlots.Push(slot);
        *(long*)lua_touserdata(L, index) = 0;
    }

    /// <summary>Slot 0 is always empty and stands for any foreign value.</summary>
    private static int SlotOf(nint L, int index)
    {
        if (lua_type(L, index) != LuaType.Userdata || lua_objlen(L, index) != sizeof(long)) return 0;
        long block = *(long*)lua_touserdata(L, index);
        return (block & ~SlotBits) == Mark ? (int)(block & SlotBits) : 0;
    }
}
