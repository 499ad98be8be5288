/*
 * Checks tank avatars against the shipped models and the battle map: armour colliders, gun and
 * muzzle, wheels, visibility, outline materials and line of sight. Rays are cast at the tank from
 * a chosen side, and the collider they meet is turned back into a tank and an armour part. Other
 * tests drive, kill, revive or remove tanks through the battle and its fake server and then look
 * at renderers, materials, object counts or allocated bytes. The tests that run over all four tank
 * ids guard the assets as much as the code.
 */
namespace Tanks.Client.Tests.World;

public sealed class AvatarTests
{
    private static readonly Vector2 Aside = new(140, 200);

    [Theory]
    [InlineData(Battle.LightTank)]
    [InlineData(Battle.MediumTank)]
    [InlineData(Battle.HeavyTank)]
    [InlineData(Battle.Destroyer)]
    public void Every_shipped_tank_shows_the_right_armour_and_has_a_clear_gun(ushort id)
    {
        using var battle = Battle.Start();
        var tank = battle.AddEnemy(Aside, tank: id).GetInterface();

        Assert.Equal(eAttackPart.eAttackPart_armor_front, PartHitFrom(Vectors.Forward, tank));
        Assert.Equal(eAttackPart.eAttackPart_armor_lf, PartHitFrom(Vectors.Right, tank));
        Assert.Equal(eAttackPart.eAttackPart_armor_back, PartHitFrom(-Vectors.Forward, tank));

        var gun = tank.GetAvatarDef()!.mLogicUpDownTF;
        // A sphere instead of a thin ray also catches parts that reach close to the barrel.
        // Anything on the bullet layer within 20 units in front of the gun would stop it.
        Assert.False(Physics.SphereCast(gun.Position, 0.2f, gun.Forward, out _, 20, LayerHelper.BulletHitLayer));
        Assert.Empty(battle.Client.Errors);
    }

    [Theory]
    [InlineData(Battle.LightTank)]
    [InlineData(Battle.MediumTank)]
    [InlineData(Battle.HeavyTank)]
    [InlineData(Battle.Destroyer)]
    public void Every_shipped_tank_looks_along_its_barrel_past_its_own_hull_at_every_pitch(ushort id)
    {
        using var battle = Battle.Start(tank: id);
        var tank = battle.Tank;
        var gun = tank.GetAvatarDef()!.mLogicUpDownTF;
        var stats = battle.Player.PropTankData!;
        // The down limit is kept negated, so it is turned round here to get the lowest pitch as a
        // negative angle.
        float lowest = -stats.PropGunVerDownLimit, highest = stats.PropGunVerUpLimit;
        Assert.True(lowest < 0 && highest > 0);

        var meetsOwnHull = new List<string>();
        // Asks for more than the limit allows, so that the gun is clamped at its lowest pitch
        // before the sweep starts.
        tank.AddGunVerAngle(lowest - 1);
        for (float pitch = lowest; pitch <= highest; pitch += 0.5f)
        {
            // The call adds to the current angle, so the difference to the wanted pitch is passed.
            // The factor turns the stored direction into degrees, and a run of zero time applies
            // the angle without moving anything.
            tank.AddGunVerAngle(pitch - tank.GetPaoGunVerDir() * cAvatarDef.S2CFloatTrans);
            tank.Run(0);
            Assert.Equal(pitch, tank.GetPaoGunVerDir() * cAvatarDef.S2CFloatTrans, 0.02f);
            // Only hits on the tank's own colliders count; ground or other objects in the way are
            // fine. Hits are collected and not asserted one by one, so a failure lists every bad
            // pitch.
            if (Physics.SphereCast(gun.Position, 0.2f, gun.Forward, out var hit, 5000, LayerHelper.BulletHitLayer)
                && cAvatar.GetTankAvatarByCollider(hit.Collider) == tank)
                meetsOwnHull.Add($"{pitch}: {hit.Collider!.Node.Name} at {hit.Distance:F2}");
        }

        Assert.Empty(meetsOwnHull);
    }

