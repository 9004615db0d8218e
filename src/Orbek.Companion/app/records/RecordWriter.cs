using System.Collections;

namespace Orbek.Companion.App.Records;

/// <summary>Writes a record as one MS-NRBF stream, with bare type names.</summary>
internal sealed class RecordWriter
{
    public const string LibraryName = "Orbek, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    private const int RootId = 1;
    private const int LibraryId = 2;

    private readonly BinaryWriter output;

    // An object is first referred to by its id and written out once the one that holds it is complete.
    private readonly Queue<(int Id, object Value)> pending = new();
    private readonly Dictionary<Type, int> firstIdOfClass = [];
    private int lastId = LibraryId;

    private RecordWriter(BinaryWriter output) => this.output = output;

    private enum RecordKind : byte
    {
        Header = 0,
        ClassWithId = 1,
        SystemClass = 4,
        Class = 5,
        String = 6,
        Array = 7,
        Reference = 9,
        Null = 10,
        MessageEnd = 11,
        Library = 12,
        PrimitiveArray = 15,
    }

    private enum MemberKind : byte
    {
        Primitive = 0,
        String = 1,
        SystemClass = 3,
        Class = 4,
        PrimitiveArray = 7,
    }

    private enum PrimitiveKind : byte
    {
        Boolean = 1,
        Double = 6,
        Int32 = 8,
        Single = 11,
    }

    public static byte[] Write(IStoredRecord record)
    {
        var stream = new MemoryStream();
        using (var output = new BinaryWriter(stream))
            new RecordWriter(output).WriteStream(record);

        return stream.ToArray();
    }

    private static MemberKind KindOf(Type type) => type switch
    {
        { IsPrimitive: true } => MemberKind.Primitive,
        { IsArray: true } when type.GetElementType()!.IsPrimitive => MemberKind.PrimitiveArray,
        { IsGenericType: true } => MemberKind.SystemClass,
        _ => type == typeof(string) ? MemberKind.String : MemberKind.Class,
    };

    private static PrimitiveKind PrimitiveOf(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => PrimitiveKind.Boolean,
        TypeCode.Double => PrimitiveKind.Double,
        TypeCode.Int32 => PrimitiveKind.Int32,
        TypeCode.Single => PrimitiveKind.Single,
        _ => throw new NotSupportedException($"A record cannot hold a {type.Name}."),
    };

    private static string NameOf(Type type) =>
        RecordLayout.ItemTypeOf(type) is { } item
            ? $"{typeof(List<>).FullName}[[{item.Name}, {LibraryName}]]"
            : type.Name;

    private static Member[] MembersOf(object value)
    {
        if (value is not IList list)
        {
            return Array.ConvertAll(
                RecordLayout.MembersOf(value.GetType()),
                field => new Member(field.Name, field.FieldType, field.GetValue(value)));
        }

        var items = Array.CreateInstance(RecordLayout.ItemTypeOf(list.GetType())!, list.Count);
        list.CopyTo(items, 0);
        return
        [
            new(RecordLayout.ListItems, items.GetType(), items),
            new(RecordLayout.ListSize, typeof(int), list.Count),
            new(RecordLayout.ListVersion, typeof(int), list.Count),
        ];
    }

    private void WriteStream(IStoredRecord root)
    {
        Begin(RecordKind.Header, RootId);
        output.Write(-1); // No message headers.
        output.Write(1); // Format version 1.0.
        output.Write(0);
        Begin(RecordKind.Library, LibraryId);
        output.Write(LibraryName);

        WriteClass(RootId, root);
        while (pending.TryDequeue(out (int Id, object Value) next))
        {
            if (next.Value is Array array)
                WriteArray(next.Id, array);
            else
                WriteClass(next.Id, next.Value);
        }

        output.Write((byte)RecordKind.MessageEnd);
    }

    private void WriteClass(int id, object value)
    {
        Type type = value.GetType();
        Member[] members = MembersOf(value);
        if (firstIdOfClass.TryAdd(type, id))
        {
            DescribeClass(id, type, members);
        }
        else
        {
            Begin(RecordKind.ClassWithId, id);
            output.Write(firstIdOfClass[type]);
        }

        foreach (Member member in members)
            WriteValue(member.Value);
    }

    private void DescribeClass(int id, Type type, Member[] members)
    {
        bool isOurs = KindOf(type) == MemberKind.Class;
        Begin(isOurs ? RecordKind.Class : RecordKind.SystemClass, id);
        output.Write(NameOf(type));
        output.Write(members.Length);
        foreach (Member member in members)
            output.Write(member.Name);
        foreach (Member member in members)
            output.Write((byte)KindOf(member.Type));
        foreach (Member member in members)
            DescribeType(member.Type);

        if (isOurs)
            output.Write(LibraryId);
    }

    private void DescribeType(Type type)
    {
        switch (KindOf(type))
        {
            case MemberKind.Primitive or MemberKind.PrimitiveArray:
                output.Write((byte)PrimitiveOf(type.GetElementType() ?? type));
                break;
            case MemberKind.SystemClass:
                output.Write(NameOf(type));
                break;
            case MemberKind.Class:
                output.Write(NameOf(type));
                output.Write(LibraryId);
                break;
        }
    }

    private void WriteArray(int id, Array array)
    {
        Type itemType = array.GetType().GetElementType()!;
        if (itemType.IsPrimitive)
        {
            Begin(RecordKind.PrimitiveArray, id);
            output.Write(array.Length);
        }
        else
        {
            Begin(RecordKind.Array, id);
            output.Write((byte)0); // Neither jagged nor offset.
            output.Write(array.Rank);
            output.Write(array.Length);
            output.Write((byte)KindOf(itemType));
        }

        DescribeType(itemType);
        foreach (object? item in array)
            WriteValue(item);
    }

    private void WriteValue(object? value)
    {
        switch (value)
        {
            case null:
                output.Write((byte)RecordKind.Null);
                break;
            case bool flag:
                output.Write(flag);
                break;
            case int number:
                output.Write(number);
                break;
            case float number:
                output.Write(number);
                break;
            case double number:
                output.Write(number);
                break;
            case string text:
                Begin(RecordKind.String, ++lastId);
                output.Write(text);
                break;
            default:
                Begin(RecordKind.Reference, ++lastId);
                pending.Enqueue((lastId, value));
                break;
        }
    }

    private void Begin(RecordKind kind, int id)
    {
        output.Write((byte)kind);
        output.Write(id);
    }

    private readonly record struct Member(string Name, Type Type, object? Value);
}
