namespace Whiskers.Platform.Hosting;

/// <summary>What the driver asks of the host that runs it beyond frames.</summary>
public interface IDriverHost
{
    /// <summary>Saves the current frame as PNG; null when done, else why not.</summary>
    string? SaveScreenshot(string path);
}
