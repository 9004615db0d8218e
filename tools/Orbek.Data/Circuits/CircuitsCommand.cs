/*
 * Defines the command that writes the circuit files below a resources folder. Draw is lazy, so
 * each file is written before the next is drawn, and a failure midway leaves the earlier files in
 * place.
 */
using System.CommandLine;
using Orbek.Engine.Storage;

namespace Orbek.Data.Circuits;

/// <summary>The <c>circuits</c> subcommand.</summary>
internal static class CircuitsCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("resources")
        {
            Description = "The app's resources folder.",
            DefaultValueFactory = _ => new DirectoryInfo("src/Orbek.Companion/resources"),
        };
        var command = new Command("circuits", "Draws outlines, boxes, setups and replay logs.") { folder };
        command.SetAction(arguments =>
        {
            foreach ((string name, string text) in CircuitFiles.Draw())
                SafeFile.Write(Path.Combine(arguments.GetRequiredValue(folder).FullName, name), text);
        });
        return command;
    }
}
