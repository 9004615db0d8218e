using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Orbek.Companion.App;

/// <summary>Reads UTF-8 text as lines, as comma-separated rows or as <c>key = value</c> entries.</summary>
public sealed class ByteReader(byte[] bytes)
{
    private readonly byte[] mBuffer = bytes;

    // The row read last.
    private readonly BetterList<string> mTemp = [];
    private int mOffset;

    public bool canRead => mOffset < mBuffer.Length;

    /// <returns>Null when the file cannot be opened.</returns>
    public static ByteReader? Open(string path)
    {
        try
        {
            return new ByteReader(File.ReadAllBytes(path));
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            return null;
        }
    }

    public string? ReadLine(bool skipEmptyLines = true)
    {
        while (skipEmptyLines && canRead && mBuffer[mOffset] < ' ')
            mOffset++;
        if (!canRead)
            return null;

        ReadOnlySpan<byte> line = mBuffer.AsSpan(mOffset);
        if (line.IndexOfAny("\r\n"u8) is >= 0 and var end)
            line = line[..end];

        mOffset += line.Length + 1;
        return Encoding.UTF8.GetString(line);
    }

    /// <summary>
    /// The next row, valid until the next call; null at the end. A quoted cell may hold commas, doubled quotes and line
    /// breaks, and <c>\n</c> stands for a line break in any cell.
    /// </summary>
    public BetterList<string>? ReadCSV()
    {
        mTemp.Clear();
        string? text = WithLineBreaks(ReadLine());
        bool quoted = false;
        while (text is not null)
        {
            string rest = TakeCells(text, ref quoted);
            if (rest.Length == 0)
                return mTemp;

            if (!quoted)
            {
                mTemp.Add(rest);
                return mTemp;
            }

            text = ReadLine(skipEmptyLines: false) is { } next ? $"{rest}\n{WithLineBreaks(next)}" : null;
        }

        return null;
    }

    /// <summary>All remaining <c>key = value</c> lines; one that starts with <c>//</c> is a comment.</summary>
    public Dictionary<string, string> ReadDictionary()
    {
        Dictionary<string, string> entries = [];
        while (ReadLine() is { } line)
        {
            bool isComment = line.StartsWith("//", StringComparison.Ordinal);
            if (!isComment && line.Split('=', 2) is [not "" and var key, not "" and var value])
                entries[key.Trim()] = WithLineBreaks(value.Trim());
        }

        return entries;
    }

    [return: NotNullIfNotNull(nameof(text))]
    private static string? WithLineBreaks(string? text) => text?.Replace("\\n", "\n");

    /// <summary>Adds every cell that ends within the text to the row and gives the beginning of the last one.</summary>
    private string TakeCells(string text, ref bool quoted)
    {
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char? following = i + 1 < text.Length ? text[i + 1] : null;
            switch (text[i])
            {
                case ',' when !quoted:
                    mTemp.Add(text[start..i]);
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
                    mTemp.Add(text[start..i].Replace("\"\"", "\""));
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
