using System.Text.Json;
using Orbek.Maps.Geo;
using Orbek.Maps.Regions;

namespace Orbek.Maps.Services;

/// <summary>
/// The client of the web services for directions and place text search. Its answers are null when a service refuses,
/// stays silent or talks nonsense. It logs nothing, and tells the key to the place search alone.
/// </summary>
public sealed class WebMapServices(string key, HttpMessageHandler? transport = null)
{
    /// <summary>The environment variable that holds the key.</summary>
    public const string KeySetting = "ORBEK_MAPS_KEY";

    private const string Endpoint = "https://maps.googleapis.com/maps/api/";
    private const int LongestAnswer = 16 << 20;

    private static readonly SocketsHttpHandler SharedTransport =
        new() { AllowAutoRedirect = false, PooledConnectionLifetime = TimeSpan.FromMinutes(5) };

    /// <summary>How long a service may take over its whole answer.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Null unless <see cref="KeySetting"/> is set.</summary>
    public static WebMapServices? FromEnvironment() =>
        Environment.GetEnvironmentVariable(KeySetting)?.Trim() is { Length: > 0 } key ? new WebMapServices(key) : null;

    public Task<IReadOnlyList<GeoPoint>?> FindDirectionsAsync(GeoPoint from, GeoPoint to, CancellationToken cancel) =>
        AskAsync(
            $"directions/json?origin={Text(from)}&destination={Text(to)}&alternatives=false",
            WebAnswers.ReadDirections,
            cancel);

    /// <param name="radius">Metres; to the service it is a preference, not a limit.</param>
    public Task<IReadOnlyList<Place>?> FindPlacesAsync(
        string query, GeoPoint near, int radius, CancellationToken cancel) =>
        AskAsync(
            $"place/textsearch/json?query={Uri.EscapeDataString(query)}&location={Text(near)}&radius={radius}"
                + $"&key={Uri.EscapeDataString(key)}",
            WebAnswers.ReadPlaces,
            cancel);

    private static string Text(GeoPoint point) =>
        string.Create(CultureInfo.InvariantCulture, $"{point.Latitude:0.######},{point.Longitude:0.######}");

    private async Task<T?> AskAsync<T>(string request, Func<JsonElement, T?> read, CancellationToken cancel)
        where T : class
    {
        using var client = new HttpClient(transport ?? SharedTransport, disposeHandler: false);
        (client.Timeout, client.MaxResponseContentBufferSize) = (Patience, LongestAnswer);
        try
        {
            using var answer = JsonDocument.Parse(await client.GetByteArrayAsync(Endpoint + request, cancel));
            return read(answer.RootElement);
        }
        catch (Exception)
        {
            // No failure may get out: its text can quote the request, and the key with it.
            return null;
        }
    }
}
