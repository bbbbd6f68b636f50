using Do;
using Manager;
using Whiskers.Platform;
using Whiskers.Platform.Audio;

namespace Home;

/// <summary>
/// The cat's ear: listens to the microphone in 10-second windows, notices when the player starts
/// speaking, keeps recording for 5 s and plays the words back in the cat's voice (the pitch of the
/// player on this object), then rests a second and listens again. The cat follows along through
/// <see cref="OnRecord"/>, <see cref="OnPlay"/> and <see cref="OnStop"/>.
/// </summary>
public sealed class AudioRecorder : SingletonLate<AudioRecorder>
{
    public enum State
    {
        None = 0,
        Listen = 1,
        Recording = 2,
        Playing = 3,
        Reload = 4,
    }

    /// <summary>Seconds of one listen window (and of the looping capture).</summary>
    public const int Timer = 10;
    public const float RecordSeconds = 5f;
    public const float PlaySeconds = 5f;
    public const float ReloadSeconds = 1f;

    /// <summary>The playback begins this long before the speech was noticed, so its first syllable is heard.</summary>
    public const float LeadIn = 1f;
    public const int DefaultFrequency = 44100;

    public State state;

    /// <summary>Loudness that counts as speech, in decibels of the largest squared sample.</summary>
    public float minDb = -20f;

    public Callback? OnRecord;
    public Callback? OnPlay;
    public Callback? OnStop;

    private const int CopyChunk = 4096;
    private const float FadeInSeconds = 0.005f, FadeOutSeconds = 0.03f;

    private readonly int _sampleWindow = 128;
    private readonly float[] _window = new float[128];
    private readonly float[] _chunk = new float[CopyChunk];
    private bool _micConnected;
    private bool _isResultDb;
    private int _minFreq;
    private int _maxFreq;
    private AudioSource? _audioSource;
    private AudioClip? _clip;
    private AudioClip? _voice;
    private float _time;
    private float _eventTime;
    private Callback? _event;
    private Callback? _renewListen;
    private Callback? _endRecording;
    private Callback? _endPlayback;
    private Callback? _startListen;

    // The capture wraps round its 10-second clip; counting the wraps tells how much was heard in all.
    private int _lastPosition;
    private long _captured;

    public bool IsMicConnected => _micConnected;
    public float EventTime => _eventTime;
    public float TimeLeft => _time;
    public int MaxFrequency => _maxFreq;

    /// <summary>Seconds into the listen window where the playback began (the last one).</summary>
    public float PlaybackStart { get; private set; }

    /// <summary>The words played back: a copy of the capture from <see cref="PlaybackStart"/> on; silence after them.</summary>
    public AudioClip? Voice => _voice;

    public AudioSource? Player => _audioSource;

    protected override void Awake()
    {
        _renewListen = RenewListen;
        _endRecording = EndRecording;
        _endPlayback = EndPlayback;
        _startListen = StartListen;
    }

    /// <summary>Sets the microphone up when it is allowed; listens at once unless this is the first, quiet set-up.</summary>
    public void Enable(bool isChangePermission)
    {
        if (!GameManager.IsMicrophonePermission) return;
        if (!_micConnected)
        {
            var mic = Engine.Microphone;
            if (mic.Devices.Count == 0)
            {
                Engine.Log.Warning("Microphone not connected!");
                return;
            }
            _micConnected = true;
            mic.GetDeviceCaps(null, out _minFreq, out _maxFreq);
            if (_minFreq == 0 && _maxFreq == 0) _maxFreq = DefaultFrequency;
            mic.End(null);
            _audioSource = GameObject.GetComponent<AudioSource>();
            if (!isChangePermission) return;
        }
        if (GameManager.IsRecord && !GameManager.IsAction) StartListen();
    }

    /// <summary>A fresh listen window: a new looping capture, renewed every 10 s while nothing loud is heard.</summary>
    public void StartListen()
    {
        if (!_micConnected)
        {
            Engine.Log.Debug("Microphone Fail");
            return;
        }
        Engine.Log.Debug("Microphone Listen");
        var mic = Engine.Microphone;
        mic.End(null);
        _clip = mic.Start(null, true, Timer, _maxFreq);
        if (_clip == null)
        {
            // Unplugged since it was set up: stay quiet until the room is shown again.
            Engine.Log.Warning("Microphone not connected!");
            _micConnected = false;
            GoIdle();
            return;
        }
        state = State.Listen;
        _time = Timer;
        _event = _renewListen;
        _lastPosition = 0;
        _captured = 0;
    }

    /// <summary>Stops whatever runs; the microphone is closed so it is not left open while nobody listens.</summary>
    public void StopRecord()
    {
        Engine.Log.Debug("Record Stop");
        switch (state)
        {
            case State.Playing:
                StopPlayer();
                OnStop?.Invoke();
                break;
            case State.Recording:
                EndCapture();
                OnStop?.Invoke();
                break;
            case State.Listen:
                EndCapture();
                break;
        }
        GoIdle();
    }

    public void Disable() => StopRecord();

