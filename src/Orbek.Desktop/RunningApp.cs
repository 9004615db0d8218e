/*
 * Builds one run in a fixed order: the folder lock, the log file, the world, the optional map, the
 * phone and last the companion app. Failures to open the map or install the phone become a
 * LaunchException, after what was already opened is released. The caller steps World frame by
 * frame and disposes of this object at the end.
 */
using Orbek.Companion.App;
using Orbek.Companion.App.Localization;
using Orbek.Engine.Hosting;
using Orbek.Engine.Storage;
using Orbek.Engine.Widgets;
using Orbek.Engine.Worlds;
using Orbek.Maps.Import;
using Orbek.Maps.Regions;
using Orbek.Maps.Services;
using Orbek.Maps.View;
using Orbek.Phone;

namespace Orbek.Desktop;

/// <summary>The app and the phone put together in one world. Disposing of it is the orderly quit.</summary>
public sealed class RunningApp : IDisposable
{
    private readonly DataFolderLock folder;
    private readonly LogFile? logFile;

    /// <exception cref="LaunchException">The data folder, or a file named in the options, cannot be used.</exception>
    public RunningApp(LaunchOptions options, IClock clock, Log log)
    {
        // The lock comes first, so that the log file and the world touch the folder only once this
        // run holds it.
        folder = new DataFolderLock(options.DataFolder);
        if (options.KeepsLogFile)
        {
            logFile = new LogFile(folder.FullPath, clock);
            log.Written += logFile.Write;
        }

        World = new World(new Host
        {
            Clock = clock,
            DataFolder = folder.FullPath,
            Resources = CompanionApp.Resources,
            SystemLanguage = options.Language,
            Log = log,
        });
        World.Display.Resize(options.Size.Width, options.Size.Height);
        MapLookup.Current.Web = options.WebMaps;

        try
        {
            if (options.MapFile is { } map)
                OpenMap(map);

            VirtualPhone.Install(World, options.Phone);
        }
        catch (MapFileException failure)
        {
            // The caller gets no object from a constructor that throws, so the lock and the log
            // file must be released here.
            Dispose();
            throw new LaunchException($"{options.MapFile}: {failure.Message}", failure);
        }
        catch (Exception failure) when (failure is InvalidDataException || SafeFile.IsFileFailure(failure))
        {
            Dispose();
            throw new LaunchException(failure.Message, failure);
        }

        World.Add(KeyboardBar.Build());
        CompanionApp.Start(World);
    }

    public World World { get; }

    public void Dispose()
    {
        // The world goes first, so that lines it logs while closing are still kept, and the lock
        // goes last, when nothing here uses the folder any more.
        World.Dispose();
        logFile?.Dispose();
        folder.Dispose();
    }

    private void OpenMap(string path)
    {
        // Checked before opening, so a file that fails the check leaves the loaded region as it
        // was.
        MapFile.Check(path);
        LoadedRegion.Current.Open(path);
        World.Add(RegionNotice.Build(Localization.Get));
    }
}
