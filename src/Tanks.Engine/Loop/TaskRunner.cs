/*
 * Holds the running tasks in one static list: Start appends, Run resumes them and then drops the
 * finished, and StopAll only marks, leaving removal to Run.
 */
using System.Collections;

namespace Tanks.Engine;

/// <summary>Resumes the running tasks in the order in which they were started.</summary>
internal static class TaskRunner
{
    private static readonly List<TaskHandle> Tasks = [];

    public static TaskHandle Start(Component owner, IEnumerator steps)
    {
        var task = new TaskHandle(owner, steps);
        if (!owner.IsInActiveNode)
        {
            EngineLog.Warning($"A task cannot start on the inactive object {owner.Node.Path}.");
            task.Stop();
            return task;
        }

        owner.HasTasks = true;
        Tasks.Add(task);
        // Comes after the flag and the list entry, so that a StopAll made by the first step finds
        // this task.
        task.Resume();
        return task;
    }

    public static void StopAll(Component owner)
    {
        owner.HasTasks = false;
        foreach (var task in Tasks)
        {
            if (task.Owner == owner) task.Stop();
        }
    }

    public static void Run(bool endOfFrame)
    {
        // The count is taken first, so tasks started during the pass wait for the next one.
        for (int i = 0, count = Tasks.Count; i < count; i++) Tasks[i].ResumeIfDue(endOfFrame);
        Tasks.RemoveAll(static task => task.IsDone);
    }

    public static void Clear() => Tasks.Clear();
}
