/*
 * Runs the server's main loop and the steps from a new connection to the city. Tick accepts
 * connections, dispatches their messages through the shared handler table, drops closed sessions
 * and lets the lobby advance the battles. A session moves from Connected through LogOn to
 * ChoosingRole, and EnterWorld then passes it to the city. The city, the lobby and this class
 * register in the same table, and a message goes to the first entry that covers the session's
 * state, so entries for one message type should not overlap in their states.
 */
using System.Text;

namespace Tanks.LocalServer;

/// <summary>
/// Admits clients by their tickets, lets them create a role, and hands their messages to the city and the battles.
/// </summary>
internal sealed class GateServer
{
    private const uint ProtocolVersion = 20130331;

    private readonly Listener listener;
    private readonly AccountStore accounts;
    private readonly TicketOffice tickets;
    private readonly ServerOptions options;
    private readonly HandlerTable handlers = new();
    private readonly City city;

    public GateServer(Listener listener, AccountStore accounts, TicketOffice tickets, ServerOptions options)
    {
        this.listener = listener;
        this.accounts = accounts;
        this.tickets = tickets;
        this.options = options;
        city = new City(handlers);
        Lobby = new Lobby(handlers, city, options);
        new DeveloperCommands(Lobby, options.Log).Register(handlers);

        handlers.On<stUserVerifyVerClientCmd>(SessionState.Connected, CheckVersion);
        handlers.On<stPasswdLogonClientCmd>(SessionState.Connected, LogOn);
        handlers.On<stCreateSelectClientCmd>(SessionState.ChoosingRole, CreateRole);
        handlers.On<stLoginSelectClientCmd>(SessionState.ChoosingRole, EnterWorld);
        handlers.On<stPingTimeTimerClientCmd>(SessionState.LoggedOn, (session, ping) => session.Send(ping));
        handlers.On<stUserBugCommitClientCmd>(SessionState.LoggedOn, LogClientError);
        handlers.On<stSwitchBackgroundUserCmd>(SessionState.LoggedOn, KeepBackground);
        handlers.On<stSetTiliDataClientCmd>(SessionState.InWorld, KeepGuideWord);
        handlers.On<stReqQuestInfoQuestClientCmd>(SessionState.InWorld, (session, _) => session.Quests.SendAll(session));
        handlers.On<stNewRequestQuestClientCmd>(SessionState.InWorld, FollowQuestLink);
    }

    public List<Session> Sessions { get; } = [];

    public Lobby Lobby { get; }

    /// <summary>
    /// The order matters: messages are handled before the battles step, so a step sees the newest
    /// input, and the flush follows both because both send messages.
    /// </summary>
    public void Tick()
    {
        while (listener.Accept() is { } connection) Sessions.Add(new Session(connection) { State = SessionState.Connected });
        // Handlers run inside this loop, so they must not add to or remove from Sessions, which
        // would make the enumeration throw. They close a connection instead and leave the removal
        // to the next loop.
        foreach (var session in Sessions)
        {
            while (session.Connection.Receive() is { } message) handlers.Dispatch(session, message);
        }
        // FindAll returns a new list, which allows the removal from Sessions inside the loop.
        foreach (var session in Sessions.FindAll(session => !session.Connection.IsOpen))
        {
            Sessions.Remove(session);
            Lobby.Leave(session);
        }
        Lobby.CatchUp();
        listener.Flush();
    }

    private static stServerReturnLoginFailedClientCmd Failure(eLoginReturn code) => new() { mByReturnCode = (byte)code };

    private static void KeepBackground(Session session, stSwitchBackgroundUserCmd notice) =>
        session.IsInBackground = notice.flag != 0;

    private static void FollowQuestLink(Session session, stNewRequestQuestClientCmd link) =>
        session.Quests.Advance(session, link.mQuestId);

    /// <summary>
    /// An account without a role gets an error code, but the connection stays open and the state
    /// stays ChoosingRole, so the client can go on to create one.
    /// </summary>
    private static void OfferRole(Session session)
    {
        if (session.Account.RoleName is not { } name)
        {
            session.Send(Failure(eLoginReturn.eLoginReturn_user_err));
            return;
        }
        var role = new SelectUserInfo { mId = session.Account.Id, mName = name, mLevel = 1, mBitmask = CHARBASE_OK };
        session.Send(new stUserInfoClientCmd { mCharInfo = [role] });
    }

