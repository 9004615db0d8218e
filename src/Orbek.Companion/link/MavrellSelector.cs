namespace Orbek.Companion.Link;

/// <summary>Where the whole app gets the bike link.</summary>
public static class MavrellSelector
{
    /// <summary>
    /// Never null: the link's end is the app's, and what still runs then finds a link that is not connected.
    /// </summary>
    public static MavrellBase GetInstance() => LinkInstance<Mavrell>.Last;
}
