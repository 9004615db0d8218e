/*
 * Turns the legs of a route into the maneuvers a rider is told. Along walks the stretches and asks
 * Between about each pair of neighbouring arcs; Between passes roundabouts to Roundabout and other
 * junctions to KindOf, where null means silence. Add then merges turns that lie close together.
 * Angles are negative to the left and positive to the right throughout.
 */
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;

namespace Orbek.Maps.Routing;

/// <summary>Says what a rider must be told along a path, and keeps silent where he simply follows the road.</summary>
internal static class ManeuverFinder
{
    /// <summary>Degrees up to which a turn counts as such.</summary>
    private const double StraightAngle = 22, SlightAngle = 50, PlainAngle = 125, SharpAngle = 165;

    /// <summary>Metres ahead within which a nameless slip road borrows the name of the road it leads to.</summary>
    private const double NameReach = 1500;

    /// <summary>Metres.</summary>
    private const double CrossingSize = 15;

    public static Maneuver[] Along(List<Stretch>[] legs, Polyline line)
    {
        // The flat path lets a junction be judged, and a name looked up, across the border of two
        // legs; next is the index in it of the current stretch. It must not be empty, as its last
        // road names the arrival.
        Stretch[] path = [.. legs.SelectMany(leg => leg)];
        List<Maneuver> found = [new(ManeuverKind.Start, 0, NameAhead(path))];
        double along = 0;
        int next = 0;
        foreach (List<Stretch> leg in legs)
        {
            for (int i = 0; i < leg.Count; i++, next++)
            {
                (Arc arc, double from, double to) = leg[i];
                if (next > 0 && i == 0)
                    found.Add(new Maneuver(ManeuverKind.Waypoint, along, arc.Road.Name));
                if (next > 0 && Between(path[next - 1].Arc, path.AsSpan(next), along) is { } maneuver)
                    Add(found, maneuver);

                // Cameras are stored in metres along the edge. On a backward arc Orient reverses
                // their order, so they are sorted again.
                IEnumerable<double> cameras = arc.Edge.Cameras.Select(arc.Orient).Order();
                // Leaving out the start and including the end counts a camera once when a waypoint
                // splits an arc exactly there.
                foreach (double camera in cameras.Where(at => at > from && at <= to))
                    found.Add(new Maneuver(ManeuverKind.SpeedCamera, along + camera - from, arc.Road.Name));

                // The cap keeps rounding in the sum from placing a maneuver beyond the arrival.
                along = Math.Min(along + to - from, line.Length);
            }
        }

        return [.. found, new(ManeuverKind.Arrive, line.Length, path[^1].Arc.Road.Name)];
    }

    /// <summary>A crossing that is mapped as several junctions is one turn to the rider.</summary>
    private static void Add(List<Maneuver> found, Maneuver next)
    {
        Maneuver last = found[^1];
        if (!IsTurn(last.Kind) || !IsTurn(next.Kind) || next.Along - last.Along > CrossingSize)
        {
            found.Add(next);
            return;
        }

        // Two left turns of 45 degrees, 10 m apart, become one left turn of 90. The later turn's
        // place and road name are kept.
        double angle = GeoPoint.Turn(0, last.Angle + next.Angle);
        found[^1] = next with { Kind = TurnOf(angle), Angle = angle };

        // This relies on the turn kinds standing together in the enum, from Straight to KeepRight.
        static bool IsTurn(ManeuverKind kind) => kind is >= ManeuverKind.Straight and <= ManeuverKind.KeepRight;
    }

    private static Maneuver? Between(Arc arrival, ReadOnlySpan<Stretch> rest, double along)
    {
        Arc exit = rest[0].Arc;
        // The arc stays the same where a waypoint lies in the middle of it. Leaving a roundabout
        // was already announced on entering it.
        if (exit == arrival || arrival.Road.IsRoundabout)
            return null;
        if (exit.Reverses(arrival))
            return new Maneuver(ManeuverKind.UTurnLeft, along, exit.Road.Name) { Angle = -180 };
        if (exit.Road.IsRoundabout)
            return Roundabout(arrival, rest, along);

        double angle = TurnBetween(arrival, exit);
        return KindOf(arrival, exit, angle) is { } kind
            ? new Maneuver(kind, along, NameAhead(rest)) { Angle = angle }
            : null;
    }

    private static Maneuver Roundabout(Arc arrival, ReadOnlySpan<Stretch> rest, double along)
    {
        // Counting starts at 1 for the exit that is taken. Each later ring arc that begins where
        // another road can be taken adds an exit passed by, so a ride past two exits gives 3.
        int count = 0, exits = 1;
        double curve = 0;
        for (; count < rest.Length && rest[count].Arc.Road.IsRoundabout; count++)
        {
            Arc arc = rest[count].Arc;
            if (count > 0 && arc.From.Exits.Exists(exit => !exit.Road.IsRoundabout))
                exits++;

            // A turn is at most 180 degrees either way, so a long arc is measured in halves: a
            // bend of 270 would read as -90, but two halves of 135 add up rightly.
            curve += GeoPoint.Turn(arc.HeadingAt(0), arc.HeadingAt(arc.Edge.Length / 2))
                + GeoPoint.Turn(arc.HeadingAt(arc.Edge.Length / 2), arc.HeadingAt(arc.Edge.Length));
            if (count > 0)
                curve += GeoPoint.Turn(rest[count - 1].Arc.HeadingAt(double.MaxValue), arc.HeadingAt(0));
        }

        // If the route ends on the roundabout, its last ring arc stands in for the exit road, and
        // the name ahead is empty.
        double angle = TurnBetween(arrival, rest[Math.Min(count, rest.Length - 1)].Arc);
        return new Maneuver(ManeuverKind.Roundabout, along, NameAhead(rest[count..]))
        {
            Angle = angle,
            Exit = exits,
            IsClockwise = curve > 0,
            TurnsBack = Math.Abs(angle) > 150 && Math.Abs(curve) > 220,
        };
    }

