using Whiskers.Platform;
using Whiskers.Platform.Audio;

namespace Do;

/// <summary>
/// Plays the sound effects and the music, keeps the sound, music and vibration settings, and vibrates.
/// Effects share a pool of players that grows to the most effects ever heard at once; one cache player
/// carries the single long effect that may be cut on demand; one player carries the music. Each effect
/// has a shortest repeat interval, counted in real time, so a hammered button does not stack its sound.
/// </summary>
public sealed class AudioManager : SingletonLate<AudioManager>
{
    public const string KEY_SOUND = "KEY_SOUND";
    public const string KEY_MUSIC = "KEY_MUSIC";
    public const string KEY_VIBRATION = "KEY_VIBRATION";
    public const string KEY_SOUND_VALUE = "KEY_SOUND_VALUE";
    public const string KEY_MUSIC_VALUE = "KEY_MUSIC_VALUE";

    public List<AudioMusic> musicClipSource = new();
    public List<AudioSound> soundClipSource = new();

    /// <summary>The player that new pooled players are copied from.</summary>
    public AudioSourcePool sourceTemplate = null!;
    public AudioSourcePool musicSource = null!;
    public AudioSourcePool soundSourceCache = null!;
    public List<AudioSourcePool> listSoundSourcePools = new();

    // Clips and their repeat intervals by MusicType and SoundType value: arrays, so a play looks nothing up
    // by hashing (and compiles no dictionary code of its own at the first sound of a run).
    private readonly AudioClip?[] _musicClips = new AudioClip?[Enum.GetValues<MusicType>().Length];
    private readonly AudioClip?[] _soundClips = new AudioClip?[Enum.GetValues<SoundType>().Length];
    private readonly float[] _soundDurations = new float[Enum.GetValues<SoundType>().Length];
    // Seconds left before each effect may play again, by SoundType value: an array, so the per-frame
    // countdown neither allocates nor trips over a dictionary changed while it is walked.
    private readonly float[] _soundTimes = new float[Enum.GetValues<SoundType>().Length];

    private bool _sound = true;
    private bool _music = true;
    private bool _vibration = true;
    private float _soundVolume = 1f;
    private float _musicVolume = 1f;

    public bool Sound
    {
        get => _sound;
        set
        {
            _sound = value;
            MyPref.SetBool(KEY_SOUND, value);
            ApplySound();
        }
    }

    public bool Music
    {
        get => _music;
        set
        {
            _music = value;
            MyPref.SetBool(KEY_MUSIC, value);
            ApplyMusic();
        }
    }

    public bool Vibration
    {
        get => _vibration;
        set
        {
            _vibration = value;
            MyPref.SetBool(KEY_VIBRATION, value);
        }
    }

    public float SoundVolume
    {
        get => _soundVolume;
        set
        {
            _soundVolume = value;
            ApplySound();
            MyPref.SetFloat(KEY_SOUND_VALUE, value);
        }
    }

    /// <summary>Applies a sound volume without storing it (a slider being dragged stores it once, when let go).</summary>
    public void PreviewSoundVolume(float value)
    {
        _soundVolume = value;
        ApplySound();
    }

