using System.Text;

namespace Tanks.Widgets;

/// <summary>Which characters a text box takes.</summary>
public enum InputValidation
{
    None, Integer, Float, Alphanumeric, UserName, Name, FileName, MaxBytesLimit, ChitChat, changeName,
}

/// <summary>The rule of each <see cref="InputValidation"/>.</summary>
internal static class InputRules
{
    private const string NotInChat = "\0\t\n";
    private const string NotInFileNames = ":/\\<>|^*;\"`\t\n";
    private const string NotInNames = NotInFileNames + " .＂＊／：；＜＞＼＾｀｜\u3000。";

    /// <summary>The character as it may follow the text, or null when it may not.</summary>
    public static Rune? Admit(InputValidation kind, string before, Rune rune, int maxBytes)
    {
        // Every rule is about the basic plane; any other character counts as one that none of them names.
        char character = rune.IsBmp ? (char)rune.Value : char.MaxValue;
        return kind switch
        {
            InputValidation.None => rune,
            InputValidation.FileName => Unless(NotInFileNames),
            InputValidation.ChitChat => Unless(NotInChat),
            InputValidation.changeName => Unless(NotInNames),
            _ when AdmitPlain(kind, before, character) is { } plain => new Rune(plain),
            _ => maxBytes >= 1 && CountBytes(before) + CountBytes(rune.ToString()) <= maxBytes ? rune : null,
        };

        Rune? Unless(string refused) => refused.Contains(character) ? null : rune;
    }

    private static char? AdmitPlain(InputValidation kind, string before, char character) => kind switch
    {
        InputValidation.Integer or InputValidation.Float when char.IsAsciiDigit(character) => character,
        InputValidation.Integer or InputValidation.Float when character == '-' && before == "" => character,
        InputValidation.Float when character == '.' && !before.Contains('.') => character,
        InputValidation.Alphanumeric when char.IsAsciiLetterOrDigit(character) => character,
        InputValidation.UserName when char.IsAsciiLetterOrDigit(character) => char.ToLowerInvariant(character),
        InputValidation.Name => AdmitInName(before, character),
        _ => null,
    };

    // Words of letters, each starting with a capital, parted by single spaces; one apostrophe at most.
    private static char? AdmitInName(string before, char character)
    {
        char last = before == "" ? ' ' : before[^1];
        if (char.IsAsciiLetter(character))
        {
            return last == ' ' ? char.ToUpperInvariant(character) : last == '\'' ? character : char.ToLowerInvariant(character);
        }
        bool parts = character == ' ' || (character == '\'' && !before.Contains('\''));
        return parts && char.IsAsciiLetter(last) ? character : null;
    }

    private static int CountBytes(string text) => TextHooks.CountBytes?.Invoke(text) ?? text.Length;
}
