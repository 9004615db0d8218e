/*
 * Gives the shared lap table the laps of one custom track, looked up by the track's ID; setting
 * the track rebuilds the rows.
 */
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Custom;
using Orbek.Companion.Tracks.Laps;

namespace Orbek.Companion.Race.Laps;

/// <summary>The laps of a custom track.</summary>
public sealed class UITrackTimesTableViewControllerCustomLap(LapTimesTable.Elements view) : LapTimesTable(view)
{
    public CustomTrack? SelectedCustomTrack
    {
        get;
        set
        {
            field = value;
            UpdateViewCustomTrack();
        }
    }

    /// <summary>
    /// Looked up anew on each read, not kept with the track.
    /// </summary>
    public override LapList? Laps => SelectedCustomTrack is { } track
        ? TracksCoordinator.DefaultCoordinator.CustomTracksConfig.LapsOf(track.trackID)
        : null;

    public void UpdateViewCustomTrack() => UpdateView();

    /// <summary>
    /// Follows the visible rows, so a filter that leaves none hides the reset.
    /// </summary>
    protected override bool OffersReset(bool hasLaps, bool hasRows) => hasRows;
}
