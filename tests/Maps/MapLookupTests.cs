/*
 * Checks where MapLookup takes its answers from: the web services when they reply sensibly, the
 * built-in region otherwise. Each test sets MapLookup.Current.Web to a client that talks to a
 * LoopbackService or to a failing transport, then asks for directions, fuel stations or both.
 * Running the test world for a moment brings the answers to the callbacks. The service key must
 * stay out of directions requests and out of the log.
 */
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;
using Orbek.Maps.Services;

namespace Orbek.Tests.Maps;

public sealed class MapLookupTests : IDisposable
{
    private static readonly GeoPoint Home = Region.BuiltIn.Home;

    private readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void The_web_answers_and_only_the_place_search_is_told_the_key()
    {
        const string route = """
            { "status": "OK", "routes": [{ "legs": [{ "steps": [
                { "polyline": { "points": "_wpkG_mcbAgEfE" } }, { "polyline": { "points": "g}pkGwfcbA@A" } }] }] }] }
            """;
        // Italian settings write decimals with a comma, which would spoil the coordinates in the
        // requests and the numbers read from the answers.
        using var culture = new CultureScope("it-IT");
        using var service = new LoopbackService(target =>
            target.Contains("directions") ? (200, route) : LoopbackService.Places(("Più", new(44.5, -11.25))));
        MapLookup.Current.Web = service.Client();

        var (points, places) = Ask(new GeoPoint(44.25, 11.5), new GeoPoint(-1.5, 2));

        // The route arrives as two steps with a polyline each, and must come out as one continuous
        // line.
        Assert.Equal([new(44, 11), new(44.001, 10.999), new(44.00099, 10.99901)], points);
        Assert.Equal(
            ("Più", "Più", "Via Roma 1, Borgo", new GeoPoint(44.5, -11.25)),
            places.Select(place => (place.Id, place.Name, place.Address, place.Position)).Single());
        Assert.Equal(
            [
                "/maps/api/directions/json?origin=44.25,11.5&destination=-1.5,2&alternatives=false",
                "/maps/api/place/textsearch/json?query=gas%20station&location=44.25,11.5&radius=30000"
                    + "&key=top%2Fsecret%26key",
            ],
            service.Requests.Order());
    }

    /// <summary>
    /// The cases cover a refusal that quotes the key, a failing status, a login page, JSON of the
    /// wrong shape, missing parts, a broken polyline with a latitude beyond 90, and silence. The
    /// status of the last is not used.
    /// </summary>
    [Theory]
    [InlineData(200, """{ "status": "REQUEST_DENIED", "error_message": "top/secret&key", "results": [] }""")]
    [InlineData(503, "")]
    [InlineData(200, "<html>Log in to this hotspot</html>")]
    [InlineData(200, "[]")]
    [InlineData(200, """{ "status": "OK", "routes": [], "results": [{ "name": "Nowhere" }] }""")]
    [InlineData(200, """
        { "status": "OK", "routes": [{ "legs": [{ "steps": [{ "polyline": { "points": "_wpkG_mcb" } }] }] }],
          "results": [{ "geometry": { "location": { "lat": 91, "lng": 0 } } }] }
        """)]
    [InlineData(0, null)]
    public void The_region_answers_for_a_service_that_refuses_talks_nonsense_or_stays_silent(int status, string? body)
    {
        using var service = new LoopbackService(_ => body is null ? null : (status, body));
        // Only the silent case should run out of patience, so only it gets a short one; a slow
        // machine must not turn the others into timeouts.
        MapLookup.Current.Web = service.Client(patience: body is null ? 0.2 : 30);
        IReadOnlyList<Place> stations = Region.BuiltIn.FuelStationsNear(Home, 30_000);

        var (points, places) = Ask(Home, stations[0].Position);

        Assert.Equal(stations, places);
        // The route starts at Home itself but may end up to 100 from the station, which need not
        // stand right on the road.
        Assert.InRange(points[0].DistanceTo(Home), 0, 1);
        Assert.InRange(points[^1].DistanceTo(stations[0].Position), 0, 100);
        Assert.DoesNotContain(test.Logged, entry => entry.Text.Contains("secret"));
    }

    [Fact]
    public void A_failure_that_quotes_the_request_never_reaches_the_log()
    {
        // This transport puts the whole address, key included, into its error message, so logging
        // that message would give the key away.
        MapLookup.Current.Web = new WebMapServices(LoopbackService.Key, new TellTaleTransport());

        Assert.NotEmpty(Ask(Home, Home).Places);
        Assert.DoesNotContain(test.Logged, entry => entry.Text.Contains("secret"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_only_some_queries_are_refused_no_station_comes_from_both_the_web_and_the_region(bool othersFind)
    {
        // The region's own answer, which the lookup must return whole or not at all.
        IReadOnlyList<Place> stations = Region.BuiltIn.FuelStationsNear(Home, 30_000), found = [];
        // The web station stands exactly where a region station does, so mixing both sources would
        // list one place twice.
        using var service = new LoopbackService(target => target.Contains("query=refused") ? (503, "")
            : othersFind ? LoopbackService.Places(("web", stations[0].Position))
            : LoopbackService.Places());
        MapLookup.Current.Web = service.Client();

        MapLookup.Current.FindFuelStations(["refused", "answered"], Home, 30_000, places => found = places);
        test.Run(0.1);

        // A refused query together with an empty one does not prove that there are no stations, so
        // the region answers. One station from the web is enough to leave the region out.
        Assert.Equal(othersFind ? ["web"] : stations.Select(place => place.Id), found.Select(place => place.Id));
    }

    private (IReadOnlyList<GeoPoint> Points, IReadOnlyList<Place> Places) Ask(GeoPoint from, GeoPoint to)
    {
        // Answers are collected in lists so that Assert.Single catches a callback that is never
        // called as well as one called twice, for instance by the web and then by the region.
        List<IReadOnlyList<GeoPoint>> directions = [];
        List<IReadOnlyList<Place>> searches = [];
        MapLookup.Current.FindDirections(from, to, directions.Add);
        MapLookup.Current.FindFuelStations(["gas station"], from, 30_000, searches.Add);
        test.Run(0.1);
        return (Assert.Single(directions), Assert.Single(searches));
    }

    private sealed class TellTaleTransport : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            throw new NotSupportedException($"No way to {request.RequestUri}");
    }
}
