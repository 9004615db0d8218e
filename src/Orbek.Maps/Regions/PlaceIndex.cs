/*
 * Finds places by comparing the query with every entry. Names and titles are folded once at
 * construction and the query is folded the same way; Compare then grades each entry, and Search
 * sorts the hits by grade, settlements first, then distance. The space that Fold puts before each
 * word lets plain substring tests recognise word beginnings.
 */
using System.Text;
using Orbek.Maps.Geo;

namespace Orbek.Maps.Regions;

/// <summary>Finds places by what a rider types.</summary>
internal sealed class PlaceIndex(IEnumerable<Place> places)
{
    /// <summary>
    /// Search sorts by these values, so they must stay in order from best to worst.
    /// </summary>
    private enum Match
    {
        WholeName,
        NameStart,
        WordStarts,
        WithAddress,
        Inside,
        None,
    }

    private readonly Entry[] entries =
        [.. places.Select(place => new Entry(place, Fold(place.Name), Fold(place.Title)))];

    public IReadOnlyList<Place> Search(string query, GeoPoint near, int limit)
    {
        string folded = Fold(query);
        string[] words = [.. folded.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => ' ' + word)];
        // An empty query, or one of punctuation alone, folds to nothing. Returning here also keeps
        // Compare from slicing an empty string.
        if (words.Length == 0)
            return [];

        List<(Place Place, Match Match)> found = [];
        foreach (Entry entry in entries)
        {
            if (Compare(entry, folded, words) is not Match.None and var match)
                found.Add((entry.Place, match));
        }

        return
        [
            .. found.OrderBy(hit => hit.Match)
                .ThenByDescending(hit => hit.Place.IsSettlement)
                .ThenBy(hit => near.DistanceTo(hit.Place.Position))
                .Take(limit)
                .Select(hit => hit.Place),
        ];
    }

    private static Match Compare(Entry entry, string query, string[] words)
    {
        if (entry.Name.StartsWith(query, StringComparison.Ordinal))
            return entry.Name.Length == query.Length ? Match.WholeName : Match.NameStart;
        // The words may come in any order. The title includes the address, so a word missing from
        // the name must have matched there.
        if (HasAll(entry.Title, words))
            return HasAll(entry.Name, words) ? Match.WordStarts : Match.WithAddress;

        // Without its leading space the query may begin inside a word, so "dorba" finds
        // "Valdorba".
        return entry.Name.AsSpan().Contains(query.AsSpan(1), StringComparison.Ordinal) ? Match.Inside : Match.None;
    }

    private static bool HasAll(string text, string[] words)
    {
        foreach (string word in words)
        {
            if (!text.Contains(word, StringComparison.Ordinal))
                return false;
        }

        return true;
    }

    /// <summary>Lower case without accents or punctuation, with one space before each word.</summary>
    private static string Fold(string text)
    {
        var folded = new StringBuilder(" ");

        // Normalising refuses broken surrogate pairs and non-characters.
        string whole = new([.. text.Where(letter => !char.IsSurrogate(letter) && letter < '\uFFFE')]);
        // Decomposition turns "é" into "e" and a combining mark, which is dropped without leaving
        // a space. "L'Àquila" becomes " l aquila".
        foreach (char letter in whole.Normalize(NormalizationForm.FormD))
        {
            if (char.IsLetterOrDigit(letter))
                folded.Append(char.ToLowerInvariant(letter));
            else if (char.GetUnicodeCategory(letter) != UnicodeCategory.NonSpacingMark && folded[^1] != ' ')
                folded.Append(' ');
        }

        // These letters have no decomposition, so they are replaced by hand, after lower-casing
        // has dealt with the capitals.
        return folded.Replace("ß", "ss").Replace('ø', 'o').Replace('ł', 'l').Replace('đ', 'd').ToString().TrimEnd();
    }

    private readonly record struct Entry(Place Place, string Name, string Title);
}
