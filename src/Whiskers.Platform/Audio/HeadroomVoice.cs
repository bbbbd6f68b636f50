namespace Whiskers.Platform.Audio;

/// <summary>A voice of the <see cref="HeadroomMixer"/>: it keeps the volume asked for and plays at the mixer's share of it.</summary>
internal sealed class HeadroomVoice : IAudioVoice
{
    private readonly HeadroomMixer _mixer;
    private readonly IAudioVoice _voice;
    private float _volume = 1f;
    private float _applied = -1f;
    private bool _starting;

    public HeadroomVoice(HeadroomMixer mixer, IAudioVoice voice)
    {
        _mixer = mixer;
        _voice = voice;
    }

    /// <summary>The most this voice can add to the mix now: its clip's peak at its volume, 0 when silent.</summary>
    public float Loudest => (_voice.IsPlaying || _starting) && !_voice.Mute && _voice.Clip != null ? _voice.Clip.Peak * _volume : 0f;

    public AudioClip? Clip
    {
        get => _voice.Clip;
        set
        {
            if (ReferenceEquals(_voice.Clip, value)) return;
            bool sounding = _voice.IsPlaying;
            _voice.Clip = value;
            if (sounding) _mixer.Rebalance();
        }
    }

    public bool Loop { get => _voice.Loop; set => _voice.Loop = value; }

    public float Volume
    {
        get => _volume;
        set
        {
            float volume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            if (volume == _volume) return;
            _volume = volume;
            if (_voice.IsPlaying) _mixer.Rebalance();
            else Apply(_mixer.Scale);
        }
    }

    public float Pitch { get => _voice.Pitch; set => _voice.Pitch = value; }

    public bool Mute
    {
        get => _voice.Mute;
        set
        {
            if (_voice.Mute == value) return;
            _voice.Mute = value;
            if (_voice.IsPlaying) _mixer.Rebalance();
        }
    }

    public float Time { get => _voice.Time; set => _voice.Time = value; }

    public bool IsPlaying => _voice.IsPlaying;

    public void Play()
    {
        // Counted before it sounds, so the others make room first and the sum never passes the ceiling.
        _starting = true;
        _mixer.Rebalance();
        _starting = false;
        _voice.Play();
        if (!_voice.IsPlaying) _mixer.Rebalance();
    }

    public void Pause()
    {
        _voice.Pause();
        _mixer.Rebalance();
    }

    public void Stop()
    {
        bool sounding = _voice.IsPlaying;
        _voice.Stop();
        if (sounding) _mixer.Rebalance();
    }

    internal void Apply(float scale)
    {
        float volume = _volume * scale;
        if (volume == _applied) return;
        _applied = volume;
        _voice.Volume = volume;
    }
}
