using System.Reflection;
using System.Text.RegularExpressions;
using Orbek.Engine.Storage;
using Orbek.Engine.Worlds;

namespace Quillmere;

/// <summary>
/// Reads delimited text into records, matching the header's column names to the public fields of
/// <typeparamref name="T"/>. Numbers are in the invariant culture.
/// </summary>
/// <param name="separator">What divides a line into cells, except between double quotes.</param>
/// <param name="firstLineDefinition">False when there is no header and the columns follow the fields' order.</param>
public partial class CSVMap<T>(CSVMap<T>.FieldSeparator separator, bool firstLineDefinition)
    where T : new()
{
    private const string OutlineHeader = "latitude;longitude;gpsDistance";

    private static readonly OrderedDictionary<string, Column> columnMap = new(
        typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(field => field.MetadataToken)
            .Select(field => KeyValuePair.Create(field.Name, new Column(field.Name, field))));

    private readonly bool hasDefinition = firstLineDefinition;
    private readonly char fieldSeparator = separator switch
    {
        FieldSeparator.Comma => ',',
        FieldSeparator.SemiComma => ';',
        _ => '\t',
    };

    public enum FieldSeparator
    {
        Comma = 0,
        SemiComma = 1,
        Tab = 2,
    }

    /// <summary>
    /// One record for each line that is not blank; a missing or empty cell leaves its field as it is.
    /// </summary>
    /// <exception cref="FormatException">A cell has no field, or is not of its field's type.</exception>
    public List<T> loadFromString(string data)
    {
        List<T> records = [];
        List<Range> cells = [];
        Column[]? columns = hasDefinition ? null : [.. columnMap.Values];
        foreach (Range lineRange in data.AsSpan().Split('\n'))
        {
            ReadOnlySpan<char> line = data.AsSpan(lineRange);
            if (line is "" or "\r")
                continue;

            Split(line, cells);
            if (columns is null)
                columns = ReadHeader(line, cells);
            else
                records.Add(ReadRecord(line, cells, columns));
        }

        return records;
    }

    /// <returns>Null when nothing is packed under that name.</returns>
    public List<T>? loadFromResources(string fileName) =>
        World.Current.Resources.ReadText(fileName) is { } text ? loadFromString(text) : null;

    /// <returns>Null when there is no file at that full path.</returns>
    public List<T>? loadFromPersistent(string fileName)
    {
        try
        {
            return File.Exists(fileName) ? loadFromString(File.ReadAllText(fileName)) : null;
        }
        catch (FileNotFoundException vanished)
        {
            World.Current.Log.Info(vanished.Message);
            return null;
        }
    }

    /// <summary>Stores the lines of a recorded outline under their header, unless that full path is taken.</summary>
    public void SaveInPersistent(string fileName, string content)
    {
        if (!File.Exists(fileName))
            SafeFile.Write(fileName, $"{OutlineHeader}\n{content}\n");
    }

    private static Column[] ReadHeader(ReadOnlySpan<char> line, List<Range> cells)
    {
        var columns = new Column[cells.Count];
        for (int i = 0; i < columns.Length; i++)
        {
            string name = Clean(line[cells[i]]).ToString().Replace(' ', '_');
            columns[i] = columnMap.GetValueOrDefault(name) ?? new Column(name, Field: null);
        }

        return columns;
    }

    private static T ReadRecord(ReadOnlySpan<char> line, List<Range> cells, Column[] columns)
    {
        if (cells.Count > columns.Length)
            throw new FormatException($"A line has {cells.Count} cells for {columns.Length} columns.");

        object record = new T();
        for (int i = 0; i < cells.Count; i++)
        {
            FieldInfo field = columns[i].Field ?? throw ReportUnknown(columns[i]);
            ReadOnlySpan<char> cell = Clean(line[cells[i]]);
            if (!cell.IsEmpty)
                field.SetValue(record, Parse(cell, field.FieldType));
        }

        return (T)record;
    }

    private static FormatException ReportUnknown(Column column)
    {
        string message = $"CSV Field Not Found In Class Template: <{column.Name}>";
        World.Current.Log.Error(message);
        return new FormatException(message);
    }

    private static ReadOnlySpan<char> Clean(ReadOnlySpan<char> cell)
    {
        cell = cell.TrimStart(" \"").TrimEnd("\"\r\n");
        return cell.Contains('(') ? Remarks().Replace(cell.ToString(), "") : cell;
    }

    private static object Parse(ReadOnlySpan<char> cell, Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Single => Number<float>(cell),
        TypeCode.Double => Number<double>(cell),
        TypeCode.Int32 => Number<int>(cell, NumberStyles.Integer),
        _ when type == typeof(Vector3) => ParseVector(cell.ToString()),
        _ when type == typeof(string[]) => cell.ToString().Split('|'),
        _ => Convert.ChangeType(cell.ToString(), type, CultureInfo.InvariantCulture),
    };

    // No thousands separators: a decimal comma must fail rather than be read as ten times the number.
    private static TNumber Number<TNumber>(ReadOnlySpan<char> cell, NumberStyles style = NumberStyles.Float)
        where TNumber : INumberBase<TNumber> =>
        TNumber.TryParse(cell, style, CultureInfo.InvariantCulture, out TNumber? number)
            ? number
            : throw new FormatException($"'{cell}' is not a number of type {typeof(TNumber).Name}.");

    private static Vector3 ParseVector(string cell) =>
        cell.Split(':') is [var x, var y, var z]
            ? new Vector3(Number<float>(x), Number<float>(y), Number<float>(z))
            : throw new FormatException($"'{cell}' is not of the form x:y:z.");

    /// <summary>A part in parentheses, such as the unit in <c>SPEED (km/h)</c>.</summary>
    [GeneratedRegex(@" ?\(.*?\)")]
    private static partial Regex Remarks();

    private void Split(ReadOnlySpan<char> line, List<Range> cells)
    {
        cells.Clear();
        int quotesAhead = line.Count('"');
        int start = 0;
        for (int i = 0; i < line.Length; i++)
        {
            if (line[i] == '"')
            {
                quotesAhead--;
            }
            else if (line[i] == fieldSeparator && quotesAhead % 2 == 0)
            {
                cells.Add(start..i);
                start = i + 1;
            }
        }

        cells.Add(start..);
    }

    private sealed record Column(string Name, FieldInfo? Field);
}
