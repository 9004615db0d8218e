/*
 * Draws a whole region in one pass and returns it as bytes. Draw makes a fresh instance and runs
 * the steps in a fixed order: waters, roads, settlements, farms, then land. The road methods open
 * gates in the settlements, write their lines through the shared survey and collect most of them
 * in countryRoads. DrawFarms comes after them because it starts its lanes from that list and tests
 * them against the ground already taken. Random draws and road seeds depend on what ran before, so
 * adding or moving a step changes the scenery that follows.
 */
using Orbek.Maps.Geo;
using static Orbek.Data.Valdorba.Curves;
using static Orbek.Data.Valdorba.Side;

namespace Orbek.Data.Valdorba;

/// <summary>
/// The built-in region: a made-up valley just north of the Mugello circuit. Figures are kilometres east and north.
/// </summary>
public sealed class Valdorba
{
    /// <summary>Metres between the points of a country road.</summary>
    private const float Step = 14;

    private const string StateRoad = "highway=primary|maxspeed=90|ref=SS 301|name=Strada Statale dell'Orba";
    private const string TunnelRoad = "highway=primary|maxspeed=90|ref=SS 302|name=Strada Statale del Falco";

    private readonly Survey survey = new(new Extract(new GeoPoint(44.03, 11.22)));
    /// <summary>
    /// Roads from which DrawFarms may start a lane. The tunnel, the pass, the piers, the ferry and
    /// the footpath are left out. The count also seeds the bends of the next road, so inserting a
    /// road reshapes those after it.
    /// </summary>
    private readonly List<Vector2[]> countryRoads = [];

    private readonly Settlement borgo = new("Borgo Valdorba", "town", At(10, 7), 8, 6, 12);
    private readonly Settlement ponteratto = new("Ponteratto", "village", At(3.2, 6.5), 4, 3, -8);
    private readonly Settlement sanLume = new("San Lume", "village", At(15.2, 7.3), 3, 2, 6);
    private readonly Settlement mirano = new("Castel Mirano", "village", At(22.6, 7), 4, 3, 15);
    private readonly Settlement rivalba = new("Rivalba", "village", At(17.65, 12), 2, 4, -6);
    private readonly Settlement portovento = new("Portovento", "village", At(20.85, 12.3), 2, 3, 8);
    private readonly Settlement capolago = new("Capolago", "village", At(19.2, 16.9), 3, 2, -10);
    private readonly Settlement fontechiara = new("Fontechiara", "village", At(10.6, 16.2), 4, 3, 10);
    private readonly Settlement vallombra = new("Vallombra", "hamlet", At(15, 16.7), 2, 2, 20);
    private readonly Settlement montalbo = new("Montalbò", "village", At(4.3, 15.8), 3, 2, 25);
    private readonly Settlement querceto = new("Querceto", "hamlet", At(3, 11), 2, 2, -15);
    private readonly Settlement ilario = new("Sant'Ilario", "village", At(11.4, 1.5), 3, 2, 5);
    private readonly Settlement poggioRosso = new("Poggio Rosso", "hamlet", At(5.6, 1.5), 2, 2, -18);
    private readonly Settlement vigne = new("Le Vigne", "hamlet", At(19, 1.7), 2, 2, 10);

    /// <summary>
    /// DrawSettlements and Scenery.DrawLand get their places from here, so a new settlement field
    /// must be listed too. Each call builds a new array around the same objects, which keep the
    /// gates that roads have opened.
    /// </summary>
    private Settlement[] Settlements =>
    [
        borgo, ponteratto, sanLume, mirano, rivalba, portovento, capolago, fontechiara, vallombra, montalbo, querceto,
        ilario, poggioRosso, vigne,
    ];

