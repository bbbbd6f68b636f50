using Microsoft.Xna.Framework.Audio;
using Whiskers.Platform.Audio;

namespace Whiskers.Desktop.Audio;

/// <summary>
/// One engine voice on an OpenAL source. A sound-effect instance cannot tell its position, so the time is
/// kept here from frame time at the rate the voice plays; a play from part-way seeks the source
/// (<see cref="SourceSeek"/>), and a looping voice then goes round the whole clip.
/// </summary>
internal sealed class OpenAlVoice : IAudioVoice
{
    private readonly OpenAlAudioDevice _device;
    private AudioClip? _clip;
    private SoundEffectInstance? _instance;
    private SoundEffect? _instanceEffect;
    private bool _paused;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private double _time;

    internal OpenAlVoice(OpenAlAudioDevice device) => _device = device;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            var dropped = _clip;
            _clip = value;
            if (dropped != null) LetInstanceGo(dropped);
            _device.Effects.Hold(value, dropped);
        }
    }

    public bool Loop { get; set; }

    public float Volume { get => _volume; set { _volume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f); ApplyVolume(); } }

    public bool Mute { get => _mute; set { _mute = value; ApplyVolume(); } }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            if (Live) _instance!.Pitch = PitchConversion.ToOctaves(value);
        }
    }

    public bool IsPlaying { get; private set; }

    public float Time
    {
        get => (float)_time;
        set
        {
            float t = _clip == null ? 0 : Math.Clamp(value, 0, _clip.Length);
            if (Math.Abs(t - _time) < 0.001) return;
            _time = t;
            if (IsPlaying) Start(_time);
            else _paused = false;
        }
    }

    public void Play()
    {
        if (_clip == null || _clip.SampleCount == 0) return;
        if (_time >= _clip.Length) _time = 0;
        if (_paused && !IsPlaying && Live && _device.TryReserveVoice())
        {
            _paused = false;
            IsPlaying = true;
            _instance!.Resume();
            return;
        }
        Start(_time);
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        _paused = true;
        _device.ReleaseVoice();
        if (Live) _instance!.Pause();
    }

    public void Stop()
    {
        _time = 0;
        _paused = false;
        if (IsPlaying)
        {
            IsPlaying = false;
            _device.ReleaseVoice();
        }
        if (Live && _instance!.State != SoundState.Stopped) _instance.Stop();
    }

    internal void Advance(float deltaSeconds)
    {
        if (!IsPlaying || _clip == null) return;
        _time += deltaSeconds * PitchConversion.EffectiveRate(_pitch);
        double length = _clip.Length;
        if (_time < length) return;
        if (Loop && length > 0)
        {
            _time %= length;
            return;
        }
        Stop();
    }

    internal void Dispose()
    {
        Stop();
        if (_clip != null) LetInstanceGo(_clip);
        _device.Effects.Hold(null, _clip);
        _clip = null;
    }

    // A written clip's sound may be given back next, so no instance of it is kept. A prepared clip's sound stays
    // for the run: its instance waits in the pool for the next voice that plays it.
    private void LetInstanceGo(AudioClip dropped)
    {
        if (_instance != null && _instanceEffect != null && !dropped.HoldsSamples) _device.Instances.Give(_instanceEffect, _instance);
        else _instance?.Dispose();
        _instance = null;
        _instanceEffect = null;
    }

    private bool Live => _instance is { IsDisposed: false };

    private void Start(double from)
    {
        var clip = _clip!;
        bool wasPlaying = IsPlaying;
        if (Live && _instance!.State != SoundState.Stopped) _instance.Stop();
        if (!wasPlaying && !_device.TryReserveVoice()) return;
        IsPlaying = true;
        _paused = false;
        _time = from;
        try
        {
            var effect = _device.Effects.For(clip);
            if (!Live || !ReferenceEquals(effect, _instanceEffect))
            {
                // The voice's clip was written anew (a new sound) or this is its first play.
                _instance?.Dispose();
                _instance = clip.HoldsSamples ? effect.CreateInstance() : _device.Instances.Take(effect);
                _instanceEffect = effect;
            }
            _instance!.IsLooped = Loop;
            // OpenAL sources are reused without a reset: set the pitch every time.
            _instance.Pitch = PitchConversion.ToOctaves(_pitch);
            _instance.Pan = 0;
            int start = Math.Clamp((int)(from * clip.Frequency), 0, Math.Max(0, clip.SampleCount - 1));
            if (start == 0)
            {
                ApplyVolume();
                _instance.Play();
            }
            else
            {
                // Silent until the seek lands, so the start of the clip is never heard before it.
                _instance.Volume = 0f;
                _instance.Play();
                SourceSeek.To(_instance, start);
                ApplyVolume();
            }
        }
        catch (Exception e) when (e is InstancePlayLimitException or NoAudioHardwareException or InvalidOperationException or ObjectDisposedException or ArgumentException)
        {
            IsPlaying = false;
            _device.ReleaseVoice();
            _device.ReportPlayFailure(clip.Name, e);
        }
    }

    private void ApplyVolume()
    {
        if (Live) _instance!.Volume = _mute ? 0f : _volume;
    }
}
