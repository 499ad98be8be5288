/*
 * Runs a battle against a server that can be made to fall silent and checks what the client then
 * shows the player. Each test names the script calls it cares about to a ScriptSpy, advances game
 * time with Run and compares what Take returns. Take hands over only what came in since the last
 * Take, so every check speaks for the stretch of time just before it.
 */
namespace Tanks.Client.Tests.World;

public class WatchdogTests
{
    [Fact]
    public void Silence_brings_one_ping_then_the_notice_then_the_box_and_an_answer_ends_them()
    {
        using var battle = Battle.Start();
        var scripts = new ScriptSpy(
            battle.Client, ScriptCalls.OpenReconnecting, ScriptCalls.DisMissContent, ScriptCalls.CloseOneMsgBox);
        battle.Server.Send(new stPingTimeTimerClientCmd());
        Assert.Equal(0u, MainSceneSys.Instance.GetPing());
        battle.Server.IsSilent = true;

        // The silence adds up over the runs: no ping at 1.8 seconds, no notice at 3.9, a notice at
        // 4.1, no box at 11.9 and the box at 13.0.
        battle.Run(1.8f);
        Assert.Empty(battle.Server.Received<stPingTimeTimerClientCmd>());
        battle.Run(2.1f);
        Assert.Empty(scripts.Take());
        battle.Run(0.2f);
        Assert.Contains(ScriptCalls.OpenReconnecting, scripts.Take());
        battle.Run(7.8f);
        Assert.DoesNotContain(ScriptCalls.DisMissContent, scripts.Take());
        battle.Run(1.1f);
        Assert.Single(scripts.Take(), ScriptCalls.DisMissContent);
        Assert.Single(battle.Server.Received<stPingTimeTimerClientCmd>());

        battle.Server.Send(new stPingTimeTimerClientCmd());
        battle.Run(1);
        Assert.Equal([ScriptCalls.CloseOneMsgBox], scripts.Take());
        // The figure is in milliseconds from the unanswered ping to the answer: asked about 2
        // seconds into the silence and answered at 13, it comes to about 11,000.
        Assert.InRange(MainSceneSys.Instance.GetPing(), 10_900u, 11_200u);
    }

    [Theory]
    [InlineData(1, ScriptCalls.KickOutContent)]
    [InlineData(5, ScriptCalls.InOtherServer)]
    [InlineData(2, ScriptCalls.DisMissContent)]
    public void After_a_kick_the_silence_is_no_news(byte reason, string box)
    {
        using var battle = Battle.Start();
        var scripts = new ScriptSpy(
            battle.Client, ScriptCalls.KickOutContent, ScriptCalls.InOtherServer, ScriptCalls.DisMissContent);
        battle.Server.IsSilent = true;

        battle.Server.Send(new stFangChenMiSelectClientCmd { mType = reason });
        // Thirteen seconds is as long as the other test needs to bring up the box. For reason 2
        // both causes would open the same box, so the single entry also shows that it opens only
        // once.
        battle.Run(13);

        Assert.Equal([box], scripts.Take());
    }
}
