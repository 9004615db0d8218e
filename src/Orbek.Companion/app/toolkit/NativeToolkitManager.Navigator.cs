/*
 * Gives the rest of the app the navigator's commands and queries, each passed unchanged to the
 * method of the same purpose in NativeToolkitBindingAndroid. Each call goes through the Binding
 * getter, which logs a warning and runs Init once more while the binding is not initialised. On a
 * machine without the Java classes, three queries therefore cost three warnings and three
 * attempts, which matters for code that polls in each frame. If the retry fails too, the call
 * still goes on to the binding, whose fallback answers, so callers must know the fallbacks.
 */
using Orbek.Engine.Bridge;

namespace Orbek.Companion.App.Toolkit;

public sealed partial class NativeToolkitManager
{
    public void PresentNavigatorView() => Binding.PresentNavigatorView();

    public void NotifyScreenSize(int w, int h) => Binding.NotifyScreenSize(w, h);

    public void StopForegroundService() => Binding.StopForegroundService();

    public void SendVexelViewToFront() => Binding.SendVexelViewToFront();

    public void SendVexelViewToBack() => Binding.SendVexelViewToBack();

    public void HideMap() => Binding.HideMap();

    public void ShowMap() => Binding.ShowMap();

    public void SetCenterToUserPosition() => Binding.SetCenterToUserPosition();

    public void StartDestinationSearch(string destinationQueryText) =>
        Binding.StartDestinationSearch(destinationQueryText);

    /// <summary>
    /// Null without a navigator or when Java has no array to give; an empty array is a different
    /// answer.
    /// </summary>
    public string[]? GetAddressFoundArray() => Binding.GetAddressFoundArray();

    /// <summary>Latitude, longitude and whether it was reached, for each waypoint.</summary>
    public double[]? GetCurrentRoute() => Binding.GetCurrentRoute();

    public float[]? GetElevationArray() => Binding.GetElevationArray();

    public void ClearRoute() => Binding.ClearRoute();

    public void AddDestinationRoute(int destinationIndex) => Binding.AddDestinationRoute(destinationIndex);

    /// <summary>
    /// The compiler picks the overload by the number of arguments: InsertWaypoint(3) means an
    /// index, while InsertWaypoint(45, 9) turns both ints into floats and means a position.
    /// </summary>
    public void InsertWaypoint(int destinationIndex) => Binding.InsertWaypoint(destinationIndex);

    public void InsertWaypoint(float latitude, float longitude) => Binding.InsertWaypoint(latitude, longitude);

    /// <summary>
    /// Latitude comes first. Both are plain floats, so swapped arguments compile and put the point
    /// elsewhere.
    /// </summary>
    public void AddWaypoint(float latitude, float longitude) => Binding.AddWaypoint(latitude, longitude);

    public void CalculateRoute() => Binding.CalculateRoute();

    /// <summary>
    /// 0 means no routes or no navigator.
    /// </summary>
    public int GetRouteCount() => Binding.GetRouteCount();

    /// <summary>Seconds.</summary>
    public int GetSelectedRouteTTA() => Binding.GetSelectedRouteTTA();

    /// <summary>Metres.</summary>
    public int GetSelectedRouteLength() => Binding.GetSelectedRouteLength();

    /// <summary>
    /// False means either a route without toll or no navigator to ask.
    /// </summary>
    public bool IsSelectedTollRoute() => Binding.IsSelectedTollRoute();

    public void StartTurnByTurnNavigation() => Binding.StartTurnByTurnNavigation();

    public void SetVoiceLanguage(string marcCodeLanguage) => Binding.SetVoiceLanguage(marcCodeLanguage);

    public void StopTurnByTurnNavigation() => Binding.StopTurnByTurnNavigation();

    /// <summary>
    /// -1 without a navigator, so test the number before using it to look up a picture.
    /// </summary>
    public int GetNextManeuverIconId() => Binding.GetNextManeuverIconId();

    public int GetRoundaboutExitNumber() => Binding.GetRoundaboutExitNumber();

    public int GetAfterNextManeuverIconId() => Binding.GetAfterNextManeuverIconId();

    /// <summary>Metres.</summary>
    public long GetDistanceToNextManeuver() => Binding.GetDistanceToNextManeuver();

