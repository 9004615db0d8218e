using Orbek.Engine.Storage;
using Orbek.Engine.Texts;

namespace Orbek.Companion.App.Localization;

/// <summary>Reads UTF-8 text as lines, as comma-separated rows or as <c>key = value</c> entries.</summary>
public sealed class ByteReader(byte[] bytes)
{
    private readonly TextRows mBuffer = new(bytes);

    // The row read last.
    private readonly BetterList<string> mTemp = [];

    public bool canRead => mBuffer.CanRead;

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

    public string? ReadLine(bool skipEmptyLines = true) => mBuffer.ReadLine(skipEmptyLines);

    /// <summary>The next row, valid until the next call; null at the end.</summary>
    /// <inheritdoc cref="TextRows.ReadRow"/>
    public BetterList<string>? ReadCSV()
    {
        mTemp.Clear();
        return mBuffer.ReadRow(mTemp.Add) ? mTemp : null;
    }

    /// <summary>All remaining <c>key = value</c> lines; one that starts with <c>//</c> is a comment.</summary>
    public Dictionary<string, string> ReadDictionary()
    {
        Dictionary<string, string> entries = [];
        while (ReadLine() is { } line)
        {
            bool isComment = line.StartsWith("//", StringComparison.Ordinal);
            if (!isComment && line.Split('=', 2) is [not "" and var key, not "" and var value])
                entries[key.Trim()] = TextRows.WithLineBreaks(value.Trim());
        }

        return entries;
    }
}
