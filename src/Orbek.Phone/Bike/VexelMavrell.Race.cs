using Orbek.Phone.Bike.Courses;
using Orbek.Phone.Bike.Riding;

namespace Orbek.Phone.Bike;

// The app never says that a race begins or ends. The bike tells from what it is sent: every frame of a race brings an
// ideal speed or a position on the lap, and no other frame does.
public sealed partial class VexelMavrell
{
    private const int NoTrack = -1, FirstCustomTrack = 100;

    /// <summary>
    /// Frames without race data that end a race; the frame that closes a custom track's loop has none.
    /// </summary>
    private const int SilentFramesToEnd = 3;

    /// <summary>Seconds that the bike waits before the line for a race that was prepared.</summary>
    private const double PatienceOnTheGrid = 60;

    /// <summary>The share by which the speed must differ from the ideal for the fullest track warning.</summary>
    private const double FullWarning = 0.05;

    private RacePhase phase;
    private int track = NoTrack, silentFrames;
    private double linedUpAt, idealSpeed;
    private bool hasRaceData, isOnCircuit, isRecordingWanted;

    private enum RacePhase
    {
        None,
        LinedUp,
        Racing,
    }

    /// <summary>
    /// The clock's seconds at which the bike truly crossed the line, since it last lined up for a race.
    /// </summary>
    public IReadOnlyList<double> LineCrossings => itinerary.LineCrossings;

    /// <summary>The running lap time on the dashboard, seconds.</summary>
    public double ShownLapTime { get; private set; }

    public void SetCurrentCircuitImpl(int circuit)
    {
        track = circuit;
        itinerary.RestartTrace();
        LineUp();
    }

    public void SetKorsaStatusImpl(int korsaStatus) => isOnCircuit = korsaStatus == 1;

    public int GetSystemActivatedImpl() =>
        phase == RacePhase.Racing && Engine.IsRunning && (isOnCircuit || track >= FirstCustomTrack) ? 1 : 0;

    public void SetGrivoLevelRequestImpl(int level) => Engine.Aids.Grivo = level;

    public void SetLumboLevelRequestImpl(int level) => Engine.Aids.Lumbo = level;

    public void SetIdealSpeedImpl(double speed) => (idealSpeed, hasRaceData) = (speed, true);

    /// <summary>
    /// From -1 (open the throttle) to 1 (brake): against the reference lap, or else as the track demands.
    /// </summary>
    public double GetTrackWarningImpl() => phase != RacePhase.Racing
        ? 0
        : Math.Clamp(idealSpeed > 0 ? (Bike.Speed / idealSpeed - 1) / FullWarning : -Bike.Acceleration, -1, 1);

    public void SetLaptimeImpl(double lapTime) => ShownLapTime = lapTime;

    public void SetLapCompletedImpl() => recorder?.CrossLine(now);

    public double GetLapTag() => recorder?.LapTag ?? -1;

    public void SetDataRecordingImpl(int dataRecording)
    {
        isRecordingWanted = dataRecording == 1;
        recorder?.IsOn = isRecordingWanted;
    }

    /// <summary>The last thing the app sends in a frame.</summary>
    public void SetGpsImpl(double latDevice, double lonDevice, double latSnapping, double lonSnapping, double fraction)
    {
        if (hasRaceData || fraction >= 0)
            KeepRacing();
        else if (phase == RacePhase.LinedUp ? now - linedUpAt > PatienceOnTheGrid : ++silentFrames == SilentFramesToEnd)
            EndRace();

        hasRaceData = false;
        recorder?.Record(now, fraction);
    }

    private void LineUp()
    {
        EndRace();
        Circuit? circuit = Circuit.All.ElementAtOrDefault(track);
        if (dataFolder is null || (circuit is null && track < FirstCustomTrack))
            return;

        string folder = Path.Combine(dataFolder, "circuits", circuit?.Folder ?? $"custom_{track}");
        if (Bike.Motion is not TracePlayback)
        {
            if (circuit is not null)
                itinerary.LineUp(circuit.Course, lapLine: 0);
            else if (new CustomLoops(dataFolder, log).Find(track, folder) is var (loop, lapLine))
                itinerary.LineUp(loop, lapLine);
        }

        recorder?.SetTrack(folder);
        (phase, linedUpAt) = (RacePhase.LinedUp, now);
    }

    private void KeepRacing()
    {
        // A race can go on after a silence, such as while a popup holds a recording up.
        if (phase == RacePhase.None)
            LineUp();

        itinerary.StartRace();
        (phase, silentFrames) = (RacePhase.Racing, 0);
    }

    private void EndRace()
    {
        if (phase == RacePhase.None)
            return;

        (phase, idealSpeed, ShownLapTime) = (RacePhase.None, 0, 0);
        itinerary.EndRace();
        recorder?.SetTrack(null);
        Engine.Aids.ResetLevels();
    }
}
