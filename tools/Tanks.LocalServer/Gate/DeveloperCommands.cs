/*
 * Parses chat lines into words and acts on the sender's own battle or seats the sender in one. It
 * shares the lobby with the normal way into battle, so a command obeys the same rules for maps and
 * seats.
 */
namespace Tanks.LocalServer;

/// <summary>
/// The chat lines of the developer panel: "//intocopy id=11000 mode=1", "//killme" and "//gv", which wins the battle.
/// </summary>
internal sealed class DeveloperCommands(Lobby lobby, Action<string> log)
{
    public void Register(HandlerTable handlers) =>
        handlers.On<stChannelChatClientCmd>(SessionState.InCity | SessionState.InBattle, Run);

    /// <summary>
    /// Takes the first word that starts with the name and an equals sign: "id=11000" gives 11000. A
    /// missing, malformed or too large number, such as "id=70000", gives 0.
    /// </summary>
    private static ushort Argument(string[] words, string name) =>
        Array.Find(words, word => word.StartsWith(name + '=', StringComparison.Ordinal)) is { } found
            && ushort.TryParse(found.AsSpan(name.Length + 1), out ushort value) ? value : default;

    private void Run(Session session, stChannelChatClientCmd line)
    {
        string[] words = line.mStrChat.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (words)
        {
            case ["//intocopy", ..]:
                lobby.Join(session, Argument(words, "id"), (MatchMode)Argument(words, "mode"));
                break;
            // In the garage the session has no tank, so this command and the next fall through to
            // the log line.
            case ["//killme"] when session.Tank is { IsAlive: true, Match.Phase: MatchPhase.Fighting } tank:
                tank.Match.Lives.Kill(tank, killer: null);
                break;
            case ["//gv"] when session.Tank is { } tank:
                tank.Match.End(tank.Camp);
                break;
            default:
                log($"{session.Account.Name} sent a command that does nothing here.");
                break;
        }
    }
}
