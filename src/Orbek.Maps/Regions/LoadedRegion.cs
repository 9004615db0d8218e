using Orbek.Engine.Worlds;
using Orbek.Maps.Import;

namespace Orbek.Maps.Regions;

/// <summary>
/// The one region of a world, shared by the maps, the navigator and the virtual bike: the built-in one, unless
/// <see cref="Open"/> names a file first. It is imported off the frame thread; use this class on it.
/// </summary>
public sealed class LoadedRegion
{
    private static readonly WorldLocal<LoadedRegion> Instance = new(() => new LoadedRegion());

    private readonly World world = World.Current;
    private Region? region;
    private Action<Region>? waiting;
    private volatile float progress;
    private bool hasBegun;

    private LoadedRegion()
    {
    }

    public static LoadedRegion Current => Instance.Value;

    /// <summary>Null until it has been imported; asking begins that.</summary>
    public Region? Region
    {
        get
        {
            if (!hasBegun)
                OpenBuiltIn();

            return region;
        }
    }

    /// <summary>How far the import of a file is, from 0 to 1.</summary>
    public float Progress => progress;

    /// <summary>Why the file was of no use; the built-in region then takes its place.</summary>
    public MapFileException? Failure { get; private set; }

    /// <summary>Begins to import an extract. Call it before anybody asks for the region.</summary>
    public void Open(string path)
    {
        if (hasBegun)
            throw new InvalidOperationException("A region is loaded already.");

        hasBegun = true;
        world.Background.Run(() => Region.Import(path, Report), Arrive, Fail);
    }

    /// <summary>
    /// Calls back at once if the region is there, and otherwise at the start of the frame that brings it.
    /// </summary>
    public void WhenReady(Action<Region> use)
    {
        if (Region is { } ready)
            use(ready);
        else
            waiting += use;
    }

    private void OpenBuiltIn()
    {
        hasBegun = true;
        world.Background.Run(() => Region.BuiltIn, Arrive);
    }

    private void Report(float share)
    {
        world.Background.Quitting.ThrowIfCancellationRequested();
        progress = share;
    }

    private void Arrive(Region imported)
    {
        region = imported;
        foreach (Action<Region> use in Delegate.EnumerateInvocationList(waiting))
            world.Log.Guard(() => use(imported));

        waiting = null;
    }

    private void Fail(Exception failure)
    {
        if (failure is not MapFileException)
            world.Log.Exception(failure);

        Failure = failure as MapFileException ?? new MapFileException(MapFileFault.Damaged, failure);
        OpenBuiltIn();
    }
}
