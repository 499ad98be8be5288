namespace Tanks.Widgets;

/// <summary>Where a line of English or Chinese may end.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "，。、；：？！）》」』】〕”’…％,.;:?!)]%";
    private const string NeverLast = "（《「『【〔“‘([";

    /// <summary>Whether the character belongs to a script that is set in square cells, without spaces.</summary>
    public static bool IsWide(int codePoint) =>
        codePoint is (>= 0x2E80 and <= 0xD7AF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFF60)
            or (>= 0x20000 and <= 0x3FFFF);

    public static bool IsAllowed(int before, int after)
    {
        if (after == ' ') return false;
        if (before == ' ') return true;
        if (IsOneOf(after, NeverFirst) || IsOneOf(before, NeverLast)) return false;
        return IsWide(before) || IsWide(after) || (before == '-' && after is >= 'a' and <= 'z');
    }

    private static bool IsOneOf(int codePoint, string characters) =>
        codePoint <= char.MaxValue && characters.Contains((char)codePoint);
}
