namespace Tanks.Engine;

/// <summary>A key or mouse button. Each frame takes one queued change, so a press and release never hide each other.</summary>
internal sealed class ButtonState
{
    private readonly Queue<bool> _changes = new();
    private bool _latest;
    private bool _wasHeld;

    public bool Held { get; private set; }

    public bool Pressed => Held && !_wasHeld;

    public bool Released => !Held && _wasHeld;

    /// <summary>Down by the latest change, which <see cref="Held"/> may show only in a later frame.</summary>
    public bool IsDown => _latest;

    /// <returns>Whether it changed.</returns>
    public bool Set(bool down)
    {
        if (down == _latest) return false;
        _changes.Enqueue(_latest = down);
        return true;
    }

    public void BeginFrame()
    {
        _wasHeld = Held;
        if (_changes.TryDequeue(out var down)) Held = down;
    }

    public void Reset()
    {
        _changes.Clear();
        _latest = _wasHeld = Held = false;
    }
}
