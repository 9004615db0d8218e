/*
 * Holds the recent destinations in order, with index 0 as the newest. It sets no limit and does
 * not check for duplicate names; SearchDestinationModule does both before it adds an entry, and
 * also saves the list.
 */
using Orbek.Companion.App.Records;

namespace Orbek.Companion.Navigation.Navigator.Search;

/// <summary>The stored list of the destinations picked last, newest first.</summary>
public sealed class RecentDestinations : IStoredRecord
{
    public const string FILE_NAME = "data_recent_destionations.orbek";

    private readonly List<Destination> m_destinationList = [];

    public int GetCount() => m_destinationList.Count;

    /// <returns>-1 when no entry has that name.</returns>
    public int GetIndex(string? name) =>
        m_destinationList.FindIndex(entry => string.Equals(entry.name, name, StringComparison.CurrentCulture));

    /// <summary>
    /// The index must be within the list, here and in the two getters below, so a -1 from GetIndex
    /// has to be ruled out first.
    /// </summary>
    public string? GetName(int i) => m_destinationList[i].name;

    public float GetLatitude(int i) => m_destinationList[i].latitude;

    public float GetLongitude(int i) => m_destinationList[i].longitude;

    public void AddDestinationInFront(string name, float latitude, float longitude) =>
        m_destinationList.Insert(0, new Destination(name, latitude, longitude));

    public void RemoveLast()
    {
        // Removing at index -1 would throw on an empty list.
        if (m_destinationList.Count > 0)
            m_destinationList.RemoveAt(m_destinationList.Count - 1);
    }
}
