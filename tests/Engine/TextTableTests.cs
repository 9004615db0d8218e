/*
 * Checks how TextTable reads a comma-separated table of texts, with one column for each language,
 * and what it returns when a key, a text or a language is missing.
 */
using System.Text;
using Orbek.Engine.Texts;

namespace Orbek.Tests.Engine;

public sealed class TextTableTests
{
    [Fact]
    public void A_table_keeps_its_texts_by_key_and_language_and_passes_over_headings()
    {
        List<string> duplicated = [];
        // One input gathers the edge cases: a byte order mark, both line endings, a blank line, a
        // short row, a quoted cell with doubled quotes and a line break, a written \n that becomes
        // a real one, and a trailing comma. The second row for "key" wins, and its key is
        // reported.
        TextTable table = TextTable.Read(
            Encoding.UTF8.GetBytes("\uFEFFKEY,English,Italian\r\n\r\n# Heading\nshort,only English\n"
                + "quoted,\"a, \"\"b\"\"\nc\",x\\ny\nkey,old,vecchio\nkey,new,nuovo,"),
            duplicated.Add)!;

        Assert.Equal(["English", "Italian"], table.Languages);
        Assert.Equal(["short", "quoted", "key"], table.Rows.Keys);
        Assert.Equal(("a, \"b\"\nc", "x\ny"), (table.Find("quoted", 0), table.Find("quoted", table.ColumnOf("Italian"))));
        Assert.Equal(("only English", null), (table.Find("short", 0), table.Find("short", 1)));
        Assert.Equal("nuovo", table.Find("key", 1));
        Assert.Equal(["key"], duplicated);
        Assert.Equal((-1, null), (table.ColumnOf("French"), table.Find("key", -1)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("KEY\nkey,text")]
    public void Text_without_a_header_of_languages_is_no_table(string text) =>
        Assert.Null(TextTable.Read(Encoding.UTF8.GetBytes(text)));
}
