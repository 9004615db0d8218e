using Orbek.Engine.Layout;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.UI.Table;

public sealed partial class UITableView
{
    private readonly SortedList<int, UITableViewCell> mVisibleCells = [];
    private readonly Dictionary<string, Queue<UITableViewCell>> mReusableCells = [];
    private readonly ScreenObject mReusableCellContainer = new("ReusableCells") { Active = false };

    /// <summary>A row, and whether its cell has just been shown or hidden.</summary>
    public event Action<int, bool>? onCellVisibilityChanged;

    /// <summary>The rows that exist as cells.</summary>
    public RowRange visibleRowRange =>
        mVisibleCells.Count > 0 ? new(mVisibleCells.Keys[0], mVisibleCells.Count) : default;

    public UITableViewCell? GetCellAtRow(int row) => mVisibleCells.GetValueOrDefault(row);

    /// <summary>Takes the cell of that identifier that has been out of view longest.</summary>
    public UITableViewCell? GetReusableCell(string reuseIdentifier)
    {
        Queue<UITableViewCell>? pool = mReusableCells.GetValueOrDefault(reuseIdentifier);
        while (pool is not null && pool.TryDequeue(out UITableViewCell? cell))
        {
            if (!cell.IsDestroyed)
                return cell;
        }

        return null;
    }

    /// <summary>The same, for a class of cell that goes by its own name.</summary>
    public T? GetReusableCell<T>()
        where T : UITableViewCell => (T?)GetReusableCell(typeof(T).Name);

    /// <summary>A reusable cell of that class, or else a new one from the template.</summary>
    public T GetCell<T>(Template template)
        where T : UITableViewCell => GetReusableCell<T>() ?? template.Build().Get<T>();

    public void RecalculateVisibleRowsFromScratch()
    {
        while (mVisibleCells.Count > 0)
            Hide(mVisibleCells.Keys[0]);

        RefreshVisibleRows();
    }

    /// <summary>Hides the rows that have left the view and then shows those that have entered it.</summary>
    public void RefreshVisibleRows()
    {
        if (dataSource is not { } source || RowCount == 0 || source.GetNumberOfRowsForTableView(this) == 0)
            return;

        RowRange inView = RowsInView();
        while (mVisibleCells.Count > 0 && !inView.Contains(visibleRowRange.First))
            Hide(visibleRowRange.First);
        while (mVisibleCells.Count > 0 && !inView.Contains(visibleRowRange.Last))
            Hide(visibleRowRange.Last);

        for (int row = inView.First; row <= inView.Last; row++)
        {
            if (!mVisibleCells.ContainsKey(row))
                Show(source.GetCellForRowInTableView(this, row), row);
        }
    }

    private void Show(UITableViewCell cell, int row)
    {
        mVisibleCells.Add(row, cell);
        cell.Owner.Name = row.ToString(CultureInfo.InvariantCulture);
        Place(cell.Owner, row);
        mScrollRect.Content.Add(cell.Owner);
        cell.Owner.MoveToIndex(mVisibleCells.IndexOfKey(row));
        onCellVisibilityChanged?.Invoke(row, true);
    }

    private void Place(ScreenObject cell, int row)
    {
        cell.Anchor = cell.Pivot = Anchor.Top;
        cell.Position = new Vector2(0, -TopOf(row));
        cell.Height = mCumulativeRowHeights[row] - TopOf(row) - cell.Margin.Size.Y;
    }

    private void Hide(int row)
    {
        UITableViewCell cell = mVisibleCells[row];
        mVisibleCells.Remove(row);
        mReusableCellContainer.Add(cell.Owner);
        if (cell.reuseIdentifier == "")
            cell.Owner.Destroy();
        else if (mReusableCells.TryGetValue(cell.reuseIdentifier, out Queue<UITableViewCell>? pool))
            pool.Enqueue(cell);
        else
            mReusableCells[cell.reuseIdentifier] = new([cell]);

        onCellVisibilityChanged?.Invoke(row, false);
    }
}
