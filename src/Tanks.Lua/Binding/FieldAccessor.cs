/*
 * Backs script access to one field through reflection, with the first argument as the owner unless
 * the field is static.
 */
using System.Reflection;

namespace Tanks.Lua;

/// <summary>Reads and writes a field for the scripts.</summary>
internal sealed class FieldAccessor(FieldInfo field)
{
    public int Get(Arguments args) => args.Return(field.GetValue(Owner(args)));

    public int Set(Arguments args)
    {
        // The new value is the last argument, with or without an owner before it. A value that
        // does not fit throws before the field is touched.
        field.SetValue(Owner(args), args.Values.ReadChecked(args.L, args[args.Count - 1], field.FieldType));
        return 0;
    }

    private object? Owner(Arguments args) => field.IsStatic ? null : args.Values.Read(args.L, args[0]);
}
