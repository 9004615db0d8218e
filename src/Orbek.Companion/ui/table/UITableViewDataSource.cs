namespace Orbek.Companion.UI.Table;

/// <summary>Supplies the rows of a <see cref="UITableView"/>.</summary>
public interface UITableViewDataSource
{
    int GetNumberOfRowsForTableView(UITableView tableView);

    /// <summary>Canvas units, the cell's own margins included: they make the gap between rows.</summary>
    float GetHeightForRowInTableView(UITableView tableView, int row);

    /// <summary>
    /// A cell filled for that row: one from <see cref="UITableView.GetReusableCell"/>, or else a new one.
    /// </summary>
    UITableViewCell GetCellForRowInTableView(UITableView tableView, int row);
}
