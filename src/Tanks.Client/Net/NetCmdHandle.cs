/*
 * Takes each message that NetSys's connection delivers and routes it by the command and parameter
 * bytes in its header. HandleCommond either unpacks a message meant for scripts alone or lets
 * Dispatch choose the Parse method of its command, which reads the body with Read. Last, it hands
 * the same bytes to the scripts, so they run after the game systems have changed.
 */
namespace Tanks.Client.Net;

/// <summary>Turns each incoming message into actions of the game systems, and then passes it on to the scripts.</summary>
public static partial class NetCmdHandle
{
    private static MainSceneSys Scene => MainSceneSys.Instance;

    /// <summary>
    /// Looked up again at each use, so handlers follow the current main character instead of
    /// holding an old one.
    /// </summary>
    private static gsMainCharacter Player => Scene.GetMainCharacter();

    /// <summary>Handles one whole message. A handler that fails ends it there: the scripts do not see it.</summary>
    public static void HandleCommond(byte[] msg)
    {
        // Equality is also too short: reading the byte at ParameterOffset takes a length of at
        // least ParameterOffset + 1.
        if (msg.Length <= stNullClientCmd.ParameterOffset)
        {
            LoggerHelper.Error("消息包数据长度stUserViewChangeClientCmd过小");
            return;
        }

        byte command = msg[stNullClientCmd.CommandOffset];
        byte param = msg[stNullClientCmd.ParameterOffset];
        if (ScriptMessages.TryGetValue((command, param), out var create)) create().UnPack(msg);
        else Dispatch(command, param, msg);

        // Times and moves come too often for the scripts.
        if (command is TIME_CLIENT_CMD or MOVE_CLIENT_CMD) return;
        LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.HandleCommond, msg, command, param);
    }

    public static void StartGame() => GameState.Instance.SetGameStateItem(enumGameStateItem.eGameStateItem_Normal);

    /// <summary>
    /// A command without a case is no error: nothing happens here, and the scripts still get the
    /// message.
    /// </summary>
    private static void Dispatch(byte command, byte param, byte[] msg)
    {
        switch (command)
        {
            case LOGIN_CLIENT_CMD: ParseLoginMessage(param, msg); break;
            case TIME_CLIENT_CMD: ParseTimerMessage(param, msg); break;
            case DATA_CLIENT_CMD: ParseDataMessage(param, msg); break;
            case ITEM_CLIENT_CMD: ParsePropertyMessage(param, msg); break;
            case MAP_CLIENT_CMD: ParseMapScreenMessage(param, msg); break;
            case MOVE_CLIENT_CMD: ParseMoveMessage(param, msg); break;
            case CARD_CLIENT_CMD: ParseCardMessage(param, msg); break;
            case RELIVE_CLIENT_CMD: ParseReliveMessage(param, msg); break;
            case CHAT_CLIENT_CMD: ParseChatMessage(param, msg); break;
            case TRADE_CLIENT_CMD: ParseTradeMessage(param, msg); break;
            case MAGIC_CLIENT_CMD: ParseMagicMessage(param, msg); break;
            case QUEST_CLIENT_CMD: ParseTaskMessage(param, msg); break;
            case SELECT_CLIENT_CMD: ParseSelectMessage(param, msg); break;
            case PET_CLIENT_CMD: ParsePetMessage(param, msg); break;
            case COPY_CLIENT_CMD: ParseCopyMessage(param, msg); break;
            case PAIHANG_CLIENT_CMD: ParsePaihangMessage(param, msg); break;
        }
    }

    /// <summary>
    /// Returns a fresh object each time, so a handler may pass it on or keep it. An exception from
    /// UnPack passes through to the caller and ends the message.
    /// </summary>
    private static T Read<T>(byte[] msg) where T : stNullClientCmd, new()
    {
        var cmd = new T();
        cmd.UnPack(msg);
        return cmd;
    }

    private static void CallScript(string function) => LuaScriptMgr.Instance.CallLuaFunction(function);
}
