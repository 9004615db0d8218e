using Orbek.Companion.App.Options;
using Orbek.Companion.Link;
using Orbek.Drive;
using Orbek.Phone.Bike;
using static Orbek.Companion.App.Vocabulary.MenuFeatures;

namespace Orbek.Bench.Abuse;

/// <summary>Races through long frames and nonsense from the bike: every lap is timed, no nonsense stays.</summary>
internal sealed class StalledRaces(Rig rig, Random random)
{
    /// <summary>
    /// Seconds by which a lap may be off. Its crossings are placed inside their frames; what is left is the lag of the
    /// filtered lap fraction, which frames of changing length upset.
    /// </summary>
    private const double Tolerance = 0.4;

    private readonly GarbledBike garbled = new(random);

    public enum Trouble
    {
        HalfSecondFrames,
        UnevenFrames,
        NotANumber,
    }

    private VexelMavrell Bike => garbled.Bike;

    private double Now => rig.Driver.Clock.Seconds;

    /// <returns>The run's figures.</returns>
    public static string Run(Trouble trouble, bool onOwnTrack, int seed, int laps)
    {
        using var rig = new Rig(Bikes.KVARA_MY2017);
        string name = $"{trouble} on {(onOwnTrack ? "a custom track" : "a circuit")}, seed {seed}";
        return rig.Run(name, () =>
        {
            var random = new Random(seed);
            rig.Start();
            Options_Manager.Instance.SetDataRecording(true);
            rig.StartRace(onOwnTrack);
            rig.Driver.Wait(random.NextDouble());
            return $"{name}: {new StalledRaces(rig, random).Race(trouble, laps, recordingLaps: onOwnTrack ? 1 : 0)}";
        });
    }

    private string Race(Trouble trouble, int laps, int recordingLaps)
    {
        // As in a minimised window, nothing is drawn but for a look now and then.
        rig.World.Display.HasFocus = false;
        int last = recordingLaps + laps;
        double deadline = Now + (last + 1) * 300;
        while (Bike.LineCrossings.Count <= last || Now < Bike.LineCrossings[last] + 10)
        {
            Rig.Expect(Now < deadline, "The bike does not get round.");
            rig.Driver.Step(trouble switch
            {
                Trouble.HalfSecondFrames => 0.5,
                Trouble.UnevenFrames => random.Next(10) == 0 ? 0.5 : random.NextDouble() / 20,
                _ => Driver.Frame,
            });
            if (trouble == Trouble.NotANumber && random.Next(600) == 0)
                TalkNonsense();
        }

        rig.Driver.Wait(2);
        ExpectSoundValues();
        double[] crossings = [.. Bike.LineCrossings.Skip(recordingLaps)];
        double[] ridden = [.. crossings.Zip(crossings.Skip(1), (start, end) => end - start)];
        double[] timed = [.. Rig.RacedLaps.LapTimes.OrderBy(lap => lap.Date).Select(lap => lap.Time.TotalSeconds)];
        double[] errors = [.. timed.Zip(ridden, (a, b) => Math.Abs(a - b))];
        Rig.Expect(
            timed.Length == laps && errors.Max() <= Tolerance,
            $"The bike rode {Listed(ridden)}; the app timed {Listed(timed)}.");
        return $"{laps} laps timed, off by {errors.Average():0.000} s on average, {errors.Max():0.000} s at worst";

        static string Listed(double[] seconds) => string.Join(", ", seconds.Select(lap => $"{lap:0.00}"));
    }

    // Now and then on the other view of the race.
    private void TalkNonsense()
    {
        rig.Note($"nonsense at {Now:0.0} s");
        if (random.Next(4) == 0)
            rig.Do("key F5", "wait 1");

        garbled.Garble(0.5);
        rig.Driver.Wait(0.4);
        rig.Look();
        rig.Driver.Wait(0.6);
        ExpectSoundValues();
    }

    private void ExpectSoundValues()
    {
        double speed = MavrellSelector.GetInstance().GetSpeed();
        Rig.Expect(Math.Abs(speed - Bike.GetSpeedImpl()) < 15, $"The speed stays at {speed}.");
        rig.ExpectNumbers();
    }
}