    private void CheckVersion(Session session, stUserVerifyVerClientCmd announcement)
    {
        if (announcement.mVersion != ProtocolVersion) Refuse(session, $"protocol version {announcement.mVersion}");
    }

    /// <summary>
    /// Accepted only while Connected, so a session logs on once. The account is looked up only
    /// after the ticket has yielded a key.
    /// </summary>
    private void LogOn(Session session, stPasswdLogonClientCmd logon)
    {
        if (tickets.Check(logon) is not { } key || accounts.Find(logon.mdwUserID) is not { } account)
        {
            Refuse(session, "no ticket");
            return;
        }

        // An account plays in one session at a time, and the newest wins. This session's own
        // Account is still null here, so it does not match; assigning it before the loop would
        // make the session close itself.
        foreach (var earlier in Sessions.Where(other => other.Account == account))
        {
            earlier.Connection.CloseWith(new stFangChenMiSelectClientCmd { mType = (byte)eKickType.eKickType_myself });
            Lobby.Leave(earlier);
        }

        // The key is set before the first answers go out below. Account, quests and tank type must
        // be filled by the time the state changes, since the handlers for later states use them
        // without a null check.
        session.Connection.SetKey(key);
        session.Account = account;
        session.Quests = new QuestLog(GameData.Shipped.Quests, account, SaveAccounts);
        session.TankType = GameData.Shipped.Tanks[0];
        session.State = SessionState.ChoosingRole;
        options.Log($"{account.Name} has logged on.");

        long now = options.Time.GetUtcNow().ToUnixTimeSeconds();
        session.Send(new stGameTimeTimerClientCmd { dwTimestamp = (uint)now, mGameSecTime = (ulong)now });
        OfferRole(session);
    }

    /// <summary>
    /// Ends the connection, unlike the failures around role creation, which let the client try
    /// again.
    /// </summary>
    private void Refuse(Session session, string reason)
    {
        options.Log($"A logon was refused: {reason}.");
        session.Connection.CloseWith(Failure(eLoginReturn.eLoginReturn_gateway_err));
    }

    /// <summary>
    /// A refused name leaves the state unchanged, so the client may send another. A request from an
    /// account that already has a role is ignored.
    /// </summary>
    private void CreateRole(Session session, stCreateSelectClientCmd request)
    {
        if (session.Account.RoleName != null) return;
        if (!accounts.CreateRole(session.Account, request.mStrUserName.Trim()))
        {
            session.Send(Failure(eLoginReturn.eLoginReturn_name_err));
            return;
        }
        SaveAccounts();
        OfferRole(session);
    }

    private void EnterWorld(Session session, stLoginSelectClientCmd request)
    {
        if (session.Account.RoleName != null) city.Load(session);
    }

    /// <summary>
    /// City.Arrive sends the kept word back on each arrival. An unchanged word returns early, which
    /// spares a save.
    /// </summary>
    private void KeepGuideWord(Session session, stSetTiliDataClientCmd value)
    {
        if (value.type != (byte)eSetUserData.eSetUserData_userGuide || value.dwTili == session.Account.GuideWord) return;
        session.Account.GuideWord = value.dwTili;
        SaveAccounts();
    }

    /// <summary>
    /// A failed save is only logged, so the server keeps running with the change in memory. Other
    /// kinds of exception still reach the caller.
    /// </summary>
    private void SaveAccounts()
    {
        try
        {
            accounts.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            options.Log($"The accounts cannot be saved: {e.Message}");
        }
    }

    private void LogClientError(Session session, stUserBugCommitClientCmd report)
    {
        string text = Encoding.UTF8.GetString(report.mBug_content).TrimEnd('\0');
        // Control characters become spaces, so a report of several lines stays on one line of the
        // log.
        options.Log($"{session.Account.Name}'s client reports: {string.Concat(text.Select(c => char.IsControl(c) ? ' ' : c))}");
    }
}