    /// <summary>The region as an <c>.osm.pbf</c> file.</summary>
    public static byte[] Draw()
    {
        var valley = new Valdorba();
        Extract extract = valley.survey.Extract;
        Scenery.DrawWaters(valley.survey);
        valley.DrawValleyRoads();
        valley.DrawMountainRoads();
        valley.DrawLakeRoads();
        valley.DrawSettlements();
        valley.DrawFarms();
        Scenery.DrawLand(extract, valley.Settlements);
        extract.Relation("type=attribution|attribution=Valdorba · © Orbek");
        return extract.ToBytes();
    }

    private static string Major(int number, string name) =>
        $"highway=secondary|maxspeed=70|ref=SP {number}|name={name}";

    private static string Minor(int number, string name) => $"highway=tertiary|maxspeed=60|ref=SP {number}|name={name}";

    private void DrawValleyRoads()
    {
        Vector2[] west = Road(ponteratto, East, borgo, West, StateRoad, 70, Km(5.4, 6.6, 7.4, 6.3));
        Vector2[] east = Road(borgo, East, sanLume, West, StateRoad, 60, Km(12.4, 7.7, 13.6, 7.1));
        Vector2[] far = Road(sanLume, East, mirano, West, StateRoad, 110, Km(17, 7.2, 18.6, 6.4, 20.6, 6.9));
        Fuel(west, 0.82f, "brand=Petrolia");
        Fuel(east, 0.1f, "name=Stazione Orba Est|brand=Vega");
        Fuel(far, 0.9f, "brand=Vega");
        Camera(east, 0.5f);
        Camera(west, 0.35f);

        // Three southern roads are joined, each once it is drawn, because Join is given the
        // finished points.
        var motorway = new Motorway(survey);
        Vector2[] south = Road(borgo, South, ilario, North, Major(1, "Via del Mugello"), 25, Km(10.4, 5, 10.4, 3.4));
        motorway.Join(south);
        Fuel(south, 0.9f, "operator=Fratelli Bandini");
        motorway.Join(Road(ponteratto, South, poggioRosso, West, Major(2, "Via di Poggio Rosso"), 25,
            Km(3.3, 4.8, 3.4, 2.6, 4.3, 2)));
        motorway.Join(
            Road(mirano, South, vigne, East, Major(3, "Via delle Vigne"), 25, Km(22.7, 5.2, 22.8, 2.9, 21, 2.1)));
        Road(poggioRosso, East, ilario, West, Minor(21, "Via dei Poggi"), 170, Km(7.4, 0.9, 9.2, 2));
        Road(ilario, East, vigne, West, Minor(22, "Strada del Vino"), 190, Km(13.4, 2.2, 15.4, 2.5, 17, 1.2));
        Road(sanLume, South, vigne, North, Minor(23, "Via di San Lume"), 150,
            Km(15.3, 5.8, 15.1, 3.9, 17, 3.1, 18.6, 2.7));
    }

