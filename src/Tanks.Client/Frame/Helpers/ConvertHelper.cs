namespace Tanks.Client.Frame;

/// <summary>Reads numbers and values out of texts from outside. What does not parse is logged.</summary>
public static class ConvertHelper
{
    public static uint StrToUint(string? text) => Parse<uint>(text, "字符串转UINT，错误字符串： ");

    public static int StrToInt(string? text) => Parse<int>(text, "字符串转INT，错误字符串： ");

    public static ushort StrToUshort(string? text) => Parse<ushort>(text, "字符串转USHORT，错误字符串： ");

    /// <summary>The quoted value after an occurrence of a key, counted from 1; empty when there is none.</summary>
    public static string StrParseGetValue_String(string srcStr, string findStr, int getIdx) =>
        After(srcStr, findStr, getIdx) is [_, .. var value] ? value.Split('"', 2)[0] : "";

    /// <summary>The number after an occurrence of a key, counted from 1; the largest integer when there is none.</summary>
    public static int StrParseGetValue_Int(string srcStr, string findStr, int getIdx) =>
        After(srcStr, findStr, getIdx) is { } value ? StrToInt(value.Split([',', '}'], 2)[0]) : int.MaxValue;

    private static T Parse<T>(string? text, string error) where T : struct, IBinaryInteger<T>
    {
        if (DecimalText.OrNull<T>(text) is { } value) return value;
        LoggerHelper.Error(error + text);
        return T.Zero;
    }

    private static string? After(string text, string key, int occurrence)
    {
        if (occurrence <= 0)
        {
            LoggerHelper.Error("获取字符串内容，获取索引错误！");
            return null;
        }

        var start = 0;
        for (var i = 0; i < occurrence; i++)
        {
            var found = text.IndexOf(key, start, StringComparison.Ordinal);
            if (found < 0)
            {
                LoggerHelper.Error("获取字符串内容，未找到指定索引的内容！");
                return null;
            }

            start = found + key.Length;
        }

        return text[start..];
    }
}
