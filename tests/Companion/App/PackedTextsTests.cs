/*
 * Holds the packed text table against the source code, some enums and the PDF instructions.
 * ReadRows decodes the table once into Rows, and Keys is its first column without the heading row.
 * The code is searched as plain text with regular expressions, so a key counts as used only if it
 * is written in one of the forms listed in the key test. A new way of composing keys needs a new
 * pattern there.
 */
using System.Text.RegularExpressions;
using Orbek.Companion.App;
using Orbek.Companion.App.Localization;
using Orbek.Companion.App.Popup;
using Orbek.Companion.App.Vocabulary;
using Orbek.Maps.Import;
using Orbek.Phone.Documents;

namespace Orbek.Tests.Companion.App;

/// <summary>The packed texts against the code that asks for them and the instructions that quote them.</summary>
public sealed class PackedTextsTests
{
    private static readonly string[][] Rows = [.. ReadRows()];
    /// <summary>
    /// Static fields are initialised in the order they are written, so Rows has to stay above Keys.
    /// </summary>
    private static readonly string[] Keys = [.. Rows.Skip(1).Select(row => row[0])];

    [Fact]
    public void Every_text_is_there_in_both_languages_and_no_key_twice()
    {
        Assert.Equal(["KEY", "English", "Italian"], Rows[0]);
        // A row passes only with exactly three cells, none of them empty.
        Assert.Empty(Rows.Where(row => row is not [not "", not "", not ""]).Select(row => row[0]));
        Assert.Empty(Keys.CountBy(key => key).Where(key => key.Value > 1).Select(key => key.Key));
        // Both languages must use the same placeholders equally often, in whatever order: "{0} of
        // {1}" gives 0 and 1, and a format such as "{0:F1}" still counts as 0.
        Assert.All(Rows, row => Assert.Equal(Found(row[1], @"\{(\d+)").Order(), Found(row[2], @"\{(\d+)").Order()));
    }

    [Fact]
    public void The_table_holds_exactly_the_keys_that_the_code_asks_for()
    {
        string code = string.Concat(
            from project in (string[])["src/Orbek.Companion", "src/Orbek.Maps/View"]
            from file in Directory.GetFiles(Path.Combine(Repository.Root, project), "*.cs", SearchOption.AllDirectories)
            select File.ReadAllText(file));
        // A family is the part before the first underscore, so "options_speed" belongs to
        // "options". Joined with bars, the families become the alternatives of the first pattern
        // below.
        string families = string.Join('|', Keys.Select(key => key.Split('_')[0]).Distinct());
        string[] asked =
        [
            // Spelt out: anywhere if the table knows their family, and otherwise where they are handed over.
            .. Found(code, $@"""((?:{families})_\w+)"""),
            .. Found(code, @"(?:Key(?:Text|Paragraph|Button)|TopBar|Localized|Localization\.\w+)\(\s*""(\w+)"""),

            // Put together as the app runs.
            .. Found(code, @"(?:Choice|Switch)\(new Option_.*""(options_\w+)""").Select(key => $"{key}_hint"),
            .. Found(code, @"Hint\(""(options_\w+)""").Select(key => $"{key}_hint"),
            .. Found(code, @"Keys = ""(telemetry\w+)""").Select(key => $"unit_{key}"),
            .. Enum.GetValues<MapFileFault>().Select(fault => $"mapFile_{fault}"),
            .. Enum.GetValues<MenuFeatures.Nations>().Select(PopupCountryName.KeyOf),
        ];

        // First the keys asked for without a text, then the texts that nothing asks for.
        Assert.Empty(asked.Except(Keys));
        Assert.Empty(Keys.Except(asked));
    }

    [Theory]
    [InlineData("manualeOrbek_eng_and.pdf", 1)]
    [InlineData("manualeOrbek_ita_and.pdf", 2)]
    public void The_instructions_quote_the_screens_word_for_word(string document, int column)
    {
        string[] quoted = Found(DocumentShelf.Read(document, "English"), "“(.+?)”");

        // Without this, a document whose text yields no quotation would pass unnoticed.
        Assert.NotEmpty(quoted);
        Assert.Empty(quoted.Except(Rows.Select(row => row[column])));
    }

    private static string[] Found(string text, string pattern) =>
        [.. Regex.Matches(text, pattern).Select(match => match.Groups[1].Value)];

    /// <summary>
    /// ReadCSV returns null at the end of the table. A row of one single cell starting with '#' is
    /// a section heading and is dropped; a '#' in a fuller row is kept.
    /// </summary>
    private static IEnumerable<string[]> ReadRows()
    {
        var reader = new ByteReader(CompanionApp.Resources.ReadBytes("Localization")!);
        while (reader.ReadCSV() is { } row)
        {
            bool isHeading = row is { size: 1 } && row[0].StartsWith('#');
            if (!isHeading)
                yield return [.. row];
        }
    }
}
