namespace Orbek.Engine.Texts;

/// <summary>
/// Texts by key and language, from comma-separated rows: a header whose first cell is passed over and whose others
/// name the languages, then on each row a key and its texts in the header's order. A row of one cell, such as a
/// heading, is passed over; of two rows with one key, the later counts. A new language is one more column.
/// </summary>
public sealed class TextTable
{
    private readonly string[] languages;
    private readonly Dictionary<string, string[]> rows = [];

    private TextTable(string[] languages) => this.languages = languages;

    public IReadOnlyList<string> Languages => languages;

    /// <summary>Each key's texts, in the order of <see cref="Languages"/>; a short row lacks the last ones.</summary>
    public IReadOnlyDictionary<string, string[]> Rows => rows;

    /// <param name="bytes">UTF-8 text.</param>
    /// <param name="duplicated">Told each key that a later row gives again.</param>
    /// <returns>Null when the text has no header of at least one language.</returns>
    public static TextTable? Read(byte[] bytes, Action<string>? duplicated = null)
    {
        var reader = new TextRows(bytes);
        List<string> row = [];
        if (!reader.ReadRow(row.Add) || row.Count < 2)
            return null;

        var table = new TextTable([.. row.Skip(1)]);
        for (row.Clear(); reader.ReadRow(row.Add); row.Clear())
        {
            if (row.Count < 2 || row[0] == "")
                continue;
            if (table.rows.ContainsKey(row[0]))
                duplicated?.Invoke(row[0]);

            table.rows[row[0]] = [.. row.Skip(1)];
        }

        return table;
    }

    /// <summary>The column of a language, or -1 when the table has none for it.</summary>
    public int ColumnOf(string language) => Array.IndexOf(languages, language);

    /// <summary>The key's text in a column; null where the row is missing or too short.</summary>
    public string? Find(string key, int column) =>
        column >= 0 && rows.TryGetValue(key, out string[]? texts) && column < texts.Length ? texts[column] : null;
}
