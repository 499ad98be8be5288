namespace Tanks.Lua;

/// <summary>A script function held by managed code.</summary>
public sealed class LuaFunction : LuaHandle
{
    internal LuaFunction(LuaState state, int reference) : base(state, reference)
    {
    }

    /// <returns>The results; null when there are none, and empty after a failure that the error handler let pass.</returns>
    public object?[]? Call(params ReadOnlySpan<object?> args) => State.Call(this, args);

    /// <summary>Calls with numbers and drops the results, without allocating: for the hooks of every frame.</summary>
    public void Notify(params ReadOnlySpan<double> numbers) => State.Notify(this, numbers);
}
