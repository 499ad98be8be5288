namespace Tanks.Client.Frame;

/// <summary>An event: an id of <see cref="ESysEvent"/> and up to two parameters.</summary>
public interface IEvent
{
    int GetKey();

    object? GetParam1();

    object? GetParam2();
}
