namespace Whiskers.Desktop.Tests;

/// <summary>
/// A copy of the built game in a temporary folder, for tests that break one of its content files: the game's
/// own files and content are copied, its native libraries linked (they are large and stay untouched).
/// </summary>
internal sealed class GameCopy : IDisposable
{
    public GameCopy()
    {
        Folder = Directory.CreateTempSubdirectory("whiskers-copy-").FullName;
        App = Path.Combine(Folder, "app");
        string source = AppContext.BaseDirectory;
        Directory.CreateDirectory(App);
        foreach (string file in Directory.GetFiles(source)) File.Copy(file, Path.Combine(App, Path.GetFileName(file)));
        Directory.CreateSymbolicLink(Path.Combine(App, "runtimes"), Path.Combine(source, "runtimes"));
        CopyFolder(Path.Combine(source, "content"), Path.Combine(App, "content"));
    }

    /// <summary>The folder of the run: the copy under app/, the data folder under data/.</summary>
    public string Folder { get; }

    public string App { get; }

    public string Data => Path.Combine(Folder, "data");

    /// <summary>The path of a content file in the copy, e.g. "catalogues/foods.json".</summary>
    public string Content(string relative) => Path.Combine(App, "content", relative);

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string dir in Directory.GetDirectories(from)) CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