    [Theory]
    [InlineData(Battle.LightTank)]
    [InlineData(Battle.MediumTank)]
    [InlineData(Battle.HeavyTank)]
    [InlineData(Battle.Destroyer)]
    public void Every_shipped_tank_aims_from_its_muzzle_and_runs_on_its_wheels_and_tracks(ushort id)
    {
        using var battle = Battle.Start();
        var tank = battle.AddFriend(Aside, tank: id).GetInterface();
        var model = tank.GetAvatarDef()!;
        // The point that the aiming logic uses and the visible muzzle are separate nodes, and
        // shots would seem to start beside the barrel if they drifted apart.
        Assert.Equal(0, Vector3.Distance(model.mLogicFireTF.Position, model.mRealFirePointTF.Position), 0.01f);

        // The speed is in hundredths, so the tank covers about 3 units in the second, enough to
        // turn the axles and shift the track texture.
        tank.MoveToDesByDesSpeed(Aside - new Vector2(0, 80), ESpeedMode.eSpeedMode_NpcForward, 300);
        battle.Run(1);

        var axles = model.mWheelRotMono!.Node.Children;
        Assert.NotEmpty(axles);
        Assert.All(axles, axle => Assert.NotEqual(Quaternion.Identity, axle.LocalRotation));
        Assert.True(model.mLvDaiRender!.Material!.GetTextureOffset(cAvatarDef.cShaderVarMainTex).Y > 0);
    }

    [Fact]
    public void The_shipped_battle_map_has_ground_everywhere_and_a_shell_around_it()
    {
        using var battle = Battle.Start(shippedMap: true);
        var eye = battle.Tank.GetAvatarPos() + Vectors.Up * 5;

        for (int i = 0; i < 200; i++)
        {
            // Map y runs along negative z, so the random z is negated to stay on the 320 by 320
            // field.
            Assert.True(Ground.Under(new Vector3(Rng.Range(0f, 320), 0, -Rng.Range(0f, 320)), out _));
            // A ray in any direction from above the tank has to meet the aim layer; where it met
            // nothing, the aim would have no point to rest on.
            Assert.True(Physics.Raycast(eye, Rng.OnUnitSphere, out _, mask: LayerHelper.UIAimPosColLayer));
        }

        Assert.Empty(battle.Client.Errors);
    }

