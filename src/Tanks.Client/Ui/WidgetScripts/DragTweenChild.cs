namespace Tanks.Client.Ui;

/// <summary>An item of a wheel, which passes its clicks and drags on to the wheel.</summary>
public sealed class DragTweenChild : PointerHandler
{
    public DragTweenParent? dragParent;

    /// <summary>For the scripts; the wheel does not read it.</summary>
    public bool IsCenter;

    public override void OnClick() => dragParent.OrNull()?.OnDrag(Node);

    public override void OnDrag(Vector2 delta) => dragParent.OrNull()?.OnDrag(delta.Y);

    protected override void Start() => dragParent = Node.GetInParents<DragTweenParent>();
}
