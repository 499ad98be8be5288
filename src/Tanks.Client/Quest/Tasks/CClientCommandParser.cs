namespace Tanks.Client.Quest;

/// <summary>Acts on a command written in a table: its kind and three arguments, joined by dashes.</summary>
public static class CClientCommandParser
{
    public enum enumCfgType { eOpen_Window_Type_Instance = 1, eOpen_Window_Type_Common_Ql = 2 }

    public static int OpenWindowByCfgStr(string config, bool flag)
    {
        if (config.Split('-') is [var kind, var eventID, var questID, _, ..]
            && DecimalText.OrNull<int>(kind) == (int)enumCfgType.eOpen_Window_Type_Common_Ql)
        {
            CTaskUtility.SendQl($"{eventID}:{questID}");
        }
        return 0;
    }
}
