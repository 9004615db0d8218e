using System.Text;

namespace Orbek.Phone.Bike.Recording;

/// <summary>Collects a lap's speeds, to be stored as a table that a later lap can be held against.</summary>
internal sealed class IdealSpeedTable
{
    /// <summary>
    /// The app reads the reference lap's time off the row number, so this is the time gap's resolution.
    /// </summary>
    private const double SecondsPerRow = 0.04;

    /// <summary>The last row stops short of 1, which is the first row's place.</summary>
    private const double LastFraction = 0.999999;

    private readonly List<(double Time, double Fraction, double Speed)> samples = new(capacity: 4096);

    /// <summary>Whether the samples run from one lap line to the next.</summary>
    public bool IsWholeLap => samples is [{ Time: < 1, Fraction: < 0.2 }, .., { Fraction: > 0.8 }];

    public void Clear() => samples.Clear();

    /// <summary>Takes seconds since the line, a fraction of the lap that never falls, and km/h.</summary>
    public void Add(double time, double fraction, double speed) => samples.Add((time, fraction, speed));

    /// <summary>Closes the lap and gives the table's text, with rows evenly spaced in time.</summary>
    public string Complete(double lapTime, double speedAtLine)
    {
        samples[0] = (0, 0, samples[0].Speed);
        samples.Add((lapTime, LastFraction, speedAtLine));
        var text = new StringBuilder("CurvCoord;MaxSpeed\n");
        int intervals = (int)Math.Ceiling(lapTime / SecondsPerRow);
        for (int row = 0, next = 1; row <= intervals; row++)
        {
            double time = lapTime * row / intervals;
            while (next < samples.Count - 1 && samples[next].Time < time)
                next++;

            var (from, to) = (samples[next - 1], samples[next]);
            double share = to.Time > from.Time ? (time - from.Time) / (to.Time - from.Time) : 1;
            double fraction = Math.Min(double.Lerp(from.Fraction, to.Fraction, share), LastFraction);
            text.Append(CultureInfo.InvariantCulture, $"{fraction:F6};{double.Lerp(from.Speed, to.Speed, share):F1}\n");
        }

        return text.ToString();
    }
}
