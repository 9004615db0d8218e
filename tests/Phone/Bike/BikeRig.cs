/*
 * Rides a bike on a stepped clock and plays the app's part in each frame. Step advances the clock,
 * lets the link ride up to that time, answers a new crossing of the line by completing the lap,
 * and reports the position back. Run, RunUntil and RideLaps repeat Step and differ in when they
 * stop. StartRace has to come first where laps are to be tagged.
 */
using Orbek.Engine.Hosting;
using Orbek.Maps.Geo;
using Orbek.Phone.Bike;
using Orbek.Phone.Bike.Courses;
using Orbek.Phone.Bike.Riding;

namespace Orbek.Tests.Phone.Bike;

/// <summary>A bike with an open session, and as much of an app as it takes to ride it frame by frame.</summary>
internal sealed class BikeRig : IDisposable
{
    /// <summary>
    /// Set only when the caller gave no folder. A folder passed in stays in place after Dispose, so
    /// several rigs can use it one after another.
    /// </summary>
    private readonly TempFolder? ownFolder;
    private int crossingsSeen;

    public BikeRig(int model = 1, string? folder = null, RideTrace? trace = null)
    {
        Folder = folder ?? (ownFolder = new TempFolder()).Path;
        var log = new Log();
        // Attached before the link is made, so that messages from its construction are caught too.
        log.Written += entry => Logged.Add(entry.Text);
        Link = new VexelMavrell(Clock, log, trace);
        Link.OpenSessionImpl(model, Folder);
    }

    public SteppedClock Clock { get; } = new();

    public string Folder { get; }

    public VexelMavrell Link { get; }

    public List<string> Logged { get; } = [];

    /// <summary>The tag of every lap begun so far.</summary>
    public List<long> Tags { get; } = [];

    public double FrameTime { get; init; } = 0.05;

    public bool IsRacing { get; set; }

    public CourseRider Rider => (CourseRider)Link.Bike.Motion;

    public GeoPoint Fix => new(Link.Getlatitude(), Link.Getlongitude());

    /// <summary>
    /// Pairs each crossing with the next, so three crossings give two lap times, and fewer than two
    /// give none.
    /// </summary>
    public double[] LapTimes => [.. Link.LineCrossings.Zip(Link.LineCrossings.Skip(1), (from, to) => to - from)];

    public string[] LogFiles => [.. Directory.GetFiles(Path.Combine(Folder, "Logs")).Order()];

    public void StartRace(int track)
    {
        Link.SetCurrentCircuitImpl(track);
        (IsRacing, crossingsSeen) = (true, 0);
    }

    public void StartRace(string circuit) => StartRace(Circuit.All.ToList().IndexOf(Circuit.Named(circuit)));

    public void Step()
    {
        Clock.Advance(FrameTime);
        Link.RideUntil(Clock.Seconds);
        // Reports at most one crossing in a frame; a second one would follow in the next.
        if (IsRacing && Link.LineCrossings.Count > crossingsSeen)
        {
            crossingsSeen++;
            Link.SetLapCompletedImpl();
            Tags.Add((long)Link.GetLapTag());
        }

        // Adding 1 before the remainder brings a place short of the line into the range: -30 m on
        // a 2000 m course gives 0.985. Outside a race, or off a course, -1 is reported.
        double fraction = IsRacing && Link.Bike.Motion is CourseRider rider
            ? (rider.Distance / rider.Course.Length + 1) % 1
            : -1;
        Link.SetGpsImpl(Link.Getlatitude(), Link.Getlongitude(), 0, 0, fraction);
    }

    public void Run(double seconds, Action? afterFrame = null)
    {
        for (long frames = (long)Math.Round(seconds / FrameTime); frames > 0; frames--)
        {
            Step();
            afterFrame?.Invoke();
        }
    }

    public void RunUntil(Func<bool> isDone, Action? afterFrame = null)
    {
        // The limit counts simulated seconds, so a condition that never comes true fails the test
        // instead of hanging it.
        for (double limit = Clock.Seconds + 3600; !isDone(); afterFrame?.Invoke())
        {
            Assert.True(Clock.Seconds < limit, "It did not happen in an hour's riding.");
            Step();
        }
    }

    /// <summary>
    /// The first crossing only begins a lap, so two whole laps take three crossings.
    /// </summary>
    public void RideLaps(int laps, Action? afterFrame = null) =>
        RunUntil(() => Link.LineCrossings.Count > laps, afterFrame);

    public void Dispose()
    {
        // The link goes before the folder, as it may still have files open there.
        Link.Dispose();
        ownFolder?.Dispose();
    }
}
