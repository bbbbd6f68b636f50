namespace Whiskers.Platform.Audio;

/// <summary>
/// A player of clips on a game object, through a voice of <c>engine.Mixer</c>, at its own volume times the
/// engine's <see cref="Engine.ListenerVolume"/>. The settings are passed to the voice as they change;
/// one-shots play on extra voices that are kept and reused. The source stops when it is disabled, its
/// object deactivates, or it is destroyed; destroyed, its voices also let their clips go.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public bool loop;
    public float volume = 1f;
    public bool mute;

    /// <summary>Rate factor: 1 normal, 2 an octave up at twice the speed.</summary>
    public float pitch = 1f;
    public bool playOnAwake;

    private IAudioVoice? _voice;
    private readonly List<IAudioVoice> _oneShots = new();
    private readonly List<float> _oneShotScales = new();

    public bool IsPlaying => _voice?.IsPlaying ?? false;

    /// <summary>Position in the clip in seconds.</summary>
    public float Time
    {
        get => _voice?.Time ?? 0;
        set
        {
            Apply();
            Voice.Time = value;
        }
    }

    private IAudioVoice Voice => _voice ??= Engine.Mixer.CreateVoice();

    protected override void OnEnable()
    {
        if (playOnAwake && clip != null) Play();
    }

    /// <summary>Makes the mixer's voice now (under a loading screen) rather than at the first play.</summary>
    public void PrepareVoice() => _ = Voice;

    public void Play()
    {
        Apply();
        if (Voice.IsPlaying) Voice.Stop();
        Voice.Play();
    }

    public void Stop()
    {
        _voice?.Stop();
        foreach (var v in _oneShots) v.Stop();
    }

    public void Pause() => _voice?.Pause();

    /// <summary>Plays a clip over whatever this source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        int free = _oneShots.FindIndex(static v => !v.IsPlaying);
        if (free < 0)
        {
            _oneShots.Add(Engine.Mixer.CreateVoice());
            _oneShotScales.Add(1f);
            free = _oneShots.Count - 1;
        }
        var voice = _oneShots[free];
        _oneShotScales[free] = volumeScale;
        voice.Clip = oneShot;
        voice.Loop = false;
        voice.Time = 0;
        ApplyTo(voice, volume * volumeScale);
        voice.Play();
    }

    protected override void LateUpdate()
    {
        // Scene code and tweens change the public fields directly; pass them on once per frame.
        if (_voice != null && _voice.IsPlaying) Apply();
        for (int i = 0; i < _oneShots.Count; i++)
        {
            if (_oneShots[i].IsPlaying) ApplyTo(_oneShots[i], volume * _oneShotScales[i]);
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        Stop();
        // Its voices stay with the mixer; letting their clips go lets the device give back a clip's sound
        // that nothing else plays (a recording made for this source).
        if (_voice != null) _voice.Clip = null;
        foreach (var v in _oneShots) v.Clip = null;
    }

    private void Apply()
    {
        var voice = Voice;
        voice.Clip = clip;
        voice.Loop = loop;
        ApplyTo(voice, volume);
    }

    private void ApplyTo(IAudioVoice voice, float gain)
    {
        voice.Volume = Math.Clamp(gain, 0f, 1f) * Engine.ListenerVolume;
        voice.Pitch = pitch;
        voice.Mute = mute;
    }
}
