/*
 * Turns the text of a link into numbers and sends them as one quest command. SendQl does the
 * parsing, and SendRequest serves callers that already have the numbers.
 */
namespace Tanks.Client.Quest;

/// <summary>Sends quest requests to the server.</summary>
public static class CTaskUtility
{
    /// <summary>The quest of the monthly card.</summary>
    public const ushort TASK_YUEKA = 5014;

    public enum enumTaskType { eDailyTask, eDailyInst, eUnionTask, eGrowTask }

    /// <summary>Follows a compact link: <c>'event:quest:offset;'</c>, <c>event:quest</c> or <c>event,quest</c>.</summary>
    public static void SendQl(string? text)
    {
        if (text?.Split(text.Contains(':') ? ':' : ',', 2) is not [var head, var rest]) return;

        string[] parts = rest.Split(':', 2);
        // An offset counts only when a semicolon follows it: 11:5001:2; gives "2", while 11,5001
        // leaves it empty.
        string offset = parts[^1].Split(';') is [var beforeSemicolon, _, ..] ? beforeSemicolon : "";
        // Without an apostrophe IndexOf gives -1, so the slice starts at 0 and keeps the whole
        // head.
        SendRequest(Number(head[(head.IndexOf('\'') + 1)..]), Number(parts[0]), (byte)Number(offset));

        static uint Number(string digits) => DecimalText.OrZero<uint>(digits);
    }

    internal static void SendRequest(uint eventID, uint questID, byte offset) => NetSys.Instance.SendCmd(
        new stNewRequestQuestClientCmd
        {
            type = (byte)eReqQuestType.eReqQuest_ql,
            mQuestId = questID,
            eventID = eventID,
            offset = offset,
        });
}
