using Orbek.Companion.App.Toolkit;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Navigation.Navigator;

/// <summary>
/// Turns the named messages of the phone's navigator into calls on the screen. They are addressed to the object that
/// bears this class's name.
/// </summary>
public sealed class NativeMessageReceiver(Navigator? navigator) : Component
{
    public void OnNavigatorMapReady() => navigator?.OnNavigatorMapReady();

    public void OnUserInteractionMessage() => navigator?.OnUserInteraction();

    public void OnDestinationsFoundMessage() =>
        navigator?.DestinationsFound(NativeToolkitManager.Instance.GetAddressFoundArray());

    public void OnSelectedRouteChanged() => navigator?.SelectedRouteChanged();

    public void OnSelectedRouteReady() => navigator?.SelectedRouteReady();

    public void OnElevationArrayReady() => navigator?.OnElevationArrayReady();

    public void OnDownloadProgress(string text) => navigator?.OnDownloadProgress(text);

    public void OnDownloadStatus(string text) => navigator?.OnDownloadStatus(text);

    /// <summary>Manoeuvres are polled.</summary>
    public void OnNextManeuverReady()
    {
    }

    /// <inheritdoc cref="OnNextManeuverReady"/>
    public void OnAfterNextManeuverReady()
    {
    }

    public void OnAfterNextManeuverHide() => navigator?.HideAfterNextManeuverIcon();

    public void SearchByTypeCompleted() => navigator?.OnSearchGasStationCompleted();

    public void OnRouteComplete() => navigator?.RouteComplete();

    public void OnCalculateRouteFailed() => navigator?.OnCalculateRouteFailed();

    public void OnStopoverReached() => navigator?.OnStopoverReached();
}
