using System.CommandLine;
using Orbek.Bench;

var root = new RootCommand("Measures Orbek against its budgets.")
{
    MapBenchmarks.Routes(),
    MapBenchmarks.Maps(),
    MapBenchmarks.Drag(),
};

return root.Parse(args).Invoke();
