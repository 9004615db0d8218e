using Orbek.Engine.Objects;
using Orbek.Engine.Widgets;

namespace Orbek.Companion.UI.Table;

/// <summary>A vertical list on a scroll view, in which only the rows in view exist as cells.</summary>
public sealed partial class UITableView(ScrollView scrollView) : Component
{
    private readonly ScrollView mScrollRect = scrollView;

    // The lower edge of each row, measured from the top of the content.
    private float[] mCumulativeRowHeights = [];
    private bool mRequiresReload;
    private UITableViewDataSource? mDataSource;

    // A place to go to as soon as the rows and the view have their sizes: an offset, or a row to bring into view.
    private (float? Offset, int? Row) pendingPlace;

    /// <summary>Setting it has the rows read in the next frame.</summary>
    public UITableViewDataSource? dataSource
    {
        get => mDataSource;
        set => (mDataSource, mRequiresReload) = (value, true);
    }

    /// <summary>Active while the table is empty.</summary>
    public ScreenObject? EmptyNotice { get; init; }

    /// <summary>The last reload found no rows. The table then asks again in every frame.</summary>
    public bool isEmpty { get; private set; }

    public float scrollableHeight => mScrollRect.ContentHeight - mScrollRect.ViewHeight;

    /// <summary>
    /// Units from the top of the content. It goes no farther than the last row's top, or the content's end.
    /// </summary>
    public float scrollY
    {
        get => mScrollRect.Offset;
        set
        {
            if (RowCount > 0)
                mScrollRect.ScrollTo(Math.Min(value, TopOf(RowCount - 1)));
        }
    }

    private int RowCount => mCumulativeRowHeights.Length;

    /// <summary>
    /// Reads the rows anew and rebuilds those in view, staying where it is as far as the content reaches.
    /// </summary>
    public void ReloadData()
    {
        if (dataSource is not { } source)
            return;

        int count = source.GetNumberOfRowsForTableView(this);
        mCumulativeRowHeights = count > 0 ? new float[count] : [];
        for (int row = 0; row < count; row++)
            mCumulativeRowHeights[row] = TopOf(row) + source.GetHeightForRowInTableView(this, row);

        mRequiresReload = isEmpty = count == 0;
        if (EmptyNotice is not null)
            EmptyNotice.Active = isEmpty;

        FitContent();
        RecalculateVisibleRowsFromScratch();
    }

    /// <summary>Scrolls that far from the top once the rows are in and the view has its size.</summary>
    public void ScrollOnceShown(float offset) => pendingPlace = (offset, null);

    /// <summary>Scrolls the row to the middle of the view, as far as the content allows, once it can.</summary>
    public void ShowRowOnceShown(int row) => pendingPlace = (null, row);

    /// <summary>Reads the height of one row anew.</summary>
    public void NotifyCellDimensionsChanged(int row)
    {
        if (dataSource is null)
            return;

        float growth = TopOf(row) + dataSource.GetHeightForRowInTableView(this, row) - mCumulativeRowHeights[row];
        foreach (ref float bottom in mCumulativeRowHeights.AsSpan(row))
            bottom += growth;

        FitContent();
        foreach ((int visibleRow, UITableViewCell cell) in mVisibleCells)
            Place(cell.Owner, visibleRow);
    }

    protected override void OnCreate() => Owner.Add(mReusableCellContainer);

    protected override void OnFrame()
    {
        if (mRequiresReload)
            ReloadData();
    }

    // Scrolling, a window of another shape and a row of another height all show as a change of range.
    protected override void OnLateFrame()
    {
        if (pendingPlace != default && RowCount > 0 && mScrollRect.ViewHeight > 0)
            GoToPendingPlace();
        if (RowsInView() != visibleRowRange)
            RefreshVisibleRows();
    }

    private float TopOf(int row) => row > 0 ? mCumulativeRowHeights[row - 1] : 0;

    private void GoToPendingPlace()
    {
        int row = Math.Clamp(pendingPlace.Row ?? 0, 0, RowCount - 1);
        float middle = (TopOf(row) + mCumulativeRowHeights[row] - mScrollRect.ViewHeight) / 2;
        mScrollRect.ScrollTo(Math.Clamp(pendingPlace.Offset ?? middle, 0, mScrollRect.MaxOffset));
        pendingPlace = default;
    }

    private void FitContent()
    {
        mScrollRect.Content.Height = TopOf(RowCount);
        if (mScrollRect.Offset > mScrollRect.MaxOffset)
            mScrollRect.ScrollTo(mScrollRect.MaxOffset);
    }

    private RowRange RowsInView()
    {
        if (RowCount == 0)
            return default;

        int first = RowAt(scrollY);
        return new RowRange(first, RowAt(scrollY + mScrollRect.ViewHeight) - first + 1);
    }

    /// <summary>The first row that reaches down to that offset; the last row if none does.</summary>
    private int RowAt(float y)
    {
        int low = 0, high = RowCount - 1;
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (y <= mCumulativeRowHeights[middle])
                high = middle;
            else
                low = middle + 1;
        }

        return low;
    }
}
