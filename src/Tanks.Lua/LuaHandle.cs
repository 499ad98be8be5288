namespace Tanks.Lua;

/// <summary>Keeps a script value alive for managed code. Disposing frees it at once, forgetting it frees it later.</summary>
public abstract class LuaHandle : IDisposable
{
    private const int Released = -1;

    private protected LuaHandle(LuaState state, int reference)
    {
        State = state;
        Reference = reference;
    }

    // The finaliser thread must not touch the state.
    ~LuaHandle() => State.ReleaseLater(Reference);

    internal LuaState State { get; }

    /// <summary>The value's key in the registry; a released handle reads as nil.</summary>
    internal int Reference { get; private set; }

    public void Dispose()
    {
        if (Reference == Released) return;
        State.Release(Reference);
        Reference = Released;
        GC.SuppressFinalize(this);
    }
}
