using System.Xml;
using System.Xml.Linq;

namespace Orbek.Phone;

/// <summary>A recorded ride, read from a GPX file.</summary>
public sealed class RideTrace
{
    /// <summary>Metres, for a recording that does not tell its accuracy.</summary>
    private const double AssumedAccuracy = 3;

    private RideTrace(List<Point> points) => Points = points;

    /// <summary>At least two, in order of time.</summary>
    public IReadOnlyList<Point> Points { get; }

    /// <exception cref="InvalidDataException">The file is of no use; the message says why, in one line.</exception>
    public static RideTrace Load(string path)
    {
        try
        {
            using FileStream stream = File.OpenRead(path);
            using var reader = XmlReader.Create(stream);
            return new RideTrace(Read(XDocument.Load(reader, LoadOptions.SetLineInfo)));
        }
        catch (Exception failure)
            when (failure is XmlException or FormatException or ArgumentException || SafeFile.IsFileFailure(failure))
        {
            string reason = failure switch
            {
                FileNotFoundException or DirectoryNotFoundException => "there is no such file.",
                XmlException xml => $"it is not a GPX file (broken XML on line {Math.Max(xml.LineNumber, 1)}).",
                _ => failure.Message,
            };
            throw new InvalidDataException($"Cannot ride {path}: {reason}", failure);
        }
    }

    private static List<Point> Read(XDocument document)
    {
        List<Point> points = [];
        DateTimeOffset? start = null;
        foreach (XElement element in document.Descendants().Where(element => element.Name.LocalName == "trkpt"))
        {
            string? Child(string name) => element.Descendants().FirstOrDefault(e => e.Name.LocalName == name)?.Value;
            FormatException Lacks(string what) =>
                new($"the track point on line {((IXmlLineInfo)element).LineNumber} has no valid {what}.");

            var position = new GeoPoint(
                Number(element.Attribute("lat")?.Value, -90, 90) ?? throw Lacks("latitude"),
                Number(element.Attribute("lon")?.Value, -180, 180) ?? throw Lacks("longitude"));
            DateTimeOffset at = Time(Child("time")) ?? throw Lacks("time");

            // Loggers repeat a time stamp now and then.
            double time = (at - (start ??= at)).TotalSeconds;
            if (points.Count == 0 || time > points[^1].Time)
            {
                var fix = new Fix(position, Number(Child("accuracy"), 0, 100_000) ?? AssumedAccuracy);
                points.Add(new Point(time, fix, Number(Child("speed"), 0, 1000) ?? double.NaN));
            }
        }

        if (points.Count < 2)
            throw new FormatException("it holds fewer than two track points with different times.");

        for (int i = 0; i < points.Count; i++)
        {
            if (double.IsNaN(points[i].Speed))
                points[i] = points[i] with { Speed = SpeedAround(points, i) };
        }

        return points;
    }

    private static double SpeedAround(List<Point> points, int index)
    {
        Point from = points[Math.Max(index - 1, 0)], to = points[Math.Min(index + 1, points.Count - 1)];
        return from.Fix.Position.DistanceTo(to.Fix.Position) / (to.Time - from.Time);
    }

    private static DateTimeOffset? Time(string? text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time)
            ? time
            : null;

    private static double? Number(string? text, double least, double most) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
        && value >= least && value <= most
            ? value
            : null;

    /// <summary>Seconds from the first point, the position, and metres a second.</summary>
    public readonly record struct Point(double Time, Fix Fix, double Speed);
}
