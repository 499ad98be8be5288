/*
 * Checks what the player sees on being hit: an arrow towards the attacker and floating numbers for
 * changes of health. Hits go through the server, and the arrow is read after at least one frame,
 * while the numbers are requested from the screen directly.
 */
namespace Tanks.Client.Tests.Ui.Hud;

public sealed class UnderAttackTests : HudTest
{
    private static UITankFightUnderAttackSystem Screen => UITankFightUnderAttackSystem.Instance;

    /// <summary>
    /// Reading the arrow also asserts that there is only one, so a second arrow for the same
    /// attacker fails any test that uses it.
    /// </summary>
    private static SceneObject Arrow => Assert.Single(Screen.View!.WigetAttackDirTip.Node.Children);

    private static IEnumerable<string> Numbers =>
        Screen.View!.WigetDamageNumTip.Node.GetAllInChildren<Label>().Select(number => $"{number.Node.Name} {number.Text}");

    [Theory]
    [InlineData(0, -30, 0, 1)]
    [InlineData(30, 0, 1, 0)]
    [InlineData(-30, 0, -1, 0)]
    [InlineData(0, 30, 0, -1)]
    public void The_arrow_points_at_the_attacker(float east, float south, float right, float up)
    {
        Server.Hit(Battle.AddEnemy(Here + new Vector2(east, south)), Battle.Player, 1);
        Battle.Step();
        Assert.True(Vectors.Angle(Arrow.Up, new Vector3(right, up, 0)) < 1, $"It points to {Arrow.Up}.");
    }

    [Fact]
    public void An_attacker_keeps_one_arrow_which_follows_the_view_and_fades_from_its_last_hit()
    {
        var enemy = Battle.AddEnemy(Here + new Vector2(30, 0));
        Server.Hit(enemy, Battle.Player, 1);
        Battle.Run(2);
        Server.Hit(enemy, Battle.Player, 1);
        // The enemy in the east was on the right; after a quarter turn he is straight ahead and
        // the arrow points up. It is still there four seconds after the first hit and gone 3.2
        // seconds after the second, so its time runs from the last hit.
        CameraSys.Instance.InitCamHorRot(90);
        Battle.Run(2);
        Assert.True(Arrow.Active && Vectors.Angle(Arrow.Up, Vectors.Up) < 1);
        Battle.Run(1.2f);
        Assert.False(Arrow.Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_arrow_goes_when_the_attacker_leaves_or_the_player_dies(bool attackerLeaves)
    {
        var enemy = Battle.AddEnemy(Here + new Vector2(30, 0));
        Server.Hit(enemy, Battle.Player, 1);
        Battle.Step();
        Assert.True(Arrow.Active);
        if (attackerLeaves) Server.Remove(enemy);
        else Server.Kill(Battle.Player);
        Battle.Step(2);
        Assert.False(Arrow.Active);
    }

    [Fact]
    public void Changes_of_health_float_for_a_while()
    {
        // A change of zero must not float a number, so three calls leave two labels.
        foreach (int change in (int[])[-250, 0, 40]) Screen.DealMainCharFloatHp(change);
        Assert.Equal(["UISelfAttackTip -250", "UISelfRepairTip +40"], Numbers);
        Battle.Run(2);
        Assert.Empty(Numbers);
    }
}
