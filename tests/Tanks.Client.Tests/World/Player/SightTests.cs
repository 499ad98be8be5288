/*
 * Checks which tanks are shown as the sight lists of a battle change. The constructor adds a
 * friend and an enemy and empties the player's list, so a test begins with the enemy unseen by the
 * player. Sees sets one watcher's list through the server and runs the battle on, so the result
 * can be checked right after it.
 */
namespace Tanks.Client.Tests.World;

public sealed class SightTests : IDisposable
{
    private readonly Battle _battle = Battle.Start();
    private readonly gsCharacter _friend;
    private readonly gsCharacter _enemy;

    public SightTests()
    {
        _friend = _battle.AddFriend(new Vector2(140, 200));
        _enemy = _battle.AddEnemy(new Vector2(160, 170));
        Sees(_battle.Player);
    }

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void An_enemy_is_shown_until_the_last_of_our_side_loses_it()
    {
        Assert.True(_friend.IsVisible());
        Assert.False(_enemy.IsVisible());

        Sees(_friend, _enemy);
        Assert.Equal((true, false), ShownAndSeenByUs());
        Sees(_battle.Player, _enemy);
        Sees(_friend);
        Assert.Equal((true, true), ShownAndSeenByUs());
        Sees(_friend, _enemy);
        Sees(_battle.Player);
        Assert.Equal((true, false), ShownAndSeenByUs());
        Sees(_friend);
        Assert.Equal((false, false), ShownAndSeenByUs());
    }

    [Fact]
    public void What_an_enemy_sees_only_tells_us_that_we_are_spotted()
    {
        Assert.False(_battle.Player.IsBeFound());
        // The enemy's list names the enemy itself, yet that does not show it to us.
        Sees(_enemy, _battle.Player, _enemy);
        Assert.True(_battle.Player.IsBeFound());
        Assert.False(_enemy.IsVisible());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_friend_who_leaves_takes_his_sight_with_him(bool renamedFirst)
    {
        Sees(_friend, _enemy);
        // The sight was recorded under the old id, so it must follow the friend to id 5000 or it
        // would outlive him.
        if (renamedFirst) MainSceneSys.Instance.ChangeCharacterID(_friend.GetID(), 5000);

        _battle.Server.Remove(_friend);
        _battle.Run(0.4f);

        Assert.False(_enemy.IsVisible());
    }

    [Fact]
    public void After_the_fight_the_enemies_stay_as_they_were()
    {
        Sees(_battle.Player, _enemy);
        MainSceneSys.Instance.PropIsFightRealEnd = true;
        Sees(_battle.Player);
        Assert.True(_enemy.IsVisible());
    }

    private (bool, bool) ShownAndSeenByUs() => (_enemy.IsVisible(), _battle.Player.IsJustSelfSight(_enemy.GetID()));

    /// <summary>
    /// The list replaces the watcher's earlier one; without further arguments he sees nobody.
    /// </summary>
    private void Sees(gsCharacter watcher, params gsCharacter[] seen)
    {
        _battle.Server.SetSight(watcher, [.. seen.Select(tank => tank.GetID())]);
        _battle.Run(0.4f);
    }
}
