namespace Tanks.Engine;

/// <summary>Work that finishes on a later frame. A task that yields one goes on when it is done.</summary>
public interface IOperation
{
    bool IsDone { get; }
}
