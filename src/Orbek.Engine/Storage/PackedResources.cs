/*
 * Serves an assembly's embedded resources by path, through an index built once at construction.
 * Both readers go through Open, so a name missing from the index gives null.
 */
using System.Collections.Frozen;
using System.Reflection;

namespace Orbek.Engine.Storage;

/// <summary>
/// The read-only files of a project's <c>resources</c> folder, by their path there, with or without the extension.
/// </summary>
public sealed class PackedResources(Assembly assembly)
{
    private readonly FrozenDictionary<string, string> manifestNames = IndexOf(assembly);

    public Stream? Open(string name) =>
        manifestNames.TryGetValue(name, out string? manifestName)
            ? assembly.GetManifestResourceStream(manifestName)
            : null;

    public byte[]? ReadBytes(string name)
    {
        using Stream? stream = Open(name);
        if (stream is null)
            return null;

        byte[] bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public string? ReadText(string name)
    {
        if (Open(name) is not { } stream)
            return null;

        // Disposing the reader closes the stream too.
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static FrozenDictionary<string, string> IndexOf(Assembly assembly)
    {
        Dictionary<string, string> index = [];
        foreach (string manifestName in assembly.GetManifestResourceNames())
        {
            // Keys use forward slashes and are case-sensitive; the value keeps the manifest's own
            // spelling, by which the assembly finds the stream.
            string path = manifestName.Replace('\\', '/');
            index[path] = manifestName;
            // A full path overwrites, a shortened one only fills a gap: with a.json listed before
            // a.png, "a" opens a.json, unless a resource is named just "a".
            index.TryAdd(Path.ChangeExtension(path, null), manifestName);
        }

        return index.ToFrozenDictionary();
    }
}
