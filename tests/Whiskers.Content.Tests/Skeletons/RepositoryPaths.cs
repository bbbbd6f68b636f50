namespace Whiskers.Content.Tests.Skeletons;

/// <summary>Finds the checkout from the test's folder, so tests can read the committed content files.</summary>
internal static class RepositoryPaths
{
    public static string Root { get; } = Find();

    public static string Skeletons => Path.Combine(Root, "content", "skeletons");

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Whiskers.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("The test could not find the checkout (no Whiskers.sln above " + AppContext.BaseDirectory + ").");
    }
}
