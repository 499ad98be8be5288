/*
 * Rates and performs a script's call to a method or constructor by reflection. The constructor
 * works out once which script argument goes to which parameter. Score then rates a set of
 * arguments against that plan, and Call converts and passes them without repeating the checks, so
 * it needs arguments that Score accepted. Both ask SingleArguments where the parameter array
 * begins, so each argument is read as the type it was rated for.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tanks.Lua;

/// <summary>
/// One method or constructor as a script calls it: the receiver first, optional parameters left off at will, a parameter array
/// spread out, and the values of ref and out parameters as further results.
/// </summary>
internal sealed class Overload
{
    public const int NoMatch = -1;

    /// <summary>Outweighs any sum of fits, so the number of arguments decides first.</summary>
    private const int ExactCountBonus = 1 << 16;
    /// <summary>
    /// Targets are otherwise parameter positions, which start at 0, so the two special targets are
    /// negative.
    /// </summary>
    private const int Receiver = -1;
    private const int TypeArgument = -2;

    private readonly MethodInvoker? _method;
    private readonly ConstructorInvoker? _constructor;
    private readonly bool _hasResult;
    private readonly object?[] _defaults;
    private readonly int[] _outputs;
    private readonly int _required;
    private readonly Type? _spreadElement;

    /// <summary>What each argument of the script is, and the parameter that it goes to.</summary>
    private readonly List<(Type Type, int Target)> _inputs = [];

    private Overload(MethodBase method, ParameterInfo[] parameters)
    {
        if (method is ConstructorInfo constructor) _constructor = ConstructorInvoker.Create(constructor);
        else _method = MethodInvoker.Create(method);
        _hasResult = method is not MethodInfo info || info.ReturnType != typeof(void);
        // An argument that the script leaves off keeps its value from here; a parameter without a
        // default starts as null.
        _defaults = Array.ConvertAll(parameters, p => p.HasDefaultValue ? p.DefaultValue : null);
        _outputs = [.. parameters.Where(p => p.ParameterType.IsByRef && !p.IsIn).Select(p => p.Position)];

        if (method is MethodInfo { IsStatic: false }) _inputs.Add((method.DeclaringType!, Receiver));
        _inputs.AddRange(parameters.Where(p => !p.IsOut).Select(p => (Plain(p.ParameterType), p.Position)));
        // The type argument is an extra input without a parameter behind it: for an instance
        // method Get<T>(int id) the inputs are receiver, type, id.
        if (method.IsGenericMethod) _inputs.Insert(TypeArgumentPosition(method), (typeof(Type), TypeArgument));

        if (parameters is [.., var last] && last.IsDefined(typeof(ParamArrayAttribute)))
            _spreadElement = last.ParameterType.GetElementType();
        // For a static F(int a, int b = 2, params string[] rest) this is 3 - 1 - 1 = 1, so only a
        // must be passed.
        _required = _inputs.Count - parameters.Count(p => p.HasDefaultValue) - (_spreadElement is null ? 0 : 1);
    }

    /// <summary>Null for a method whose values cannot be boxed.</summary>
    public static Overload? Create(MethodBase method)
    {
        ParameterInfo[] parameters = method.GetParameters();
        bool callable = Array.TrueForAll(parameters, p => CanBox(p.ParameterType))
            && (method is not MethodInfo info || CanBox(info.ReturnType));
        return callable ? new Overload(method, parameters) : null;
    }

    public static int TypeArgumentPosition(MethodBase method) =>
        !method.IsStatic || method.IsDefined(typeof(ExtensionAttribute)) ? 1 : 0;

    public int Score(Arguments args)
    {
        if (args.Count < _required || (args.Count > _inputs.Count && _spreadElement is null)) return NoMatch;
        int single = SingleArguments(args);
        int score = single == _inputs.Count ? ExactCountBonus : 0;
        for (int i = 0; i < args.Count; i++)
        {
            // Only full userdata can be a receiver; nil or a table in its place rules the overload
            // out.
            if (i < single && _inputs[i].Target == Receiver && lua_type(args.L, args[i]) != LuaType.Userdata) return NoMatch;
            Fit fit = args.Values.Match(args.L, args[i], i < single ? _inputs[i].Type : _spreadElement!);
            if (fit == Fit.None) return NoMatch;
            score += (int)fit;
        }

        return score;
    }

    public int Call(Arguments args)
    {
        var buffer = default(ValueBuffer);
        // The invoker writes ref and out values back into this span, so every call works on its
        // own copy and _defaults stays unchanged. Up to 8 parameters fit on the stack; more need
        // an array.
        Span<object?> values = _defaults.Length <= ValueBuffer.Length
            ? buffer[.._defaults.Length]
            : new object?[_defaults.Length];
        _defaults.CopyTo(values);

        object? receiver = null;
        int single = SingleArguments(args);
        for (int i = 0; i < single; i++)
        {
            var (type, target) = _inputs[i];
            if (target == Receiver) receiver = args.Values.Read(args.L, args[i]);
            else if (target != TypeArgument) values[target] = args.Values.Read(args.L, args[i], type);
        }

        // When the script passed a whole array, the loop has already filled the last slot.
        // Otherwise the rest is gathered, giving an empty array when nothing is left.
        if (_spreadElement is not null && single < _inputs.Count) values[^1] = Gather(args, single);

        object? result = _method is not null ? _method.Invoke(receiver, values) : _constructor!.Invoke(values);
        Reserve(args.L, _outputs.Length + Marshaller.WorkingSlots);
        int count = _hasResult ? args.Return(result) : 0;
        foreach (int output in _outputs) count += args.Return(values[output]);
        return count;
    }

    private static Type Plain(Type type) => type.IsByRef ? type.GetElementType()! : type;

    private static bool CanBox(Type type) => Plain(type) is { IsByRefLike: false, IsPointer: false, IsFunctionPointer: false };

    /// <summary>How many arguments go to a parameter each; the rest are gathered into the parameter array.</summary>
    private int SingleArguments(Arguments args)
    {
        // A parameter array is itself an input, so an empty argument list returns here, before the
        // last argument is looked up.
        if (_spreadElement is null || args.Count < _inputs.Count) return args.Count;
        int last = args[args.Count - 1];
        // With inputs (string, params object[]), three arguments give one single and two gathered.
        // Two arguments are ambiguous: the last is the whole array only if it fits the array type
        // better than the element type. A tie, or nil, makes it an element.
        bool isWholeArray = args.Count == _inputs.Count
            && lua_type(args.L, last) is LuaType.Table or LuaType.Userdata
            && args.Values.Match(args.L, last, _inputs[^1].Type) > args.Values.Match(args.L, last, _spreadElement);
        return isWholeArray ? _inputs.Count : _inputs.Count - 1;
    }

    private Array Gather(Arguments args, int first)
    {
        var array = Array.CreateInstance(_spreadElement!, args.Count - first);
        for (int i = 0; i < array.Length; i++) array.SetValue(args.Values.Read(args.L, args[first + i], _spreadElement!), i);
        return array;
    }

    /// <summary>
    /// The runtime repeats the one field Length times, so the struct must not get a second field.
    /// </summary>
    [InlineArray(Length)]
    private struct ValueBuffer
    {
        public const int Length = 8;

        private object? _first;
    }
}
