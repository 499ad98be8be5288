using System.Globalization;

namespace Tanks.Client.Data;

/// <summary>
/// Reads the structured texts of the tables: items separated by ';', each made of numbers separated by '-'. A piece that is no
/// number counts as 0 in skills and awards, and throws in the others.
/// </summary>
public static class CStringAttrParser
{
    private const float PerHundred = 0.01f;
    private const float SecondsPerMillisecond = 0.001f;

    /// <summary>"id-level"</summary>
    public static bool ParseCardSkill(string szSkill, out ushort wID, out ushort wLevel)
    {
        string[] pieces = szSkill.Split('-');
        (wID, wLevel) = pieces is [var id, var level]
            ? (DecimalText.OrZero<ushort>(id), DecimalText.OrZero<ushort>(level))
            : default;
        return pieces.Length == 2;
    }

    /// <summary>The id of "id-level", or 65535 for a text of another shape.</summary>
    public static ushort ParseCardSkill(string szSkill) => ParseCardSkill(szSkill, out ushort id, out _) ? id : ushort.MaxValue;

    /// <summary>"a-b"</summary>
    public static void ParseSkillDefine(string szContent, out int val1, out int val2) =>
        (val1, val2) = szContent.Split('-') is [var a, var b, ..] ? (Strict<int>(a), Strict<int>(b)) : default;

    /// <summary>The range that covers every "kind-min-max".</summary>
    public static bool ParseValueMinMax(string szAttr, out int valmin, out int valmax)
    {
        (valmin, valmax) = (int.MaxValue, 0);
        bool found = false;
        foreach (string[] item in Items(szAttr).Where(item => item.Length >= 3))
        {
            valmin = Math.Min(valmin, Strict<int>(item[1]));
            valmax = Math.Max(valmax, Strict<int>(item[2]));
            found = true;
        }
        return found;
    }

    /// <summary>Appends every "id-count".</summary>
    public static bool ParseAwardString(string? szAward, List<stStringItemInfo> vecItems)
    {
        if (szAward == null) return false;

        foreach (string[] item in Items(szAward).Where(item => item.Length >= 2))
            vecItems.Add(
                new stStringItemInfo { dwID = DecimalText.OrZero<uint>(item[0]), dwNum = DecimalText.OrZero<uint>(item[1]) });
        return true;
    }

    /// <summary>Appends the buff id that ends each item, last item first, leaving out zeros.</summary>
    public static bool ParseSkillBuffString(string szSkillBuff, List<uint> vecBuffIDs)
    {
        foreach (string[] item in Items(szSkillBuff).Reverse())
        {
            if (item is [_, .., var last] && Strict<uint>(last) is not 0 and var id) vecBuffIDs.Add(id);
        }
        return true;
    }

    /// <summary>The sound of "sound-interval-volume-fadeIn-fadeOut".</summary>
    public static bool ParseBuffSoundString(string szBuffSound, out ushort wSoundID)
    {
        wSoundID = 0;
        if (szBuffSound.Split('-') is not [var sound, _, _, _, _]) return false;

        wSoundID = Strict<ushort>(sound);
        return true;
    }

    /// <summary>"sound-interval-volume-fadeIn-fadeOut", with the volume in hundredths and the fades in milliseconds.</summary>
    public static bool ParseBuffSoundString(
        string szBuffSound, out ushort wSoundID, out ushort wInterval, out float fVolume, out float fFadeIn, out float fFadeOut)
    {
        (wSoundID, wInterval, fVolume, fFadeIn, fFadeOut) = (0, 0, 0, 0, 0);
        if (szBuffSound.Split('-') is not [var sound, var interval, var volume, var fadeIn, var fadeOut]) return false;

        wSoundID = Strict<ushort>(sound);
        wInterval = Strict<ushort>(interval);
        fVolume = Strict<int>(volume) * PerHundred;
        fFadeIn = Strict<int>(fadeIn) * SecondsPerMillisecond;
        fFadeOut = Strict<int>(fadeOut) * SecondsPerMillisecond;
        return true;
    }

    /// <summary>Appends the id of every "id-count".</summary>
    public static bool ParseCardEquipString(string szNeedItem, List<uint> vecEquips)
    {
        foreach (string[] item in Items(szNeedItem).Where(item => item.Length == 2)) vecEquips.Add(Strict<uint>(item[0]));
        return true;
    }

    private static IEnumerable<string[]> Items(string text) => text.Split(';').Select(item => item.Split('-'));

    private static T Strict<T>(string piece) where T : IBinaryInteger<T> => T.Parse(piece, CultureInfo.InvariantCulture);
}
