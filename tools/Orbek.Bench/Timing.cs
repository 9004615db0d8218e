/*
 * Runs a piece of work once under the monotonic stopwatch clock, and sums up many such timings as
 * a median and a 99th percentile beside a budget that is only printed, not checked.
 */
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

    /// <summary>
    /// The rank is cut to a whole number: 50 per cent of 5 values gives index 2, the middle one. An
    /// empty array or 100 per cent asks for an element past the end and throws.
    /// </summary>
    public static double Percentile(double[] values, int percent) =>
        values.Order().ElementAt(values.Length * percent / 100);

    public static void Report(string what, double[] milliseconds, string budget)
    {
        double median = Percentile(milliseconds, 50), slow = Percentile(milliseconds, 99);
        Benchmark.Print($"{what,-8}  median {median,7:0.00} ms  99 % {slow,7:0.00} ms  (budget: {budget})");
    }
}
