/*
 * Redraws the circuit picture and the sector list together from the current setup, on request and
 * whenever a setup has finished loading. It also switches touches for its whole object on and off,
 * which the coordinator uses around the popup.
 */
using Orbek.Companion.App.Bus;
using Orbek.Companion.Race.Pictures;
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Circuits;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Race.Setup;

/// <summary>The view that holds the circuit's picture and its sector list.</summary>
public sealed class UISetupTrackController(SectorMap trackImage, UISetupTrackTableViewController tableViewController)
    : Component
{
    public void SetUserInteractionEnabled(bool enabled) => Owner.TakesTouches = enabled;

    public void UpdateView()
    {
        // Without a setup the picture stays as it was, while the table is still told to reload.
        if (TracksCoordinator.DefaultCoordinator.CurrentConfig is { } setup)
            trackImage.Show(setup);

        tableViewController.UpdateView();
    }

    protected override void OnCreate() =>
        this.Subscribe(TrackConfig.DeserializationDidFinishedNotification, nameof(DeserializationDidFinishedEvent));

    private void DeserializationDidFinishedEvent() => UpdateView();
}
