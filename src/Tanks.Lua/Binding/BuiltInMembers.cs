namespace Tanks.Lua;

/// <summary>
/// The members that scripts see on arrays, enum values and type objects, in place of those types' own (which would lead on to
/// reflection). The first parameter is the receiver, and accessors are named as the compiler names them.
/// </summary>
internal static class BuiltInMembers
{
    public static Type? For(Type type) =>
        type.IsSZArray ? typeof(OfArray<>).MakeGenericType(type.GetElementType()!)
        : type.IsEnum ? typeof(OfEnum)
        : type.IsAssignableTo(typeof(Type)) ? typeof(OfType)
        : null;

    private static class OfArray<T>
    {
        public static int get_Length(T[] array) => array.Length;

        /// <summary>A member that promises a read-only list may return an array.</summary>
        public static int get_Count(T[] array) => array.Length;

        public static T get_Item(T[] array, int index) => array[index];

        public static void set_Item(T[] array, int index, T value) => array[index] = value;
    }

    private static class OfEnum
    {
        public static double ToInt(Enum value) => ((IConvertible)value).ToDouble(null);
    }

    private static class OfType
    {
        public static string get_Name(Type type) => LuaExports.NameOf(type);
    }
}
