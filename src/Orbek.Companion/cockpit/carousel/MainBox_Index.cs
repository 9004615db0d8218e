using Orbek.Companion.App.Records;

namespace Orbek.Companion.Cockpit.Carousel;

/// <summary>The stored choice of the carousel: which gauge it showed last.</summary>
public sealed class MainBox_Index(int index = 0) : IStoredRecord
{
    public const string FILE_NAME = "data_cockpit_mainBoxIndex.orbek";

    private readonly int index = index;

    /// <summary>The stored index if it names one of that many gauges, and otherwise the first.</summary>
    public static int LoadIndex(int gauges) =>
        SaveLoad.Load<MainBox_Index>(FILE_NAME) is { index: >= 0 and var stored } && stored < gauges ? stored : 0;

    public int GetIndex() => index;
}
