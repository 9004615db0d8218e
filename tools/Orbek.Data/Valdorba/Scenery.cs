/*
 * Adds the natural features to the extract. Lines such as rivers are smoothed and bent from guide
 * points, whereas lakes, woods, meadows, built-up land and contours are traced by Isolines from
 * functions that give a value for any point. For the areas, such a function is positive inside, so
 * level 0 is the edge. The land functions build on one another: woods and meadows both give way to
 * the built-up area through Clearing.
 */
using static Orbek.Data.Valdorba.Curves;

namespace Orbek.Data.Valdorba;

/// <summary>Waters, woods, fields and contour lines.</summary>
internal static class Scenery
{
    public static void DrawWaters(Survey survey)
    {
        foreach (Vector2[][] lake in new Isolines(At(17, 8), At(21.5, 17), 20, Terrain.DepthInLake).Areas(0))
            survey.Extract.Area(lake, "natural=water|name=Lago Smeraldo");

        Vector2[] river = survey.Line(Meander(Smooth(Terrain.River, 25), 170, 520, 1), "waterway=river|name=Orba");
        survey.Line(Meander(Smooth(Km(23, 20.5, 21.6, 18.4, 20.3, 16.6, 19.7, 15.3), 25), 120, 400, 2),
            "waterway=river|name=Orba");
        Vector2[][] brooks =
        [
            Km(6.4, 11.6, 6.2, 9.4, 7, 7.6, 6.6, 5.4), Km(13.4, 11.8, 12.7, 10, 13.2, 8.2),
            Km(1.2, 12, 1.6, 9, 0.9, 6.3),
            Km(8.6, 0.6, 7.9, 2.8, 8.3, 5.4), Km(14.8, 2, 13.9, 4.4, 11.8, 6),
        ];
        // The last guide point is replaced by the nearest point of the river as drawn. Smoothing
        // and bending keep the ends, so the brook and the river can share a node there.
        foreach ((int i, Vector2[] brook) in brooks.Index())
            Brook([.. brook[..^1], river[IndexNear(river, brook[^1])]], i);

        Brook(Km(6.8, 14.2, 9.4, 14.6, 13, 15.4, 16.2, 15.6, 19.3, 14.8), 10);
        Brook(Km(24.4, 15, 22.4, 14, 19.6, 13.4), 11);

        void Brook(Vector2[] course, int seed) =>
            survey.Line(Meander(Smooth(course, 25), 110, 300, seed), "waterway=stream");
    }

    public static void DrawLand(Extract extract, Settlement[] settlements)
    {
        foreach (Vector2[][] area in Over(45, Woods).Areas(0))
            extract.Area(area, "landuse=forest");
        foreach (Vector2[][] area in Over(70, Meadows).Areas(0))
            extract.Area(area, "landuse=meadow");
        foreach (Vector2[][] area in Over(35, BuiltUp).Areas(0))
            extract.Area(area, "landuse=residential");

        // Multiplying by the presence lowers the relief where that falls below 1, which draws the
        // contours in with it.
        Isolines relief = Over(70, point => Terrain.HeightAt(point) * Terrain.Presence(point));
        for (int height = 300; height < 1600; height += 100)
        {
            foreach (Vector2[] ring in relief.Rings(height))
                extract.Way(ring, $"contour=elevation|ele={height}");
        }

        foreach (Terrain.Hill hill in Terrain.Hills)
        {
            // Tries a grid of 15 by 15 points, 70 m apart and up to 490 m from the hill's centre
            // each way, and puts the peak on the highest, since the terrain's top needn't lie at
            // the centre.
            Vector2 top = Enumerable.Range(0, 225)
                .Select(i => hill.Top + new Vector2(i % 15 - 7, i / 15 - 7) * 70)
                .MaxBy(Terrain.HeightAt);
            extract.Node(top, $"natural=peak|name={hill.Name}");
        }

        // The deepest settlement counts, and noise frays its edge by some tens of metres. At least
        // one settlement is needed, as the maximum of none throws.
        float BuiltUp(Vector2 point) => settlements.Max(town => town.DepthAt(point)) + 35 * Noise.At(point, 180, 9, 2);

        float Woods(Vector2 point)
        {
            float height = Terrain.HeightAt(point);
            // Adds nothing up to 200 m, 0.95 between 600 and 1,000 m, and -0.65 from 1,300 m up.
            // After the 0.55 taken off below, woods favour the slopes and thin out in the valley
            // and on the summits.
            float altitude = 0.95f * Noise.Ramp(200, 600, height) - 1.6f * Noise.Ramp(1000, 1300, height);
            return Noise.At(point, 1300, 10, octaves: 5) + altitude - 0.55f - Clearing(point);
        }

        float Meadows(Vector2 point) => Noise.At(point, 900, 11, octaves: 3) - 0.15f - Clearing(point);

        // Is 0 in open country where the presence is 1, and climbs to 2 from 450 m outside a
        // built-up area to 50 m inside it, enough to outweigh most of the noise.
        float Clearing(Vector2 point) => 2 * (Noise.Ramp(-450, 50, BuiltUp(point)) + 1 - Terrain.Presence(point));
    }

    private static Isolines Over(float cell, Func<Vector2, float> quantity) =>
        new(Terrain.SouthWest, Terrain.NorthEast, cell, quantity);
}
