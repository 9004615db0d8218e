/*
 * Gathers the benchmark commands under one root, parses the arguments against it, and returns the
 * result of the invoked command as the exit code.
 */
using System.CommandLine;
using Orbek.Bench;
using Orbek.Bench.Abuse;

var root = new RootCommand("Measures Orbek against its budgets.")
{
    FrameBenchmarks.Frames(),
    MapBenchmarks.Routes(),
    MapBenchmarks.Maps(),
    MapBenchmarks.Drag(),
    RaceBenchmarks.Laps(),
    RaceBenchmarks.Driving(),
    RaceBenchmarks.Memory(),
    StartBenchmarks.Start(),
    TelemetryBenchmarks.Telemetry(),
    StorageBenchmarks.Storage(),
    AbuseCommand.Abuse(),
};

return root.Parse(args).Invoke();
