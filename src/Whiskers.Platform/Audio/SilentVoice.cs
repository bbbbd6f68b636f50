/*
 * Keeps a playback position for a clip without producing sound. Play asks the device to take the
 * voice and Advance moves the position while it runs. IsPlaying follows the device's answer, so
 * Play can leave it false.
 */
namespace Whiskers.Platform.Audio;

/// <summary>A voice of the <see cref="SilentAudioDevice"/>: its position moves, nothing is heard.</summary>
internal sealed class SilentVoice : IAudioVoice
{
    private readonly SilentAudioDevice _device;
    private AudioClip? _clip;
    private float _time;

    public SilentVoice(SilentAudioDevice device) => _device = device;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            // Rewinds and leaves the device while the old clip is still set; assigning the same
            // clip again changes nothing.
            Stop();
            _clip = value;
        }
    }

    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Mute { get; set; }
    public bool IsPlaying { get; private set; }

    public float Time
    {
        get => _time;
        set => _time = _clip == null ? 0 : Math.Clamp(value, 0, _clip.Length);
    }

    public void Play()
    {
        if (_clip == null || _clip.SampleCount == 0) return;
        // A playing voice leaves the device before asking again, and keeps its position unless
        // that is at the end.
        if (IsPlaying) _device.Remove(this);
        if (_time >= _clip.Length) _time = 0;
        IsPlaying = _device.TryStart(this);
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        _device.Remove(this);
    }

    public void Stop()
    {
        _time = 0;
        Pause();
    }

    /// <summary>Moves the position on; false when the voice stopped at the end of its clip.</summary>
    internal bool Advance(float seconds)
    {
        if (!IsPlaying || _clip == null) return false;
        float length = _clip.Length;
        _time += seconds * Math.Max(Pitch, 0f);
        if (_time < length) return true;
        if (Loop && length > 0)
        {
            // Keeps the overshoot: with a 2 s clip, 1.9 + 0.3 gives 2.2 and wraps to 0.2.
            _time %= length;
            return true;
        }
        _time = 0;
        // Remove is not called here; the false result tells the caller that the voice ended.
        IsPlaying = false;
        return false;
    }
}
