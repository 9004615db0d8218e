/*
 * Checks the phone's packed text table against the sources that ask for its keys, and the
 * sentences that a Phrasebook makes from it. The first test compares keys in both directions, so
 * neither a missing nor a leftover row passes. The second goes from a language code and a
 * manoeuvre to the finished announcement. The third widens Texts.csv in memory and reads it with
 * TextTable, leaving the file as it is.
 */
using System.Text;
using System.Text.RegularExpressions;
using Orbek.Engine.Texts;
using Orbek.Maps.Routing;
using Orbek.Phone;
using Orbek.Phone.Navigator;

namespace Orbek.Tests.Phone;

/// <summary>The phone's one table of texts, and what the navigator makes of it.</summary>
public sealed class PhoneTextsTests
{
    private static readonly TextTable Packed = PhoneTexts.Packed;

    [Fact]
    public void Every_text_is_there_in_every_language_and_the_table_holds_exactly_what_the_code_asks_for()
    {
        Assert.Equal(["English", "Italian"], Packed.Languages);
        Assert.All(Packed.Rows, row =>
        {
            // Fails for a blank cell as well as for a row that is short of a column.
            Assert.Equal(Packed.Languages.Count, row.Value.Count(text => text != ""));
            // A translation may move its placeholders about but not drop, add or renumber one, or
            // the sentence could not be filled in alike.
            Assert.All(row.Value, text => Assert.Equal(Placeholders(row.Value[0]), Placeholders(text)));
        });

        string code = string.Concat(
            Directory.GetFiles(Path.Combine(Repository.Root, "src/Orbek.Phone"), "*.cs", SearchOption.AllDirectories)
                .Select(File.ReadAllText));
        // Literals are found by their prefix. Names interpolated from a manoeuvre or an exit do
        // not match the pattern, so they are added by hand. A row with a fourth prefix would fail
        // below as never asked for.
        string[] asked =
        [
            .. Regex.Matches(code, @"""((?:language|alert|voice)_\w+)""").Select(match => match.Groups[1].Value),
            .. Enum.GetNames<ManeuverKind>().Select(kind => $"voice_{kind}"),
            .. Enumerable.Range(1, 8).Select(exit => $"voice_exit{exit}"),
        ];
        Assert.Empty(asked.Except(Packed.Rows.Keys));
        Assert.Empty(Packed.Rows.Keys.Except(asked));
    }

    /// <summary>
    /// Distances come out as round figures: 310 m as 300, 60 m as 50, and 100 m, about 328 feet, as
    /// 300 feet. Zero leaves the distance out, a ferry leaves its road out, and the code without a
    /// column gets English.
    /// </summary>
    [Theory]
    [InlineData("eng", ManeuverKind.Left, "Via Roma", 310, false, "In 300 metres, turn left onto Via Roma.")]
    [InlineData("ita", ManeuverKind.Left, "Via Roma", 310, false, "Tra 300 metri, svolta a sinistra su Via Roma.")]
    [InlineData("ita", ManeuverKind.Ferry, "Linea 2", 100, true, "Tra 300 piedi, prendi il traghetto.")]
    [InlineData("eng", ManeuverKind.Roundabout, "", 0, false, "At the roundabout, take the third exit.")]
    [InlineData("ita", ManeuverKind.Roundabout, "", 0, false, "Alla rotonda prendi la terza uscita.")]
    [InlineData("fre", ManeuverKind.KeepMiddle, "", 60, false, "In 50 metres, keep to the middle.")]
    public void The_navigator_says_a_manoeuvre_in_the_language_of_its_code(
        string marcCode, ManeuverKind kind, string road, double metres, bool isImperial, string said) =>
        Assert.Equal(
            said,
            Phrasebook.ForMarcCode(marcCode).Announcement(new Maneuver(kind, 0, road) { Exit = 3 }, metres, isImperial));

    [Fact]
    public void A_third_language_is_one_column_and_takes_the_first_columns_text_where_it_has_none()
    {
        string csv = File.ReadAllText(Path.Combine(Repository.Root, "src/Orbek.Phone/resources/Texts.csv"));
        // Only these four rows gain a French cell; the others stay one short and must fall back.
        // The last text is quoted because it holds a comma.
        string withFrench = Regex.Replace(csv, @"^(KEY,.*|language_marcCode,.*|voice_Left,.*|voice_announcementOnto,.*)$",
            line => line.Value + line.Value.Split(',')[0] switch
            {
                "KEY" => ",French",
                "language_marcCode" => ",fre",
                "voice_Left" => ",tournez à gauche",
                _ => ",\"Dans {0}, {1} sur {2}.\"",
            },
            RegexOptions.Multiline);
        TextTable table = TextTable.Read(Encoding.UTF8.GetBytes(withFrench))!;

        var french = new Phrasebook(PhoneTexts.ForMarcCode(table, "fre"));

        // The English "metres" inside the French sentence is the fallback at work, as the unit's
        // row has no French cell.
        Assert.Equal(
            "Dans 100 metres, tournez à gauche sur Rue Neuve.",
            french.Announcement(new Maneuver(ManeuverKind.Left, 0, "Rue Neuve"), 100, isImperial: false));
        Assert.Equal("French", new PhoneTexts(table, "French").Language);
    }

    /// <summary>
    /// Sorted, so that word order does not matter, while a placeholder used twice still counts
    /// twice.
    /// </summary>
    private static string[] Placeholders(string text) =>
        [.. Regex.Matches(text, @"\{\d+\}").Select(match => match.Value).Order()];
}
