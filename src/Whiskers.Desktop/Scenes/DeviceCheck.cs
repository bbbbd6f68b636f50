using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.Audio;

namespace Whiskers.Desktop.Scenes;

/// <summary>
/// Plays a tone through the engine's sound device and records from its microphone, then says where the
/// recording got loud, so a test can check both devices end to end from outside the process.
/// </summary>
public sealed class DeviceCheck : Component
{
    public const int Frequency = 44100;
    /// <summary>A 10 ms window whose loudness passes this counts as loud.</summary>
    public const float LoudRms = 0.05f;

    private AudioSource? _source;
    private AudioClip? _recording;
    private AudioClip? _prepared;

    /// <summary>Plays a sine tone of <paramref name="hertz"/> for <paramref name="seconds"/> at half of full scale.</summary>
    public void PlayTone(float hertz, float seconds)
    {
        if (hertz <= 0 || seconds <= 0) throw new ArgumentOutOfRangeException(nameof(hertz), "a tone needs a positive pitch and length");
        var samples = new float[(int)(seconds * Frequency)];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.5f * MathF.Sin(MathF.Tau * hertz * i / Frequency);
        _source ??= GameObject.AddComponent<AudioSource>();
        _source.clip = new AudioClip("tone", samples, Frequency);
        _source.Play();
    }

    /// <summary>
    /// Plays a clip of a tone of <paramref name="firstHertz"/> and then one of <paramref name="secondHertz"/>,
    /// <paramref name="seconds"/> each, readied as the game's clips are (the device keeps the only copy of its
    /// samples), from the start of the second tone.
    /// </summary>
    public void PlayToneFromItsSecondHalf(float firstHertz, float secondHertz, float seconds)
    {
        if (firstHertz <= 0 || secondHertz <= 0 || seconds <= 0) throw new ArgumentOutOfRangeException(nameof(seconds), "tones need positive pitches and lengths");
        int each = (int)(seconds * Frequency);
        var samples = new float[2 * each];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.5f * MathF.Sin(MathF.Tau * (i < each ? firstHertz : secondHertz) * i / Frequency);
        var clip = new AudioClip("two tones", samples, Frequency);
        Engine.Audio.Prepare(clip);
        _prepared = clip;
        _source ??= GameObject.AddComponent<AudioSource>();
        _source.clip = clip;
        _source.Time = seconds;
        _source.Play();
    }

    /// <summary>Starts recording <paramref name="seconds"/> from the default microphone; false when there is none.</summary>
    public bool StartListening(int seconds)
    {
        _recording = Engine.Microphone.Start(null, false, seconds, Frequency);
        return _recording != null;
    }

    /// <summary>Seconds recorded so far.</summary>
    public float Heard() => _recording == null ? 0 : Engine.Microphone.GetPosition(null) / (float)Frequency;

    /// <summary>Where the recording was first and last loud, in seconds from its start; (-1, -1) when it never was.</summary>
    public Vector2 LoudPart()
    {
        if (_recording == null) throw new InvalidOperationException("nothing was recorded: call StartListening first");
        return LoudSpan(_recording.ToFloats(), Frequency, LoudRms);
    }

    /// <summary>The first and last 10 ms window (in seconds) whose root-mean-square passes <paramref name="threshold"/>.</summary>
    public static Vector2 LoudSpan(ReadOnlySpan<float> samples, int frequency, float threshold)
    {
        int window = frequency / 100;
        float first = -1, last = -1;
        for (int start = 0; start + window <= samples.Length; start += window)
        {
            double sum = 0;
            for (int i = start; i < start + window; i++) sum += samples[i] * samples[i];
            if (Math.Sqrt(sum / window) < threshold) continue;
            if (first < 0) first = start / (float)frequency;
            last = (start + window) / (float)frequency;
        }
        return new Vector2(first, last);
    }

    /// <summary>Destroys the player of the tones, as a room that is built again destroys its recorder's.</summary>
    public void DropPlayer()
    {
        Engine.Destroy(_source);
        _source = null;
    }

    /// <summary>How many sounds the device holds for clips that were played without being prepared.</summary>
    public int UnpreparedSounds() => Device().Effects.UnpreparedCount;

    /// <summary>Whether the last clip readied by <see cref="PlayToneFromItsSecondHalf"/> is still uploaded.</summary>
    public bool PreparedToneIsHeld() => _prepared != null && Device().Effects.IsPrepared(_prepared);

    private Audio.OpenAlAudioDevice Device() =>
        Engine.Audio as Audio.OpenAlAudioDevice ?? throw new InvalidOperationException("there is no sound device");

    /// <summary>Starts making the game's own clips, and readying them on this device, as the game's loading does.</summary>
    public void WarmUpGameSounds() => Do.GameSoundBank.WarmUp(Engine.Audio);

    /// <summary>The game's clips the sound device has not uploaded yet (empty once the warm-up is done).</summary>
    public string[] UnpreparedGameSounds()
    {
        var device = Device();
        return GameClips().Where(c => !device.Effects.IsPrepared(c)).Select(c => c.Name).ToArray();
    }

    /// <summary>The bytes of samples the game's clips still hold beside the sound device's copy (none once they are uploaded).</summary>
    public long GameClipBytesHeld() => GameClips().Where(c => c.HoldsSamples).Sum(c => 2L * c.SampleCount * c.Channels);

    /// <summary>
    /// Bytes this thread allocates to start every game clip once, from the start and then from part-way twice; then
    /// to start them again with each voice moved on to the next voice's clip (as the game's pooled players play
    /// whichever sound comes next), after two such rounds.
    /// </summary>
    public long[] MainThreadBytesForPlays()
    {
        var clips = GameClips();
        var voices = clips.Select(_ => Engine.Audio.CreateVoice()).ToArray();
        long first = Allocated(() => Play(voices, clips, 0f));
        Play(voices, clips, 0.05f);
        long again = Allocated(() => Play(voices, clips, 0.05f));
        var moved = new AudioClip[clips.Length];
        for (int round = 1; round <= 2; round++) Play(voices, Rotated(clips, round, moved), 0f);
        long swapped = Allocated(() => Play(voices, Rotated(clips, 3, moved), 0f));
        foreach (var voice in voices) voice.Stop();
        return [first, again, swapped];
    }

    private static AudioClip[] Rotated(AudioClip[] clips, int by, AudioClip[] into)
    {
        for (int i = 0; i < clips.Length; i++) into[i] = clips[(i + by) % clips.Length];
        return into;
    }

    private static AudioClip[] GameClips() =>
        Enum.GetValues<Whiskers.Content.Sounds.SoundGroup>().SelectMany(g => Do.GameSoundBank.Sounds.Group(g).Values).ToArray();

    private static void Play(IAudioVoice[] voices, AudioClip[] clips, float from)
    {
        for (int i = 0; i < voices.Length; i++)
        {
            voices[i].Stop();
            voices[i].Clip = clips[i];
            voices[i].Volume = 0f;
            voices[i].Time = from;
            voices[i].Play();
        }
    }

    private static long Allocated(Action action)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    protected override void OnDestroy() => Engine.Microphone.End(null);
}
