/*
 * Offers two commands over a region. One imports a map, routes between the points of each CSV row
 * and prints length and time; the other times the import, then 300 random routes and 300 random
 * searches, and reports each against a budget. Both go through the region's router, and setup such
 * as reading the CSV or preparing the list of queries stays outside the timings.
 */
using System.CommandLine;
using Microsoft.VisualBasic.FileIO;
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using Orbek.Maps.Routing;
using static Orbek.Bench.Timing;

namespace Orbek.Bench;

/// <summary>Times importing, routing, searching and the map view.</summary>
internal static partial class MapBenchmarks
{
    public static Command Routes()
    {
        var map = new Argument<FileInfo>("MAP") { Description = "An OpenStreetMap extract (.osm.pbf)." };
        var csv = new Argument<FileInfo>("CSV") { Description = "Rows with from_lat, from_lon, to_lat and to_lon." };
        return new Command("routes", "Prints metres,milliseconds of the shortest route for each row.") { map, csv }
            .Runs(line => PrintRoutes(
                Region.Import(line.GetRequiredValue(map).FullName), ReadRequests(line.GetRequiredValue(csv))));
    }

    public static Command Maps()
    {
        Argument<FileInfo?> map = OptionalMap();
        return new Command("maps", "Times importing a region, routing across it and searching it.") { map }
            .Runs(line => Measure(line.GetValue(map)));
    }

    /// <summary>
    /// The argument may be left out, and its value is then null, which Measure takes as the
    /// built-in region.
    /// </summary>
    private static Argument<FileInfo?> OptionalMap() => new("MAP")
    {
        Description = "An OpenStreetMap extract; without one, the built-in region.",
        Arity = ArgumentArity.ZeroOrOne,
    };

    private static int PrintRoutes(Region region, RouteRequest[] requests)
    {
        // The first search pays for compiling the router.
        region.Router.Find(new RouteRequest(region.Home, region.Bounds.Centre));
        int missing = 0;
        foreach (RouteRequest request in requests)
        {
            (RouteResult result, double milliseconds) = Time(() => region.Router.Find(request));
            Benchmark.Print($"{result.Best?.Length ?? -1:0},{milliseconds:0.00}");
            missing += result.Best is null ? 1 : 0;
        }

        if (missing > 0)
            Console.Error.WriteLine($"No route for {missing} of {requests.Length} rows, shown as -1 metres.");

        // A row without a route sets the exit code to 1, but does not stop the rows after it.
        return missing > 0 ? 1 : 0;
    }

    private static void Measure(FileInfo? map)
    {
        const int rounds = 300;
        (Region region, double import) = Time(() => map is null ? Region.BuiltIn : Region.Import(map.FullName));
        // The fixed seed gives the same places and prefixes on each run over the same map, so that
        // runs can be compared.
        var random = new Random(1);
        Place[] streets =
            [.. region.Places.Where(place => place.Kind <= PlaceKind.Hamlet || place.Kind == PlaceKind.Street)];
        // Home here and "a" below keep both arrays from being empty, as Any would throw on a
        // region without matching places.
        GeoPoint[] ends = [region.Home, .. streets.Select(place => place.Position)];
        // A name of 4 letters is cut to its first 1 to 4, since the upper bound of Next is
        // exclusive.
        string[] queries = ["a", .. streets.Select(place => place.Name[..random.Next(1, place.Name.Length + 1)])];
        Report("import", [import], "1500 ms");
        Report("route", Repeat(() => region.Router.Find(new RouteRequest(Any(ends), Any(ends)))), "median 4 ms");
        Report("search", Repeat(() => region.Search(Any(queries), region.Home)), "median 2 ms");

        T Any<T>(T[] items) => items[random.Next(items.Length)];

        static double[] Repeat<T>(Func<T> work) =>
            [.. Enumerable.Range(0, rounds).Select(_ => Time(work).Milliseconds)];
    }

    private static RouteRequest[] ReadRequests(FileInfo csv)
    {
        using var parser = new TextFieldParser(csv.FullName) { Delimiters = [","] };
        string[] header = parser.ReadFields() ?? [];
        List<RouteRequest> requests = [];
        while (parser.ReadFields() is { } row)
        {
            requests.Add(new RouteRequest(Point("from"), Point("to")) { Preference = RoutePreference.Shortest });

            GeoPoint Point(string end) => new(Number($"{end}_lat"), Number($"{end}_lon"));

            // A column missing from the header gives index -1, which yields null and ends in the
            // same exception as a short row or a bad number. The count leaves out the header, so
            // the first data row is row 1.
            double Number(string column) =>
                double.TryParse(
                    row.ElementAtOrDefault(header.IndexOf(column)), CultureInfo.InvariantCulture, out double value)
                    ? value
                    : throw new FormatException($"Row {requests.Count + 1} of {csv.Name} has no number for {column}.");
        }

        return [.. requests];
    }
}
