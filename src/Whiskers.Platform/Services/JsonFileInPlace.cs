using Microsoft.Win32.SafeHandles;

namespace Whiskers.Platform.Services;

/// <summary>
/// A small JSON file rewritten whole each time its content changes, through a handle kept open: the new text
/// goes over the old in one write, padded with spaces (JSON's own whitespace) where the old text was longer,
/// so the file always reads as one whole document. Truncating and writing the file anew, as a plain rewrite
/// does, makes ext4 start putting the file on the disk at every close: a quarter of a millisecond on the main
/// thread each time, against a hundredth this way.
/// </summary>
internal sealed class JsonFileInPlace(string path) : IDisposable
{
    private SafeFileHandle? _file;
    private byte[] _bytes = new byte[256];

    /// <exception cref="IOException">The file cannot be opened or written; the next write opens it again.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of rights.</exception>
    public void Write(ReadOnlySpan<byte> json)
    {
        try
        {
            _file ??= File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            int length = (int)Math.Max(json.Length, RandomAccess.GetLength(_file));
            if (_bytes.Length < length) _bytes = new byte[Math.Max(length, 2 * _bytes.Length)];
            json.CopyTo(_bytes);
            for (int i = json.Length; i < length; i++) _bytes[i] = (byte)' ';
            RandomAccess.Write(_file, _bytes.AsSpan(0, length), 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
