/*
 * Extends TracksCoordinator with the laps and lap length of the selected track, so that callers
 * need not tell a circuit from a custom track. Both are null when nothing is selected.
 */
using Orbek.Companion.Tracks;
using Orbek.Companion.Tracks.Custom;
using Orbek.Companion.Tracks.Laps;

namespace Orbek.Companion.Race.Telemetry;

/// <summary>The circuit or the custom track whose laps the telemetry screen is about.</summary>
internal static class TelemetryTrack
{
    extension(TracksCoordinator tracks)
    {
        public CustomTrack? SelectedCustomTrack => tracks.CustomTracksConfig.SelectedTrack;

        public LapList? TelemetryLaps => tracks.IsCustomTrack
            ? tracks.SelectedCustomTrack is { } track ? tracks.CustomTracksConfig.LapsOf(track.trackID) : null
            : tracks.CurrentConfig?.Laps;

        /// <summary>Metres.</summary>
        public float? TelemetryLapLength =>
            tracks.IsCustomTrack ? tracks.SelectedCustomTrack?.trackLength : tracks.CurrentConfig?.CircuitLength;

        public void SerializeTelemetryCircuit()
        {
            // Does nothing for a custom track, whose laps are held by CustomTracksConfig and not
            // by the circuit's configuration.
            if (!tracks.IsCustomTrack)
                tracks.Serialize();
        }
    }
}