    /// <summary>
    /// The order of the tests matters: ferries and motorway entries are announced even where there
    /// is no other way to go.
    /// </summary>
    private static ManeuverKind? KindOf(Arc arrival, Arc exit, double angle)
    {
        Road from = arrival.Road, to = exit.Road;
        if (to.IsFerry && !from.IsFerry)
            return ManeuverKind.Ferry;
        if (from.IsLink && IsMotorway(to))
            return JoinsFromLeft(arrival, exit) ? ManeuverKind.EnterMotorwayLeft : ManeuverKind.EnterMotorwayRight;

        // A yard's entrance is no choice to a rider on a proper road.
        (Road Road, double Angle)[] others =
        [
            .. arrival.To.Exits
                .Where(other => other != exit && !other.Reverses(arrival))
                .Where(other => other.Road.Class < RoadClass.Service || to.Class >= RoadClass.Service)
                .Select(other => (other.Road, TurnBetween(arrival, other))),
        ];
        // With nothing else to choose, even a sharp bend is just the road.
        if (others.Length == 0)
            return null;

        bool isLeftmost = others.All(other => other.Angle > angle);
        if (IsMotorway(from) && to.IsLink)
            return isLeftmost ? ManeuverKind.LeaveMotorwayLeft : ManeuverKind.LeaveMotorwayRight;
        if (IsMotorway(from) && IsMotorway(to))
        {
            return !others.Any(other => IsMotorway(other.Road)) ? null
                : isLeftmost ? ManeuverKind.MotorwayKeepLeft : ManeuverKind.MotorwayKeepRight;
        }

        // Lower values are higher ranks, so the road must keep or gain rank while all others are
        // lesser. A bend of 90 degrees then stays silent if the name or number continues, but is
        // announced as a turn if not.
        bool isMainRoad = to.Class <= from.Class && others.All(other => IsLesser(other.Road, to));
        if (isMainRoad && Math.Abs(angle) < (to.Continues(from) ? PlainAngle : SlightAngle))
            return null;
        if (Math.Abs(angle) >= SlightAngle)
            return TurnOf(angle);

        // Both the chosen road and these others lead roughly ahead, so a turn would not tell them
        // apart. At -10 degrees with a fork at 20 the rider keeps left; with forks at -30 and 20,
        // in the middle.
        double[] forks = [.. others.Where(other => Math.Abs(other.Angle) < SlightAngle).Select(other => other.Angle)];
        if (forks.Length > 0)
        {
            return forks.All(fork => fork > angle) ? ManeuverKind.KeepLeft
                : forks.All(fork => fork < angle) ? ManeuverKind.KeepRight : ManeuverKind.KeepMiddle;
        }

        // Only side roads beyond 50 degrees remain. A nameless road bending by 10 degrees is
        // passed over; a bend of 30 is told if name and number change.
        bool isNews = !to.Continues(from) && (to.Name.Length > 0 || Math.Abs(angle) >= StraightAngle);
        return isNews ? TurnOf(angle) : null;
    }

    private static ManeuverKind TurnOf(double angle) => Math.Abs(angle) switch
    {
        < StraightAngle => ManeuverKind.Straight,
        < SlightAngle => angle < 0 ? ManeuverKind.SlightLeft : ManeuverKind.SlightRight,
        < PlainAngle => angle < 0 ? ManeuverKind.Left : ManeuverKind.Right,
        < SharpAngle => angle < 0 ? ManeuverKind.SharpLeft : ManeuverKind.SharpRight,
        _ => angle < 0 ? ManeuverKind.UTurnLeft : ManeuverKind.UTurnRight,
    };

    /// <summary>
    /// A slip road that comes from the left closes in heading right, and straightens out to the left.
    /// </summary>
    private static bool JoinsFromLeft(Arc slipRoad, Arc motorway) => TurnBetween(slipRoad, motorway) < 0;

    private static bool IsMotorway(Road road) => road is { Class: RoadClass.Motorway, IsLink: false };

    /// <summary>
    /// Within one class, a slip road ranks below a proper road.
    /// </summary>
    private static bool IsLesser(Road road, Road than) =>
        road.Class > than.Class || (road.Class == than.Class && road.IsLink && !than.IsLink);

    private static double TurnBetween(Arc arrival, Arc exit) => GeoPoint.Turn(arrival.ExitHeading, exit.EntryHeading);

    private static string NameAhead(ReadOnlySpan<Stretch> rest)
    {
        double ahead = 0;
        foreach ((Arc arc, double from, double to) in rest)
        {
            // Only nameless slip roads add to the distance. After 400 m and 300 m of them the next
            // road's name is used; after 900 m and 700 m the limit is passed and the slip road's
            // own empty name is returned.
            if (arc.Road is not { Name: "", IsLink: true } || (ahead += to - from) > NameReach)
                return arc.Road.Name;
        }

        return "";
    }
}
