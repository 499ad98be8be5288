namespace Tanks.Lua;

/// <summary>The arguments of a call from a script, on the stack of the coroutine that made it.</summary>
internal readonly record struct Arguments(Marshaller Values, nint L, int Count)
{
    /// <summary>The stack index of an argument counted from 0; slot 1 holds the number of the callback.</summary>
    public int this[int position] => position + 2;

    /// <summary>Reads an argument that must be of the given type.</summary>
    public T Get<T>(int position) =>
        position < Count && Values.ReadChecked(L, this[position], typeof(T)) is T value
            ? value
            : throw new LuaException($"argument {position + 1} must be a {typeof(T).Name}");

    /// <summary>Pushes one result and returns the number of results.</summary>
    public int Return(object? value)
    {
        Values.Push(L, value);
        return 1;
    }

    public string Describe()
    {
        var names = new string[Count];
        for (int i = 0; i < Count; i++) names[i] = Values.Describe(L, this[i]);
        return string.Join(", ", names);
    }
}
