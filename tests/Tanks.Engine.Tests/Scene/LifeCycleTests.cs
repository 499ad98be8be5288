/*
 * Checks the order of a component's callbacks and tasks, and how scenes replace one another.
 * Probes write to one shared list, so its contents are the order of events across nodes. Adding a
 * probe to an active node runs its awake and enable at once; the rest comes with the steps.
 */
using System.Collections;

namespace Tanks.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly HeadlessEngine _engine = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_frame_runs_starts_updates_tasks_late_updates_end_of_frame_tasks_and_then_destroys()
    {
        var probe = Add("a");
        // A task runs up to its first yield as soon as it is started, so "first step" comes before
        // "a.start".
        probe.StartTask(Task());
        // Destroy waits for the end of the frame, so the node still gets its whole first frame,
        // end-of-frame task included.
        probe.Node.Destroy();
        _engine.Step();
        Assert.Equal(
            ["a.awake", "a.enable", "first step", "a.start", "a.update", "task", "a.late", "end of frame", "a.disable", "a.destroy"], _calls);
        Assert.False(probe.IsAlive());

        IEnumerator Task()
        {
            _calls.Add("first step");
            yield return null;
            _calls.Add("task");
            yield return Wait.EndOfFrame;
            _calls.Add("end of frame");
        }
    }

    [Fact]
    public void A_component_may_deactivate_its_own_root_while_it_is_being_enabled()
    {
        var root = new SceneObject("root") { Active = false };
        // The root is inactive, so a has not woken yet and the action is set in time. Once a
        // switches the root off, b must not wake and a must not start.
        Add("a", root).During = callback => root.Active &= callback != "enable";
        Add("b", root);
        root.Active = true;
        _engine.Step();
        Assert.Equal(["a.awake", "a.enable", "a.disable"], _calls);
    }

    [Fact]
    public void Neither_an_exception_nor_a_destroyed_neighbour_stops_the_frame()
    {
        var (a, b, _) = (Add("a"), Add("b"), Add("c"));
        _engine.Step();
        _calls.Clear();
        a.During = callback =>
        {
            if (callback != "update") return;
            b.Node.DestroyNow();
            throw new InvalidOperationException("boom");
        };
        _engine.Step();
        // b goes before its turn and gets no update, while c still does. The exception ends only
        // that one callback, so a still has its late update.
        Assert.Equal(["a.update", "b.disable", "b.destroy", "c.update", "a.late", "c.late"], _calls);
        Assert.Contains("boom", Assert.Single(_engine.Errors));
    }

    [Fact]
    public void A_task_waits_for_game_time_and_ends_with_its_node()
    {
        var (probe, ticks) = (Add("a"), 0);
        probe.StartTask(Tick());
        // The waits end at 1 and 2 seconds, which makes two ticks. Switching the node off ends the
        // task for good: two more seconds after switching it on again add none.
        _engine.Run(2.5f);
        probe.Node.Active = false;
        probe.Node.Active = true;
        _engine.Run(2);
        Assert.Equal(2, ticks);

        IEnumerator Tick()
        {
            for (; ; ticks++) yield return Wait.Seconds(1);
        }
    }

    [Fact]
    public void A_scene_replaces_all_but_the_kept_roots_and_a_missing_one_changes_nothing()
    {
        AssetPackage.FromFiles(("scene/Field/Field.scene", """{ "children": [{ "name": "Ground" }] }"""u8.ToArray()));
        _ = new SceneObject("old");
        _ = new SceneObject("kept") { KeepAcrossScenes = true };

        // Both are asked for in the same frame. The failed one must report its error without
        // hindering the other, which is done only after a step.
        var (found, missing) = (Scenes.LoadAsync("field"), Scenes.LoadAsync("Nowhere"));
        Assert.False(found.IsDone);
        _engine.Step();

        Assert.Equal(["kept", "Ground"], Scenes.Roots.Select(root => root.Name));
        // The count shows that the old root was destroyed, not merely taken off the list of roots.
        Assert.Equal(2, SceneObject.Count);
        Assert.True(found is { IsDone: true, Error: null } && missing is { IsDone: true, Error: not null });
    }

    private Probe Add(string name, SceneObject? parent = null) => new SceneObject(name, parent).Add(new Probe(_calls));
}
