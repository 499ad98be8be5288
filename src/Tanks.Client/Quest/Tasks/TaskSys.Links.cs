namespace Tanks.Client.Quest;

// Links in quest texts, such as ql='3,5001,1,'. The client follows two kinds; the others are the scripts' business.
public sealed partial class TaskSys
{
    /// <summary>The tags, in the order in which a text is searched for them.</summary>
    public static readonly stTextLabel[] TextLabelList =
    [
        new("wl="), new("fb="), new("tl="), new("kl="), new("ql="), new("zqt="), new("nc="), new("obj="), new("team="),
        new("link="), new("img=", (int)enumTextLabelType.eTextLabelType_Image),
    ];

    public enum enumTextLabelType { eTextLabelType_HyperLink, eTextLabelType_Image }

    private static gsMainCharacter Player => MainSceneSys.Instance.GetMainCharacter();

    /// <summary>A text's link, from its tag to its closing apostrophe; empty when it has none.</summary>
    public static string ParseTaskLink(string text)
    {
        if (Array.Find(TextLabelList, label => text.Contains(label.tag)) is not { } found) return "";

        int start = text.IndexOf(found.tag, StringComparison.Ordinal);
        int open = text.IndexOf('\'', start);
        int close = open < 0 ? -1 : text.IndexOf('\'', open + 1);
        return close < 0 ? "" : text[start..(close + 1)];
    }

    /// <summary>Follows a link. It names its quest itself, so <paramref name="questID"/> is not needed.</summary>
    public static void ParseAddr(string link, uint questID = 0)
    {
        string plain = link.Replace("'", "").Replace('=', ' ').Replace(':', ',').Replace(';', ',');
        if (Player.IsDie() || plain.Split(' ', 2) is not [var tag, var rest]) return;

        if (tag == "wl") Player.SwitchAutoKillSummon(false);
        else if (tag == "ql") RequestQuest(rest.Split(',')[..^1]); // A field counts only when a comma follows it.
    }

    /// <summary>Follows the link of a quest's current target.</summary>
    public void DoTaskByID(uint questID)
    {
        if (GetTaskByID(questID) is { } task) ParseAddr(ParseTaskLink(task.TaskqlText), questID);
        else EngineLog.Error("未领取该任务，任务id" + questID);
    }

    private static void RequestQuest(string[] fields)
    {
        uint ownCountry = Player.GetCountry(), otherCountry = ownCountry == 2 ? 1u : 2;
        CTaskUtility.SendRequest(
            eventID: Number(0) ?? 0,
            questID: Number(1) ?? Word(1, "my_country", ownCountry) ?? 0,
            offset: (byte)(Number(2) ?? Word(2, "my_country", ownCountry) ?? Word(2, "other_country", otherCountry) ?? 0));

        uint? Number(int index) => (uint?)DecimalText.OrNull<long>(fields.ElementAtOrDefault(index));
        uint? Word(int index, string word, uint value) => index < fields.Length && fields[index].Contains(word) ? value : null;
    }

    /// <summary>A tag of the quest texts; its type is an <see cref="enumTextLabelType"/>.</summary>
    public sealed record stTextLabel(string tag, int type = (int)enumTextLabelType.eTextLabelType_HyperLink);
}
