namespace Orbek.Companion.UI.Table;

/// <summary>Rows that follow each other.</summary>
public readonly record struct RowRange(int First, int Count)
{
    public int Last => Count > 0 ? First + Count - 1 : throw new InvalidOperationException("Empty range has no to()");

    public bool Contains(int row) => row >= First && row < First + Count;
}
