using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tanks.Client.Frame;

/// <summary>
/// Texts for the player: the language table, placeholders, numbers and forbidden words. Also the way back to the login.
/// </summary>
public static partial class CUtilityLogic
{
    public const int battlelayout = 16;

    private const int FirstWeekDayText = 10077;
    private const int FirstMoneyText = 30999;
    private const int FirstBigNumText = 42400;
    private const int TenThousandText = 10160;
    private const int HundredMillionText = 10161;
    private const ulong TenThousand = 10_000;
    private const ulong HundredMillion = 100_000_000;
    private const int MostFormatTexts = 8;
    private const string ObjectToken = "obj_";

    private static readonly Dictionary<string, string> mPostHeaders = new() { ["CONTENT_TYPE"] = "text/plain" };

    /// <summary>The text of a language-table id in the current language; empty when there is none.</summary>
    public static string GetCommon(int id) =>
        (CTableManagerSys.GetRecord<ClientYuyanBao>((uint)id), AllCommonData.CurLanguage) switch
        {
            ({ } text, ELanguageType.Lan_Chinese) => text.desc,
            ({ } text, ELanguageType.Lan_English) => text.descEnglish,
            _ => "",
        };

    /// <inheritdoc cref="GetCommon(int)"/>
    public static string GetCommon(uint id) => GetCommon((int)id);

    public static string GetStrWeekDay(int iDay) => GetCommon(FirstWeekDayText + iDay);

    public static string GetStrMoney(uint type) => GetCommon(FirstMoneyText + type);

    public static string GetBigNum(int num) => GetCommon(FirstBigNumText + num);

    /// <summary>Turns "%s", "%d", "%u", "%ld" and "%lu" into "{0}", "{1}" and so on. The caller fills them in.</summary>
    public static string GetYuyanBaoDesc(string sourcedesc, params string[] vararray)
    {
        var count = 0;
        return Placeholder().Replace(sourcedesc, _ => $"{{{count++}}}");
    }

    /// <summary>Fills in one to eight texts; any other number of them gives the empty text.</summary>
    public static string FormatStringVar(string stringformat, params string[] vararray) =>
        vararray.Length is > 0 and <= MostFormatTexts ? string.Format(CultureInfo.InvariantCulture, stringformat, vararray) : "";

    /// <summary>Replaces the first "#obj_ID#" by the name of that object, or by nothing when it is unknown.</summary>
    public static string ParseTableVar(string var)
    {
        if (var.Split('#', 3) is not [var before, var token, var after]
            || !token.StartsWith(ObjectToken, StringComparison.Ordinal))
            return var;
        var known = uint.TryParse(token.AsSpan(ObjectToken.Length), CultureInfo.InvariantCulture, out var id);
        return before + (known ? CTableManagerSys.GetRecord<ObjectBase>(id)?.strName : null) + after;
    }

    /// <summary>Puts "year-month-day-hour-minute" into words, down to the hour.</summary>
    public static string GetActTimeStr(string strTime) => strTime.Split('-') is [var year, var month, var day, var hour, _]
        ? year + GetStrYear() + month + GetStrMonth() + day + GetStrDay() + hour + GetStrHour()
        : "";

    public static string GetTallyNum(ulong ulNum) => ulNum switch
    {
        < TenThousand => $"{ulNum}",
        < HundredMillion => $"{ulNum / TenThousand}{GetCommon(TenThousandText)}",
        _ => $"{ulNum / HundredMillion}{GetCommon(HundredMillionText)}",
    };

    /// <summary>Sets off the thousands and the millions by commas.</summary>
    public static string GetFormatNum(ulong ulNum) => ulNum switch
    {
        < 1000 => $"{ulNum}",
        < 1_000_000 => $"{ulNum / 1000},{ulNum % 1000:D3}",
        _ => $"{ulNum / 1_000_000},{ulNum / 1000 % 1000:D3},{ulNum % 1000:D3}",
    };

    /// <summary>True when the text and a closing zero byte do not fit a field of that many bytes.</summary>
    public static bool IsStrOutOfBuf(string str, int len) => Encoding.UTF8.GetByteCount(str) >= len;

    /// <summary>Replaces every forbidden word by as many stars, the last word of the list first.</summary>
    public static string CheckForbidWord(string curStr)
    {
        if (CResourceSys.Instance.GetForbidWordGroup() is not { } words) return curStr;
        foreach (var word in Enumerable.Reverse(words))
        {
            if (word.Length > 0 && curStr.Contains(word)) curStr = curStr.Replace(word, new string('*', word.Length));
        }

        return curStr;
    }

    /// <summary>The length of a text for input limits: a lower-case ASCII letter or a digit counts 1, anything else 2.</summary>
    public static int GetStringToSelfCharBytes(string tarStr) =>
        tarStr.Sum(unit => char.IsAsciiLetterLower(unit) || char.IsAsciiDigit(unit) ? 1 : 2);

    /// <summary>Returns to the login screen. A <paramref name="data"/> of true reloads the data tables first.</summary>
    public static void ReturnGameLogic(object? data = null)
    {
        if (data is true) CTableManagerSys.Instance.LoadTableCoFromLocal();
        NetSys.Instance.ClearAllData();
        NetSys.Instance.CloseConnect();
        NetAutoConnect.Instance.ClearCloseTip();
        MainSceneSys.Instance.LoadLoginScene();
        LoggerHelper.Debug("清理所有的系統");
        LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.ClearAllUISystem);
        UIManagerSystem.Instance.ClearSysData();
        CGameRoot.Instance.ClearSysData();
        LoggerHelper.Debug("重新登陸流程完成");
    }

    public static HttpGet SendHttpGet(string url)
    {
        // The query may hold the player's token.
        LoggerHelper.Info("http send url:" + url.Split('?', 2)[0]);
        return new HttpGet(url, mPostHeaders);
    }

    /// <summary>Plays one of the interface sounds from <paramref name="mix"/> to <paramref name="max"/>, both included.</summary>
    public static void PlayRandomSound(int mix, int max) =>
        SoundSystem.Instance.PlayUISoundByTableID((uint)Rng.Range(mix, max + 1));

    [GeneratedRegex("%(s|d|u|ld|lu)")]
    private static partial Regex Placeholder();
}
