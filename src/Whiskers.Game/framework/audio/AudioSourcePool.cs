using Whiskers.Platform;
using Whiskers.Platform.Audio;
using Whiskers.Platform.Tweening;

namespace Do;

/// <summary>
/// One player of the sound service: plays a clip with an optional fade-in and stops with a fade-out.
/// A player counts as free as soon as it is told to stop, even while it still fades out; it is
/// inactive whenever it plays nothing.
/// </summary>
public sealed class AudioSourcePool : Component
{
    public const float FadeTime = 0.5f;

    public AudioSource audioSource = null!;
    public float maxVolume = 1f;

    private float _volume = 1f;
    private Tween? _tween;
    private Tween? _endTimer;
    private Func<float>? _getVolume;
    private Action<float>? _setVolume;
    private Action? _endOfClip;
    private Action? _endOfFade;

    public bool IsPlaying { get; private set; }

    /// <summary>The setting's volume (0..1); the player sounds at that times <see cref="maxVolume"/>.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = maxVolume * value;
            audioSource.volume = _volume;
        }
    }

    public bool UnMute
    {
        set => audioSource.mute = !value;
    }

    /// <summary>Makes what its first play needs (its voice, its end-of-clip callback) now, as the pool grows.</summary>
    public void Prepare()
    {
        audioSource.PrepareVoice();
        _endOfClip ??= EndOfClip;
    }

    public void Play(AudioClip audioClip, float fadeTime, bool loop)
    {
        ArgumentNullException.ThrowIfNull(audioClip);
        if (IsPlaying) return;
        GameObject.SetActive(true);
        IsPlaying = true;
        KillTween();
        audioSource.clip = audioClip;
        audioSource.loop = loop;
        if (fadeTime <= 0f)
        {
            audioSource.volume = _volume;
            audioSource.Play();
        }
        else
        {
            audioSource.volume = 0f;
            audioSource.Play();
            _tween = Fade(_volume, fadeTime);
        }
        if (!loop) _endTimer = Tween.Delay(audioClip.Length, _endOfClip ??= EndOfClip).SetTarget(this);
    }

    public void Stop(bool isSkip)
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        KillTween();
        if (audioSource.mute || isSkip)
        {
            Silence();
            return;
        }
        audioSource.volume = _volume;
        _tween = Fade(0f, FadeTime).OnComplete(_endOfFade ??= Silence);
    }

    private Tween Fade(float to, float seconds)
    {
        _getVolume ??= () => audioSource.volume;
        _setVolume ??= v => audioSource.volume = v;
        return Tween.To(_getVolume, _setVolume, to, seconds).SetTarget(this);
    }

    private void EndOfClip()
    {
        IsPlaying = false;
        _endTimer = null;
        KillTween();
        GameObject.SetActive(false);
    }

    private void Silence()
    {
        _tween = null;
        audioSource.Stop();
        audioSource.clip = null;
        GameObject.SetActive(false);
    }

    // Both the fade and the end timer: a stop during a fade-in must not be undone by the fade.
    private void KillTween()
    {
        _tween?.Kill();
        _tween = null;
        _endTimer?.Kill();
        _endTimer = null;
    }
}