    protected override void Update()
    {
        if (!_micConnected) return;
        TrackCapture();
        if (state == State.Listen && IsLoud()) StartRecording();
        else if (state == State.Recording && !_isResultDb && IsLoud()) _isResultDb = true;

        if (_time <= 0f) return;
        _time -= Engine.Time.DeltaTime;
        if (_time <= 0f) _event?.Invoke();
    }

    protected override void OnDisable()
    {
        if (state != State.None) StopRecord();
    }

    /// <summary>The loudness, in decibels, of the loudest of the last <c>_sampleWindow</c> samples heard; minus infinity in silence.</summary>
    public float Level()
    {
        if (_clip == null) return float.NegativeInfinity;
        int position = Engine.Microphone.GetPosition(null);
        if (position <= _sampleWindow) return float.NegativeInfinity;
        _clip.GetData(_window, position - _sampleWindow - 1);
        float peak = 0f;
        foreach (float sample in _window) peak = MathF.Max(peak, sample * sample);
        return 20f * MathF.Log10(MathF.Abs(peak));
    }

    private bool IsLoud() => Level() >= minDb;

    private void TrackCapture()
    {
        if (_clip == null || (state != State.Listen && state != State.Recording)) return;
        int position = Engine.Microphone.GetPosition(null);
        int advanced = position - _lastPosition;
        if (advanced < 0) advanced += _clip.SampleCount;
        _captured += advanced;
        _lastPosition = position;
    }

    private void RenewListen()
    {
        EndCapture();
        StartListen();
    }

    private void StartRecording()
    {
        Engine.Log.Debug("Microphone Record From " + _clip!.Length);
        state = State.Recording;
        _eventTime = Timer - _time;
        _time = RecordSeconds;
        _event = _endRecording;
        OnRecord?.Invoke();
        _isResultDb = false;
    }

    private void EndRecording()
    {
        var mic = Engine.Microphone;
        if (!_micConnected || _clip == null)
        {
            Engine.Log.Debug("Microphone Not Connected");
            _event = null;
            return;
        }
        if (!mic.IsRecording(null))
        {
            Engine.Log.Debug("Microphone Not Recording");
            _event = null;
            return;
        }
        Engine.Log.Debug("Microphone Record Done");
        if (!_isResultDb)
        {
            Engine.Log.Debug("Microphone Can't Play With Lowest Db");
            OnStop?.Invoke();
            StartListen();
            return;
        }

        state = State.Playing;
        TrackCapture();
        PlaybackStart = _eventTime > LeadIn ? _eventTime - LeadIn : 0f;
        CopyVoice();
        EndCapture();
        OnPlay?.Invoke();
        if (_audioSource != null)
        {
            _audioSource.clip = _voice;
            _audioSource.loop = false;
            _audioSource.Play();
            _audioSource.Time = 0f;
        }
        _time = PlaySeconds;
        _event = _endPlayback;
    }

    // The words in the order they were spoken, even when the capture wrapped round its clip meanwhile.
    private void CopyVoice()
    {
        var clip = _clip!;
        int length = clip.SampleCount;
        if (_voice == null || _voice.SampleCount != length || _voice.Frequency != clip.Frequency)
            _voice = new AudioClip("Voice", new float[length], clip.Frequency);

        long start = (long)(PlaybackStart * clip.Frequency);
        long count = Math.Clamp(_captured - start, 0, length);
        start = _captured - count;
        int written = 0;
        while (written < length)
        {
            int n = Math.Min(CopyChunk, length - written);
            var chunk = _chunk.AsSpan(0, n);
            int heard = (int)Math.Clamp(count - written, 0, n);
            if (heard > 0)
            {
                clip.GetData(chunk[..heard], (int)((start + written) % length));
                Fade(chunk[..heard], written, (int)count, clip.Frequency);
            }
            chunk[heard..].Clear();
            _voice.SetData(chunk, written);
            written += n;
        }
    }

    // The copy begins and ends wherever the capture did, often mid-word: ramp its edges so neither clicks.
    private static void Fade(Span<float> part, int offset, int heard, int frequency)
    {
        int fadeIn = Math.Min(heard / 2, (int)(FadeInSeconds * frequency));
        int fadeOut = Math.Min(heard / 2, (int)(FadeOutSeconds * frequency));
        for (int i = 0; i < part.Length; i++)
        {
            int at = offset + i;
            if (at < fadeIn) part[i] *= at / (float)fadeIn;
            int left = heard - 1 - at;
            if (left < fadeOut) part[i] *= left / (float)fadeOut;
        }
    }

    private void EndPlayback()
    {
        Engine.Log.Debug("Microphone Play Complete");
        state = State.Reload;
        StopPlayer();
        OnStop?.Invoke();
        _time = ReloadSeconds;
        _event = _startListen;
    }

    private void StopPlayer()
    {
        if (_audioSource == null) return;
        _audioSource.Stop();
        _audioSource.clip = null;
    }

    private void EndCapture()
    {
        Engine.Microphone.End(null);
    }

    private void GoIdle()
    {
        _event = null;
        _time = 0f;
        state = State.None;
    }
}
