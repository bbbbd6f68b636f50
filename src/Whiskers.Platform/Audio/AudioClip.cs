namespace Whiskers.Platform.Audio;

/// <summary>
/// A sound held in memory as float samples in [-1, 1], interleaved when it has more than one channel.
/// Clips are made by the content (synthesized) or by the microphone (a looping capture buffer).
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, float[] samples, int frequency, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "A clip needs a positive frequency.");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (samples.Length % channels != 0) throw new ArgumentException("The sample count must be a whole number of frames.", nameof(samples));
        Name = name;
        _samples = samples;
        Frequency = frequency;
        Channels = channels;
    }

    public string Name { get; }
    public int Frequency { get; }
    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int SampleCount => _samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => SampleCount / (float)Frequency;

    /// <summary>The clip's own sample buffer, for devices that upload it; do not keep it past the clip's life.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Changed whenever the samples are written, so a device can re-upload a clip it cached.</summary>
    public int Version { get; private set; }

    private int _peakVersion = -1;
    private float _peak;

    /// <summary>The largest sample magnitude, worked out again only after the samples change.</summary>
    public float Peak
    {
        get
        {
            if (_peakVersion == Version) return _peak;
            float peak = 0f;
            foreach (float s in _samples) peak = MathF.Max(peak, MathF.Abs(s));
            _peak = peak;
            _peakVersion = Version;
            return peak;
        }
    }

    /// <summary>Copies samples starting at frame <paramref name="offsetSamples"/>, wrapping round the end as a looping clip does.</summary>
    public bool GetData(Span<float> destination, int offsetSamples)
    {
        if (_samples.Length == 0) return false;
        int start = ((offsetSamples * Channels) % _samples.Length + _samples.Length) % _samples.Length;
        for (int i = 0; i < destination.Length; i++)
        {
            destination[i] = _samples[(start + i) % _samples.Length];
        }
        return true;
    }

    /// <summary>Writes samples starting at frame <paramref name="offsetSamples"/>, wrapping round the end.</summary>
    public bool SetData(ReadOnlySpan<float> source, int offsetSamples)
    {
        if (_samples.Length == 0) return false;
        int start = ((offsetSamples * Channels) % _samples.Length + _samples.Length) % _samples.Length;
        for (int i = 0; i < source.Length; i++)
        {
            _samples[(start + i) % _samples.Length] = source[i];
        }
        Version++;
        return true;
    }
}
