using System.Text.RegularExpressions;
using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Popup;
using Orbek.Companion.Navigation.Places;
using Orbek.Engine.Objects;
using static Orbek.Companion.App.Bus.NotificationsNames;

namespace Orbek.Companion.Navigation.Navigator.Search;

/// <summary>Finds the gas stations near the rider for the place list, and routes to the one he picks.</summary>
/// <param name="hideButton">Shown while the stations are on the map.</param>
public sealed partial class GasStationModule(
    string gasStationType, UIMapQueriesPopupController mapQueriesScript, ScreenObject hideButton)
    : NavigatorModule, IPlaceSearch
{
    private MapQueries_Place[] m_PlacesResult = [];

    [GeneratedRegex("<.*?>")]
    private static partial Regex Markup { get; }

    public MapQueries_Place[] GetQueryResult() => m_PlacesResult;

    public bool isActive() => mapQueriesScript.isActive();

    public void SearchGasStation()
    {
        HideGasStationOnMap();
        m_PlacesResult = [];
        Toolkit.SearchByType(gasStationType);
        this.Post(VexelGoingFrontHint);

        // A search without results opens no list, whose closing would have ended its subscriptions.
        StopListening();
        this.Subscribe(NotificationsNames.MapQueryClosed, nameof(MapQueryClosed));
        this.Subscribe(MapDrawDirectionsPopup, nameof(GoToGasStation));
    }

    public void OnSearchGasStationCompleted()
    {
        int count = Toolkit.GetSearchTypeResultCount();
        if (count <= 0)
        {
            this.Post(InvokeMapGasStationsNoResultPopup);
            return;
        }

        m_PlacesResult = [.. Enumerable.Range(0, count).Select(PlaceAt).Order()];
        this.Post(GasStationQueryCompleted);
    }

    public void ShowGasStationOnMap()
    {
        Toolkit.ShowPlaceTypeOnMap();
        hideButton.Active = true;
    }

    public void HideGasStationOnMap()
    {
        Toolkit.HidePlaceTypeOnMap();
        hideButton.Active = false;
    }

    internal static string StripHTML(string text) => Markup.Replace(text, " ");

    // The phone keeps the positions, and knows a place by its index.
    private static MapQueries_Place PlaceAt(int index) => new(
        index.ToString(CultureInfo.InvariantCulture),
        Vector2.Zero,
        Toolkit.GetSearchTypeName(index),
        StripHTML(Toolkit.GetSearchTypeAddress(index)),
        Toolkit.GetSearchTypeDistance(index) / 1000);

    private void GoToGasStation(Notification notification)
    {
        var directions = (PopupButtonDirections)notification.Publisher;
        if (int.TryParse(directions.GetDestination()?.GetID(), CultureInfo.InvariantCulture, out int index))
        {
            // Only the answer to a request takes the wait panel away again.
            View.ShowWaitPanel();
            Toolkit.GoToPlaceTypeFound(index);
        }

        directions.ClosePopup();
        this.Post(GasStationForceMapQueryClose);
    }

    private void MapQueryClosed()
    {
        StopListening();
        this.Post(VexelGoingBackHint);
    }

    private void StopListening()
    {
        this.Unsubscribe(NotificationsNames.MapQueryClosed, nameof(MapQueryClosed));
        this.Unsubscribe(MapDrawDirectionsPopup, nameof(GoToGasStation));
    }
}