    private void DrawMountainRoads()
    {
        // The gates are opened by hand because this road is written in three pieces with different
        // tags, while the Road helpers write a single one.
        Gate lower = borgo.Open(North, TunnelRoad), upper = fontechiara.Open(South, TunnelRoad);
        Vector2[] course = Km(9.8, 9, 11.4, 10, 12.1, 11.2, 12.2, 13.8, 11.4, 15);
        Vector2[] axis = Smooth([lower.Point, lower.Ahead, .. course, upper.Ahead, upper.Point], Step);
        Vector2[] state = Meander(axis, swing: 50, bendLength: 900, seed: 30);
        // Both cuts belong to two pieces, so the pieces meet without a gap: with mouth 200 and
        // exit 420 they run 0 to 200, 200 to 420 and 420 to the end. The mouth must come before
        // the exit along the road.
        int mouth = IndexNear(state, At(11.9, 10.9)), exit = IndexNear(state, At(12.1, 14));
        countryRoads.Add(survey.Road(state[..(mouth + 1)], TunnelRoad));
        survey.Road(state[mouth..(exit + 1)], $"{TunnelRoad}|tunnel=yes|maxspeed=70|name=Galleria del Falco");
        countryRoads.Add(survey.Road(state[exit..], TunnelRoad));
        Fuel(state, 0.95f, "brand=Petrolia");

        // Taken from the state road's own points, so that the pass leaves and rejoins it exactly
        // on its line.
        Vector2 foot = state[IndexNear(state, At(9.9, 8.8))], end = state[IndexNear(state, At(11.3, 15.1))];
        Vector2[] climb =
        [
            foot, .. Km(9.5, 9.05, 8.9, 9.2, 8.9, 9.8, 8.4, 10.1), .. Hairpins(At(8.4, 10.3), At(8.5, 11.7), 9, 520),
            .. Km(8.3, 11.9, 8.6, 12.4, 8.3, 12.9), .. Hairpins(At(8.5, 13.1), At(9, 14.1), 7, 460),
            .. Km(9.3, 14.4, 9.9, 14.3, 10.3, 14.9, 10.9, 14.8), end,
        ];
        // Points are 9 m apart here instead of 14, for the tight hairpins, and no Meander is
        // applied, so the bends stay where the course puts them.
        Vector2[] pass = survey.Road(Smooth(climb, 9), Major(4, "Strada del Passo"));
        survey.Extract.Node(
            pass[IndexNear(pass, At(8.5, 12.4))], "mountain_pass=yes|place=locality|name=Passo del Falco");

        Road(ponteratto, North, querceto, South, Major(5, "Via di Querceto"), 200, Km(3.9, 8.2, 2.6, 9.5));
        Road(querceto, North, montalbo, West, Major(5, "Via di Montalbò"), 210, Km(3.7, 12.6, 2.7, 14.2));
        // Ends on a point of the pass itself, so the pass must be drawn first and no second gate
        // is opened.
        Road(montalbo, South, pass[IndexNear(pass, At(8.45, 12.6))], Minor(25, "Via dei Faggi"),
            Km(5.2, 14, 6.6, 13.9, 7.4, 12.6));
        Road(vallombra, South, rivalba, West, Minor(26, "Via di Monte Acuto"), 200, Km(14.6, 15.1, 16, 14, 15.7, 12.4));
        Road(fontechiara, North, montalbo, North, Minor(27, "Via del Crinale"), 230,
            Km(9.9, 18.2, 8, 17.7, 5.8, 18.9, 4, 17.6));
        Road(mirano, East, portovento, East, Minor(28, "Via del Vento"), 230,
            Km(24.8, 8, 25.3, 9.9, 23.2, 10.5, 22.7, 12.4));
        Fuel(
            Road(montalbo, East, fontechiara, West, Major(6, "Via dell'Alpe"), 220, Km(6, 16.7, 7.8, 15.7)), 0.05f, "");
        Road(fontechiara, East, vallombra, West, Major(7, "Via di Vallombra"), 180, Km(12.4, 17, 13.6, 16.2));
        Road(vallombra, East, capolago, West, Major(7, "Via di Capolago"), 170, Km(16.4, 17.5, 17.8, 17));
        // Shares its end with the foot of the pass, which makes a junction on the state road.
        Road(querceto, East, foot, Minor(24, "Via dei Castagneti"), Km(4.8, 9.8, 6.4, 10.1, 7.6, 8.5, 9.2, 8.5));
    }

