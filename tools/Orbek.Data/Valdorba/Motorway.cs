/*
 * Draws both carriageways when it is constructed, then lets Join connect one crossing road at a
 * time. Join works from the points that the survey returned for the carriageways, so each slip
 * road starts or ends exactly on one of them.
 */
using static Orbek.Data.Valdorba.Curves;

namespace Orbek.Data.Valdorba;

/// <summary>The toll motorway: two carriageways, joined to the roads that cross them by four slip roads each.</summary>
internal sealed class Motorway(Survey survey)
{
    private const string Tags = "highway=motorway|oneway=yes|toll=yes|maxspeed=130|ref=A 91|name=Autostrada dell'Orba";
    private const string SlipRoad = "highway=motorway_link|oneway=yes|toll=yes|maxspeed=60";

    /// <summary>Points of a carriageway between a crossing and the fork of its slip road.</summary>
    private const int SlipLength = 11;

    private static readonly Vector2[] Axis =
        Smooth(Km(-1.5, 2.6, 1.5, 3.7, 5.5, 3.9, 8, 4.3, 12.5, 4.2, 15.5, 5, 18.5, 3.6, 21, 4, 24.5, 4.4, 27.5, 6), 40);

    /// <summary>
    /// Each line runs in its driving direction, which the one-way tag relies on: eastbound south of
    /// the axis, westbound north of it and therefore reversed.
    /// </summary>
    private readonly Vector2[][] carriageways =
    [
        survey.Road(Beside(Axis, -10), Tags),
        survey.Road([.. Enumerable.Reverse(Beside(Axis, 10))], Tags),
    ];

    public void Join(Vector2[] road)
    {
        Vector2 crossing = road.MinBy(point => DistanceTo(Axis, point));
        foreach (Vector2[] carriageway in carriageways)
        {
            int middle = IndexNear(carriageway, crossing);
            Vector2 ahead = DirectionAt(carriageway, middle), right = -Left(ahead);
            // The slip roads meet the crossing road at one of its own points, about 130 m to the
            // right of the carriageway.
            Vector2 junction = road[IndexNear(road, crossing + right * 130)];
            survey.Road(Smooth(Guide(-1), 15), SlipRoad);
            survey.Road(Smooth(Enumerable.Reverse(Guide(1)), 15), SlipRoad);

            // Runs from the carriageway to the junction. Sense -1 forks off before the crossing
            // and serves as the exit; sense 1 lies beyond it and is reversed into the entrance.
            // The crossing needs at least 11 carriageway points on either side.
            Vector2[] Guide(int sense) =>
            [
                carriageway[middle + sense * SlipLength],
                carriageway[middle + sense * SlipLength / 2] + right * 28,
                junction + ahead * sense * 90,
                junction,
            ];
        }
    }
}
