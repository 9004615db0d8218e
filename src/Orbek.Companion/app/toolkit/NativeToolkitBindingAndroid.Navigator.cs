/*
 * Forwards each navigator request to one Java method, named by a string, on navigatorNativeObject.
 * Init sets that field; while it is null, commands are dropped and queries give a fallback: -1, 0,
 * false, empty text, null or 270. The wrappers test the field and not Initialized, so they also
 * call an object whose initialize returned false; it is the Binding getter of NativeToolkitManager
 * that retries Init before a call. The compiler checks neither the Java names nor the argument
 * types, so a change of signature has to be made on both sides.
 */
using Orbek.Engine.Bridge;

namespace Orbek.Companion.App.Toolkit;

internal sealed partial class NativeToolkitBindingAndroid
{
    /// <summary>
    /// Stands for "no navigator object". The ?? sees null only when the object is missing, so a 0
    /// from Java comes through as 0, while a -1 from Java looks the same as this one. The int
    /// constant widens to long or float in the queries that return those.
    /// </summary>
    private const int Unknown = -1;

    /// <summary>Outside every valid latitude and longitude.</summary>
    private const float NoCoordinate = 270;

    /// <summary>
    /// The Java method is presentMapView, so its name can't be derived from this one.
    /// </summary>
    public void PresentNavigatorView() => navigatorNativeObject?.Call("presentMapView");

    public void NotifyScreenSize(int w, int h) => navigatorNativeObject?.Call("notifyScreenSize", w, h);

    public void StopForegroundService() => navigatorNativeObject?.Call("stopForegroundService");

    public void SendVexelViewToFront() => navigatorNativeObject?.Call("sendVexelViewToFront");

    public void SendVexelViewToBack() => navigatorNativeObject?.Call("sendVexelViewToBack");

    /// <summary>
    /// HideMap, ShowMap, SetOptions and EnableVoice go out with a capital first letter, unlike the
    /// other names here. Java names are case-sensitive, so the strings must not be evened out.
    /// </summary>
    public void HideMap() => navigatorNativeObject?.Call("HideMap");

    public void ShowMap() => navigatorNativeObject?.Call("ShowMap");

    public void SetCenterToUserPosition() => navigatorNativeObject?.Call("setCenterToUserPosition");

    public void StartDestinationSearch(string destinationQueryText) =>
        navigatorNativeObject?.Call("startDestinationSearch", destinationQueryText);

    /// <summary>
    /// Null when the navigator is missing and also when Java returns null, so callers test the
    /// array before they index it.
    /// </summary>
    public string[]? GetAddressFoundArray() => navigatorNativeObject?.Call<string[]?>("getAddressFoundArray");

    /// <summary>
    /// A flat array with three numbers for each waypoint: waypoint i starts at 3 * i, and 4
    /// waypoints make 12 numbers.
    /// </summary>
    public double[]? GetCurrentRoute() => navigatorNativeObject?.Call<double[]?>("getCurrentRoute");

    public float[]? GetElevationArray() => navigatorNativeObject?.Call<float[]?>("getElevationArray");

    public void ClearRoute() => navigatorNativeObject?.Call("clearRoute");

    public void AddDestinationRoute(int destinationIndex) =>
        navigatorNativeObject?.Call("addDestinationRoute", destinationIndex);

    /// <summary>
    /// Shares its Java name with the overload for coordinates; only the arguments, one int or two
    /// floats, tell the two apart.
    /// </summary>
    public void InsertWaypoint(int destinationIndex) => navigatorNativeObject?.Call("insertWaypoint", destinationIndex);

    public void InsertWaypoint(float latitude, float longitude) =>
        navigatorNativeObject?.Call("insertWaypoint", latitude, longitude);

    /// <summary>
    /// A float holds a longitude between 128 and 180 in steps of 1/65536 degree, about 1.7 m at the
    /// equator, so a point can shift by that order on its way through.
    /// </summary>
    public void AddWaypoint(float latitude, float longitude) =>
        navigatorNativeObject?.Call("addWaypoint", latitude, longitude);

    public void CalculateRoute() => navigatorNativeObject?.Call("calculateRoute");

    /// <summary>
    /// Falls back to 0 and not to Unknown, so that a loop over the routes simply runs zero times.
    /// </summary>
    public int GetRouteCount() => navigatorNativeObject?.Call<int>("getRouteCount") ?? 0;

    /// <summary>
    /// Falls back to -1 because 0 could pass for a real duration.
    /// </summary>
    public int GetSelectedRouteTTA() => navigatorNativeObject?.Call<int>("getSelectedRouteTTA") ?? Unknown;

    public int GetSelectedRouteLength() => navigatorNativeObject?.Call<int>("getSelectedRouteLength") ?? Unknown;

    public bool IsSelectedTollRoute() => navigatorNativeObject?.Call<bool>("isSelectedTollRoute") ?? false;

    public void StartTurnByTurnNavigation() => navigatorNativeObject?.Call("startTurnByTurnNavigation");

    public void SetVoiceLanguage(string marcCodeLanguage) =>
        navigatorNativeObject?.Call("setVoiceLanguage", marcCodeLanguage);

    public void StopTurnByTurnNavigation() => navigatorNativeObject?.Call("stopTurnByTurnNavigation");

    public int GetNextManeuverIconId() => navigatorNativeObject?.Call<int>("getNextManeuverIconId") ?? Unknown;