    private void DrawLakeRoads()
    {
        string westShore = Major(8, "Lungolago di Ponente"), eastShore = Major(9, "Lungolago di Levante");
        Fuel(Road(sanLume, North, rivalba, South, westShore, 130, Km(15.5, 8.8, 17.1, 9.6, 17.5, 10.8)), 0.92f,
            "brand=Petrolia");
        Road(rivalba, North, capolago, South, westShore, 110, Km(17.8, 13.6, 18, 15.2, 18.7, 16.2));
        Road(mirano, North, portovento, South, eastShore, 160, Km(22.2, 8.8, 20.6, 9.6, 21, 11));
        // Kept because the path to the hermitage starts at the middle point of this road.
        Vector2[] shore = Road(portovento, North, capolago, East, eastShore, 110, Km(20.6, 13.6, 21.1, 15, 20.7, 16.5));
        Fuel(shore, 0.93f, "brand=Vega");

        // The piers come first, since the ferry line runs between the ends they return; its middle
        // is pushed 220 m north to bow the crossing.
        Vector2 westPier = Pier(rivalba, East), eastPier = Pier(portovento, West);
        survey.Road(
            Smooth([westPier, Vector2.Lerp(westPier, eastPier, 0.5f) + new Vector2(0, 220), eastPier], 60),
            "route=ferry|motor_vehicle=yes|name=Traghetto del Lago");

        // The one place that only walkers reach.
        Vector2 hermitage = At(24.3, 16.2);
        survey.Extract.Node(hermitage, "place=locality|name=Eremo di Monte Corvo");
        survey.House(hermitage + new Vector2(0, 30), Vector2.UnitX, 30, 16);
        // Line instead of Road: the path takes its ground but gets no height nodes.
        survey.Line(
            Meander(Smooth([shore[shore.Length / 2], At(22.6, 15.2), hermitage], 25), 160, 330, 40), "highway=path");

        // Starts ahead of the gate and moves in steps of 10 m, east for East and west for any
        // other side, until the depth is no longer negative. With the shore 34 m off it stops
        // after four steps. The lake must lie in that direction, as nothing else ends the loop.
        // The result is the last point of the drawn road, so the ferry meets it exactly.
        Vector2 Pier(Settlement village, Side side)
        {
            const string tags = "highway=unclassified|maxspeed=30|name=Via dell'Imbarco";
            Gate gate = village.Open(side, tags);
            Vector2 pier = gate.Ahead;
            while (Terrain.DepthInLake(pier) < 0)
                pier += new Vector2(side == East ? 10 : -10, 0);

            return survey.Road(Smooth([gate.Point, Vector2.Lerp(gate.Point, gate.Ahead, 0.6f), pier], Step), tags)[^1];
        }
    }

    private void DrawSettlements()
    {
        foreach (Settlement settlement in Settlements)
        {
            settlement.Draw(survey);
            settlement.DrawHouses(survey);
        }

        Sight(borgo, 1.5f, -0.2f, "amenity=cafe|name=Caffè del Corso");
        Sight(borgo, -2.2f, 2.5f, "tourism=museum|name=Museo della Motocicletta");
        Sight(borgo, 4.5f, -2.2f, "shop=motorcycle|name=Officina Bandini");
        Sight(borgo, -5.5f, 0.2f, "amenity=hospital|name=Ospedale San Martino");
        Sight(mirano, 1.5f, 1.2f, "historic=castle|name=Rocca di Mirano");
        Sight(rivalba, 1.2f, 1.5f, "tourism=hotel|name=Albergo Miralago");
        Sight(portovento, -1.2f, -0.5f, "amenity=restaurant|name=Trattoria del Porto");
        Sight(fontechiara, 1.5f, -1.2f, "tourism=hotel|name=Terme di Fontechiara");

        // Sights are bare nodes: they neither test for room nor take any ground.
        void Sight(Settlement town, float east, float north, string tags) =>
            survey.Extract.Node(town.Corner(east, north), tags);
    }

