namespace Tanks.Lua;

public sealed partial class LuaState
{
    private int _callDepth;

    /// <summary>Calls a function by its full name, which is looked up afresh.</summary>
    /// <returns>
    /// The results; null when there are none or no such function, and empty after a failure that the error handler let pass.
    /// </returns>
    public object?[]? Call(string name, params ReadOnlySpan<object?> args)
    {
        if (IsClosed) return null;
        using var call = BeginCall();
        return PushByName(name, LuaType.Function) ? Finish(call, args) : null;
    }

    /// <summary>Compiles and runs a chunk; the results are those of <see cref="Call(string, ReadOnlySpan{object})"/>.</summary>
    public object?[]? DoChunk(ReadOnlySpan<byte> chunk, string name)
    {
        if (IsClosed) return null;
        using var call = BeginCall();
        return Compile(L, chunk, name) ? Finish(call, []) : Fail(call, ErrorText(L));
    }

    internal object?[]? Call(LuaFunction function, ReadOnlySpan<object?> args, Type? resultType = null)
    {
        if (IsClosed) return null;
        using var call = BeginCall();
        PushReference(L, function.Reference);
        return Finish(call, args, resultType);
    }

    internal void Notify(LuaFunction function, ReadOnlySpan<double> numbers)
    {
        if (IsClosed) return;
        using var call = BeginCall();
        Reserve(L, numbers.Length + 1);
        PushReference(L, function.Reference);
        foreach (double number in numbers) lua_pushnumber(L, number);
        if (lua_pcall(L, numbers.Length, 0, call.Handler) != 0) Fail(call, ErrorText(L));
    }

    /// <summary>The error value on top of the stack as text.</summary>
    internal static string ErrorText(nint L) => lua_type(L, -1) == LuaType.String ? ReadText(L, -1) : "Unknown Lua Error";

    private CallScope BeginCall()
    {
        Reserve(L, 2);
        var call = new CallScope(this);
        PushReference(L, MessageHandler.Reference);
        return call;
    }

    /// <summary>
    /// Calls the function on top of the stack. With a result type, the first result alone is read, as that type.
    /// </summary>
    private object?[]? Finish(in CallScope call, ReadOnlySpan<object?> args, Type? resultType = null)
    {
        Reserve(L, args.Length + Marshaller.WorkingSlots);
        string error;
        try
        {
            foreach (object? arg in args) Values.Push(L, arg);
            if (lua_pcall(L, args.Length, AllResults, call.Handler) == 0) return ReadResults(call.Handler + 1, resultType);
            error = ErrorText(L);
        }
        catch (LuaException conversion)
        {
            error = conversion.Message;
        }

        return Fail(call, error);
    }

    private object?[]? ReadResults(int first, Type? resultType)
    {
        int count = lua_gettop(L) - first + 1;
        if (count == 0) return null;
        Reserve(L, Marshaller.WorkingSlots);
        if (resultType is not null) return [Values.ReadChecked(L, first, resultType)];

        var results = new object?[count];
        for (int i = 0; i < count; i++) results[i] = Values.Read(L, first + i);
        return results;
    }

    private object?[] Fail(in CallScope call, string message)
    {
        lua_settop(L, call.Height);
        ErrorHandler(message);
        return [];
    }

    /// <summary>Puts the stack back as it was, however the call ends.</summary>
    private readonly ref struct CallScope
    {
        private readonly LuaState _state;

        public CallScope(LuaState state)
        {
            _state = state;
            Height = lua_gettop(state.L);
            state._callDepth++;
        }

        public int Height { get; }

        public int Handler => Height + 1;

        public void Dispose()
        {
            lua_settop(_state.L, Height);
            if (--_state._callDepth == 0 && _state.IsClosed) _state.Dispose();
        }
    }
}
