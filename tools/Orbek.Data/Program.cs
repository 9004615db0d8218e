/*
 * Passes the arguments to the chosen subcommand and returns its exit code.
 */
using System.CommandLine;
using Orbek.Data.Circuits;
using Orbek.Data.Valdorba;

var root = new RootCommand("Draws the data that is packed with Orbek.")
{
    CircuitsCommand.Create(),
    RegionCommand.Create(),
};

return root.Parse(args).Invoke();
