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
        return LoudSpan(_recording.Samples, Frequency, LoudRms);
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

    protected override void OnDestroy() => Engine.Microphone.End(null);
}
