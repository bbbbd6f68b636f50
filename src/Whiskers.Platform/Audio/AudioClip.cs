namespace Whiskers.Platform.Audio;

/// <summary>
/// A sound of samples in [-1, 1], interleaved when it has more than one channel, read and written as floats
/// and held as the signed 16-bit values a sound card plays (half the memory of floats; the card gets them as
/// they are). Clips are made by the content (synthesized) or by the microphone (a looping capture buffer).
/// A sound device that keeps its own copy of a clip that never changes lets the clip's samples go
/// (<see cref="ReleaseSamples"/>), so they are not held twice.
/// </summary>
public sealed class AudioClip
{
    private short[]? _samples;
    private readonly int _length;

    public AudioClip(string name, float[] samples, int frequency, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "A clip needs a positive frequency.");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (samples.Length % channels != 0) throw new ArgumentException("The sample count must be a whole number of frames.", nameof(samples));
        Name = name;
        _samples = new short[samples.Length];
        // The peak is taken in the same pass, where the clip is made (synthesized on the loading worker): left to
        // the first play, a long clip's scan took a third of a millisecond of the main thread (the snore).
        int peak = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            short pcm = ToPcm(samples[i]);
            _samples[i] = pcm;
            peak = Math.Max(peak, Math.Abs((int)pcm));
        }
        _peak = PeakOf(peak);
        _peakVersion = Version;
        _length = samples.Length;
        Frequency = frequency;
        Channels = channels;
    }

    public string Name { get; }
    public int Frequency { get; }
    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int SampleCount => _length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => SampleCount / (float)Frequency;

    /// <summary>The clip's own 16-bit samples, for devices that upload them; do not keep them past the clip's life.</summary>
    public ReadOnlySpan<short> Pcm => Samples;

    /// <summary>Whether the clip still holds its samples (see <see cref="ReleaseSamples"/>).</summary>
    public bool HoldsSamples => _samples != null;

    /// <summary>
    /// Lets the samples go once a sound device holds its own copy of them: only for a clip whose samples never
    /// change again. The clip keeps its name, length and peak; reading or writing its samples afterwards throws.
    /// </summary>
    public void ReleaseSamples()
    {
        if (_samples == null) return;
        _ = Peak;
        _samples = null;
    }

    /// <summary>One sample (of <see cref="Pcm"/>'s interleaved ones) as a float.</summary>
    public float SampleAt(int index) => ToFloat(Samples[index]);

    /// <summary>A copy of every sample as floats.</summary>
    public float[] ToFloats()
    {
        var samples = Samples;
        var floats = new float[samples.Length];
        for (int i = 0; i < floats.Length; i++) floats[i] = ToFloat(samples[i]);
        return floats;
    }

    private short[] Samples => _samples
        ?? throw new InvalidOperationException($"The samples of the clip '{Name}' were handed to the sound device and are no longer held.");

    /// <summary>A float sample, clamped to [-1, 1] (NaN as silence), as a 16-bit one: 1 is 32767, -1 is -32767.</summary>
    public static short ToPcm(float sample) =>
        float.IsNaN(sample) ? (short)0 : (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    public static float ToFloat(short sample) => Math.Max(sample / (float)short.MaxValue, -1f);

    /// <summary>Changed whenever the samples are written, so a device can re-upload a clip it cached.</summary>
    public int Version { get; private set; }

    private int _peakVersion = -1;
    private float _peak;

    private static float PeakOf(int largest) => Math.Min(largest / (float)short.MaxValue, 1f);

    /// <summary>The largest sample magnitude, worked out again only after the samples change.</summary>
    public float Peak
    {
        get
        {
            // A clip that let its samples go worked its peak out first and never changes again.
            var samples = _samples;
            if (_peakVersion == Version || samples == null) return _peak;
            int peak = 0;
            foreach (short s in samples) peak = Math.Max(peak, Math.Abs((int)s));
            _peak = PeakOf(peak);
            _peakVersion = Version;
            return _peak;
        }
    }

    /// <summary>Copies samples starting at frame <paramref name="offsetSamples"/>, wrapping round the end as a looping clip does.</summary>
    public bool GetData(Span<float> destination, int offsetSamples)
    {
        var samples = Samples;
        if (samples.Length == 0) return false;
        int start = ((offsetSamples * Channels) % samples.Length + samples.Length) % samples.Length;
        for (int i = 0; i < destination.Length; i++)
        {
            destination[i] = ToFloat(samples[(start + i) % samples.Length]);
        }
        return true;
    }

    /// <summary>Writes samples starting at frame <paramref name="offsetSamples"/>, wrapping round the end.</summary>
    public bool SetData(ReadOnlySpan<float> source, int offsetSamples)
    {
        var samples = Samples;
        if (samples.Length == 0) return false;
        int start = ((offsetSamples * Channels) % samples.Length + samples.Length) % samples.Length;
        for (int i = 0; i < source.Length; i++)
        {
            samples[(start + i) % samples.Length] = ToPcm(source[i]);
        }
        Version++;
        return true;
    }
}
