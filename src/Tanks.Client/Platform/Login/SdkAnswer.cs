using System.Text.RegularExpressions;

namespace Tanks.Client.Platform;

/// <summary>An SDK server's answer. It is scanned for "key": rather than parsed, since it may not be valid JSON.</summary>
/// <param name="text">The whole answer.</param>
/// <param name="inOrder">Each key is searched behind the last value that was found, instead of from the start.</param>
internal sealed partial class SdkAnswer(string text, bool inOrder = false)
{
    public const string Success = "Success";

    private int _position;

    public bool MentionsSuccess => text.Contains(Success, StringComparison.Ordinal);

    public bool Has(string key) => text.Contains($"\"{key}\":", StringComparison.Ordinal);

    /// <summary>What stands between the next two double quotes; empty when the key is missing.</summary>
    public string Text(string key) => Find(key) is >= 0 and var start ? Take(text.IndexOf('"', start) + 1, '"') : "";

    /// <summary>What stands before the next comma; empty when the key is missing or is the last.</summary>
    public string NumberText(string key) => Find(key) is >= 0 and var start ? Take(start, ',').Trim() : "";

    public int? Number(string key) => DecimalText.OrNull<int>(NumberText(key));

    /// <summary>The answer as a log may show it: without its token and keys.</summary>
    public override string ToString() => Secret().Replace(text, "$1\"\"");

    [GeneratedRegex("""("(?:token|key|session_key|password)"\s*:\s*)(?:"(?:[^"\\]|\\.)*"?|[^,}]*)""")]
    private static partial Regex Secret();

    /// <summary>Where the key's value starts, or -1.</summary>
    private int Find(string key)
    {
        string label = $"\"{key}\":";
        int found = text.IndexOf(label, _position, StringComparison.Ordinal);
        if (found >= 0) return found + label.Length;
        LoggerHelper.Error($"获取字符串内容，未找到指定索引的内容！{key}");
        return -1;
    }

    private string Take(int start, char terminator)
    {
        int end = start > 0 ? text.IndexOf(terminator, start) : -1;
        if (end < 0) return "";
        if (inOrder) _position = end;
        return text[start..end];
    }
}
