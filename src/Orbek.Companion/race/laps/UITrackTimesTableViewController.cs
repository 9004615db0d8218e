/*
 * Gives the shared lap table the laps of one circuit, taken from its configuration; setting the
 * circuit rebuilds the rows.
 */
using Orbek.Companion.Tracks.Circuits;
using Orbek.Companion.Tracks.Laps;

namespace Orbek.Companion.Race.Laps;

/// <summary>The laps of a built-in circuit.</summary>
public sealed class UITrackTimesTableViewController(LapTimesTable.Elements view) : LapTimesTable(view)
{
    public TrackConfig? SelectedTrackConfig
    {
        get;
        set
        {
            field = value;
            UpdateViewTrack();
        }
    }

    public override LapList? Laps => SelectedTrackConfig?.Laps;

    public void UpdateViewTrack() => UpdateView();

    /// <summary>
    /// Counts unlisted laps too: with three laps and no telemetry log, a filtered list is empty but
    /// reset is offered.
    /// </summary>
    protected override bool OffersReset(bool hasLaps, bool hasRows) => hasLaps;
}
