using System.Text;

namespace Tanks.Client.World;

// What the scripts need to check a name, since their own strings are only bytes.
public sealed partial class gsMainCharacter
{
    public int CheckTextLength(string text) => Encoding.UTF8.GetByteCount(text);

    public char[] GetStringCharArray(string text) => text.ToCharArray();

    public bool CheckUpperLetter(char c) => char.IsAsciiLetterUpper(c);

    public bool CheckLowerLetter(char c) => char.IsAsciiLetterLower(c);

    public bool CheckNumber(char c) => char.IsAsciiDigit(c);

    public bool CheckChinese(char c) => c is >= '\u4E00' and <= '\u9FA5';
}
