using Orbek.Engine.Worlds;

namespace Orbek.Companion.UI.Table;

/// <summary>
/// Where a list was left for another screen, kept for the run so that the list opens there again on the way back.
/// </summary>
public static class ListPlace
{
    private static readonly WorldLocal<Dictionary<string, float>> kept = new(() => []);

    /// <summary>Remembers how far the table is scrolled, under the list's name.</summary>
    public static void Keep(string list, UITableView table) => kept.Value[list] = table.scrollY;

    /// <summary>Scrolls the table back to where the list was left, once; a list never left stays at its top.</summary>
    public static void Restore(string list, UITableView table)
    {
        if (kept.Value.Remove(list, out float offset))
            table.ScrollOnceShown(offset);
    }
}
