/*
 * Drives a UITableView in a test world, with the test class itself as the data source. The heights
 * list is the model: its count is the number of rows and its entries are their heights. Tests
 * change that list or the scroll position, step the world so that the table catches up, then
 * compare the visible range, the recorded changes and the placed cells. Unless a test changes
 * them, rows are 100 high in a view of 250.
 */
using Orbek.Companion.App.Localization;
using Orbek.Companion.UI.Table;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;

namespace Orbek.Tests.Companion.UI;

public sealed class TableViewTests : IDisposable, UITableViewDataSource
{
    private readonly TestWorld test = new();
    private readonly UITableView table;
    private readonly List<float> heights = [];
    /// <summary>
    /// Rows that appeared or vanished, in the order reported, such as "-10" then "+13".
    /// </summary>
    private readonly List<string> changes = [];
    private Func<int, string> identifierOf = _ => "row";
    /// <summary>
    /// Counts only cells built anew, so a test can tell reuse from creation.
    /// </summary>
    private int cellsMade;

    public TableViewTests()
    {
        ScreenObject list = LocalizedKit.Table(out table, LocalizedKit.EmptyNotice(Icons.Close, "nothing here"));
        table.dataSource = this;
        test.World.Add(list.Sized(600, 250));
        table.onCellVisibilityChanged += (row, visible) => changes.Add($"{(visible ? '+' : '-')}{row}");
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void An_empty_table_says_so_and_fills_itself_when_rows_arrive()
    {
        test.Step();
        // With no rows there is nothing to scroll, so the position must come back as 0.
        table.scrollY = 100;
        Assert.Equal((true, true, 0), (table.isEmpty, table.EmptyNotice!.IsActiveInWorld, table.scrollY));

        // The table has already been stepped while empty and gets no ReloadData here, so it must
        // notice the new count itself.
        Fill(5);

        Assert.Equal((false, false), (table.isEmpty, table.EmptyNotice.IsActiveInWorld));
        Assert.Equal(new RowRange(0, 3), table.visibleRowRange);
    }

    /// <summary>
    /// At 1010 the view spans 1010 to 1260, rows 10 to 12; at 1110 it spans rows 11 to 13, hence
    /// "-10 +13". From 0 to 100, row 0 ends exactly at the view's edge and is kept. A huge position
    /// is held to 10000 - 250 = 9750, where rows 97 to 99 show.
    /// </summary>
    [Theory]
    [InlineData(1010, 1110, "-10 +13")]
    [InlineData(1010, 810, "-12 -11 +8 +9")]
    [InlineData(1010, 5010, "-10 -11 -12 +50 +51 +52")]
    [InlineData(0, 100, "+3")]
    [InlineData(0, 1e9f, "-0 -1 -2 +97 +98 +99")]
    public void Scrolling_touches_only_the_rows_that_leave_and_enter(float from, float to, string expected)
    {
        Fill(100);
        ScrollTo(from);
        // Drops the changes from filling and the first scroll, which are not under test.
        changes.Clear();

        ScrollTo(to);

        Assert.Equal(expected, string.Join(' ', changes));
        AssertRowsInPlace();
    }

    [Fact]
    public void Dragging_through_a_long_list_reuses_cells_of_the_same_kind_only()
    {
        identifierOf = row => row % 2 == 0 ? "even" : "odd";
        Fill(1000);

        test.World.Input.TouchDown(0, Vector2.Zero);
        for (int frame = 1; frame <= 200; frame++)
        {
            test.World.Input.TouchMove(0, new Vector2(0, 37 * frame));
            test.Step();
            AssertRowsInPlace();
        }

        // The finger travels 200 * 37 = 7400 units, which is 74 rows; the range leaves room for a
        // drag that lags a little.
        Assert.InRange(table.visibleRowRange.First, 70, 74);
        // A view of 250 can touch four rows at once, two even and two odd, so two cells of each
        // kind are enough.
        Assert.Equal(4, cellsMade);
    }

    [Fact]
    public void The_oldest_cell_is_reused_first_and_one_without_an_identifier_never()
    {
        identifierOf = row => row == 0 ? "" : "row";
        Fill(3);
        UITableViewCell?[] cells = [.. Enumerable.Range(0, 3).Select(table.GetCellAtRow)];

        // Without rows the reload gives up all three cells: the one with an empty identifier is
        // destroyed, the others wait in the pool.
        heights.Clear();
        table.ReloadData();
        test.Step();

        Assert.True(cells[0]!.IsDestroyed);
        // Asks three times, once per element: the pool hands out its cells oldest first, then
        // null.
        Assert.Equal([cells[1], cells[2], null], cells.Select(_ => table.GetReusableCell("row")));
    }

    [Fact]
    public void A_reload_stays_where_it_was_as_far_as_the_rows_reach()
    {
        Fill(100);
        ScrollTo(5010);
        table.ReloadData();
        Assert.Equal(new RowRange(50, 3), table.visibleRowRange);

        // Ten rows are 1000 high, so the furthest position is 750, inside row 7.
        heights.RemoveRange(10, 90);
        table.ReloadData();
        Assert.Equal(new RowRange(7, 3), table.visibleRowRange);
    }

    [Fact]
    public void The_rows_follow_a_change_of_their_height_or_of_the_view()
    {
        Fill(10);

        heights[0] = 20;
        table.NotifyCellDimensionsChanged(0);
        test.Step();
        // Rows now end at 20, 120, 220 and 320, so four touch the view; the scrollable height is
        // 920 - 250 = 670.
        Assert.Equal((new RowRange(0, 4), 670), (table.visibleRowRange, table.scrollableHeight));
        AssertRowsInPlace();

        table.Owner.Height = 600;
        test.Run(0.05);
        Assert.Equal(new RowRange(0, 7), table.visibleRowRange);
    }

    int UITableViewDataSource.GetNumberOfRowsForTableView(UITableView tableView) => heights.Count;

    float UITableViewDataSource.GetHeightForRowInTableView(UITableView tableView, int row) => heights[row];

    UITableViewCell UITableViewDataSource.GetCellForRowInTableView(UITableView tableView, int row)
    {
        if (tableView.GetReusableCell(identifierOf(row)) is { } pooled)
            return pooled;

        cellsMade++;
        return Kit.Panel().Inset(0, 4).Add(new Cell(identifierOf(row)));
    }

    private void Fill(int rows)
    {
        heights.AddRange(Enumerable.Repeat(100f, rows));
        test.Step();
    }

    private void ScrollTo(float y)
    {
        table.scrollY = y;
        test.Step();
    }

    /// <summary>
    /// Relies on the content's children standing in row order, and on each cell's name being its
    /// row number.
    /// </summary>
    private void AssertRowsInPlace()
    {
        int row = table.visibleRowRange.First;
        foreach (ScreenObject cell in table.Owner.Get<ScrollView>().Content.Children)
        {
            // Y grows upwards, so scrolling raises a row and the heights above lower it: at 1010,
            // row 10 starts 1010 - 1000 = 10 above the view's top.
            float top = table.Owner.CanvasBounds.Max.Y + table.scrollY - heights.Take(row).Sum();
            Assert.Equal(($"{row}", identifierOf(row)), (cell.Name, cell.Get<Cell>().reuseIdentifier));
            // The cells are built with an inset of 4 above and below, hence 4 off the top and 8
            // off the height.
            Assert.Equal(top - 4, cell.CanvasBounds.Max.Y, 0.01f);
            Assert.Equal(new Vector2(600, heights[row++] - 8), cell.Size);
        }

        // Fails if there are more or fewer cells than visible rows.
        Assert.Equal(table.visibleRowRange.Last + 1, row);
    }

    private sealed class Cell(string identifier) : UITableViewCell
    {
        public override string reuseIdentifier => identifier;
    }
}
