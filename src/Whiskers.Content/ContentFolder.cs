namespace Whiskers.Content;

/// <summary>
/// Finds the game's data files. The executable carries them in content/ next to itself; from a build or
/// test folder the search walks up to the repository's content/.
/// </summary>
public static class ContentFolder
{
    public const string Name = "content";

    /// <summary>The full path of <paramref name="relativePath"/> (a file or a folder) inside content/,
    /// searched from the application's base directory upwards.</summary>
    public static string Find(string relativePath) => Find(relativePath, AppContext.BaseDirectory);

    public static string Find(string relativePath, string startDirectory)
    {
        ArgumentException.ThrowIfNullOrEmpty(relativePath);
        ArgumentException.ThrowIfNullOrEmpty(startDirectory);
        for (DirectoryInfo? dir = new(startDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, Name, relativePath);
            if (File.Exists(candidate) || Directory.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException(
            $"{Name}/{relativePath} was not found under '{startDirectory}' or any folder above it. " +
            "Reinstall the game so that its content folder sits next to the executable.", relativePath);
    }
}
