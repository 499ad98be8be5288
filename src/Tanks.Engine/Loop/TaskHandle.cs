/*
 * Runs one enumerator-based task across frames. Resume and ResumeIfDue both lead to RunToNextWait,
 * which advances the innermost enumerator until it yields something to wait on or the stack
 * empties. Stop only sets the flag.
 */
using System.Collections;

namespace Tanks.Engine;

/// <summary>A resumable task on the main thread. One that throws is logged and ends.</summary>
public sealed class TaskHandle : IOperation
{
    private readonly Stack<IEnumerator> _steps = new();
    private object? _awaited;
    private int _yieldFrame;

    internal TaskHandle(Component owner, IEnumerator steps)
    {
        Owner = owner;
        _steps.Push(steps);
    }

    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    public void Stop() => IsDone = true;

    internal void ResumeIfDue(bool endOfFrame)
    {
        // A task that yielded null in frame 7 is not due again until frame 8; one waiting on
        // EndOfFrame is left to the end-of-frame pass.
        if (endOfFrame ? _awaited == Wait.EndOfFrame : _awaited != Wait.EndOfFrame && _yieldFrame != Time.Frame) Resume();
    }

    internal void Resume()
    {
        try
        {
            if (IsDone || _awaited is IOperation { IsDone: false }) return;
            RunToNextWait();
        }
        catch (Exception exception)
        {
            IsDone = true;
            EngineLog.Exception(exception);
        }
    }

    private void RunToNextWait()
    {
        while (!IsDone)
        {
            var steps = _steps.Peek();
            if (!steps.MoveNext())
            {
                _steps.Pop();
                // The |= keeps a Stop made during the step even when outer steps remain.
                IsDone |= _steps.Count == 0;
            }
            else if (steps.Current is IEnumerator nested)
            {
                _steps.Push(nested);
            }
            else
            {
                _awaited = steps.Current;
                _yieldFrame = Time.Frame;
                return;
            }
        }
    }
}
