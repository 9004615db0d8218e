/*
 * Acts as the table's data source over one array of places. It registers itself in OnCreate, and a
 * new search or a change of options then makes the table reload and ask for its rows again.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.UI.Table;
using Orbek.Engine.Objects;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Navigation.Places;

/// <summary>Fills the table of the place list.</summary>
public sealed class UIMapQueriesTableViewController(UITableView tableView, Template itemTemplate, float itemHeight)
    : Component, UITableViewDataSource
{
    /// <summary>
    /// Empty rather than null, so the table can ask for its row count before any search has
    /// finished.
    /// </summary>
    private MapQueries_Place[] places = [];

    public int GetNumberOfRowsForTableView(UITableView table) => places.Length;

    public float GetHeightForRowInTableView(UITableView table, int row) => itemHeight;

    public UITableViewCell GetCellForRowInTableView(UITableView table, int row)
    {
        var item = table.GetCell<UIMapQueriesTableViewItem>(itemTemplate);
        // A reused cell may still hold another place, so the place is set before UpdateView reads
        // it.
        item.SetPlace(places[row]);
        item.UpdateView();
        return item;
    }

    /// <summary>Shows other places, from the nearest on.</summary>
    public void SetPlaces(MapQueries_Place[] found)
    {
        tableView.scrollY = 0;
        // The array is kept, not copied, and FollowUnits later changes the places in it.
        places = found;
        UpdateView();
    }

    public void UpdateView() => tableView.ReloadData();

    protected override void OnCreate() => tableView.dataSource = this;

    protected override void OnStart() => this.Subscribe(NotificationsNames.OptionsChanged, nameof(FollowUnits));

    // An open list stays where it was scrolled to, in the new unit.
    private void FollowUnits()
    {
        foreach (MapQueries_Place place in places)
            place.FollowUnit();

        UpdateView();
    }
}
