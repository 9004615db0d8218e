using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Tracks;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Race.Live;

/// <summary>The root of one circuit's scenery.</summary>
public sealed record EnvironmentTrack(ScreenObject trackRoot, MenuFeatures.Circuits trackId);

/// <summary>Shows the scenery of the current circuit and hides all others.</summary>
public sealed class LiveEnvironmentCoordinator(EnvironmentTrack[] tracks) : Component
{
    protected override void OnCreate()
    {
        MenuFeatures.Circuits? current = TracksCoordinator.DefaultCoordinator.CurrentConfig?.TrackId;
        foreach (EnvironmentTrack track in tracks)
            track.trackRoot.Active = false;

        tracks.LastOrDefault(track => track.trackId == current)?.trackRoot.Active = true;
    }
}
