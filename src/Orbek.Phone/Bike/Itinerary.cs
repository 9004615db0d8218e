using Orbek.Phone.Bike.Courses;
using Orbek.Phone.Bike.Riding;

namespace Orbek.Phone.Bike;

/// <summary>
/// Decides what the bike rides: a recording above all, then a race, then the navigator's route, else a tour.
/// </summary>
internal sealed class Itinerary
{
    /// <summary>Metres from the bike within which a new way is joined without stopping.</summary>
    private const double JoiningGap = 60;

    /// <summary>Seconds between two requests for a tour.</summary>
    private const double TourRetry = 1;

    private readonly Motorcycle bike;
    private readonly RideTrace? trace;
    private readonly List<double> lineCrossings = [];
    private (CourseRider Rider, double LapLine)? race;
    private bool isGuided, wantsTour;
    private double tourAskedAt = double.NegativeInfinity;

    public Itinerary(Motorcycle bike, RideTrace? trace)
    {
        this.bike = bike;
        this.trace = trace;
        RestartTrace();
    }

    public ITourSource? Tours
    {
        get;
        set
        {
            field = value;
            wantsTour = true;
        }
    }

    public IReadOnlyList<double> LineCrossings => lineCrossings;

    public bool HasArrived => isGuided && race is null && bike.Motion is CourseRider { HasArrived: true };

    public void RestartTrace()
    {
        if (trace is not null)
            bike.Motion = new TracePlayback(trace);
    }

    /// <summary>Stands the bike before the line, where it waits for <see cref="StartRace"/>.</summary>
    public void LineUp(Course loop, double lapLine)
    {
        CourseRider rider = bike.RollOut(loop, RidingStyle.Racing, lapLine);
        rider.IsHeld = true;
        race = (rider, lapLine);
        isGuided = false;
        lineCrossings.Clear();
    }

    public void StartRace() => race?.Rider.IsHeld = false;

    public void EndRace()
    {
        if (race is null)
            return;

        race = null;
        GoHome();
        wantsTour = true;
    }

    public void Follow(IReadOnlyList<RoadPoint> route, bool waits = false)
    {
        if (trace is not null || race is not null || route.Count == 0)
            return;

        isGuided = true;
        Join(Course.Road(route), RidingStyle.Touring).IsHeld = waits;
    }

    public void EndRoute()
    {
        wantsTour |= isGuided;
        isGuided = false;
    }

    /// <summary>Moves the bike by the one step that ends at that time.</summary>
    public void Step(double now)
    {
        if (race is var (rider, lapLine))
        {
            double before = (rider.Distance - lapLine) / rider.Course.Length;
            bike.Step();
            double after = (rider.Distance - lapLine) / rider.Course.Length, line = Math.Floor(after);
            if (before < line)
                lineCrossings.Add(now - Motorcycle.StepSeconds * (after - line) / (after - before));

            return;
        }

        if (!isGuided && bike.Motion is CourseRider tourer && (wantsTour || tourer.HasArrived))
            SeekTour(tourer, now);

        bike.Step();
    }

    private void SeekTour(CourseRider tourer, double now)
    {
        if (now - tourAskedAt < TourRetry)
            return;

        tourAskedAt = now;
        wantsTour = false;
        if (Tours is null)
        {
            if (tourer.Course != HomeLoop.Course || tourer.IsHeld)
                GoHome();
        }
        else if (Tours.NextTour(tourer.Position, tourer.Heading) is { Count: > 1 } tour)
        {
            Join(Course.Road(tour), RidingStyle.Keen);
        }
        else
        {
            wantsTour = tourer.IsHeld = true;
        }
    }

    private void GoHome() => bike.Motion = new CourseRider(bike, HomeLoop.Course, RidingStyle.Touring);

    /// <summary>
    /// A way was planned from where the bike was a moment ago, so it is joined where the bike is now.
    /// </summary>
    private CourseRider Join(Course road, RidingStyle style)
    {
        const double longestLead = 200;
        (double distance, double gap) = road.Nearest(bike.Motion.Fix.Position, within: longestLead);
        CourseRider rider = gap < JoiningGap
            ? new CourseRider(bike, road, style, distance, bike.Motion.Speed)
            : new CourseRider(bike, road, style);
        bike.Motion = rider;
        return rider;
    }
}
