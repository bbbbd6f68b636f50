using Whiskers.Platform.Diagnostics;

namespace Whiskers.Platform.Audio;

/// <summary>
/// A mixer that makes no sound but keeps time exactly as a real one would: voices advance by the frame time
/// times their pitch, clips that do not loop stop at their end, looping ones wrap. It records what it was
/// asked to play, so tests can check which sounds a scene made and when.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    /// <summary>A real mixer's limit lies near 256 players; the game must never come close.</summary>
    public const int DefaultVoiceLimit = 200;
    private const int PlayedKept = 4096;

    private readonly List<SilentVoice> _playing = new();
    // Made at its full size: a record that grew in play would allocate in the frame a sound starts.
    private readonly List<PlayedSound> _played = new(PlayedKept);
    private Log? _log;
    private bool _limitReported;

    public SilentAudioDevice(int voiceLimit = DefaultVoiceLimit)
    {
        if (voiceLimit < 1) throw new ArgumentOutOfRangeException(nameof(voiceLimit));
        VoiceLimit = voiceLimit;
    }

    public bool IsAvailable => false;
    public int VoiceLimit { get; }

    /// <summary>Seconds of device time so far (sum of the frame times it was given).</summary>
    public double Elapsed { get; private set; }

    public int PlayingCount => _playing.Count;

    /// <summary>Every play that was started (the latest few thousand), with the device time it started at.</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    public int DroppedCount { get; private set; }

    public void AttachLog(Log log) => _log = log;

    public IAudioVoice CreateVoice() => new SilentVoice(this);

    public void Update(float unscaledDelta)
    {
        Elapsed += unscaledDelta;
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            if (!_playing[i].Advance(unscaledDelta)) _playing.RemoveAt(i);
        }
        if (_playing.Count < VoiceLimit) _limitReported = false;
    }

    public void StopAll()
    {
        for (int i = _playing.Count - 1; i >= 0; i--) _playing[i].Stop();
    }

    internal bool TryStart(SilentVoice voice)
    {
        if (_playing.Count >= VoiceLimit)
        {
            DroppedCount++;
            if (!_limitReported)
            {
                _limitReported = true;
                _log?.Warning($"Audio: {VoiceLimit} sounds already play; '{voice.Clip?.Name}' and further sounds are dropped until one ends.");
            }
            return false;
        }
        _playing.Add(voice);
        if (_played.Count == PlayedKept) _played.RemoveRange(0, PlayedKept / 2);
        _played.Add(new PlayedSound(voice.Clip!.Name, Elapsed));
        return true;
    }

    internal void Remove(SilentVoice voice) => _playing.Remove(voice);
}

/// <summary>One sound the silent mixer was asked to play, at device time <paramref name="Time"/> seconds.</summary>
public readonly record struct PlayedSound(string Clip, double Time);
