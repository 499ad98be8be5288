/*
 * Plays effects from a small table through the shared effect system and checks their lifetimes,
 * pooling, visibility, collisions and ids. The constructor starts a client and swaps the effect
 * table for Rows; each test then calls Play, advances frames with client.Step or client.Run, and
 * looks at the group or at the scene object behind it. Dispose fails a test that leaves errors in
 * the client's log, so a test that provokes an error has to take it out itself.
 */
namespace Tanks.Client.Tests.Fx;

public sealed class EffectSystemTests : IDisposable
{
    private const uint Flash = 1, SameTemplateLooping = 2, Shell = 3, ThreeRows = 4, Missing = 5;

    /// <summary>
    /// mLastTime is in milliseconds, and the rows with 0 play until they are stopped. Rows 1 and 2
    /// share a template but not a lifetime. Id 4 has three rows, the middle one without a resource
    /// name, so its group holds two effects.
    /// </summary>
    private const string Rows = """
        mEffectID:u32,mEffectResName:text128,mEffectSlot:u32,mLastTime:u32
        1,hit_tank.prefab,0,490
        2,hit_tank.prefab,0,0
        3,shell.prefab,0,0
        4,repair.prefab,0,0
        4,,0,0
        4,aura.prefab,102,0
        5,nothing.prefab,0,1000
        """;

    private static readonly Vector3 Origin = new(1000, 1000, 1000);

    private readonly TestClient client = TestClient.Start();

    public EffectSystemTests() => client.ReplaceTable<AllEffectRecord>(ETableType.eTType_Find_MultiValue, Rows);

    private static EffectSystem Effects => EffectSystem.Instance;

    public void Dispose()
    {
        // The errors are read while the client still exists but asserted after its disposal, so a
        // failed assertion cannot leave the client running.
        string[] errors = client.TakeErrors();
        client.Dispose();
        Assert.Empty(errors);
    }

    [Fact]
    public void An_effect_ends_with_its_lifetime_and_its_object_serves_the_next_request()
    {
        var obj = Play(Flash).GetEffectTrans()!;
        // At 30 frames a second 14 steps make about 467 ms, short of the row's 490; the fifteenth
        // step reaches 500 and ends the effect.
        client.Step(14);
        Assert.Equal((true, Origin), (obj.Active, obj.Position));
        client.Step();
        Assert.Equal((false, "EffectPool"), (obj.Active, obj.Parent?.Name));

        Assert.Same(obj, Play(Flash).GetEffectTrans());
        Assert.Equal((true, null), (obj.Active, obj.Parent));
    }

    [Fact]
    public void Each_named_row_plays_until_the_group_is_stopped()
    {
        // An id without rows gives null, not an empty group.
        Assert.Null(Effects.CreateNewEffect(999, Origin, null));
        var group = Play(ThreeRows);
        client.Run(10);
        Assert.Equal((2, 2), (group.GetHasEffectCount(), Effects.LiveCount));
        Effects.RemoveEffectGroup(group);
        client.Step();
        Assert.Equal((0, 0), (group.GetHasEffectCount(), Effects.LiveCount));
    }

    [Fact]
    public void A_handle_that_outlived_its_effect_cannot_stop_another()
    {
        // After a second the first flash is over and its object is free for the second one. If the
        // old handle still reached that object, removing it would switch off the fresh flash.
        var stale = Play(Flash);
        client.Run(1);
        var fresh = Play(Flash);
        Effects.RemoveEffectGroup(stale);
        Assert.True(fresh.GetEffectTrans()!.Active);
    }

    [Fact]
    public void An_object_that_died_with_its_parent_or_belongs_to_another_row_is_replaced()
    {
        var tank = new SceneObject("Tank");
        Play(SameTemplateLooping).SetEffectGroupParentDirect(tank);
        // The effect hangs on the tank and is destroyed with it, so the next request must get a
        // living object, not the dead one.
        tank.DestroyNow();
        client.Step();
        var again = Play(SameTemplateLooping);
        var obj = again.GetEffectTrans();
        Assert.True(obj is { ActiveInHierarchy: true });

        again.StopEffectGroup();
        client.Step();
        // Flash names the same template as the object just stopped but is another row, so that
        // object has to be destroyed, not reused. The 0.6 s then outlast Flash's 490 ms, which
        // brings its count to 0.
        var otherRow = Play(Flash);
        client.Run(0.6f);
        Assert.Equal((true, 0), (obj.IsDestroyed, otherRow.GetHasEffectCount()));
    }

