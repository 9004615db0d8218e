/*
 * Runs whole races through Ride, which brings the app to its menu, and prints what came of them
 * beside a budget. MeasureLaps replays a recording and compares the app's lap times with the
 * transponder's, MeasureDriver times a long wait in a race, and MeasureMemory steps, draws and
 * presents an hour of racing frame by frame. Each builds and disposes of its own Ride, and so
 * starts on a new data folder.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Tracks;
using Orbek.Desktop;
using Orbek.Drive;
using static Orbek.Bench.Benchmark;
using static Orbek.Bench.Timing;

namespace Orbek.Bench;

/// <summary>
/// Measures races: how true their laps are, how fast the driver runs them, and what an hour of one takes.
/// </summary>
internal static class RaceBenchmarks
{
    public static Command Laps()
    {
        var recording = new Argument<FileInfo>("GPX")
        {
            Description = "A recording whose start line and transponder times stand in the index.json beside it.",
        };
        return new Command("laps", "Times a recording's laps and holds them against its transponder's.") { recording }
            .Runs(line => MeasureLaps(line.GetRequiredValue(recording)));
    }

    public static Command Driving() =>
        new Command("driver", "Measures how much faster than real time the driver races.").Runs(_ => MeasureDriver());

    public static Command Memory() =>
        new Command("memory", "Follows resident memory through an hour's race in a window.").Runs(_ => MeasureMemory());

    private static void MeasureLaps(FileInfo recording)
    {
        JsonNode? facts = JsonNode.Parse(File.ReadAllText(Path.Combine(recording.DirectoryName!, "index.json")))
            ?.AsArray().FirstOrDefault(entry => (string?)entry?["file"] == recording.Name);
        // A recording with no entry of its own name leaves facts null, and ends in the same
        // exception as an entry without the two fields.
        if (facts?["transponder_laps_s"] is not JsonArray laps || facts["start_line"] is not { } line)
            throw new FormatException($"index.json has no start line and transponder times for {recording.Name}.");

        // A bike without circuits lists the new track first. The first lap records it, and is not timed.
        double[] truth = [.. laps.Select(lap => (double)lap!)];
        using var ride = new Ride(MenuFeatures.Bikes.MALVESSA_900, recording.FullName);
        Ride.AddCustomTrack((float)line["lat"]!, (float)line["lon"]!);
        // The ride has to outlast the recording's laps: 10 laps of 100.5 s make a wait of 1005 +
        // 600 = 1605 s.
        ride.Do("tap SelectedRaceNormal", "tap GoButtonWasPressed", $"wait {(int)truth.Sum() + 600}");

        var timed = Ride.CustomTracks.GetLapTimes(Ride.CustomTracks.SelectedTrack!.trackID).OrderBy(lap => lap.Date);
        // Skipping the first true lap pairs the first timed lap with the second true one. Zip ends
        // with the shorter side, so the length of errors is the number of laps compared.
        double[] errors = [.. timed.Zip(truth[1..], (lap, real) => Math.Abs(lap.Time.TotalSeconds - real))];
        Print($"{errors.Length} of {truth.Length - 1} laps timed  (budget: none missed)");
        if (errors.Length > 0)
            Print($"error: mean {errors.Average():0.000} s, worst {errors.Max():0.000} s  (budget: 0.03 s, 0.06 s)");
    }

    private static void MeasureDriver()
    {
        const int seconds = 600;
        using var ride = new Ride();
        ride.Do(Ride.ToRace);
        // Reaching the race is left out of the timing. 600 s ridden in 3,000 ms would print 200.
        double milliseconds = Time(() => ride.Driver.Wait(seconds));
        Print($"{seconds * 1000 / milliseconds:0} times real time  (budget: 100)");
    }

    // Every frame is run and drawn, only without the pause that keeps the window to 60 a second.
    private static void MeasureMemory()
    {
        const int minutesPerLine = 5;
        using var window = new AppWindow(FullHd, framesPerSecond: 0);
        using var ride = new Ride();
        ride.Do(Ride.ToRace);
        for (int minute = minutesPerLine; minute <= 60; minute += minutesPerLine)
        {
            // Dividing by the frame's length keeps each printed line at five minutes of riding,
            // however fast the frames are run.
            for (int frame = 0; frame < minutesPerLine * 60 / Driver.Frame; frame++)
            {
                ride.Driver.Step();
                window.Draw(ride.Driver.World);
                window.Present();
            }

            int laps = TracksCoordinator.DefaultCoordinator.CurrentConfig?.LapTimes.Count ?? 0;
            Print($"{minute,2} min  {laps,2} laps  {Environment.WorkingSet >> 20} MB  (budget: 250 MB, and flat)");
        }
    }
}
