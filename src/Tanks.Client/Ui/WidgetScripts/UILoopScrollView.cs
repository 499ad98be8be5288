namespace Tanks.Client.Ui;

/// <summary>
/// Makes the cells of the grid on its node wrap around, so that scrolling never runs out of them. Cells that are added after
/// its start do not take part.
/// </summary>
public sealed class UILoopScrollView : Component
{
    public string perfix = "";

    private readonly List<Widget> mItems = [];

    /// <summary>From one cell to the next.</summary>
    private Vector3 mCellStep;

    protected override void Awake()
    {
        if (Node.Get<Grid>() is not { } grid) return;
        mCellStep = grid.Arrangement == Orientation.Horizontal ? new(grid.CellWidth, 0, 0) : new(0, -grid.CellHeight, 0);
    }

    protected override void Start() => mItems.AddRange(Node.Children.Select(child => child.Get<Widget>()).OfType<Widget>());

    protected override void LateUpdate()
    {
        if (mItems is not [var first, .., var last] || first.IsVisible == last.IsVisible) return;
        if (last.IsVisible)
        {
            first.Node.LocalPosition = last.Node.LocalPosition + mCellStep;
            mItems.RemoveAt(0);
            mItems.Add(first);
        }
        else
        {
            last.Node.LocalPosition = first.Node.LocalPosition - mCellStep;
            mItems.RemoveAt(mItems.Count - 1);
            mItems.Insert(0, last);
        }
    }
}