    /// <summary>Applies a music volume without storing it.</summary>
    public void PreviewMusicVolume(float value)
    {
        _musicVolume = value;
        ApplyMusic();
    }

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = value;
            ApplyMusic();
            MyPref.SetFloat(KEY_MUSIC_VALUE, value);
        }
    }

    /// <summary>Players in the pool now (it never shrinks).</summary>
    public int PoolSize => listSoundSourcePools.Count;

    protected override void Start()
    {
        base.Start();
        Sound = MyPref.GetBool(KEY_SOUND, true);
        Music = MyPref.GetBool(KEY_MUSIC, true);
        Vibration = MyPref.GetBool(KEY_VIBRATION, true);
        SoundVolume = MyPref.GetFloat(KEY_SOUND_VALUE, 1f);
        MusicVolume = MyPref.GetFloat(KEY_MUSIC_VALUE, 1f);
        BuildMaps();
        ApplyMusic();
        ApplySound();
    }

    protected override void Update()
    {
        float delta = Engine.Time.UnscaledDeltaTime;
        for (int i = 0; i < _soundTimes.Length; i++)
        {
            if (_soundTimes[i] > 0f) _soundTimes[i] = Math.Max(0f, _soundTimes[i] - delta);
        }
    }

    /// <summary>Plays an effect on a free player, unless it has no clip or sounded too recently.</summary>
    public void Play(SoundType soundType)
    {
        if (SoundClip(soundType) is not { } clip || _soundTimes[(int)soundType] > 0f) return;
        var player = FreePlayer() ?? NewPlayer();
        player.Play(clip, 0f, false);
        _soundTimes[(int)soundType] = _soundDurations[(int)soundType];
    }

    /// <summary>Plays an effect on the cache player, cutting whatever it plays; no repeat interval here.</summary>
    public void PlayCache(SoundType soundType, bool loop)
    {
        if (soundSourceCache.IsPlaying) soundSourceCache.Stop(true);
        if (SoundClip(soundType) is { } clip) soundSourceCache.Play(clip, 0f, loop);
    }

    /// <summary>Grows the pool to at least this many players now, so a scene's overlapping effects make none in play.</summary>
    public void Reserve(int players)
    {
        while (listSoundSourcePools.Count < players) NewPlayer();
        // Each player ends its clip on a timer.
        Engine.Tweens.ReserveTimers(players);
    }

    /// <summary>
    /// Grows the pool for a sound played every <paramref name="every"/> seconds for a while (a coin flight's coins),
    /// as many times as its clip overlaps itself, plus <paramref name="others"/> players for what sounds beside it.
    /// </summary>
    public void ReserveFor(SoundType soundType, float every, int others)
    {
        if (SoundClip(soundType) is not { } clip) return;
        float apart = Math.Max(every, _soundDurations[(int)soundType]);
        Reserve((apart > 0f ? (int)MathF.Ceiling(clip.Length / apart) : 1) + others);
    }

    public void StopCache() => soundSourceCache.Stop(false);

    /// <summary>Starts a track with a fade-in, looping; ignored while music plays (stop it first).</summary>
    public void Play(MusicType musicType)
    {
        if (musicSource.IsPlaying || (uint)musicType >= (uint)_musicClips.Length || _musicClips[(int)musicType] is not { } clip) return;
        musicSource.Play(clip, AudioSourcePool.FadeTime, true);
    }

    public void StopMusic() => musicSource.Stop(false);

    public void StopSound()
    {
        soundSourceCache.Stop(false);
        foreach (var player in listSoundSourcePools)
        {
            if (player.IsPlaying) player.Stop(false);
        }
    }

    public void StopAll()
    {
        StopMusic();
        StopSound();
    }

    /// <summary>Vibrates with the device's default pattern, when vibration is on.</summary>
    public void Play()
    {
        if (_vibration) Engine.Services.Vibrator.Vibrate();
    }

    public void Play(long millisecond)
    {
        if (_vibration) Engine.Services.Vibrator.Vibrate(millisecond);
    }

    private void BuildMaps()
    {
        foreach (var music in musicClipSource)
        {
            if (music.audioClip == null) continue;
            if (_musicClips[(int)music.musicType] != null)
                throw new InvalidOperationException($"The music {music.musicType} is listed twice in the sound service's clips.");
            _musicClips[(int)music.musicType] = music.audioClip;
        }
        foreach (var sound in soundClipSource)
        {
            if (sound.audioClip == null) continue;
            if (_soundClips[(int)sound.soundType] != null)
                throw new InvalidOperationException($"The sound {sound.soundType} is listed twice in the sound service's clips.");
            _soundClips[(int)sound.soundType] = sound.audioClip;
            _soundDurations[(int)sound.soundType] = sound.duration;
            _soundTimes[(int)sound.soundType] = 0f;
        }
    }

    private AudioClip? SoundClip(SoundType soundType) => (uint)soundType < (uint)_soundClips.Length ? _soundClips[(int)soundType] : null;

    private AudioSourcePool? FreePlayer()
    {
        foreach (var player in listSoundSourcePools)
        {
            if (!player.IsPlaying) return player;
        }
        return null;
    }

    private AudioSourcePool NewPlayer()
    {
        var player = Engine.Instantiate(sourceTemplate, GameObject);
        player.GameObject.Name = "Sound Source " + listSoundSourcePools.Count;
        player.UnMute = _sound;
        player.Volume = _soundVolume;
        player.Prepare();
        listSoundSourcePools.Add(player);
        return player;
    }

    private void ApplyMusic()
    {
        if (musicSource == null) return;
        musicSource.UnMute = _music;
        musicSource.Volume = _musicVolume;
    }

    private void ApplySound()
    {
        if (soundSourceCache != null)
        {
            soundSourceCache.UnMute = _sound;
            soundSourceCache.Volume = _soundVolume;
        }
        foreach (var player in listSoundSourcePools)
        {
            player.UnMute = _sound;
            player.Volume = _soundVolume;
        }
    }
}
