using Orbek.Companion.Race.Custom;
using Orbek.Companion.Race.Live;
using Orbek.Companion.Race.Selection;
using Orbek.Companion.Race.Setup;
using Orbek.Engine.Worlds;

namespace Orbek.Companion.Race;

/// <summary>The screens of a race, from choosing the track to riding it.</summary>
public static class RaceScenes
{
    public static IReadOnlyList<Scene> All { get; } =
        [TrackSelectionScene.Scene, TrackSetupScene.Scene, LiveViewScene.Scene, CustomTrackLiveViewScene.Scene];
}
