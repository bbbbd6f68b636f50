namespace Whiskers.Platform.Storage;

/// <summary>The folder a player's game is saved in cannot be used; the message says why in a player's words.</summary>
public sealed class DataFolderException(string message, Exception? inner = null) : IOException(message, inner);

/// <summary>Makes sure the data folder exists and is a folder, with a message that says what is wrong when not.</summary>
public static class DataFolderCheck
{
    public static void Ensure(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (Directory.Exists(path)) return;
        string full = Path.GetFullPath(path);
        for (string? at = full; !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
        {
            if (!File.Exists(at)) continue;
            throw new DataFolderException(at == full
                ? $"The data folder {full} is a file, not a folder. Move the file away, or give another folder with --data."
                : $"The data folder {full} cannot be made: {at} is a file, not a folder. Give another folder with --data.");
        }
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"The data folder {full} cannot be made: {e.Message} Give another folder with --data.", e);
        }
    }
}
