/*
 * Creates the engine's voices and holds what they share: the sound effect cache, the instance pool
 * and the count of playing voices. A voice calls TryReserveVoice before it starts or resumes and
 * ReleaseVoice when it pauses, stops or fails to play, so the count stays right only while those
 * calls pair up. Update must run regularly, because it advances each voice's clock and thereby
 * ends voices that have reached the end of their clip.
 */
using Whiskers.Platform.Audio;
using Whiskers.Platform.Diagnostics;

namespace Whiskers.Desktop.Audio;

/// <summary>
/// The engine's sound output through MonoGame's OpenAL. Make it only after <see cref="AudioProbe"/>
/// found a device; otherwise the engine keeps its silent device.
/// </summary>
internal sealed class OpenAlAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>OpenAL Soft plays at most 256 sources; stay below so music and the voice echo always get one.</summary>
    public const int MaxVoices = 200;

    /// <summary>
    /// Voices stay listed until Dispose, including those that are stopped.
    /// </summary>
    private readonly List<OpenAlVoice> _voices = new();
    private Log _log;
    private int _playing;
    private bool _limitReported;
    private bool _failureReported;

    public OpenAlAudioDevice(Log? log = null)
    {
        _log = log ?? new Log();
    }

    public void AttachLog(Log log) => _log = log;

    public bool IsAvailable => true;

    internal SoundEffectCache Effects { get; } = new();

    internal SoundInstancePool Instances { get; } = new();

    public int PlayingVoices => _playing;

    public IAudioVoice CreateVoice()
    {
        var voice = new OpenAlVoice(this);
        _voices.Add(voice);
        return voice;
    }

    public void Update(float deltaSeconds)
    {
        for (int i = 0; i < _voices.Count; i++) _voices[i].Advance(deltaSeconds);
    }

    public void Prepare(AudioClip clip) => Effects.Prepare(clip);

    public void StopAll()
    {
        foreach (var voice in _voices) voice.Stop();
    }

    /// <summary>
    /// On false nothing was reserved, so the caller must not release. The warning appears once per
    /// device, however often the limit is reached.
    /// </summary>
    internal bool TryReserveVoice()
    {
        if (_playing >= MaxVoices)
        {
            if (!_limitReported) _log.Warning($"Sound: {MaxVoices} sounds already play at once; further ones are skipped.");
            _limitReported = true;
            return false;
        }
        _playing++;
        return true;
    }

    internal void ReleaseVoice() => _playing = Math.Max(0, _playing - 1);

    internal void ReportPlayFailure(string clip, Exception e)
    {
        if (_failureReported) return;
        _failureReported = true;
        _log.Warning($"Sound: '{clip}' could not play ({e.GetType().Name}: {e.Message}); later failures are not logged.");
    }

    public void Dispose()
    {
        // Voices go first: disposing one can return its instance to Instances and drops its hold
        // in Effects, so both must still be usable.
        foreach (var voice in _voices) voice.Dispose();
        _voices.Clear();
        Instances.Dispose();
        Effects.Dispose();
    }
}
