/*
 * Starts the real programs as separate processes and checks their exit codes and printed lines.
 * Refusals by the desktop program go through AssertRefused, which expects code 2 and a single line
 * of error. The lock file's troubles are tested on DataFolderLock directly, within the test
 * process. The driver program runs scripts written into the temporary folder, which also serves as
 * the data folder in most of the refusals.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Orbek.Desktop;
using Orbek.Maps.Services;

namespace Orbek.Tests.Desktop;

public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("--fast", "", "--fast")]
    [InlineData("--size", "huge", "--size takes a size")]
    [InlineData("--ride", "missing.gpx", "there is no file")]
    [InlineData("--ride", "noise", "noise")]
    [InlineData("--map", "noise", "noise")]
    public void A_bad_option_or_file_gets_one_line_and_exit_code_2(string option, string value, string message)
    {
        // The file exists in every case, so "noise" is refused for its content and missing.gpx for
        // being absent.
        File.WriteAllText(folder["noise"], "neither a ride nor a map");
        AssertRefused(message, "--data-dir", folder.Path, option, folder[value]);
    }

    // The line says what is wrong with the folder, not what the system answered.
    [Theory]
    [InlineData("", "--data-dir needs the name of a folder.")]
    [InlineData("file", "The data folder 'FOLDER/file' is a file, not a folder.")]
    [InlineData("file/data", "The data folder 'FOLDER/file/data' cannot be made: 'FOLDER/file' is a file, not a folder.")]
    public void A_data_folder_that_cannot_be_written_is_refused(string name, string message)
    {
        File.WriteAllText(folder["file"], "");
        // An empty name must reach the program as it is; through the folder it would become a real
        // path.
        string path = name == "" ? "" : folder[name];
        // The temporary path is known only at run time, so the expected text carries FOLDER in its
        // place.
        AssertRefused(message.Replace("FOLDER", folder.Path), "--data-dir", path);
    }

    [SkippableFact]
    public void A_data_folder_that_may_not_be_written_is_refused_as_read_only()
    {
        const string Locked = "/sys/orbek";
        // Trying to create a file is the test, since permissions alone do not tell whether /sys
        // accepts one.
        Skip.If(!Directory.Exists("/sys") || IsWritable("/sys"), "No folder here refuses to be written.");
        AssertRefused($"The data folder '{Locked}' is read-only: Orbek may not write there.", "--data-dir", Locked);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused()
    {
        // Held by the test process until the method ends, so the program started next finds the
        // folder taken.
        using var first = new DataFolderLock(folder.Path);
        AssertRefused("Another copy", "--data-dir", folder.Path);
    }

    [Theory]
    [InlineData("folder", "is a folder")]
    [InlineData("dangling link", "which does not exist")]
    [InlineData("held", "another program such as a backup")]
    public void A_lock_file_that_cannot_be_held_is_named_with_what_is_wrong(string trouble, string message)
    {
        string lockPath = folder[DataFolderLock.FileName];
        using FileStream? held = trouble switch
        {
            "folder" => Create(() => Directory.CreateDirectory(lockPath)),
            "dangling link" => Create(() => File.CreateSymbolicLink(lockPath, folder["gone/orbek.lock"])),
            _ => new FileStream(lockPath, FileMode.Create, FileAccess.ReadWrite, FileShare.None),
        };

        var refused = Assert.IsType<LaunchException>(Record.Exception(() => new DataFolderLock(folder.Path)));
        Assert.Contains(message, refused.Message);
        Assert.Contains(lockPath, refused.Message);

        // Lets a case that just makes something fit the switch, which has to yield a stream or
        // null.
        static FileStream? Create(Action make)
        {
            make();
            return null;
        }
    }

    [SkippableFact]
    public void A_screen_that_is_not_there_is_refused()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Only X11 names its screens.");
        // The arguments are good here; what fails is the display that AssertRefused names.
        AssertRefused("window cannot be opened", "--data-dir", folder.Path);
    }

    [Theory]
    [InlineData("wait 3\ntexts", 0, "Kvara")]
    [InlineData("wait 1\njump", 1, "script.drive:2: jump")]
    public void The_driver_prints_texts_and_reports_a_failed_line(string script, int exitCode, string printed)
    {
        File.WriteAllText(folder["script.drive"], script);
        var run = Programs.Own("Orbek.Drive", folder["script.drive"], "--language", "Italian").Run();

        Assert.Equal(exitCode, run.ExitCode);
        // Texts are expected on the output after success and on the error stream after a failure,
        // where "script.drive:2" names the script's second line.
        Assert.Contains(printed, exitCode == 0 ? run.Output : run.Errors, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void The_driver_asks_no_web_service_even_with_a_key()
    {
        // Port 0 lets the system pick a free one. The listener never accepts, so a connection
        // attempt would stay pending.
        using var proxy = new TcpListener(IPAddress.Loopback, 0);
        proxy.Start();
        string[] journeys = ["first-start", "map-gas-station"];
        File.WriteAllLines(folder["script.drive"], journeys.SelectMany(Journey.LinesOf));
        ProcessStartInfo driver = Programs.Own("Orbek.Drive", folder["script.drive"]);
        // With a key set, a missing key cannot be the reason that no request is made.
        driver.Environment[WebMapServices.KeySetting] = "key";
        driver.Environment["https_proxy"] = $"http://{proxy.LocalEndpoint}";

        Assert.Equal(0, driver.Run().ExitCode);
        // Read after the driver has ended, when no later request can come.
        Assert.False(proxy.Pending());
    }

    private static bool IsWritable(string folder)
    {
        try
        {
            // The probe file deletes itself on closing, which happens before the method returns.
            using (File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose))
                return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void AssertRefused(string message, params string[] arguments)
    {
        // No screen is expected at this number, so a program that wrongly accepts its arguments
        // cannot open a window and wait.
        var run = Programs.Own("orbek", arguments).OnDisplay(":9999").Run();

        Assert.Equal(2, run.ExitCode);
        // Blank lines are dropped first; a stack trace or a second message would fail the check.
        Assert.Contains(message, Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }
}
