using System.Diagnostics;

namespace Orbek.Bench;

/// <summary>Takes times in milliseconds and prints them beside their budget.</summary>
internal static class Timing
{
    public static (T Result, double Milliseconds) Time<T>(Func<T> work)
    {
        long start = Stopwatch.GetTimestamp();
        return (work(), Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    public static double Time(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static void Report(string what, double[] milliseconds, string budget)
    {
        Array.Sort(milliseconds);
        double median = milliseconds[milliseconds.Length / 2], slow = milliseconds[milliseconds.Length * 99 / 100];
        Console.WriteLine(FormattableString.Invariant(
            $"{what,-8}  median {median,7:0.00} ms  99 % {slow,7:0.00} ms  (budget: {budget})"));
    }
}
