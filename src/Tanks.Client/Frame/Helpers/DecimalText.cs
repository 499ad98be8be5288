using System.Globalization;

namespace Tanks.Client.Frame;

/// <summary>Reads whole numbers. Unlike <see cref="ConvertHelper"/> it never logs a text, which may be a secret.</summary>
internal static class DecimalText
{
    public static T? OrNull<T>(ReadOnlySpan<char> text) where T : struct, IBinaryInteger<T> =>
        T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    public static T OrZero<T>(string? text) where T : struct, IBinaryInteger<T> => OrNull<T>(text) ?? T.Zero;
}
