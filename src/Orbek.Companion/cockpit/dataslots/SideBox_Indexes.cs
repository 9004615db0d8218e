using Orbek.Companion.App.Records;

namespace Orbek.Companion.Cockpit.Dataslots;

/// <summary>The stored choice of the dataslots: the quantity that each box shows, at first its own number.</summary>
public sealed class SideBox_Indexes(int size) : IStoredRecord
{
    public const string FILE_NAME = "data_cockpit_sideBoxIndexes.orbek";
    public const string TELEMETRY_FILE_NAME = "data_telemetry_sideBoxIndexes.orbek";

    private readonly int m_Size = size;
    private readonly int[] indexes = [.. Enumerable.Range(0, size)];

    /// <summary>The number of boxes; 0 for a stored record that does not hold as many choices as it counts.</summary>
    public int GetSize() => m_Size == indexes.Length ? m_Size : 0;

    public int GetIndexAt(int index) => indexes[index];

    public void SetIndexAt(int index, int value) => indexes[index] = value;
}
