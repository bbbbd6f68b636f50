using Whiskers.Platform.Diagnostics;

namespace Whiskers.Platform.Audio;

/// <summary>
/// The microphone. A capture writes into a clip the device made; the game polls the write position and
/// reads the clip's samples. A null device name means the default microphone. <see cref="Update"/> runs
/// once per frame and is where captured samples reach the clip.
/// </summary>
public interface IMicrophoneDevice
{
    IReadOnlyList<string> Devices { get; }

    /// <summary>The sampling rates the device takes; both 0 when it takes any.</summary>
    void GetDeviceCaps(string? device, out int minFrequency, out int maxFrequency);

    /// <summary>Starts a capture into a new clip of <paramref name="lengthSeconds"/>; with
    /// <paramref name="loop"/> it wraps round, else it ends when the clip is full. Null when there is no such device.</summary>
    AudioClip? Start(string? device, bool loop, int lengthSeconds, int frequency);

    /// <summary>The next sample the capture will write, in samples from the clip's start; 0 when not capturing.</summary>
    int GetPosition(string? device);

    void End(string? device);
    bool IsRecording(string? device);
    void Update(float unscaledDelta);
    void AttachLog(Log log);
}
