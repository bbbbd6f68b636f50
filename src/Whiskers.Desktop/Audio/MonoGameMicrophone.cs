using Microsoft.Xna.Framework.Audio;
using Whiskers.Platform.Audio;
using Whiskers.Platform.Diagnostics;

namespace Whiskers.Desktop.Audio;

/// <summary>
/// The engine's microphone on MonoGame's capture device. MonoGame hands out what was captured since
/// the last poll and holds only two buffers' worth, so it is polled every frame and the looping clip
/// the game reads is kept here.
/// </summary>
internal sealed class MonoGameMicrophone : IMicrophoneDevice, IDisposable
{
    public const int CaptureFrequency = 44100;
    // The longest MonoGame allows: what is captured while a frame is late (a busy machine, a pause of the process)
    // waits in the buffers, up to two seconds, instead of being dropped. GetData hands out whatever has arrived,
    // so a long buffer adds no delay.
    private static readonly TimeSpan BufferDuration = TimeSpan.FromMilliseconds(1000);

    private Log _log;
    private readonly byte[] _pcm;
    private readonly float[] _captured;
    private float[] _resampled = Array.Empty<float>();
    private Microphone? _microphone;
    private AudioClip? _clip;
    private bool _loop;
    private int _position;
    private double _resamplePhase;

    public MonoGameMicrophone(Log? log = null)
    {
        _log = log ?? new Log();
        // Two buffers is all MonoGame keeps between polls.
        int bytes = 2 * 2 * CaptureFrequency * (int)BufferDuration.TotalMilliseconds / 1000;
        _pcm = new byte[bytes];
        _captured = new float[bytes / 2];
    }

    /// <summary>Names of the capture devices; empty when there is no microphone or no sound at all.</summary>
    public IReadOnlyList<string> Devices
    {
        get
        {
            if (!AudioProbe.IsAvailable) return Array.Empty<string>();
            try
            {
                return Microphone.All.Select(m => m.Name).ToArray();
            }
            catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException)
            {
                return Array.Empty<string>();
            }
        }
    }

    public void GetDeviceCaps(string? device, out int minFrequency, out int maxFrequency)
    {
        minFrequency = maxFrequency = FindDevice(device) != null ? CaptureFrequency : 0;
    }

    public void AttachLog(Log log) => _log = log;

    public bool IsRecording(string? device) => _microphone != null;

    /// <summary>Starts a capture into a clip of <paramref name="lengthSeconds"/>; null when there is no such microphone.</summary>
    public AudioClip? Start(string? device, bool loop, int lengthSeconds, int frequency)
    {
        End(device);
        var microphone = FindDevice(device);
        if (microphone == null) return null;
        if (frequency <= 0) frequency = CaptureFrequency;
        var clip = new AudioClip("Microphone", new float[Math.Max(1, lengthSeconds) * frequency], frequency);
        try
        {
            microphone.BufferDuration = BufferDuration;
            // Without a listener MonoGame's GetData returns nothing.
            microphone.BufferReady += OnBufferReady;
            microphone.Start();
        }
        catch (Exception e) when (e is NoMicrophoneConnectedException or NoAudioHardwareException or InvalidOperationException or ArgumentOutOfRangeException)
        {
            microphone.BufferReady -= OnBufferReady;
            _log.Warning($"Microphone: '{microphone.Name}' could not start ({e.Message}).");
            return null;
        }
        _microphone = microphone;
        _clip = clip;
        _loop = loop;
        _position = 0;
        _resamplePhase = 0;
        if (_resampled.Length < _captured.Length * frequency / CaptureFrequency + 2)
            _resampled = new float[_captured.Length * frequency / CaptureFrequency + 2];
        return clip;
    }

    /// <summary>The next sample the capture will write in its clip.</summary>
    public int GetPosition(string? device) => _microphone != null ? _position : 0;

    public void End(string? device)
    {
        if (_microphone == null) return;
        try
        {
            _microphone.Stop();
        }
        catch (Exception e) when (e is NoMicrophoneConnectedException or InvalidOperationException)
        {
            _log.Warning($"Microphone: stopping failed ({e.Message}).");
        }
        _microphone.BufferReady -= OnBufferReady;
        _microphone = null;
    }

    /// <summary>Moves what was captured since the last frame into the clip.</summary>
    public void Update(float deltaSeconds)
    {
        if (_microphone == null || _clip == null) return;
        int bytes;
        try
        {
            bytes = _microphone.GetData(_pcm);
        }
        catch (Exception e) when (e is NoMicrophoneConnectedException or InvalidOperationException)
        {
            _log.Warning($"Microphone: '{_microphone.Name}' stopped delivering sound ({e.Message}).");
            End(null);
            return;
        }
        int count = Pcm16.ToFloats(_pcm.AsSpan(0, bytes), _captured);
        ReadOnlySpan<float> samples = _captured.AsSpan(0, count);
        if (_clip.Frequency != CaptureFrequency) samples = Resample(samples, _clip.Frequency);
        Write(samples);
    }

    private void Write(ReadOnlySpan<float> samples)
    {
        var clip = _clip!;
        int length = clip.SampleCount;
        if (!_loop)
        {
            int room = length - _position;
            if (samples.Length >= room)
            {
                clip.SetData(samples[..room], _position);
                _position = length;
                End(null);
                return;
            }
        }
        // A frame longer than the clip keeps only its newest samples.
        if (samples.Length > length) samples = samples[^length..];
        clip.SetData(samples, _position);
        _position = (_position + samples.Length) % length;
    }

    /// <summary>Linear resampling that carries its phase from frame to frame, for clips not at 44.1 kHz.</summary>
    private ReadOnlySpan<float> Resample(ReadOnlySpan<float> source, int frequency)
    {
        double step = CaptureFrequency / (double)frequency;
        int n = 0;
        double t = _resamplePhase;
        while (t < source.Length - 1 && n < _resampled.Length)
        {
            int i = (int)t;
            float f = (float)(t - i);
            _resampled[n++] = source[i] + (source[i + 1] - source[i]) * f;
            t += step;
        }
        _resamplePhase = Math.Max(0, t - source.Length);
        return _resampled.AsSpan(0, n);
    }

    private static Microphone? FindDevice(string? device)
    {
        if (!AudioProbe.IsAvailable) return null;
        try
        {
            if (string.IsNullOrEmpty(device)) return Microphone.Default;
            foreach (var m in Microphone.All)
            {
                if (m.Name == device) return m;
            }
            return null;
        }
        catch (Exception e) when (e is NoAudioHardwareException or NoMicrophoneConnectedException or InvalidOperationException)
        {
            return null;
        }
    }

    private void OnBufferReady(object? sender, EventArgs e)
    {
    }

    public void Dispose() => End(null);
}