    /// <summary>Lanes and tracks that leave the country roads for a few houses, wherever there is room.</summary>
    private void DrawFarms()
    {
        Queue<string> names = new(Names.Farms);
        // These are attempts, not farms: one without room is skipped. A skipped attempt uses four
        // random draws and a successful one twelve, so a change to any road or house can move the
        // farms that follow.
        for (int attempt = 0; attempt < 420; attempt++)
        {
            Vector2[] road = countryRoads[survey.Random.Next(countryRoads.Count)];
            // Keeps lanes 20 points away from both ends of the road, and so away from the gates.
            // Every country road needs at least 40 points, or Next throws because its range is
            // reversed.
            int index = survey.Random.Next(20, road.Length - 20);
            Vector2 away = Left(DirectionAt(road, index)) * (attempt % 2 == 0 ? 1 : -1);
            float length = survey.Between(450, 1500);
            // For a length of 1000 the bend lies 450 m from the road, and the farm 550 m further
            // on, turned by up to 65 degrees to either side.
            Vector2 bend = road[index] + away * length * 0.45f;
            Vector2 farm = bend + Turned(away, survey.Between(-65, 65)) * length * 0.55f;
            Vector2[] lane = Meander(Smooth([road[index], bend, farm], 18), 55, 220, attempt);
            // A lane starts on ground its own road has taken, so the first three points go
            // untested and the room asked for grows with distance: 36 m at index 3, 120 m at index
            // 10, and 230 m from index 20 on. The test must run before the lane is drawn, or the
            // lane would block itself.
            if (!lane.Index().Skip(3).All(at => survey.IsFree(at.Item, Math.Min(at.Index * 12, 230))))
                continue;

            // Every third attempt gives a track, and so does any attempt after the names run out.
            // Names are dequeued only here, past the test for room, so skipped attempts use none
            // up.
            if (attempt % 3 != 0 && names.TryDequeue(out string? name))
            {
                survey.Road(lane, $"highway=unclassified|maxspeed=50|name=Località {name}");
                survey.Extract.Node(farm, $"place=isolated_dwelling|name={name}");
            }
            else
            {
                survey.Line(lane, "highway=track");
            }

            // Up to four houses stand on a circle of 32 m around the farm. House drops those too
            // close to the lane or to each other, so a farm may end up with fewer.
            for (int house = 0; house < 4; house++)
                survey.House(farm + Turned(away, survey.Between(0, 360)) * 32, away, survey.Between(14, 28), 13);
        }
    }

    /// <param name="swing">Metres by which the road winds to either side of its course.</param>
    private Vector2[] Road(
        Settlement from, Side leaving, Settlement to, Side entering, string tags, float swing, Vector2[] course)
    {
        // The far gate's Ahead point closes the course, so that the road enters the settlement in
        // line with its gate.
        Gate end = to.Open(entering, tags);
        return Road(from, leaving, end.Point, tags, [.. course, end.Ahead], swing);
    }

    private Vector2[] Road(Settlement from, Side leaving, Vector2 end, string tags, Vector2[] course, float swing = 190)
    {
        Gate start = from.Open(leaving, tags);
        Vector2[] line = Smooth([start.Point, start.Ahead, .. course, end], Step);
        // A swing above 120 gets short bends: the default 190 uses 380, while 70 uses 600. The
        // count is read before the road is added, so the first road has seed 50.
        countryRoads.Add(survey.Road(Meander(line, swing, swing > 120 ? 380 : 600, countryRoads.Count + 50), tags));
        return countryRoads[^1];
    }

    /// <summary>
    /// The share picks a point by index and must stay below 1: 0.5 of 301 points gives index 150.
    /// The pump stands 16 m to the right of the direction of travel and its building 32 m, beyond
    /// the 22 / 2 + 7 = 18 m that House wants free. If other ground is in the way, the pump remains
    /// without a building. Call it after the road is drawn, so that House can see the road.
    /// </summary>
    private void Fuel(Vector2[] road, float share, string tags)
    {
        int index = (int)(road.Length * share);
        Vector2 ahead = DirectionAt(road, index), forecourt = road[index] - Left(ahead) * 16;
        survey.Extract.Node(forecourt, $"amenity=fuel|{tags}");
        survey.House(forecourt - Left(ahead) * 16, ahead, 22, 10);
    }

    /// <summary>
    /// Sits on a point of the road itself, chosen by index as in Fuel, so the share must be below 1
    /// here too.
    /// </summary>
    private void Camera(Vector2[] road, float share) =>
        survey.Extract.Node(road[(int)(road.Length * share)], "highway=speed_camera");
}
