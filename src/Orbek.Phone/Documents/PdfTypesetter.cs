/*
 * Turns marked-up text into the bytes of a PDF. Typeset makes one instance for each document and
 * hands it the lines in order; Set picks a style by the line's prefix, and Block wraps the text,
 * has MakeRoom turn the page if need be, and writes it. The calls share the open page and y, which
 * grows down the page, so the order of the lines is the order on paper.
 */
using Orbek.Engine.Drawing;
using SkiaSharp;

namespace Orbek.Phone.Documents;

/// <summary>
/// Sets a text on A4 pages, one block a line: "# " the title, "## " a heading, "- " an item, "&gt; " small print,
/// "a | b" a row of two columns, anything else a paragraph. A block stays on one page. Lengths are points.
/// </summary>
public sealed class PdfTypesetter
{
    private const float PageWidth = 595;
    private const float PageHeight = 842;
    private const float Margin = 60;
    private const float ItemIndent = 14;
    private const float SecondColumn = 170;

    private static readonly Color ink = Color.FromHex(0x161B23);
    private static readonly TextStyle title = new(Typeface.Bold, 26, ink);
    private static readonly TextStyle heading = new(Typeface.Bold, 14, Color.FromHex(0x00709A));
    private static readonly TextStyle body = new(Typeface.Regular, 10.5f, ink);
    private static readonly TextStyle term = body with { Face = Typeface.Medium };
    private static readonly TextStyle smallPrint = new(Typeface.Regular, 8, Color.FromHex(0x475467));

    private readonly SKDocument document;
    private readonly SKPaint paint;
    private SKCanvas page;
    private int pageNumber;
    /// <summary>
    /// The last baseline plus the space after it; the next block's first baseline lies one pitch
    /// below.
    /// </summary>
    private float y;

    private PdfTypesetter(SKDocument document, SKPaint paint)
    {
        (this.document, this.paint) = (document, paint);
        page = BeginPage();
    }

    public static byte[] Typeset(string source)
    {
        // Expects bare line feeds, which DocumentShelf sees to.
        string[] lines = source.TrimEnd().Split('\n');
        var metadata = new SKDocumentPdfMetadata { Title = lines[0].TrimStart('#', ' ') };
        using var stream = new MemoryStream();
        using (var document = SKDocument.CreatePdf(stream, metadata))
        using (var paint = new SKPaint())
        {
            Array.ForEach(lines, new PdfTypesetter(document, paint).Set);
            // Ends the last page and completes the PDF in the stream, so it has to come before
            // ToArray.
            document.Close();
        }

        return stream.ToArray();
    }

    private static List<string> Wrap(TextStyle style, ReadOnlySpan<char> text, float width)
    {
        List<string> lines = [];
        // Each pass must take at least one character, or the loop would not end. Empty text gives
        // no lines.
        while (!text.IsEmpty)
        {
            int length = style.FittingLength(text, width);
            lines.Add(text[..length].ToString());
            text = text[length..].TrimStart();
        }

        return lines;
    }

    private void Set(string line)
    {
        switch (line)
        {
            case "":
                y += 4;
                break;
            case ['#', ' ', .. var text]:
                Block(title, text, spaceAfter: 12);
                break;
            case ['#', '#', ' ', .. var text]:
                // Added before the check for room, so that a heading moved to a new page starts at
                // the margin without this gap.
                y += 12;

                // Never alone at the foot of a page.
                MakeRoom(6 * body.LineHeight);
                Block(heading, text);
                break;
            case ['-', ' ', .. var text]:
                Block(body, text, ItemIndent, lead: "•");
                break;
            case ['>', ' ', .. var text]:
                // SmallPrint in DocumentShelf leaves a blank before a clause that was indented.
                Block(smallPrint, text.Trim());
                break;
            // Only exactly two parts make a row; "a | b | c" is set as a paragraph.
            case var _ when line.Split(" | ") is [var left, var right]:
                Block(body, right, SecondColumn, lead: left);
                break;
            default:
                Block(body, line);
                break;
        }
    }

    /// <summary>
    /// The lead is written in one piece, not wrapped, so it has to fit within the indent.
    /// </summary>
    private void Block(TextStyle style, string text, float indent = 0, string lead = "", float spaceAfter = 4)
    {
        List<string> lines = Wrap(style, text, PageWidth - 2 * Margin - indent);
        float pitch = style.LineHeight * 1.1f;
        MakeRoom(lines.Count * pitch);
        // Comes before the loop, which moves y: the lead shares the first line's baseline.
        Write(lead, Margin, y + pitch, term);
        foreach (string line in lines)
            Write(line, Margin + indent, y += pitch, style);

        y += spaceAfter;
    }

    private void MakeRoom(float height)
    {
        // The limit is 842 - 60 = 782: at y = 700 a block of 82 still fits, and one of 83 goes to
        // a new page. A block may need 722 at most, the room on a fresh page.
        if (y + height <= PageHeight - Margin)
            return;

        document.EndPage();
        page = BeginPage();
    }

    private SKCanvas BeginPage()
    {
        // Set here and not just by the callers, because the two Write calls below already draw on
        // the new page.
        page = document.BeginPage(PageWidth, PageHeight);
        Write("ORBEK", Margin, Margin - 14, heading with { Face = Typeface.Figures });
        Write($"{++pageNumber}", PageWidth - Margin, PageHeight - Margin / 2, smallPrint, SKTextAlign.Right);
        y = Margin;
        return page;
    }

    private void Write(string text, float x, float baseline, TextStyle style, SKTextAlign align = SKTextAlign.Left)
    {
        if (text.Length == 0)
            return;

        // The paint is shared by all styles, so its colour is set before each drawing.
        paint.Color = Painter.ToSkia(style.Color);
        page.DrawText(text, x, baseline, align, style.Font, paint);
    }
}