    /// <summary>Metres.</summary>
    public long GetDistanceToAfterNextManeuver() => Binding.GetDistanceToAfterNextManeuver();

    /// <summary>
    /// Never null: a missing navigator and a null from Java both become an empty string.
    /// </summary>
    public string GetNextRoadName() => Binding.GetNextRoadName();

    /// <summary>Metres.</summary>
    public long GetDestinationDistance() => Binding.GetDestinationDistance();

    /// <summary>
    /// -1 without a navigator. Test for it before any conversion: MeasureUnits.ConvertSpeed would
    /// turn it into about -0.62 for miles, which no longer equals the marker.
    /// </summary>
    public float GetCurrentSpeedLimit() => Binding.GetCurrentSpeedLimit();

    /// <summary>Milliseconds since 1970 UTC; -1 when unknown.</summary>
    public long GetETA() => Binding.GetETA();

    public void EnableRouteSelector() => Binding.EnableRouteSelector();

    public void DisableRouteSelector() => Binding.DisableRouteSelector();

    public void HideAlternativesMapRoute() => Binding.HideAlternativesMapRoute();

    public void ShowMotorbikeMarker(float latitude, float longitude) =>
        Binding.ShowMotorbikeMarker(latitude, longitude);

    public void HideMotorbikeMarker() => Binding.HideMotorbikeMarker();

    public void CenterMotorbikeMarker() => Binding.CenterMotorbikeMarker();

    public bool IsMotorbikeMarkerInView() => Binding.IsMotorbikeMarkerInView();

    /// <summary>
    /// This class doesn't read the speed unit from the options, so whoever changes that unit has to
    /// make this call or the imperial one for the navigator to follow.
    /// </summary>
    public void SetTurnByTurnMetricSystem() => Binding.SetTurnByTurnMetricSystem();

    public void SetTurnByTurnImperialSystem() => Binding.SetTurnByTurnImperialSystem();

    /// <summary>
    /// Gives 270 without a navigator, a value that must not reach a map or AddWaypoint as a
    /// position.
    /// </summary>
    public float GetDestinationLatitude(int index) => Binding.GetDestinationLatitude(index);

    public float GetDestinationLongitude(int index) => Binding.GetDestinationLongitude(index);

    public void SearchByType(string type) => Binding.SearchByType(type);

    /// <summary>
    /// The upper bound for the index of the GetSearchType queries, which is not checked on the way
    /// to Java. It is 0 without a navigator, so a loop up to it reads nothing.
    /// </summary>
    public int GetSearchTypeResultCount() => Binding.GetSearchTypeResultCount();

    public float GetSearchTypeLatitude(int index) => Binding.GetSearchTypeLatitude(index);

    public float GetSearchTypeLongitude(int index) => Binding.GetSearchTypeLongitude(index);

    public string GetSearchTypeName(int index) => Binding.GetSearchTypeName(index);

    public string GetSearchTypeAddress(int index) => Binding.GetSearchTypeAddress(index);

    public float GetSearchTypeDistance(int index) => Binding.GetSearchTypeDistance(index);

    public void ShowPlaceTypeOnMap() => Binding.ShowPlaceTypeOnMap();

    public void HidePlaceTypeOnMap() => Binding.HidePlaceTypeOnMap();

    public void GoToPlaceTypeFound(int placeIndex) => Binding.GoToPlaceTypeFound(placeIndex);

    /// <summary>
    /// Neither this method nor the binding clamps the value.
    /// </summary>
    public void SetVolume(float vol) => Binding.SetVolume(vol);

    /// <summary>The route preference (0 fastest, 1 balanced, 2 shortest) and what a route avoids.</summary>
    public void SetOptions(int rootType, bool payToll, bool motorway, bool tunnel, bool ferry) =>
        Binding.SetOptions(rootType, payToll, motorway, tunnel, ferry);

    public void EnableVoice(bool enableVoice) => Binding.EnableVoice(enableVoice);

    /// <summary>
    /// Null is accepted and handed on to the Java method as its argument.
    /// </summary>
    public void setMavrell(JavaObject? mavrell) => Binding.SetMavrell(mavrell);
}
