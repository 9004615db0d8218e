/*
 * Exercises the text lookup, the choice of language, the labels that follow it, the decimal mark
 * of figures and the list used as row buffer. WorldWith makes a world and replaces the static
 * loadFunction, so that a lookup reads the given text instead of a packed resource. The language
 * is static too, so a test sets it, or the stored setting it relies on, after making its world and
 * before its first lookup.
 */
using System.Text;
using Orbek.Companion.App.Localization;
using Orbek.Engine.Drawing;
using Orbek.Engine.Graphs;
using Orbek.Engine.Hosting;
using Orbek.Engine.Kit;
using Orbek.Engine.Objects;
using static Orbek.Companion.App.Localization.LanguageConfigurator;

namespace Orbek.Tests.Companion.App;

public sealed class LocalizationTests
{
    /// <summary>
    /// Each row holds one case: a Mobile variant, missing cells, a blank line, quoted commas,
    /// quotes and line breaks, a repeated key and an empty key. The byte order mark and the \r\n
    /// after the header must not end up in a language name. Inside the raw string \n is two
    /// characters, which the lookup has to turn into a line break.
    /// </summary>
    private const string Table = "\uFEFFanything,English,Italian\r\n" + """"
        plain,one,uno
        both,desk,scrivania
        both Mobile,phone,telefono
        half,whole,intero
        half Mobile,half
        english,only

        empty,text,""
        quoted,"a, ""b""
        c","d\ne"
        twice,first,primo
        twice,second,secondo
        ,no key,nessuna chiave
        """";

    /// <summary>
    /// The Mobile row wins where it has a cell for the language: "both" gives telefono. "half
    /// Mobile" has no Italian cell, so "half" falls back to intero. Without any cell, key or known
    /// language the key itself comes back, while a quoted empty cell is a real, empty text. Of two
    /// rows with one key the later counts.
    /// </summary>
    [Theory]
    [InlineData("Italian", "plain", "uno")]
    [InlineData("Italian", "both", "telefono")]
    [InlineData("English", "half", "half")]
    [InlineData("Italian", "half", "intero")]
    [InlineData("Italian", "english", "english")]
    [InlineData("Italian", "unknown", "unknown")]
    [InlineData("Italian", "empty", "")]
    [InlineData("English", "quoted", "a, \"b\"\nc")]
    [InlineData("Italian", "quoted", "d\ne")]
    [InlineData("Italian", "twice", "secondo")]
    [InlineData("Klingon", "plain", "plain")]
    public void A_key_gives_its_text(string language, string key, string expected)
    {
        using TestWorld test = WorldWith("Localization", Table);
        Localization.language = language;

        Assert.Equal(expected, Localization.Get(key));
        // The lookup reads the table once, so the repeated key is reported once; other log entries
        // would not fail this check.
        Assert.Single(test.Logged, new LogEntry(LogLevel.Warning, "Localization key 'twice' is already present"));
    }

    [Theory]
    [InlineData("Italian", ForcedLanguage.None, "Italian")]
    [InlineData("French", ForcedLanguage.None, "English")]
    [InlineData("Italian", ForcedLanguage.English, "English")]
    public void The_system_decides_the_language_at_every_start(string system, ForcedLanguage forced, string expected)
    {
        using var test = new TestWorld(language: system);
        // A stored language that must lose: the configurator overwrites it both in memory and in
        // the settings.
        test.World.Settings.SetString("Language", "German");

        test.Add(new LanguageConfigurator { forcedLanguage = forced });

        Assert.Equal(expected, Localization.language);
        Assert.Equal(expected, test.World.Settings.GetString("Language"));
    }

    [Fact]
    public void Until_a_language_is_set_the_stored_one_holds()
    {
        using TestWorld test = WorldWith("Localization", Table);
        test.World.Settings.SetString("Language", "Italian");

        Assert.Equal(["English", "Italian"], Localization.knownLanguages);
        Assert.Equal("uno", Localization.Get("plain"));
        // Exists asks for the key only: "english" has no Italian cell and still exists.
        Assert.Equal((true, false), (Localization.Exists("english"), Localization.Exists("unknown")));
    }

    /// <summary>
    /// The load function returns null for the table, so the file named after the language is read.
    /// A line is split at its first =, which keeps the second one in the text, and the // line does
    /// not replace the value of laps. "broken" has no = and thus no entry, so the lookup returns
    /// the key.
    /// </summary>
    [Fact]
    public void Without_the_table_a_file_of_the_one_language_serves()
    {
        using TestWorld test = WorldWith("Italian", "// laps = no\nlaps = {0} giri\\n= fine\nbroken\n=\n");
        Localization.language = "Italian";

        Assert.Equal("2.5 giri\n= fine", Localization.Format("laps", 2.5));
        Assert.Equal("broken", Localization.Get("broken"));
    }

