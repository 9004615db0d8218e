/*
 * Reads script lines as commands and carries each out on the driver. Play trims and numbers the
 * lines and passes the others to Execute, which matches the words against the known shapes and
 * calls the driver. The small parsers below it throw DriveException on bad arguments, and Play
 * adds the script name and line number.
 */
using Orbek.Engine.Input;
using Orbek.Engine.Storage;

namespace Orbek.Drive;

/// <summary>Plays a script: one command a line, with blank lines and lines that begin with # passed over.</summary>
/// <param name="driver">The app to work.</param>
/// <param name="output">Takes what the texts command prints.</param>
public sealed class Script(Driver driver, TextWriter output)
{
    /// <summary>The folder in which a shot with a relative path is saved.</summary>
    public string ShotFolder { get; init; } = "";

    /// <summary>Plays the lines until they end or the app quits.</summary>
    /// <exception cref="DriveException">With the line that failed and the reason.</exception>
    public void Play(string name, IEnumerable<string> lines)
    {
        // Numbering comes before blank lines and comments are skipped, so index + 1 is the line
        // number in the file.
        foreach (var (index, line) in lines.Select(line => line.Trim()).Index())
        {
            if (driver.HasQuit)
                return;

            try
            {
                if (line is not ("" or ['#', ..]))
                    Execute(line);
            }
            catch (Exception failure) when (failure is DriveException || SafeFile.IsFileFailure(failure))
            {
                // File failures are rewrapped too, so a caller needs to catch only DriveException.
                throw new DriveException($"{name}:{index + 1}: {line}: {failure.Message}");
            }
        }
    }

    private void Execute(string line)
    {
        string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The text after the command word keeps its inner spacing, which words has lost: "type a
        // b" types both spaces.
        string rest = line[words[0].Length..].TrimStart();
        // The optional last word arrives as an array of none or one: "tap Play 2" gives ["2"], and
        // a further word matches no tap shape.
        Action command = words switch
        {
            ["wait", var seconds] => () => driver.Wait(Number(seconds)),
            ["tap", var name, .. { Length: <= 1 } nth] => () => driver.Tap(name, Nth(nth)),
            ["hold", var name, var seconds, .. { Length: <= 1 } nth] =>
                () => driver.Hold(name, Number(seconds), Nth(nth)),
            ["drag", var name, var x, var y, .. { Length: <= 1 } nth] =>
                () => driver.Drag(name, new Vector2(Number(x), Number(y)), Nth(nth)),
            ["wheel", var name, var steps, .. { Length: <= 1 } nth] =>
                () => driver.Wheel(name, Number(steps), Nth(nth)),
            ["key", var key] => () => driver.Press(KeyNamed(key)),
            ["type", _, ..] => () => driver.Type(rest),
            ["see", _, ..] => () => driver.See(rest),
            ["texts"] => () => driver.Texts().ToList().ForEach(output.WriteLine),
            ["shot", _, ..] => () => driver.Shot(Path.Combine(ShotFolder, rest)),
            _ => throw new DriveException("There is no such command, or it takes other arguments."),
        };
        command();
    }

    /// <summary>
    /// The finite check turns away "NaN" and "Infinity", which parse successfully.
    /// </summary>
    private static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
            && float.IsFinite(number)
            ? number
            : throw new DriveException($"\"{text}\" is not a number.");

    private static int Nth(string[] given) => given switch
    {
        [] => 1,
        [var text] when int.TryParse(text, CultureInfo.InvariantCulture, out int nth) && nth >= 1 => nth,
        _ => throw new DriveException("Controls are counted in whole numbers from 1."),
    };

    /// <summary>
    /// Names are checked first because Enum.Parse would also accept a number such as "3".
    /// </summary>
    private static Key KeyNamed(string name) =>
        Enum.GetNames<Key>().Contains(name, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse<Key>(name, ignoreCase: true)
            : throw new DriveException($"The keys are {string.Join(", ", Enum.GetNames<Key>())}.");
}