    [Fact]
    public void A_missing_template_is_logged_and_its_instance_retired()
    {
        var group = Play(Missing);
        group.SetEffectGroupMoveProp(1, Vector3.UnitZ, 0);
        group.SetEffectGroupColliderInfo(1);
        client.Step();
        // Taking the errors also empties the log, without which the check in Dispose would fail
        // this test.
        Assert.Contains(client.TakeErrors(), error => error.Contains("创建特效失败了，路径： nothing.prefab  ID:  5"));
        Assert.Equal(0, group.GetHasEffectCount());
    }

    [Fact]
    public void A_one_shot_that_has_begun_stays_hidden_but_a_loop_comes_back()
    {
        EffectGroup[] groups = [Play(Flash), Play(Shell)];
        client.Step(3);
        foreach (var group in groups)
        {
            group.SetEffectGroupVisible(false);
            group.SetEffectGroupVisible(true);
        }

        Assert.Equal([false, true], groups.Select(group => group.GetEffectTrans()!.Active));
        // Enabled is the component's own switch and is read apart from the object's Active, which
        // is false here.
        Assert.True(groups[0].GetEffectTrans()!.Get<CameraShakeMgr>()!.Enabled);
    }

    // The shell covers 10 units a frame and ends in the step from 30 to 40.
    [Theory]
    [InlineData(EEffectCollType.eColType_Self, new[] { 5, 15, 38, 45 }, new[] { 5, 15, 38 })]
    [InlineData(EEffectCollType.eColType_None, new[] { 3, 6, 15 }, new[] { 3, 15 })]
    [InlineData(EEffectCollType.eColType_Friend, new[] { 5, 15 }, new[] { 5 })]
    public void A_shell_reports_the_first_thin_wall_of_each_step_until_an_answer_ends_it(
        EEffectCollType answer, int[] walls, int[] hit)
    {
        // With walls at 3, 6 and 15, the step from 0 to 10 reports 3 and passes over 6, and the
        // next step reports 15. A wall at 38 lies beyond the limit of 35 but within the last whole
        // step, so it still counts, while 45 does not.
        foreach (int distance in walls)
        {
            var wall = new SceneObject { Layer = LayerHelper.SceneObjLayer, Position = Origin + new Vector3(distance, 0, 0) };
            // The wall is far thinner than the 10 units of a step, so it is found only if the
            // whole path is swept, not just the end point.
            wall.Add<BoxCollider>().Size = new Vector3(0.1f, 5, 5);
        }

        List<int> reported = [];
        var shell = Play(Shell);
        // 300 units a second are 10 a frame. The direction has length 7 on purpose: unless it is
        // normalised, the shell would fly 70 a frame.
        shell.SetEffectGroupMoveProp(300, new Vector3(7, 0, 0), maxMoveDis: 35);
        shell.SetEffectGroupColliderInfo(0.1f);
        shell.SetColNtfFunc((_, _, point) =>
        {
            reported.Add((int)MathF.Round(point.X - Origin.X));
            Play(Flash); // in the middle of the system's walk, as a skill does
            return answer;
        });
        client.Step(3);
        Assert.Equal(1, shell.GetHasEffectCount());
        client.Step();
        Assert.Equal(0, shell.GetHasEffectCount());
        Assert.Equal(hit, reported);
    }

    [Fact]
    public void Instance_ids_wrap_and_skip_those_in_use()
    {
        Play(Shell);
        client.Step();
        // The counter is put just short of the largest uint, so the next play carries it past the
        // end while the first shell is still alive.
        Effects.mCurUseEffectInstID = uint.MaxValue - 1;
        Play(Shell);
        Assert.Equal(2u, Effects.mCurUseEffectInstID);
    }

    [Fact]
    public void Clearing_takes_the_live_the_queued_and_the_pooled()
    {
        int before = SceneObject.Count;
        // By the time of clearing, the flash has expired into the pool, the shell is live, and the
        // three-row group has been requested but not stepped.
        Play(Flash);
        Play(Shell);
        client.Run(1);
        Play(ThreeRows);
        Effects.ClearAllEffectData();
        client.Run(1);
        Assert.Equal((before, 0), (SceneObject.Count, Effects.LiveCount));
        Assert.Empty(MX_RENDERQ_MASTER.layerlist);
        Assert.True(Play(Flash).GetEffectTrans()!.Active);
    }

    /// <summary>
    /// The result is null for an id without rows, so pass only ids that Rows contains.
    /// </summary>
    private static EffectGroup Play(uint id) => Effects.CreateNewEffect(id, Origin, null)!;
}
