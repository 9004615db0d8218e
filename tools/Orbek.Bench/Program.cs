using System.CommandLine;
using Orbek.Bench;

var root = new RootCommand("Measures Orbek against its budgets.");

root.Add(MapBenchmarks.Routes());
root.Add(MapBenchmarks.Maps());

return root.Parse(args).Invoke();
