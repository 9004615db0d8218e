using System.Reflection;

namespace Orbek.Companion.App.Records;

/// <summary>What the reader and the writer of record files agree on.</summary>
internal static class RecordLayout
{
    public const string ListItems = "_items";
    public const string ListSize = "_size";
    public const string ListVersion = "_version";

    /// <summary>The stored members of a record type, in the order of their declaration.</summary>
    public static FieldInfo[] MembersOf(Type type) =>
    [
        .. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .OrderBy(field => field.MetadataToken),
    ];

    /// <summary>The <c>T</c> of a <c>List&lt;T&gt;</c>; null for any other type.</summary>
    public static Type? ItemTypeOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : null;
}
