using System.Collections;
using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orbek.Companion.App.Records;

/// <summary>
/// Builds a record from an MS-NRBF stream that may hold anything. The stream chooses only among the app's record types;
/// below the root, the declared type of each member decides what is built.
/// </summary>
internal static class RecordReader
{
    /// <summary>The largest real record, the g-g envelope, takes 2.4 KB.</summary>
    public const int MostBytes = 1 << 20;

    /// <summary>
    /// A few bytes can announce billions of empty places, so the file's size is no bound on an array's.
    /// </summary>
    private const int MaxItems = 1 << 16;

    /// <returns>
    /// Null unless the stream holds a record with all its members; members it does not know are ignored.
    /// </returns>
    public static IStoredRecord? Read(Stream stream)
    {
        if (stream.Length > MostBytes)
            return null;

        try
        {
            ClassRecord root = NrbfDecoder.DecodeClassRecord(stream, leaveOpen: true);
            return TypeOf(root) is { } type ? (IStoredRecord)ReadRecord(root, type) : null;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // The decoder reports malformed input through half a dozen unrelated exception types.
            return null;
        }
    }

    private static Type? TypeOf(ClassRecord stored) =>
        VersionDeserializationBinder.BindToType(stored.TypeName.AssemblyName?.Name, stored.TypeName.FullName);

    private static object ReadRecord(ClassRecord stored, Type type)
    {
        object record = RuntimeHelpers.GetUninitializedObject(type);
        foreach (FieldInfo member in RecordLayout.MembersOf(type))
            member.SetValue(record, ReadValue(stored.GetRawValue(member.Name), member.FieldType));

        return record;
    }

    private static object ReadValue(object? stored, Type type) => stored switch
    {
        null when type == typeof(string) => null!,
        not null when stored.GetType() == type => stored,
        SZArrayRecord<int> { Length: <= MaxItems } numbers when type == typeof(int[]) => numbers.GetArray(),
        SZArrayRecord<float> { Length: <= MaxItems } numbers when type == typeof(float[]) => numbers.GetArray(),
        ClassRecord list when RecordLayout.ItemTypeOf(type) is { } itemType => ReadList(list, type, itemType),
        ClassRecord record when TypeOf(record) == type => ReadRecord(record, type),
        _ => throw new InvalidDataException($"A {type.Name} was expected."),
    };

    private static IList ReadList(ClassRecord stored, Type listType, Type itemType)
    {
        int size = stored.GetInt32(RecordLayout.ListSize);
        if (stored.GetRawValue(RecordLayout.ListItems) is not SZArrayRecord<SerializationRecord> items
            || items.Length > MaxItems || size < 0 || size > items.Length)
        {
            throw new InvalidDataException("A list does not hold the items it counts.");
        }

        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (SerializationRecord? item in items.GetArray().Take(size))
            list.Add(ReadValue(item, itemType));

        return list;
    }
}
