using System.Collections;
using System.Xml;
using Orbek.Engine.Storage;
using Orbek.Maps.Geo;

namespace Orbek.Phone.Bike.Riding;

/// <summary>A recorded ride, read from a GPX file.</summary>
public sealed class RideTrace
{
    /// <summary>Metres, for a recording that does not tell its accuracy.</summary>
    private const double AssumedAccuracy = 3;

    /// <summary>Bytes of a file from which its reading is reported as it goes, every tenth of the way.</summary>
    private const long LongFile = 64 << 20;

    private RideTrace(PointList points) => Points = points;

    /// <summary>At least two, in order of time.</summary>
    public IReadOnlyList<Point> Points { get; }

    /// <param name="progress">Told how far the reading of a long file has come, as a line of text.</param>
    /// <exception cref="InvalidDataException">The file is of no use; the message says why, in one line.</exception>
    public static RideTrace Load(string path, Action<string>? progress = null)
    {
        try
        {
            using FileStream stream = File.OpenRead(path);
            using var reader = XmlReader.Create(stream, new XmlReaderSettings { IgnoreComments = true });
            Action? step = stream.Length < LongFile || progress is null
                ? null
                : Reporter(stream, Path.GetFileName(path), progress);
            return new RideTrace(Read(reader, step));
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

    // Read as a stream, one track point at a time, so that memory follows the points kept and not the file's text.
    private static PointList Read(XmlReader reader, Action? step)
    {
        var points = new PointList();
        DateTimeOffset? start = null;
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "trkpt")
                continue;

            step?.Invoke();
            int line = (reader as IXmlLineInfo)?.LineNumber ?? 0;
            FormatException Lacks(string what) => new($"the track point on line {line} has no valid {what}.");

            var position = new GeoPoint(
                Number(reader.GetAttribute("lat"), -90, 90) ?? throw Lacks("latitude"),
                Number(reader.GetAttribute("lon"), -180, 180) ?? throw Lacks("longitude"));
            (string? timeText, string? accuracy, string? speed) = Children(reader);
            DateTimeOffset at = Time(timeText) ?? throw Lacks("time");

            // Loggers repeat a time stamp now and then.
            double time = (at - (start ??= at)).TotalSeconds;
            if (points.Count == 0 || time > points.LastTime)
                points.Add(time, position, Number(accuracy, 0, 100_000) ?? AssumedAccuracy, Number(speed, 0, 1000));
        }

        if (points.Count < 2)
            throw new FormatException("it holds fewer than two track points with different times.");

        points.FillSpeeds();
        return points;
    }

    // The text of the first element of each name anywhere below the point.
    private static (string? Time, string? Accuracy, string? Speed) Children(XmlReader reader)
    {
        string? time = null, accuracy = null, speed = null;
        if (reader.IsEmptyElement)
            return (time, accuracy, speed);

        using XmlReader point = reader.ReadSubtree();
        point.Read();
        point.Read();
        while (!point.EOF)
        {
            if (point.NodeType != XmlNodeType.Element)
            {
                point.Read();
                continue;
            }

            switch (point.LocalName)
            {
                case "time" when time is null:
                    time = Text(point);
                    break;
                case "accuracy" when accuracy is null:
                    accuracy = Text(point);
                    break;
                case "speed" when speed is null:
                    speed = Text(point);
                    break;
                default:
                    point.Read();
                    break;
            }
        }

        return (time, accuracy, speed);
    }

    // All the text within the element, which the reader then leaves behind.
    private static string Text(XmlReader element)
    {
        using XmlReader inner = element.ReadSubtree();
        var text = new System.Text.StringBuilder();
        while (inner.Read())
        {
            if (inner.NodeType is XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.SignificantWhitespace
                or XmlNodeType.Whitespace)
                text.Append(inner.Value);
        }

        element.Read();
        return text.ToString();
    }

    private static Action Reporter(FileStream stream, string name, Action<string> progress)
    {
        long length = stream.Length;
        int told = 0;
        return () =>
        {
            int tenths = (int)(stream.Position * 10 / length);
            if (tenths > told)
                progress($"Reading {name}: {(told = tenths) * 10} %");
        };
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

    /// <summary>Points kept as columns of numbers, 40 bytes each; a point is made when it is asked for.</summary>
    private sealed class PointList : IReadOnlyList<Point>
    {
        private double[] times = new double[1024], latitudes = new double[1024], longitudes = new double[1024];
        private double[] accuracies = new double[1024], speeds = new double[1024];

        public int Count { get; private set; }

        public double LastTime => times[Count - 1];

        public Point this[int index] => (uint)index < (uint)Count
            ? new Point(
                times[index],
                new Fix(new GeoPoint(latitudes[index], longitudes[index]), accuracies[index]),
                speeds[index])
            : throw new ArgumentOutOfRangeException(nameof(index));

        /// <param name="speed">Null when the recording does not tell it.</param>
        public void Add(double time, GeoPoint position, double accuracy, double? speed)
        {
            if (Count == times.Length)
            {
                int size = Count * 2;
                Array.Resize(ref times, size);
                Array.Resize(ref latitudes, size);
                Array.Resize(ref longitudes, size);
                Array.Resize(ref accuracies, size);
                Array.Resize(ref speeds, size);
            }

            (times[Count], latitudes[Count], longitudes[Count]) = (time, position.Latitude, position.Longitude);
            (accuracies[Count], speeds[Count]) = (accuracy, speed ?? double.NaN);
            Count++;
        }

        /// <summary>A speed the recording did not tell is the one from the point before to the point after.</summary>
        public void FillSpeeds()
        {
            for (int i = 0; i < Count; i++)
            {
                if (!double.IsNaN(speeds[i]))
                    continue;

                Point from = this[Math.Max(i - 1, 0)], to = this[Math.Min(i + 1, Count - 1)];
                speeds[i] = from.Fix.Position.DistanceTo(to.Fix.Position) / (to.Time - from.Time);
            }
        }

        public IEnumerator<Point> GetEnumerator()
        {
            for (int i = 0; i < Count; i++)
                yield return this[i];
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
