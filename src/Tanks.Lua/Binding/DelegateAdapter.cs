/*
 * Wraps a script function in a delegate of a requested type by binding a generic Tell or Ask
 * method to an adapter instance. Create chooses Tell for void signatures and Ask for the others,
 * then closes it over the signature's types. Ask methods go through Answer, which turns the
 * script's results into the return type.
 */
using System.Reflection;

namespace Tanks.Lua;

/// <summary>The target of a delegate that calls a script function.</summary>
internal sealed class DelegateAdapter(LuaFunction function)
{
    /// <summary>
    /// Has to equal the parameter count of the largest Tell and Ask; a higher limit would let
    /// Create search for a method that does not exist.
    /// </summary>
    private const int MostParameters = 4;

    /// <summary>
    /// By-reference parameters are refused because they can neither be type arguments nor be boxed
    /// for the script call.
    /// </summary>
    public static bool Supports(Type type) =>
        type.IsSubclassOf(typeof(MulticastDelegate))
        && SignatureOf(type).GetParameters() is { Length: <= MostParameters } parameters
        && Array.TrueForAll(parameters, p => p.ParameterType is { IsByRef: false, IsByRefLike: false });

    public static Delegate Create(Type type, LuaFunction function)
    {
        if (!Supports(type)) throw new LuaException($"a script function cannot be a {type.Name}");
        MethodInfo signature = SignatureOf(type);
        bool returns = signature.ReturnType != typeof(void);
        List<Type> types = [.. signature.GetParameters().Select(p => p.ParameterType)];
        if (returns) types.Add(signature.ReturnType);

        // The count of type arguments singles out the overload: Func<int, bool> gives int and
        // bool, so Ask with T1 and TResult is taken.
        MethodInfo method = typeof(DelegateAdapter).GetMethods()
            .Single(m => m.Name == (returns ? nameof(Ask) : nameof(Tell)) && m.GetGenericArguments().Length == types.Count);
        // Tell without parameters is not generic, and MakeGenericMethod would throw on it.
        if (types.Count > 0) method = method.MakeGenericMethod([.. types]);
        return method.CreateDelegate(type, new DelegateAdapter(function));
    }

    public void Tell() => function.Notify();

    public void Tell<T1>(T1 a) => function.Call([a]);

    public void Tell<T1, T2>(T1 a, T2 b) => function.Call(a, b);

    public void Tell<T1, T2, T3>(T1 a, T2 b, T3 c) => function.Call(a, b, c);

    public void Tell<T1, T2, T3, T4>(T1 a, T2 b, T3 c, T4 d) => function.Call(a, b, c, d);

    public TResult? Ask<TResult>() => Answer<TResult>([]);

    public TResult? Ask<T1, TResult>(T1 a) => Answer<TResult>([a]);

    public TResult? Ask<T1, T2, TResult>(T1 a, T2 b) => Answer<TResult>([a, b]);

    public TResult? Ask<T1, T2, T3, TResult>(T1 a, T2 b, T3 c) => Answer<TResult>([a, b, c]);

    public TResult? Ask<T1, T2, T3, T4, TResult>(T1 a, T2 b, T3 c, T4 d) => Answer<TResult>([a, b, c, d]);

    private static MethodInfo SignatureOf(Type type) => type.GetMethod(nameof(Action.Invoke))!;

    /// <summary>
    /// Anything but exactly one result of the right type gives the default, such as null, 0 or
    /// false.
    /// </summary>
    private TResult? Answer<TResult>(ReadOnlySpan<object?> args) =>
        function.State.Call(function, args, typeof(TResult)) is [TResult result] ? result : default;
}
