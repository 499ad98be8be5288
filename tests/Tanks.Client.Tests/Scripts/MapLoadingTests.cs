/*
 * Opens and closes the map loading screen by script calls inside a running battle, and checks its
 * texts and its background texture. The client is stepped after each call, so the screen has
 * caught up before anything is read from it. One test gathers the tips of many openings and
 * compares them with the lists of ids; the other listens for released assets.
 */
namespace Tanks.Client.Tests.Scripts;

public sealed class MapLoadingTests
{
    /// <summary>
    /// Ids, not texts: they go through GetCommon only when compared, so the check holds in the
    /// language the client then speaks.
    /// </summary>
    private static readonly int[] SharedTips = [62030, 62031, 62032, 62033, 62034];
    private static readonly int[] TeamTips = [62040, 62041, 62042];
    private static readonly int[] FlagTips = [62045, 62046, 62047];

    [Theory]
    [InlineData(SceneMode.eSceneMode_Bloddy, "Team battle", "kill target")]
    [InlineData(SceneMode.eSceneMode_Flag, "Flag battle", "capture")]
    public void A_battles_loading_screen_briefs_on_its_mode_with_the_tips_of_any_battle_and_its_own(
        SceneMode mode, string name, string goal)
    {
        using var battle = Battle.Start(mode: mode);
        var client = battle.Client.InEnglish();
        var (own, other) = mode == SceneMode.eSceneMode_Flag ? (FlagTips, TeamTips) : (TeamTips, FlagTips);
        HashSet<string> shown = [];
        // One opening shows one tip, so the set is filled over sixty openings and repeats fall
        // away.
        for (int opening = 0; opening < 60; opening++)
        {
            LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.OpenChangeMapLoading);
            client.Step();
            Assert.Equal(name, client.TextOf("UI_MapLoading/Destination/Mode"));
            Assert.Contains(goal, client.TextOf("UI_MapLoading/Destination/Goal"));
            shown.Add(client.TextOf("UI_MapLoading/Tip"));
            LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.CloseChangeMapLoading);
            client.Step();
        }

        // Assert.Subset takes the allowed set first, so a tip that was not drawn passes and a
        // foreign one fails.
        Assert.Subset(SharedTips.Concat(own).Select(CUtilityLogic.GetCommon).ToHashSet(), shown);
        Assert.Contains(shown, own.Select(CUtilityLogic.GetCommon).Contains);
        Assert.DoesNotContain(shown, other.Select(CUtilityLogic.GetCommon).Contains);
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void The_loading_screen_lets_go_of_its_background_as_it_closes_and_shows_it_again_when_next_opened()
    {
        using var battle = Battle.Start();
        var client = battle.Client;
        List<Asset> released = [];
        void Note(Asset asset) => released.Add(asset);
        Asset.Released += Note;
        try
        {
            Texture? Background() => client.Find("UI_MapLoading/Background").Get<Picture>()!.Texture;
            LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.OpenChangeMapLoading);
            client.Step();
            var first = Background();
            Assert.NotNull(first);
            Assert.DoesNotContain(first, released);

            LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.CloseChangeMapLoading);
            client.Step();
            Assert.Contains(first, released);

            LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.OpenChangeMapLoading);
            client.Step();
            // Only the sizes are compared, because the first texture has been released and the
            // reopened screen may hold another object.
            Assert.Equal((first.Width, first.Height), (Background()!.Width, Background()!.Height));
            Assert.Empty(client.Errors);
        }
        finally
        {
            // The event is static and would keep calling this handler in later tests.
            Asset.Released -= Note;
        }
    }
}
