namespace Tanks.Lua;

/// <summary>
/// For scripts that chain handlers in a delegate field. Wherever a delegate is expected, a plain script function will do.
/// </summary>
public static class DelegateFactory
{
    public static Delegate Create(Type type, LuaFunction function) => DelegateAdapter.Create(type, function);

    public static Delegate? Combine(Delegate? chain, Delegate? handler) => Delegate.Combine(chain, handler);

    public static Delegate? Remove(Delegate? chain, Delegate? handler) => Delegate.Remove(chain, handler);
}
