/*
 * Defines the command that draws the whole region in memory and then writes it to one file; the
 * drawing starts only when this subcommand is invoked.
 */
using System.CommandLine;
using Orbek.Engine.Storage;

namespace Orbek.Data.Valdorba;

internal static class RegionCommand
{
    public static Command Create()
    {
        var file =
            new Argument<string>("FILE") { DefaultValueFactory = _ => "src/Orbek.Maps/resources/Valdorba.osm.pbf" };
        var command = new Command("region", "Draws the built-in region as an OpenStreetMap extract.") { file };
        command.SetAction(line => SafeFile.Write(line.GetRequiredValue(file), Valdorba.Draw()));
        return command;
    }
}
