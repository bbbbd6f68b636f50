namespace Whiskers.Platform.Audio;

/// <summary>
/// A sound of samples in [-1, 1], interleaved when it has more than one channel, read and written as floats
/// and held as the signed 16-bit values a sound card plays (half the memory of floats; the card gets them as
/// they are). Clips are made by the content (synthesized) or by the microphone (a looping capture buffer).
/// </summary>
public sealed class AudioClip
{
    private readonly short[] _samples;

    public AudioClip(string name, float[] samples, int frequency, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "A clip needs a positive frequency.");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (samples.Length % channels != 0) throw new ArgumentException("The sample count must be a whole number of frames.", nameof(samples));
        Name = name;
        _samples = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) _samples[i] = ToPcm(samples[i]);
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

    /// <summary>The clip's own 16-bit samples, for devices that upload them; do not keep them past the clip's life.</summary>
    public ReadOnlySpan<short> Pcm => _samples;

    /// <summary>One sample (of <see cref="Pcm"/>'s interleaved ones) as a float.</summary>
    public float SampleAt(int index) => ToFloat(_samples[index]);

    /// <summary>A copy of every sample as floats.</summary>
    public float[] ToFloats()
    {
        var floats = new float[_samples.Length];
        for (int i = 0; i < floats.Length; i++) floats[i] = ToFloat(_samples[i]);
        return floats;
    }

    /// <summary>A float sample, clamped to [-1, 1] (NaN as silence), as a 16-bit one: 1 is 32767, -1 is -32767.</summary>
    public static short ToPcm(float sample) =>
        float.IsNaN(sample) ? (short)0 : (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    public static float ToFloat(short sample) => Math.Max(sample / (float)short.MaxValue, -1f);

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
            int peak = 0;
            foreach (short s in _samples) peak = Math.Max(peak, Math.Abs((int)s));
            _peak = Math.Min(peak / (float)short.MaxValue, 1f);
            _peakVersion = Version;
            return _peak;
        }
    }

    /// <summary>Copies samples starting at frame <paramref name="offsetSamples"/>, wrapping round the end as a looping clip does.</summary>
    public bool GetData(Span<float> destination, int offsetSamples)
    {
        if (_samples.Length == 0) return false;
        int start = ((offsetSamples * Channels) % _samples.Length + _samples.Length) % _samples.Length;
        for (int i = 0; i < destination.Length; i++)
        {
            destination[i] = ToFloat(_samples[(start + i) % _samples.Length]);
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
            _samples[(start + i) % _samples.Length] = ToPcm(source[i]);
        }
        Version++;
        return true;
    }
}
