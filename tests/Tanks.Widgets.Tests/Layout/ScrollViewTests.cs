/*
 * Scrolls lists by drag, wheel and code, and checks where the grid ends up. List builds the view,
 * the grid and its rows and returns the first two, so each test starts from the first row. Rows
 * can take the pointer, which lets a press on them drag the view.
 */
namespace Tanks.Widgets.Tests;

// A view 200 high over rows of 50: the grid stands at 75 when the first row is at the top.
public sealed class ScrollViewTests : Stage
{
    [Fact]
    public void Dragging_a_row_and_turning_the_wheel_scroll_as_far_as_the_ends()
    {
        // Ten rows are 500 high, 300 more than the view, so the grid can go from 75 to 375.
        var (view, grid) = List(rows: 10);
        Assert.Equal(75, grid.LocalPosition.Y);

        Press(0, 0);
        MoveTo(0, 40);
        Assert.Equal(115, grid.LocalPosition.Y, 0.01);
        // This pulls the grid past its end; the second after the release gives it time to come
        // back to 375. One notch of the wheel then takes it 60 back.
        MoveTo(0, 340);
        Release();
        Engine.Run(1);
        Assert.Equal(375, grid.LocalPosition.Y, 0.01);

        MoveTo(0, 0);
        Input.FeedWheel(1);
        Engine.Step();
        Assert.Equal(315, grid.LocalPosition.Y, 0.01);

        view.ResetPosition();
        Assert.Equal(75, grid.LocalPosition.Y, 0.01);
    }

    [Fact]
    public void A_list_is_laid_out_while_hidden_and_stays_put_when_it_fits()
    {
        Layer.Node.Active = false;
        var (view, grid) = List(rows: 3);
        Layer.Node.Active = true;
        // Three rows are 150 high and fit into 200, so the drag must move nothing.
        Press(0, 0);
        MoveTo(0, 40);
        Assert.Equal((false, 75), (view.GetCanMove, grid.LocalPosition.Y));
    }

    [Theory]
    [InlineData(1000, 20)]
    [InlineData(-500, -10)]
    public void A_wrapping_list_fills_the_view_with_the_rows_that_belong_there(float distance, int firstPlace)
    {
        var (view, grid) = List(rows: 6);
        Dictionary<SceneObject, int> places = [];
        grid.Add(new WrapList { FillRow = (row, _, place) => places[row] = place }).Refill();
        Engine.Step();

        // The extra 10 leaves the edge rows cut, so five of the six show. 1010 / 50 is a little
        // over 20, so place 20 is on top; -490 / 50 is -9.8, which makes it -10.
        view.Scroll(distance + 10);
        Engine.Step();

        var shown = grid.Children.Where(row => row.Get<Widget>()!.IsVisible).OrderByDescending(row => row.LocalPosition.Y);
        Assert.Equal(Enumerable.Range(firstPlace, 5), shown.Select(row => places[row]));
    }

    /// <summary>
    /// The first move picks the view. In the first two rows only the second move of 30 scrolls, and
    /// -15 across against 12 up still goes upright. In the last, three rows fit their view, so the
    /// sideways one takes it all: -2 - 30 = -32.
    /// </summary>
    [Theory]
    [InlineData(-25, 5, 10, -30, 0)]
    [InlineData(-15, 12, 10, 0, 30)]
    [InlineData(-2, 3, 3, -32, 0)]
    public void A_drag_with_two_views_goes_to_the_one_that_it_starts_along(float x, float y, int rows, float across, float down)
    {
        var (sideways, wide) = List(rows: 10, Orientation.Horizontal);
        var (upright, tall) = List(rows);
        var (wideStart, tallStart) = (wide.LocalPosition.X, tall.LocalPosition.Y);
        // This panel lies in front of both lists, so the drag reaches them only through its
        // DragScrollView.
        Add(new Panel { Depth = 1 }).Node.Add(new DragScrollView { ScrollView = upright }).SetMySecondScrollView(sideways);

        Press(0, 0);
        MoveTo(x, y);
        MoveTo(x - 30, y + 30);

        Assert.Equal(across, wide.LocalPosition.X - wideStart, 0.01);
        Assert.Equal(down, tall.LocalPosition.Y - tallStart, 0.01);
    }

    private (ScrollView View, SceneObject Grid) List(int rows, Orientation movement = Orientation.Vertical)
    {
        var view = Add(new Panel { Size = new Vector2(200) }).Node.Add(new ScrollView { Movement = movement });
        var grid = Add(new Grid { Arrangement = movement, CellWidth = 50, CellHeight = 50 }, view.Node);
        for (int i = 0; i < rows; i++) Add(new Widget { Size = new Vector2(50) }, grid.Node).Node.Add<PointerListener>();
        // The rows must have their places before the view is reset, since its start position
        // depends on where they lie.
        grid.Reposition();
        view.ResetPosition();
        return (view, grid.Node);
    }
}
