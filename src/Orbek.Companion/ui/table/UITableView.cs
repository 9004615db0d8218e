namespace Orbek.Companion.UI;

/// <summary>A vertical list on a scroll view, in which only the rows in view exist as cells.</summary>
public sealed partial class UITableView(ScrollView scrollView) : Component
{
    // The lower edge of each row, measured from the top of the content.
    private float[] rowBottoms = [];
    private bool requiresReload;

    /// <summary>Setting it has the rows read in the next frame.</summary>
    public UITableViewDataSource? dataSource
    {
        get;
        set => (field, requiresReload) = (value, true);
    }

    /// <summary>Active while the table is empty.</summary>
    public ScreenObject? EmptyNotice { get; init; }

    /// <summary>The last reload found no rows. The table then asks again in every frame.</summary>
    public bool isEmpty { get; private set; }

    public float scrollableHeight => scrollView.ContentHeight - scrollView.ViewHeight;

    /// <summary>
    /// Units from the top of the content. It goes no farther than the last row's top, or the content's end.
    /// </summary>
    public float scrollY
    {
        get => scrollView.Offset;
        set
        {
            if (rowBottoms.Length > 0)
                scrollView.ScrollTo(Math.Min(value, TopOf(rowBottoms.Length - 1)));
        }
    }

    /// <summary>
    /// Reads the rows anew and rebuilds those in view, staying where it is as far as the content reaches.
    /// </summary>
    public void ReloadData()
    {
        if (dataSource is not { } source)
            return;

        int count = source.GetNumberOfRowsForTableView(this);
        rowBottoms = count > 0 ? new float[count] : [];
        for (int row = 0; row < count; row++)
            rowBottoms[row] = TopOf(row) + source.GetHeightForRowInTableView(this, row);

        requiresReload = isEmpty = count == 0;
        if (EmptyNotice is not null)
            EmptyNotice.Active = isEmpty;

        FitContent();
        RecalculateVisibleRowsFromScratch();
    }

    /// <summary>Reads the height of one row anew.</summary>
    public void NotifyCellDimensionsChanged(int row)
    {
        if (dataSource is null)
            return;

        float growth = TopOf(row) + dataSource.GetHeightForRowInTableView(this, row) - rowBottoms[row];
        foreach (ref float bottom in rowBottoms.AsSpan(row))
            bottom += growth;

        FitContent();
        foreach ((int visibleRow, UITableViewCell cell) in visibleCells)
            Place(cell.Owner, visibleRow);
    }

    protected override void OnCreate() => Owner.Add(reusableCellContainer);

    protected override void OnFrame()
    {
        if (requiresReload)
            ReloadData();
    }

    // Scrolling, a window of another shape and a row of another height all show as a change of range.
    protected override void OnLateFrame()
    {
        if (RowsInView() != visibleRowRange)
            RefreshVisibleRows();
    }

    private float TopOf(int row) => row > 0 ? rowBottoms[row - 1] : 0;

    private void FitContent()
    {
        scrollView.Content.Height = TopOf(rowBottoms.Length);
        if (scrollView.Offset > scrollView.MaxOffset)
            scrollView.ScrollTo(scrollView.MaxOffset);
    }

    private RowRange RowsInView()
    {
        if (rowBottoms.Length == 0)
            return default;

        int first = RowAt(scrollY);
        return new RowRange(first, RowAt(scrollY + scrollView.ViewHeight) - first + 1);
    }

    /// <summary>The first row that reaches down to that offset; the last row if none does.</summary>
    private int RowAt(float y)
    {
        int low = 0, high = rowBottoms.Length - 1;
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (y <= rowBottoms[middle])
                high = middle;
            else
                low = middle + 1;
        }

        return low;
    }
}
