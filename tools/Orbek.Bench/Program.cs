using System.CommandLine;

var root = new RootCommand("Measures Orbek against its budgets.");

return root.Parse(args).Invoke();