    [Fact]
    public void Merged_rows_are_laid_over_the_table()
    {
        using TestWorld test = WorldWith("Localization", Table);
        Localization.language = "Italian";

        Assert.True(Localization.LoadCSV([.. "KEY,English,Italian\nplain,two,due"u8], merge: true));

        // "both" is absent from the merged rows and keeps its text from the first table.
        Assert.Equal(("due", "telefono"), (Localization.Get("plain"), Localization.Get("both")));
    }

    [Fact]
    public void A_label_follows_its_key_on_request_and_when_it_is_shown_again()
    {
        using TestWorld test = WorldWith("Localization", Table);
        Localization.language = "Italian";
        ScreenObject text = test.World.Add(Kit.Text("plain", Theme.Body).With(new UILocalize()));
        Label label = text.Get<Label>();
        test.Step();
        Assert.Equal("uno", label.Text);

        // Setting the key alone is not what refreshes the label here; the call by name does it,
        // without a frame in between.
        text.Get<UILocalize>().key = "both";
        text.Call(nameof(UILocalize.OnLocalize));
        Assert.Equal("telefono", label.Text);

        // The tuple assigns from left to right, so the object is switched off and then on again,
        // and being shown anew reads the key.
        text.Get<UILocalize>().key = "half";
        (text.Active, text.Active) = (false, true);
        Assert.Equal("intero", label.Text);

        // The text of "empty" is "", and an empty text leaves the label as it was.
        text.Get<UILocalize>().Show("empty");
        Assert.Equal("intero", label.Text);
    }

    // The rider's language writes the figures, not the system's number format: a comma in Italian, also on an axis.
    [Theory]
    [InlineData("Italian", "en-GB", "12,3", "0,5")]
    [InlineData("English", "it-IT", "12.3", "0.5")]
    public void The_language_chooses_the_decimal_mark(string language, string culture, string figure, string tick)
    {
        using var system = new CultureScope(culture);
        using var test = new TestWorld();
        Localization.language = language;
        var label = new Label("", Theme.Figure);
        label.SetNumber(12.34, "0.0");
        var graph = new AxisGraph { X = { Min = 0, Max = 1, TickCount = 3, LabelDecimals = 1 } };
        test.World.Add(new ScreenObject().Sized(600, 300).With(graph));
        test.Step();
        // The labels of the axis are read after a drawing pass. Three ticks from 0 to 1 stand at
        // 0, 0.5 and 1, so the middle one shows the mark.
        Painter.Screenshot(test.World);

        Assert.Equal((figure, figure), (label.Text, Figures.Format(12.34, "0.0")));
        Assert.Contains(tick, graph.DrawnXLabels);
        // figure[2] is the mark itself, as in "12,3". A value that rounds to zero must lose its
        // minus sign: -0.01 gives 0,0 and not -0,0.
        Assert.Equal("0.0".Replace('.', figure[2]), Figures.Format(-0.01, "0.0"));
    }

    /// <summary>
    /// A language without a code of its own gets the English one.
    /// </summary>
    [Theory]
    [InlineData("Italian", "ita")]
    [InlineData("Norwegian", "nno")]
    [InlineData("Klingon", "eng")]
    public void The_voice_has_a_code_for_any_language(string language, string code) =>
        Assert.Equal(code, Localization.getMarcCode(language));

    [Fact]
    public void The_row_buffer_grows_and_forgives_an_index_out_of_range()
    {
        // The 33 items do not fit into 32 places, so the buffer ends at 64. Insert(99) appends -2,
        // which Pop takes off again, and RemoveAt(99) does nothing. Remove looks for the value and
        // not the index, so the second Remove(0) finds none.
        BetterList<int> list = [.. Enumerable.Range(0, 33)];
        list.Insert(1, -1);
        list.Insert(99, -2);
        list.RemoveAt(99);

        Assert.Equal((64, -2), (list.buffer.Length, list.Pop()));
        Assert.Equal((true, false), (list.Remove(0), list.Remove(0)));
        Assert.Equal([-1, .. Enumerable.Range(1, 32)], list.ToArray());
    }

    private static TestWorld WorldWith(string resource, string text)
    {
        var test = new TestWorld();
        Localization.loadFunction = name => name == resource ? Encoding.UTF8.GetBytes(text) : null;
        return test;
    }
}
