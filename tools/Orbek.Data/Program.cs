using System.CommandLine;

var root = new RootCommand("Draws the data that is packed with Orbek.");

return root.Parse(args).Invoke();
