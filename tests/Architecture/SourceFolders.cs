using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Orbek.Tests.Architecture;

/// <summary>
/// The folder of the checkout that each type's source lies in, such as <c>src/Orbek.Engine/Drawing</c>, read from the
/// debugging symbols that the build writes beside each library.
/// </summary>
internal static class SourceFolders
{
    /// <summary>Top-level types by their full name; a nested type is found under the type it is nested in.</summary>
    public static Dictionary<string, string> Of(params Assembly[] assemblies)
    {
        Dictionary<string, string> folders = [];
        foreach (Assembly assembly in assemblies)
        {
            using var library = new PEReader(File.OpenRead(assembly.Location));
            using var symbolFile = File.OpenRead(Path.ChangeExtension(assembly.Location, ".pdb"));
            using var provider = MetadataReaderProvider.FromPortablePdbStream(symbolFile);
            MetadataReader code = library.GetMetadataReader(), symbols = provider.GetMetadataReader();
            foreach (MethodDebugInformationHandle handle in symbols.MethodDebugInformation)
            {
                // A method whose lines lie in more than one file names none.
                DocumentHandle document = symbols.GetMethodDebugInformation(handle).Document;
                if (document.IsNil)
                    continue;

                TypeDefinition type = code.GetTypeDefinition(
                    code.GetMethodDefinition(handle.ToDefinitionHandle()).GetDeclaringType());
                while (type.GetDeclaringType() is { IsNil: false } outer)
                    type = code.GetTypeDefinition(outer);

                string name = code.GetString(type.Name), space = code.GetString(type.Namespace);
                folders.TryAdd(space == "" ? name : $"{space}.{name}", Relative(symbols.GetString(
                    symbols.GetDocument(document).Name)));
            }
        }

        return folders;
    }

    // The build may write the checkout's own path or a neutral one in its place: either way, from src/ on.
    private static string Relative(string path)
    {
        string folder = Path.GetDirectoryName(path.Replace('\\', '/'))!.Replace('\\', '/');
        int src = folder.LastIndexOf("/src/", StringComparison.Ordinal);
        return src < 0 ? folder : folder[(src + 1)..];
    }
}
