namespace Tanks.Widgets;

/// <summary>Puts its active children into cells, rightwards and downwards from its own position.</summary>
public sealed class Grid : Component
{
    public Orientation Arrangement = Orientation.Vertical;
    public float CellWidth = 100;
    public float CellHeight = 100;

    /// <summary>Cells in a row (in a column, when vertical) before the next one starts; 0 for no limit.</summary>
    public int PerLine;

    /// <summary>Lays the children out now. Without this call it happens once, when the grid starts.</summary>
    public void Reposition()
    {
        for (int i = 0, cell = 0; i < Node.ChildCount; i++)
        {
            if (Node.GetChild(i) is not { Active: true } child) continue;
            var (line, along) = PerLine > 0 ? Math.DivRem(cell, PerLine) : (0, cell);
            var (column, row) = Arrangement == Orientation.Horizontal ? (along, line) : (line, along);
            child.LocalPosition = new Vector3(column * CellWidth, -row * CellHeight, child.LocalPosition.Z);
            cell++;
        }
    }

    protected override void Start() => Reposition();
}