    [Fact]
    public void Moving_and_touching_tanks_allocate_nothing()
    {
        using var battle = Battle.Start();
        var remote = battle.AddEnemy(Aside).GetInterface();
        battle.AddEnemyAhead(Battle.HeavyTank);
        remote.MoveToDesByDesSpeed(Aside - new Vector2(0, 80), ESpeedMode.eSpeedMode_NpcForward, 1000);
        // Three seconds of driving first let one-time allocations happen, such as growing lists or
        // first calls, before anything is measured.
        battle.Drive(5, seconds: 3);

        long allocated = 0;
        for (int frame = 0; frame < 30; frame++)
        {
            // The full step stays outside the measurement; only the four calls below are counted,
            // and on this thread alone.
            battle.Step();
            long before = GC.GetAllocatedBytesForCurrentThread();
            battle.Tank.SelfStartMove(5);
            battle.Tank.Run(0);
            battle.Player.PropSkillContainer.UpdateSkill();
            remote.Run(0);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Armour_is_there_only_while_the_tank_is_shown_and_alive()
    {
        using var battle = Battle.Start();
        var enemy = battle.AddEnemy(Aside);
        var tank = enemy.GetInterface();

        tank.SetVisibleAvatar(false);
        // Restarting the animation state must not bring colliders or renderers back while the tank
        // is hidden.
        tank.InitAnimState(false);
        Assert.Null(ColliderHitFrom(Vectors.Right, tank));
        Assert.DoesNotContain(tank.PropTrans!.GetAllInChildren<Renderer>(), renderer => renderer.Enabled);

        tank.SetVisibleAvatar(true);
        battle.Server.Kill(enemy);
        // Hiding and showing a wreck goes through the same switch as for a living tank. It has to
        // restore the death collider and not the armour, which returns only with the revival.
        tank.SetVisibleAvatar(false);
        Assert.Null(ColliderHitFrom(Vectors.Right, tank));
        tank.SetVisibleAvatar(true);
        Assert.Equal(LayerHelper.cTagTankDeathCollider, ColliderHitFrom(Vectors.Right, tank)!.Node.Tag);

        battle.Server.Revive(enemy);
        Assert.Equal(eAttackPart.eAttackPart_armor_lf, PartHitFrom(Vectors.Right, tank));
    }

    [Fact]
    public void An_enemy_is_outlined_under_the_aim_and_a_wreck_keeps_its_look()
    {
        using var battle = Battle.Start();
        var enemy = battle.AddEnemy(Aside);
        var def = enemy.GetInterface().GetAvatarDef()!;
        var paint = def.mCheShenRender!.Material;

        // A friend counts as outlined but keeps its paint; only an enemy gets the outline shader.
        def.SetOutlineMaterial(isenemy: false);
        Assert.True(def.IsOutLineAvatar());
        Assert.Same(paint, def.mPaoTaiRender!.Material);

        def.SetOutlineMaterial(isenemy: true);
        Assert.Equal(cAvatarDef.cDefTexOlShader, def.mPaoTaiRender.Material!.Shader.Name);
        Assert.Equal(cAvatarDef.cDefTexOlShader, def.mLvDaiRender!.Material!.Shader.Name);

        // The tank dies while outlined, so taking the outline off must lead to the death shader,
        // not back to the paint. The revival then restores the same material object as at the
        // start.
        battle.Server.Kill(enemy);
        def.UnsetOutlineMaterial(death: true);
        Assert.Equal(cAvatarDef.cDefDeathShader, def.mPaoTaiRender.Material.Shader.Name);

        battle.Server.Revive(enemy);
        Assert.Same(paint, def.mPaoTaiRender.Material);
    }

    [Fact]
    public void Tanks_that_come_and_go_leave_nothing_in_the_scene()
    {
        using var battle = Battle.Start();
        // The first round comes before the count, so objects that are created once and kept aren't
        // taken for a leak. Growth in the later rounds is one.
        ComeAndGo();
        int objects = SceneObject.Count;

        for (int i = 0; i < 3; i++) ComeAndGo();

        Assert.Equal(objects, SceneObject.Count);
        Assert.Empty(battle.Client.Errors);

        void ComeAndGo()
        {
            // Steps follow the removal so that objects destroyed with a delay are gone before the
            // count.
            battle.Server.Remove(battle.AddEnemy(Aside));
            battle.Step(3);
        }
    }

    [Fact]
    public void A_slope_blocks_sight_and_a_wall_does_not()
    {
        using var battle = Battle.Start(ProvingGround.Slope + new Vector2(0, 30));
        var behindSlope = battle.AddEnemy(ProvingGround.Slope - new Vector2(0, 30)).GetInterface();
        var behindWall = battle.AddEnemy(ProvingGround.Wall - new Vector2(0, 5)).GetInterface();

        Assert.False(battle.Tank.IsInSightAvatar(behindSlope));
        Assert.True(battle.Tank.IsInSightAvatar(behindWall));
    }

    [Fact]
    public void Only_the_players_tank_tells_the_server_of_a_pause()
    {
        using var battle = Battle.Start();
        // The friend's tank gets the same pause, yet only one pair of messages may arrive: 1 for
        // the pause and 0 for the return.
        battle.AddFriend(Aside);

        Application.SetPaused(true);
        Application.SetPaused(false);

        Assert.Equal([1, 0], battle.Server.Received<stSwitchBackgroundUserCmd>().Select(message => (int)message.flag));
    }

    /// <summary>
    /// The ray starts 8 units out, one unit above the tank's position, and is just long enough to
    /// reach the middle. It therefore can't pass through and report the far side. Null means that
    /// nothing on the bullet layer was met.
    /// </summary>
    private static Collider? ColliderHitFrom(Vector3 side, cAvatar tank)
    {
        var middle = tank.GetAvatarPos() + Vectors.Up;
        return Physics.Raycast(middle + side * 8, -side, out var hit, 8, LayerHelper.BulletHitLayer) ? hit.Collider : null;
    }

    /// <summary>
    /// The side is a world direction, so the part matches it only while the tank looks along
    /// Forward. The check on the owner keeps another tank in the way from passing as a result.
    /// </summary>
    private static eAttackPart PartHitFrom(Vector3 side, cAvatar tank)
    {
        var collider = ColliderHitFrom(side, tank);
        Assert.Same(tank, cAvatar.GetTankAvatarByCollider(collider));
        return cAvatar.GetTankAttackPartByCollider(collider);
    }
}
