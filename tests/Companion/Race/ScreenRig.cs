using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Tracks.Custom;
using Orbek.Companion.Tracks.Laps;
using Orbek.Drive;
using Orbek.Engine.Drawing;
using Orbek.Engine.Objects;
using Orbek.Tests.Companion.Link;

namespace Orbek.Tests.Companion.Race;

/// <summary>Works one race screen on a rig, without the menu and its popups.</summary>
internal static class ScreenRig
{
    extension(RaceRig rig)
    {
        public ScreenObject Open(MenuFeatures.Names screen)
        {
            rig.Test.World.Catalog.LoadScene(screen.ToString());
            rig.Test.Run(0.1);
            return rig.Test.World.Find(screen.ToString())!;
        }

        public T Find<T>()
            where T : Component => rig.Test.World.Find<T>()!;

        /// <summary>What the rider reads, top first.</summary>
        public string[] Texts() =>
            [.. Sight.Of(rig.Test.World).Select(sight => sight.Object.Find<Label>()?.Text).OfType<string>()];

        public ScreenObject[] Visible(string name) =>
            [.. Sight.Of(rig.Test.World).Select(sight => sight.Object).Where(o => o.Name == name)];

        /// <summary>Taps the n-th visible control of that name, from 1, and lets what follows come to rest.</summary>
        public void Tap(string name, int nth = 1)
        {
            rig.Test.Tap(rig.Visible(name)[nth - 1]);
            rig.Test.Run(0.3);
        }

        public CustomTrack AddTrack(string name)
        {
            CustomTracksConfig list = rig.Tracks.CustomTracksConfig;
            list.SetCustomTrackName(name);
            list.AddCustomTrack();
            return rig.CustomTracks().Single(track => track.trackName == name);
        }

        public CustomTrack[] CustomTracks() =>
        [
            .. Enumerable.Range(0, rig.Tracks.CustomTracksConfig.GetCustomTracksNumber())
                .Select(index => rig.Tracks.GetCustomTrackConfigAtIndex(index)!),
        ];
    }

    /// <summary>Stores laps of these lengths in seconds, an hour apart.</summary>
    public static void AddLaps(this LapList laps, params double[] seconds)
    {
        foreach ((int hour, double time) in seconds.Index())
        {
            var date = new DateTime(2026, 5, 1, hour, 0, 0);
            laps.AddLap(new LapTime(TimeSpan.FromSeconds(time), date, 20260501000000 + 10000 * hour, false));
        }
    }
}