    public int GetRoundaboutExitNumber() => navigatorNativeObject?.Call<int>("getRoundaboutExitNumber") ?? Unknown;

    public int GetAfterNextManeuverIconId() =>
        navigatorNativeObject?.Call<int>("getAfterNextManeuverIconId") ?? Unknown;

    public long GetDistanceToNextManeuver() =>
        navigatorNativeObject?.Call<long>("getDistanceToNextManeuver") ?? Unknown;

    public long GetDistanceToAfterNextManeuver() =>
        navigatorNativeObject?.Call<long>("getDistanceToAfterNextManeuver") ?? Unknown;

    /// <summary>
    /// Unlike the numeric queries, the ?? here also catches a null that Java itself returns, so
    /// callers get a string in both cases.
    /// </summary>
    public string GetNextRoadName() => navigatorNativeObject?.Call<string>("getNextRoadName") ?? "";

    public long GetDestinationDistance() => navigatorNativeObject?.Call<long>("getDestinationDistance") ?? Unknown;

    /// <summary>
    /// The fallback is -1 as a float, which is exact, so a test for a value below 0 finds it.
    /// </summary>
    public float GetCurrentSpeedLimit() => navigatorNativeObject?.Call<float>("getCurrentSpeedLimit") ?? Unknown;

    public long GetETA() => navigatorNativeObject?.Call<long>("getETA") ?? Unknown;

    public void EnableRouteSelector() => navigatorNativeObject?.Call("enableRouteSelector");

    public void DisableRouteSelector() => navigatorNativeObject?.Call("disableRouteSelector");

    public void HideAlternativesMapRoute() => navigatorNativeObject?.Call("hideAlternativesMapRoute");

    public void ShowMotorbikeMarker(float latitude, float longitude) =>
        navigatorNativeObject?.Call("showMotorbikeMarker", latitude, longitude);

    public void HideMotorbikeMarker() => navigatorNativeObject?.Call("hideMotorbikeMarker");

    public void CenterMotorbikeMarker() => navigatorNativeObject?.Call("centerMotorbikeMarker");

    public bool IsMotorbikeMarkerInView() => navigatorNativeObject?.Call<bool>("isMotorbikeMarkerInView") ?? false;

    /// <summary>
    /// Java calls this setMetricUnitSystem and its counterpart setImperialUnitSystem, without the
    /// "TurnByTurn" of the C# names.
    /// </summary>
    public void SetTurnByTurnMetricSystem() => navigatorNativeObject?.Call("setMetricUnitSystem");

    public void SetTurnByTurnImperialSystem() => navigatorNativeObject?.Call("setImperialUnitSystem");

    /// <summary>
    /// The index goes to Java unchecked. The fallback of 270 is exact in a float, so comparing with
    /// it is reliable.
    /// </summary>
    public float GetDestinationLatitude(int index) =>
        navigatorNativeObject?.Call<float>("getDestinationLatitude", index) ?? NoCoordinate;

    public float GetDestinationLongitude(int index) =>
        navigatorNativeObject?.Call<float>("getDestinationLongitude", index) ?? NoCoordinate;

    public void SearchByType(string type) => navigatorNativeObject?.Call("searchByType", type);

    public int GetSearchTypeResultCount() => navigatorNativeObject?.Call<int>("getSearchTypeResultCount") ?? 0;

    public float GetSearchTypeLatitude(int index) =>
        navigatorNativeObject?.Call<float>("getSearchTypeLatitude", index) ?? NoCoordinate;

    public float GetSearchTypeLongitude(int index) =>
        navigatorNativeObject?.Call<float>("getSearchTypeLongitude", index) ?? NoCoordinate;

    public string GetSearchTypeName(int index) => navigatorNativeObject?.Call<string>("getSearchTypeName", index) ?? "";

    public string GetSearchTypeAddress(int index) =>
        navigatorNativeObject?.Call<string>("getSearchTypeAddress", index) ?? "";

    /// <summary>
    /// The fallback is 0, which can't be told from a place right here; GetSearchTypeResultCount,
    /// also 0 without a navigator, tells whether there is a result to ask about.
    /// </summary>
    public float GetSearchTypeDistance(int index) =>
        navigatorNativeObject?.Call<float>("getSearchTypeDistance", index) ?? 0;

    public void ShowPlaceTypeOnMap() => navigatorNativeObject?.Call("showPlaceTypeOnMap");

    public void HidePlaceTypeOnMap() => navigatorNativeObject?.Call("hidePlaceTypeOnMap");

    public void GoToPlaceTypeFound(int placeIndex) => navigatorNativeObject?.Call("goToPlaceTypeFound", placeIndex);

    public void SetVolume(float vol) => navigatorNativeObject?.Call("setVolume", vol);

    /// <summary>
    /// The values travel by position, and four bools in a row would compile in any order, so the
    /// order must stay the one that the Java method expects.
    /// </summary>
    public void SetOptions(int rootType, bool payToll, bool motorway, bool tunnel, bool ferry) =>
        navigatorNativeObject?.Call("SetOptions", rootType, payToll, motorway, tunnel, ferry);

    public void EnableVoice(bool enableVoice) => navigatorNativeObject?.Call("EnableVoice", enableVoice);

    /// <summary>
    /// A null mavrell is still sent, as the argument; only a missing navigator stops the call.
    /// </summary>
    public void SetMavrell(JavaObject? mavrell) => navigatorNativeObject?.Call("setMavrell", mavrell);
}
