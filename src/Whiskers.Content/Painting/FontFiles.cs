namespace Whiskers.Content.Painting;

/// <summary>
/// Finds the game's font files. The executable carries them in content/fonts next to itself;
/// from a build or test folder the search walks up to the repository's content/fonts.
/// </summary>
public static class FontFiles
{
    public const string BoldFileName = "Quicksand-Bold.ttf";
    public const string RegularFileName = "Quicksand-Regular.ttf";
    public const string LicenceFileName = "OFL.txt";

    /// <summary>The folder holding the fonts, searched from the application's base directory upwards.</summary>
    public static string Directory => FindDirectory(AppContext.BaseDirectory);

    public static string Bold => Path.Combine(Directory, BoldFileName);
    public static string Regular => Path.Combine(Directory, RegularFileName);

    public static string FindDirectory(string startDirectory)
    {
        ArgumentException.ThrowIfNullOrEmpty(startDirectory);
        for (DirectoryInfo? dir = new(startDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content", "fonts");
            if (File.Exists(Path.Combine(candidate, BoldFileName))) return candidate;
        }
        throw new FileNotFoundException(
            $"The font {BoldFileName} was not found in content/fonts under '{startDirectory}' or any folder above it. " +
            "Reinstall the game so that its content folder sits next to the executable.", BoldFileName);
    }
}
