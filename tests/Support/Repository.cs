namespace Orbek.Tests.Support;

/// <summary>Files that the tests read where they lie.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    /// <summary>
    /// A file of the reference data beside the checkout; skips a <c>[SkippableFact]</c> when it is absent.
    /// </summary>
    public static string ReferenceData(string name)
    {
        string path = Path.GetFullPath(Path.Combine(Root, "../shared/data", name));
        Skip.IfNot(Path.Exists(path), $"The reference data ../shared/data/{name} is not beside this checkout.");
        return path;
    }

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Orbek.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside a checkout.");

        return folder.FullName;
    }
}
