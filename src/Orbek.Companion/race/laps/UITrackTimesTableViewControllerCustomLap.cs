namespace Orbek.Companion.Race;

/// <summary>The laps of a custom track.</summary>
public sealed class UITrackTimesTableViewControllerCustomLap(LapTimesTable.Elements view) : LapTimesTable(view)
{
    public CustomTrack? SelectedCustomTrack
    {
        get;
        set
        {
            field = value;
            UpdateView();
        }
    }

    public override LapList? Laps => SelectedCustomTrack is { } track
        ? TracksCoordinator.DefaultCoordinator.CustomTracksConfig.LapsOf(track.trackID)
        : null;

    protected override bool OffersReset(bool hasLaps, bool hasRows) => hasRows;
}
