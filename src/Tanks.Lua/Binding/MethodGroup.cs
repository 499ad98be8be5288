using System.Reflection;

namespace Tanks.Lua;

/// <summary>
/// The overloads of one name. A call chooses by argument count, then by types, then by order. A generic method takes its type
/// argument as a first argument of its own: <c>node:Get(Camera)</c>.
/// </summary>
internal sealed class MethodGroup(string name, MethodBase[] methods)
{
    private readonly Overload[] _plain =
        [.. methods.Where(method => !method.IsGenericMethodDefinition).Select(Overload.Create).OfType<Overload>()];

    private readonly MethodInfo[] _generic =
        [.. methods.OfType<MethodInfo>().Where(method => method.GetGenericArguments().Length == 1)];

    private readonly Dictionary<(MethodInfo, Type), Overload?> _closed = [];

    public int Call(Arguments args)
    {
        Overload? best = null;
        int bestScore = Overload.NoMatch;
        foreach (Overload overload in _plain) Consider(overload);
        foreach (MethodInfo definition in _generic) Consider(Close(definition, args));
        return best is null ? throw new LuaException($"{name} does not take ({args.Describe()})") : best.Call(args);

        void Consider(Overload? overload)
        {
            int score = overload?.Score(args) ?? Overload.NoMatch;
            if (score > bestScore) (best, bestScore) = (overload, score);
        }
    }

    private Overload? Close(MethodInfo definition, Arguments args)
    {
        int position = Overload.TypeArgumentPosition(definition);
        if (position >= args.Count || args.Values.ReadType(args.L, args[position]) is not { } type) return null;
        if (_closed.TryGetValue((definition, type), out Overload? overload)) return overload;
        try
        {
            overload = Overload.Create(definition.MakeGenericMethod(type));
        }
        catch (ArgumentException)
        {
            // The type does not meet the method's constraint, which reflection offers no other way to ask.
        }

        return _closed[(definition, type)] = overload;
    }
}
