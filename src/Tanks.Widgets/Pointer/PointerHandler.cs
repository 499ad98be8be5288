namespace Tanks.Widgets;

/// <summary>
/// A component that hears the pointer on its node's box collider. A node that has a widget and no collider gets one that
/// follows the widget. Whatever is pressed keeps the pointer until it is released.
/// </summary>
public abstract class PointerHandler : Component
{
    /// <summary>Whether drags stay here instead of also moving the scroll view above.</summary>
    protected internal virtual bool TakesDrags => false;

    protected virtual bool NeedsHitBox => true;

    public virtual void OnPress(bool pressed) { }

    /// <summary>After a release over the node, unless the pointer had strayed from where it went down.</summary>
    public virtual void OnClick() { }

    public virtual void OnDragStart() { }

    /// <param name="delta">In pixels of the game's screen.</param>
    public virtual void OnDrag(Vector2 delta) { }

    /// <summary>The mouse has come over the node or left it.</summary>
    public virtual void OnHover(bool over) { }

    /// <summary>An override has to call this one.</summary>
    protected override void Awake()
    {
        if (!NeedsHitBox || Node.Get<BoxCollider>() is not null || Node.Get<Widget>() is not { } widget) return;
        widget.HitBox = true;
        widget.FitHitBox();
    }
}
