/*
 * Checks how the world keeps tanks and NPCs under their ids: removal, change of id, lookup and the
 * choice of a target to aim at. A battle is started for each test, and Dispose ends it. Messages
 * sent through the server change the registry, and the tests then compare MainSceneSys with the
 * player's list of enemies, the models and the head boards, which have to agree.
 */
namespace Tanks.Client.Tests.World;

public sealed class RegistryTests : IDisposable
{
    private readonly Battle _battle = Battle.Start();

    private static MainSceneSys World => MainSceneSys.Instance;

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void A_removal_takes_the_tanks_away_but_never_the_player()
    {
        var first = _battle.AddEnemy(new Vector2(140, 180));
        var second = _battle.AddEnemy(new Vector2(150, 180));
        var third = _battle.AddEnemy(new Vector2(160, 180));
        var model = first.gameobject;

        // The player's id and the unknown 4711 are passed over, and the id after them is still
        // handled.
        _battle.Server.Send(
            new stBatchRemoveUserMapScreenClientCmd { id = [first.GetID(), Battle.PlayerId, 4711, third.GetID()] });

        Assert.Equal([_battle.Player, second], World.GetAllCharacterGroup());
        Assert.Equal([second], _battle.Player.GetAllEnemy());
        Assert.Equal(gsObject.InvalidID, first.GetID());
        Assert.False(model.IsAlive());
    }

    [Fact]
    public void A_new_id_takes_the_place_of_its_holder_and_the_same_id_changes_nothing()
    {
        var mover = _battle.AddEnemy(new Vector2(140, 180));
        var holder = _battle.AddEnemy(new Vector2(150, 180));
        // Read before the change, as the mover takes over the holder's id and the holder is
        // removed.
        var (oldId, newId, holderModel) = (mover.GetID(), holder.GetID(), holder.gameobject);

        _battle.Server.Send(new stChangeUserMapScreenClientCmd { oldUserTempID = oldId, newUserTempID = oldId });
        Assert.Same(mover, World.FindCharacterByID(oldId));

        _battle.Server.Send(new stChangeUserMapScreenClientCmd { oldUserTempID = oldId, newUserTempID = newId });
        Assert.Null(World.FindCharacterByID(oldId));
        Assert.Same(mover, World.FindCharacterByID(newId));
        Assert.Equal((newId, newId), (mover.GetID(), mover.GetProData().dwUserTempID));
        Assert.Equal([mover], _battle.Player.GetAllEnemy());
        Assert.False(holderModel.IsAlive());
        var boards = UIHeadBoardSystem.Instance;
        Assert.Equal((false, true), (boards.IsHasHeadBoard(oldId), boards.IsHasHeadBoard(newId)));
    }

    [Fact]
    public void A_dead_npc_lies_for_a_second_after_its_removal_and_a_living_one_goes_at_once()
    {
        stMapNpcDataPos[] npcs = [new() { dwMapNpcDataPosition = 1, x = 15000, y = 19000 }, new() { dwMapNpcDataPosition = 2 }];
        _battle.Server.Send(new stMapDataMapScreenMobileClientCmd { mdih = { size = 2, type = 0 }, mnd = npcs });
        var npc = World.FindNpcByID(1)!;
        Assert.Same(npc, World.GetObjectAtGridNpc(new Vector2(15000, 19000)));
        Assert.False(npc.GetInterface().IsCreate());

        _battle.Server.Send(new stNpcDeathClientCmd { dwNpcTempID = 1 });
        Assert.Equal(enumDiePhrase.eDiePhraseActVanish, npc.m_eDiePhrase);
        _battle.Step();
        // NPC 1 is dying and stays for now; NPC 2 lives and goes at once. After 0.9 s the body is
        // still there, after 1.1 s it is gone.
        _battle.Server.Send(new stBatchRemoveNpcMapScreenClientCmd { id = [1, 2] });
        Assert.Null(World.FindNpcByID(2));

        _battle.Run(0.9f);
        Assert.NotNull(World.FindNpcByID(1));
        _battle.Run(0.2f);
        Assert.Null(World.FindNpcByID(1));
    }

    [Fact]
    public void Auto_aim_takes_the_visible_enemy_nearest_to_the_line_of_the_gun()
    {
        var ahead = ProvingGround.Start - new Vector2(0, 40);
        _battle.AddFriend(ahead);
        // This enemy is 4.5 units aside at 40 ahead, too far from the gun's line; the friend on
        // the line itself is no target.
        _battle.AddEnemy(ahead + new Vector2(4.5f, 0));
        _battle.Run(0.4f);
        Assert.Null(World.GetAutoAimToCharacter());

        var wide = _battle.AddEnemy(ahead + new Vector2(-3, 0));
        // Farther from the player than the other, 48 ahead against 40, but closer to the line, 1
        // aside against 3, so distance from the player does not decide.
        var near = _battle.AddEnemy(ahead + new Vector2(1, -8));
        _battle.Run(0.4f);
        Assert.Same(near, World.GetAutoAimToCharacter());

        near.SetVisible(false);
        Assert.Same(wide, World.GetAutoAimToCharacter());
    }

    /// <summary>
    /// -0.005 is -0.5 grids and becomes 0, where rounding down would give -1; 0.025 is 2.5 grids
    /// and becomes 2.
    /// </summary>
    [Fact]
    public void Grids_are_truncated_towards_zero() =>
        Assert.Equal(new Vector2(0, 2), MainSceneSys.PixelPosToGridPos(new Vector2(-0.005f, 0.025f)));
}
