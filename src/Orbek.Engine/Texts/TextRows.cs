using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Orbek.Engine.Texts;

/// <summary>Reads UTF-8 text as lines, or as comma-separated rows whose quoted cells may span lines.</summary>
public sealed class TextRows(byte[] bytes)
{
    private int offset;

    public bool CanRead => offset < bytes.Length;

    /// <param name="skipEmptyLines">Also skips the control characters before the line.</param>
    /// <returns>Null at the end.</returns>
    public string? ReadLine(bool skipEmptyLines = true)
    {
        while (skipEmptyLines && CanRead && bytes[offset] < ' ')
            offset++;
        if (!CanRead)
            return null;

        ReadOnlySpan<byte> line = bytes.AsSpan(offset);
        if (line.IndexOfAny("\r\n"u8) is >= 0 and var end)
            line = line[..end];

        offset += line.Length + 1;
        return Encoding.UTF8.GetString(line);
    }

    /// <summary>
    /// Hands the cells of the next row to <paramref name="cell"/>, in their order. A quoted cell may hold commas,
    /// doubled quotes and line breaks, and <c>\n</c> stands for a line break in any cell. A trailing comma ends the
    /// row without an empty cell.
    /// </summary>
    /// <returns>False at the end, and for a quoted cell that the text leaves open.</returns>
    public bool ReadRow(Action<string> cell)
    {
        string? text = WithLineBreaks(ReadLine());
        bool quoted = false;
        while (text is not null)
        {
            string rest = TakeCells(text, ref quoted, cell);
            if (rest.Length == 0)
                return true;

            if (!quoted)
            {
                cell(rest);
                return true;
            }

            text = ReadLine(skipEmptyLines: false) is { } next ? $"{rest}\n{WithLineBreaks(next)}" : null;
        }

        return false;
    }

    [return: NotNullIfNotNull(nameof(text))]
    public static string? WithLineBreaks(string? text) => text?.Replace("\\n", "\n");

    /// <summary>Hands over every cell that ends within the text and gives the beginning of the last one.</summary>
    private static string TakeCells(string text, ref bool quoted, Action<string> cell)
    {
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char? following = i + 1 < text.Length ? text[i + 1] : null;
            switch (text[i])
            {
                case ',' when !quoted:
                    cell(text[start..i]);
                    start = i + 1;
                    break;
                case '"' when !quoted:
                    quoted = true;
                    start = i + 1;
                    break;
                case '"' when following == '"':
                    i++;
                    break;
                case '"':
                    cell(text[start..i].Replace("\"\"", "\""));
                    quoted = false;
                    if (following == ',')
                        i++;
                    start = i + 1;
                    break;
            }
        }

        return text[start..];
    }
}
