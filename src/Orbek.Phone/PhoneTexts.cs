using Orbek.Engine.Storage;
using Orbek.Engine.Texts;

namespace Orbek.Phone;

/// <summary>
/// The phone's texts in one language, from the packed table <c>Texts.csv</c>, which has a column for each language. A
/// text that the language's column leaves empty is taken from the first column.
/// </summary>
internal sealed class PhoneTexts
{
    private const string MarcCodeKey = "language_marcCode";

    public static readonly TextTable Packed = TextTable.Read(
        new PackedResources(typeof(PhoneTexts).Assembly).ReadBytes("Texts.csv") ?? [])
        ?? throw new InvalidDataException("The phone's packed texts have no header of languages.");

    private readonly TextTable table;
    private readonly int column;

    /// <param name="table">The packed one, unless a test brings its own.</param>
    /// <param name="language">A language that the table has no column for takes the first.</param>
    public PhoneTexts(TextTable table, string language) =>
        (this.table, column) = (table, Math.Max(0, table.ColumnOf(language)));

    public static IReadOnlyList<string> Languages => Packed.Languages;

    /// <summary>The first column's language: the one for a language that the table has no column for.</summary>
    public static PhoneTexts Default { get; } = new(Packed, "");

    /// <summary>Its English name: "Italian".</summary>
    public string Language => table.Languages[column];

    /// <summary>Two letters, as speech programs know it and the document sources are named: "it".</summary>
    public string Code => this["language_code"];

    public string this[string key] => Find(key) ?? key;

    /// <param name="language">The English name of a language, as the system gives it: "Italian".</param>
    public static PhoneTexts In(string language) => new(Packed, language);

    /// <param name="table">The packed one, unless a test brings its own.</param>
    /// <param name="marcCode">Three letters, as the navigator's voice is given its language: "ita".</param>
    public static PhoneTexts ForMarcCode(TextTable table, string marcCode) =>
        table.Languages.Select(language => new PhoneTexts(table, language))
            .FirstOrDefault(texts => texts.Find(MarcCodeKey) == marcCode) ?? new(table, "");

    /// <summary>The key's text with its <c>{0}</c>, <c>{1}</c> ... filled in.</summary>
    public string Format(string key, params ReadOnlySpan<object?> args) =>
        string.Format(CultureInfo.InvariantCulture, this[key], args);

    /// <summary>Null where no column has a text for the key.</summary>
    public string? Find(string key) =>
        table.Find(key, column) is { Length: > 0 } text ? text : table.Find(key, 0) is { Length: > 0 } first ? first : null;
}
