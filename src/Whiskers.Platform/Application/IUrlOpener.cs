namespace Whiskers.Platform.Application;

/// <summary>Hands a checked web address to whatever opens it.</summary>
public interface IUrlOpener
{
    bool Open(string url);
}

/// <summary>Opens nothing; remembers the addresses (headless runs and tests).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string url)
    {
        _opened.Add(url);
        return true;
    }
}
