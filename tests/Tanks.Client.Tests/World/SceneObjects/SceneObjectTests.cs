/*
 * Checks how trees and crates break when a tank drives into them, when a shell hits them and when
 * the server says so, and what the client reports back. Each test starts a battle on the proving
 * ground, causes the break, lets time pass and then looks at the node in the scene and at the
 * stTankMapBreak messages that the server received. Objects are matched by number, so the ids here
 * must agree with the order in which the map's objects are numbered.
 */
using static Tanks.Client.Tests.World.Driving;

namespace Tanks.Client.Tests.World;

public sealed class SceneObjectTests
{
    private const uint CrateId = 1;
    private const uint TreeId = 2;

    private static SceneObject Tree => Scenes.Find("InitObject/Tree")!;

    [Fact]
    public void Driving_into_a_tree_fells_it_ahead_and_reports_it_once()
    {
        using var battle = Battle.Start(ProvingGround.Tree - North(8));
        battle.Drive(6, seconds: 5);

        var report = Assert.Single(battle.Server.Received<stTankMapBreak>());
        Assert.Equal((TreeId, 1, 1, 0), (report.id, report.degree, report.isNow, report.directionX));
        Assert.InRange(report.directionZ, 20, 45);
        // The trunk lies flat along the way the tank was driving, and the tank, whose Y falls
        // towards the north, has gone on more than 5 units past it.
        Assert.True(Vectors.Angle(Tree.Up, Vectors.Forward) < 5);
        Assert.True(battle.Tank.Place().Y < ProvingGround.Tree.Y - 5);
    }

    [Fact]
    public void A_shell_breaks_a_crate()
    {
        using var battle = Battle.Start(ProvingGround.Crate - North(30));
        battle.Player.PropSkillContainer.UseNormalSkill(ProvingGround.Above(ProvingGround.Crate, 2));
        battle.Run(1);

        Assert.Equal(CrateId, Assert.Single(battle.Server.Received<stTankMapBreak>()).id);
        Assert.Null(Scenes.Find("InitObject/Crate"));
    }

    [Theory]
    [InlineData(-25, 90)]
    [InlineData(0, 0)]
    public void A_break_from_the_server_falls_in_its_direction_and_is_passed_on_unchanged(short directionX, float tilt)
    {
        using var battle = Battle.Start();
        battle.Server.Send(new stTankMapBreak { id = TreeId, degree = 1, isNow = 1, directionX = directionX });
        battle.Run(3);

        // With -25 the tree lies flat towards negative x, 90 degrees from upright with an Up.X of
        // -1; with 0 it stays upright and both figures are 0.
        Assert.Equal(tilt, Vectors.Angle(Tree.Up, Vectors.Up), 5f);
        Assert.Equal(MathF.Sign(directionX), Tree.Up.X, 0.01f);
        Assert.Equal(directionX, Assert.Single(battle.Server.Received<stTankMapBreak>()).directionX);
    }

    [Fact]
    public void A_late_joiner_finds_what_was_broken_before_the_map_had_loaded()
    {
        using var battle = Battle.Start();
        // The list has to arrive while there are no objects, so that the client must keep it until
        // InitSceneObj has made them. The id 77 belongs to neither the crate nor the tree and must
        // not stop the entries after it.
        SceneObjSys.Instance.ClearAllSceneObj();
        battle.Server.Send(new stTankMapBreakListClientCmd
        {
            data = [new() { id = 77 }, new() { id = CrateId }, new() { id = TreeId, directionX = 3 }],
        });
        // Numbering starts again before the objects are made, so that the crate and the tree get
        // the ids that the list names.
        SceneObjItemBase.ResetGuid();
        SceneObjSys.Instance.InitSceneObj();

        battle.Step();
        Assert.Null(Scenes.Find("InitObject/Crate"));
        Assert.Equal(Vectors.Up, Tree.Up);

        // The crate goes in the first frame and the tree falls in the second, at once and not over
        // time. Neither is reported, since the server already knows of them.
        battle.Step();
        Assert.True(Vectors.Angle(Tree.Up, Vectors.Right) < 0.1f);
        Assert.Empty(battle.Server.Received<stTankMapBreak>());
    }
}
