/*
 * Answers the web map client's requests inside the test process, over real sockets and TLS. Client
 * builds a WebMapServices whose connections all end at this listener, whatever host the address
 * names; Serve then reads one request, records its target and sends what the answer function
 * returns. Tests may read Requests once an answer has arrived, because the target is queued before
 * the answer is sent.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Orbek.Maps.Geo;
using Orbek.Maps.Services;

namespace Orbek.Tests.Maps;

/// <summary>An HTTPS server on the loopback address that stands in for the web services.</summary>
internal sealed class LoopbackService : IDisposable
{
    /// <summary>
    /// The slash and the ampersand must be escaped in a query, which shows whether the client does
    /// so.
    /// </summary>
    public const string Key = "top/secret&key";

    /// <summary>
    /// Made in memory and valid for 200 years from the Unix epoch, so the tests need neither a
    /// certificate file nor a renewal.
    /// </summary>
    private static readonly X509Certificate2 Certificate =
        new CertificateRequest("CN=loopback", ECDsa.Create(ECCurve.NamedCurves.nistP256), HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(200));

    /// <summary>
    /// Port 0 lets the system pick a free port, so several servers can run side by side.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Func<string, (int Status, string Body)?> answer;

    /// <param name="answer">Gets the path with its query; null keeps the server silent.</param>
    public LoopbackService(Func<string, (int Status, string Body)?> answer)
    {
        this.answer = answer;
        listener.Start();
        // Connections are served without waiting for each other, so a silent one does not hold up
        // the next. The loop ends when Dispose closes the listener and the pending accept throws.
        _ = Task.Run(async () =>
        {
            while (true)
                _ = Serve(await listener.AcceptSocketAsync());
        });
    }

    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>The app's client, with every connection led to this server.</summary>
    public WebMapServices Client(double patience = 30)
    {
        var transport = new SocketsHttpHandler { UseProxy = false, ConnectCallback = (_, cancel) => Connect(cancel) };
        // No authority vouches for the certificate, so the client accepts exactly this one.
        transport.SslOptions.RemoteCertificateValidationCallback = (_, shown, _, _) => Certificate.Equals(shown);
        return new WebMapServices(Key, transport) { Patience = TimeSpan.FromSeconds(patience) };
    }

    /// <summary>The answer of a place search; each place is named after its identifier.</summary>
    public static (int, string) Places(params (string Id, GeoPoint At)[] places)
    {
        // The invariant culture keeps the decimal point: under Italian settings 44.5 would become
        // 44,5 and break the JSON.
        IEnumerable<string> results = places.Select(place => string.Create(CultureInfo.InvariantCulture, $$"""
            { "place_id": "{{place.Id}}", "name": "{{place.Id}}", "formatted_address": "Via Roma 1, Borgo",
              "geometry": { "location": { "lat": {{place.At.Latitude}}, "lng": {{place.At.Longitude}} } } }
            """));
        string status = places.Length > 0 ? "OK" : "ZERO_RESULTS";
        return (200, $$"""{ "status": "{{status}}", "results": [{{string.Join(',', results)}}] }""");
    }

    public void Dispose() => listener.Dispose();

    private async ValueTask<Stream> Connect(CancellationToken cancel)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(listener.LocalEndpoint, cancel);
        // Returns the bare connection, over which the handler sets up TLS itself. The stream owns
        // the socket, so closing one closes both.
        return new NetworkStream(socket, ownsSocket: true);
    }

    private async Task Serve(Socket socket)
    {
        await using var stream = new SslStream(new NetworkStream(socket, ownsSocket: true));
        await stream.AuthenticateAsServerAsync(Certificate);
        using var reader = new StreamReader(stream);
        // The first line reads like "GET /path?query HTTP/1.1", so the second part is the target.
        string target = (await reader.ReadLineAsync())!.Split(' ')[1];
        Requests.Enqueue(target);
        // A null answer does not match the pattern, so nothing is sent.
        if (answer(target) is var (status, body))
        {
            // The length counts bytes, not characters: "Più" has three characters but takes four
            // bytes. Closing after each answer makes the client connect anew, as only one request
            // is read per connection.
            await stream.WriteAsync(Encoding.UTF8.GetBytes(
                $"HTTP/1.1 {status} -\r\nConnection: close\r\n"
                    + $"Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}"));
        }

        // Holds the connection open until the client closes it. Without this a silent server would
        // hang up at once, and the client would see a broken connection instead of running out of
        // patience.
        await reader.ReadToEndAsync();
    }
}
