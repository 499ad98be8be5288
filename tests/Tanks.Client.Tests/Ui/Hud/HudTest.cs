/*
 * Gives the battle screen tests a running battle and helpers that speak for the server, so a test
 * can list players or report a kill in one line. Disposal also fails any test that left client
 * errors behind.
 */
namespace Tanks.Client.Tests.Ui.Hud;

/// <summary>A battle in English, with the battle screens open.</summary>
public abstract class HudTest : IDisposable
{
    protected static readonly Vector2 Here = ProvingGround.Start;

    protected Battle Battle { get; } = Battle.Start(options: new ClientOptions { Language = ELanguageType.Lan_English });

    protected ScriptedServer Server => Battle.Server;

    protected static uint ServerTime => CGameTime.Instance.GetTimestamp();

    public void Dispose()
    {
        // The errors are taken while the client still exists but asserted last, so that a failure
        // cannot keep the battle from being disposed.
        string[] errors = Battle.Client.TakeErrors();
        Battle.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    /// <summary>
    /// The main id is the temp id plus 7000, so 5 gives 7005 and a mix-up of the two shows.
    /// </summary>
    protected static stTankUserBaseInfo Entry(uint id, byte camp, uint tank = Battle.MediumTank, uint team = 0) =>
        new() { mTempID = id, mMainID = id + 7000, mStrName = $"Listed{id}", mCampID = camp, mTankID = tank, mTeamID = team };

    /// <summary>How many of the sounds that are playing have a name that starts so.</summary>
    protected static int Hearing(string clip) =>
        AudioListener.Listen().ToArray().Count(voice => voice.Clip.Name.StartsWith(clip));

    protected void ListPlayers(params stTankUserBaseInfo[] players) =>
        Server.Send(new stUserTankTeamInfoClientCmd { mData = players });

    protected void ReportKill(gsNpc killer, gsNpc victim, byte count = 1, uint sign = 0) =>
        Server.Send(new stBattleUserKillCountClient
        {
            attTempID = killer.GetID(),
            defTempID = victim.GetID(),
            killCOunt = count,
            killSign = sign,
        });
}
