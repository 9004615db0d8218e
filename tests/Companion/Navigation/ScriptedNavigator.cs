/*
 * Plays the native navigator that the bridge hands to the app. Tests set the answers through
 * properties, the app reads them through the lower-case methods, and route changes come back as
 * short texts in Requests, in call order. It implements no interface, so method names and
 * signatures are its whole contract with the callers.
 */
namespace Orbek.Tests.Companion.Navigation;

/// <summary>A phone's navigator that answers what a test has set, and notes the requests that change a route.</summary>
internal sealed class ScriptedNavigator
{
    public List<string> Requests { get; } = [];

    /// <summary>
    /// With -1 for both there is no manoeuvre yet, and guidance keeps showing its start.
    /// </summary>
    public (int Next, int AfterNext) Icons { get; set; } = (-1, -1);

    public string RoadName { get; set; } = "Via Roma";

    public long Eta { get; set; } = -1;

    /// <summary>
    /// Null until a test sets it.
    /// </summary>
    public string[]? Places { get; set; }

    public (string Address, float Metres)[] Stations { get; set; } = [];

    public bool initialize(string manager) => true;

    public string[]? getAddressFoundArray() => Places;

    /// <summary>
    /// Latitude and longitude are built from the index, so a request such as "add 42 12" tells
    /// which result it came from: 42 - 40 = 2.
    /// </summary>
    public float getDestinationLatitude(int index) => 40 + index;

    public float getDestinationLongitude(int index) => 10 + index;

    public int getSelectedRouteTTA() => -1;

    public int getSelectedRouteLength() => -1;

    public bool isSelectedTollRoute() => false;

    public double[]? getCurrentRoute() => null;

    public int getNextManeuverIconId() => Icons.Next;

    public int getAfterNextManeuverIconId() => Icons.AfterNext;

    public int getRoundaboutExitNumber() => -1;

    public string getNextRoadName() => RoadName;

    public long getDistanceToNextManeuver() => 850;

    public long getDistanceToAfterNextManeuver() => 900;

    public long getDestinationDistance() => 1500;

    public long getETA() => Eta;

    public int getSearchTypeResultCount() => Stations.Length;

    public string getSearchTypeName(int index) => "Station";

    public string getSearchTypeAddress(int index) => Stations[index].Address;

    public float getSearchTypeDistance(int index) => Stations[index].Metres;

    public void clearRoute() => Requests.Add("clear");

    /// <summary>
    /// Writes one number where addWaypoint writes two, so the texts tell the two calls apart.
    /// </summary>
    public void addDestinationRoute(int index) => Requests.Add($"add {index}");

    public void addWaypoint(float latitude, float longitude) => Requests.Add($"add {latitude} {longitude}");

    public void insertWaypoint(float latitude, float longitude) => Requests.Add($"insert {latitude} {longitude}");

    /// <summary>
    /// Receives the index in Stations, whatever order the app lists them in.
    /// </summary>
    public void goToPlaceTypeFound(int index) => Requests.Add($"station {index}");

    public void enableRouteSelector() => Requests.Add("selector on");

    public void disableRouteSelector() => Requests.Add("selector off");

    /// <summary>
    /// This call and the empty ones below leave no trace in Requests. Some tests compare that list
    /// as a whole, so noting any of them would change what those tests expect.
    /// </summary>
    public void calculateRoute() { }

    public void notifyScreenSize(int width, int height) { }

    public void presentMapView() { }

    public void sendVexelViewToFront() { }

    public void sendVexelViewToBack() { }

    public void hideAlternativesMapRoute() { }

    public void setMetricUnitSystem() { }

    public void setImperialUnitSystem() { }

    public void startTurnByTurnNavigation() { }

    public void searchByType(string type) { }

    public void hidePlaceTypeOnMap() { }
}
