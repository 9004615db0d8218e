using SkiaSharp;

namespace Orbek.Phone;

/// <summary>
/// Sets a text on A4 pages, one block a line: "# " the title, "## " a heading, "- " an item, "&gt; " small print,
/// "a | b" a row of two columns, anything else a paragraph. Lengths are points.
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
    private static readonly TextStyle body = new(Typeface.Regular, 11, ink);
    private static readonly TextStyle term = body with { Face = Typeface.Medium };
    private static readonly TextStyle smallPrint = new(Typeface.Regular, 8, Color.FromHex(0x475467));

    private readonly SKDocument document;
    private readonly SKPaint paint;
    private SKCanvas page;
    private int pageNumber;
    private float y;

    private PdfTypesetter(SKDocument document, SKPaint paint)
    {
        (this.document, this.paint) = (document, paint);
        page = BeginPage();
    }

    public static byte[] Typeset(string source)
    {
        string[] lines = source.TrimEnd().Split('\n');
        using var stream = new MemoryStream();
        using (var document = SKDocument.CreatePdf(stream, new SKDocumentPdfMetadata { Title = lines[0].TrimStart('#', ' ') }))
        using (var paint = new SKPaint())
        {
            Array.ForEach(lines, new PdfTypesetter(document, paint).Set);
            document.Close();
        }

        return stream.ToArray();
    }

    private void Set(string line)
    {
        switch (line)
        {
            case "":
                y += 4;
                break;
            case ['#', ' ', .. var text]:
                Block(title, text);
                break;
            case ['#', '#', ' ', .. var text]:
                y += 12;

                // Never alone at the foot of a page.
                MakeRoom(5 * body.LineHeight);
                Block(heading, text);
                break;
            case ['-', ' ', .. var text]:
                Block(body, text, ItemIndent, lead: "•");
                break;
            case ['>', ' ', .. var text]:
                Block(smallPrint, text.Trim(), spaceAfter: 0);
                break;
            case var _ when line.Split(" | ") is [var left, var right]:
                Block(body, right, SecondColumn, lead: left);
                break;
            default:
                Block(body, line);
                break;
        }
    }

    private void Block(TextStyle style, string text, float indent = 0, string lead = "", float spaceAfter = 4)
    {
        ReadOnlySpan<char> rest = text;
        do
        {
            int length = style.FittingLength(rest, PageWidth - 2 * Margin - indent);
            MakeRoom(style.LineHeight);
            y += style.LineHeight * 1.1f;
            Write(lead, Margin, y, term);
            Write(rest[..length].ToString(), Margin + indent, y, style);
            rest = rest[length..].TrimStart();
            lead = "";
        }
        while (!rest.IsEmpty);

        y += spaceAfter;
    }

    private void MakeRoom(float height)
    {
        if (y + height <= PageHeight - Margin)
            return;

        document.EndPage();
        page = BeginPage();
    }

    private SKCanvas BeginPage()
    {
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

        paint.Color = Painter.ToSkia(style.Color);
        page.DrawText(text, x, baseline, align, style.Font, paint);
    }
}
