using Whiskers.Platform.Diagnostics;

namespace Whiskers.Platform.Audio;

/// <summary>
/// Keeps the sum of everything playing under a ceiling, so a burst of sounds at once never drives the output
/// to full scale. Each sounding voice counts its clip's peak times its volume; while that sum is above
/// <see cref="Ceiling"/> every voice plays at the same fraction of its volume that brings the sum down to it.
/// The sum of peaks bounds the loudest sample the mix can reach, so the bound holds whatever lines up.
/// It sits in front of the real device; volumes are re-applied when a voice starts, stops or changes.
/// </summary>
public sealed class HeadroomMixer : IAudioDevice
{
    /// <summary>
    /// The desktop's mixer sends a mono voice to each speaker at -4.5 dB (0.596 of its level), so a sum of
    /// peaks of 1.5 arrives 1 dB under full scale, while music and one effect together never need turning down.
    /// </summary>
    public const float DefaultCeiling = 1.5f;

    private readonly IAudioDevice _device;
    private readonly List<HeadroomVoice> _voices = new();

    public HeadroomMixer(IAudioDevice device, float ceiling = DefaultCeiling)
    {
        ArgumentNullException.ThrowIfNull(device);
        if (!(ceiling > 0f)) throw new ArgumentOutOfRangeException(nameof(ceiling), ceiling, "The ceiling must be above 0.");
        _device = device;
        Ceiling = ceiling;
    }

    public float Ceiling { get; }

    /// <summary>The share of its volume every voice plays at now: 1 unless the sum would pass the ceiling.</summary>
    public float Scale { get; private set; } = 1f;

    public bool IsAvailable => _device.IsAvailable;

    public IAudioVoice CreateVoice()
    {
        var voice = new HeadroomVoice(this, _device.CreateVoice());
        _voices.Add(voice);
        return voice;
    }

    public void Update(float unscaledDelta)
    {
        _device.Update(unscaledDelta);
        // Voices that reached the end of their clips have stopped: the others may get louder again.
        Rebalance();
    }

    public void StopAll()
    {
        _device.StopAll();
        Rebalance();
    }

    public void AttachLog(Log log) => _device.AttachLog(log);

    internal void Rebalance()
    {
        float sum = 0f;
        foreach (var voice in _voices) sum += voice.Loudest;
        Scale = sum > Ceiling ? Ceiling / sum : 1f;
        foreach (var voice in _voices) voice.Apply(Scale);
    }
}
