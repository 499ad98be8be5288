namespace Tanks.Widgets;

/// <summary>
/// Makes an endless list of the few rows of a <see cref="Grid"/> that is a scroll view's content: a row that leaves the view at
/// one end comes back at the other and is filled anew.
/// </summary>
public sealed class WrapList : Component
{
    /// <summary>
    /// Fills a row. It gets the row, its index among the rows, and its place in the list (negative before the start).
    /// </summary>
    public Action<SceneObject, int, int>? FillRow { get; set; }

    /// <summary>From one row to the next.</summary>
    private Vector3 Step => Node.GetOrAdd<Grid>() is var grid && grid.Arrangement == Orientation.Vertical
        ? new Vector3(0, -grid.CellHeight, 0)
        : new Vector3(grid.CellWidth, 0, 0);

    /// <summary>Puts the rows back at the start of the list and fills them all.</summary>
    public void Refill()
    {
        for (int i = 0; i < Node.ChildCount; i++) Place(i, i);
    }

    protected override void Start() => Node.GetInParents<ScrollView>()?.Bounded = false;

    protected override void LateUpdate()
    {
        if (Node.GetInParents<ScrollView>() is not { } view) return;
        var (step, rows) = (Step, Node.ChildCount);
        float length = step.Length();
        if (length == 0 || rows * length <= MathF.Abs(Vector2.Dot(view.ViewRect.Size, step.AsVector2())) / length) return;

        // The rows take the places nearest to the middle of the view. Which point of a row its node marks decides the rest.
        var viewCentre = new Vector3(view.ViewRect.Center, 0) - Node.LocalPosition;
        for (int i = 0; i < rows; i++)
        {
            var row = Node.GetChild(i);
            var rowCentre = row.LocalPosition + new Vector3(row.Get<Widget>()?.Rect.Center ?? default, 0);
            int turns = (int)MathF.Round(Places(viewCentre - rowCentre) / rows);
            if (turns != 0) Place(i, (int)MathF.Round(Places(row.LocalPosition)) + turns * rows);
        }

        float Places(Vector3 offset) => Vector3.Dot(offset, step) / (length * length);
    }

    private void Place(int index, int place)
    {
        var row = Node.GetChild(index);
        row.LocalPosition = Step * place;
        FillRow?.Invoke(row, index, place);
    }
}
