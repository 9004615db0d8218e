namespace Orbek.Companion.Cockpit;

/// <summary>The stored choice of the carousel: which gauge it showed last.</summary>
public sealed class MainBox_Index(int index = 0) : IStoredRecord
{
    public const string FILE_NAME = "data_cockpit_mainBoxIndex.orbek";

    private readonly int index = index;

    public int GetIndex() => index;
}
