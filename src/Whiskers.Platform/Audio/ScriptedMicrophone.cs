using Whiskers.Platform.Diagnostics;

namespace Whiskers.Platform.Audio;

/// <summary>What the scripted microphone hears.</summary>
public enum MicrophoneInput
{
    /// <summary>No microphone is connected at all.</summary>
    None,
    Silent,

    /// <summary>A WAV file, played into the microphone from the moment it was set.</summary>
    File,
}

/// <summary>
/// A microphone for headless runs and tests: none, silence, or a WAV file heard in real time. The file's
/// playhead moves with frame time from the moment it is set, whether or not a capture runs, as a person
/// talking near a phone would; a capture writes what is heard into its looping clip sample by sample.
/// </summary>
public sealed class ScriptedMicrophone : IMicrophoneDevice
{
    public const string DeviceName = "Scripted microphone";
    public const int Frequency = 44100;
    private static readonly string[] OneDevice = { DeviceName };

    private Log? _log;
    private WavFile? _file;
    private double _fileTime;
    private AudioClip? _clip;
    private bool _loop;
    private int _position;
    private long _written;
    private double _captureStartTime;
    private double _pendingSamples;
    private float[] _scratch = new float[1024];

    public ScriptedMicrophone(MicrophoneInput input = MicrophoneInput.None)
    {
        if (input == MicrophoneInput.File) throw new ArgumentException("Give the file with PlayFile.", nameof(input));
        Input = input;
    }

    public MicrophoneInput Input { get; private set; }

    public IReadOnlyList<string> Devices => Input == MicrophoneInput.None ? Array.Empty<string>() : OneDevice;

    public void AttachLog(Log log) => _log = log;

    /// <summary>No microphone from now on; a running capture ends, as when one is unplugged.</summary>
    public void Disconnect()
    {
        EndCapture();
        Input = MicrophoneInput.None;
        _file = null;
    }

    public void PlaySilence()
    {
        Input = MicrophoneInput.Silent;
        _file = null;
    }

    /// <summary>Plays a WAV file into the microphone from now on; a broken file throws with its reason and changes nothing.</summary>
    public void PlayFile(string path) => PlayFile(WavFile.Load(path));

    public void PlayFile(WavFile file)
    {
        _file = file ?? throw new ArgumentNullException(nameof(file));
        _fileTime = 0;
        // A capture that runs on hears the file from its next sample.
        if (_clip != null) _captureStartTime = -_written / (double)_clip.Frequency;
        Input = MicrophoneInput.File;
    }

    public void GetDeviceCaps(string? device, out int minFrequency, out int maxFrequency)
    {
        bool known = IsKnown(device);
        minFrequency = known ? Frequency : 0;
        maxFrequency = known ? Frequency : 0;
    }

    public AudioClip? Start(string? device, bool loop, int lengthSeconds, int frequency)
    {
        if (!IsKnown(device))
        {
            _log?.Warning($"Microphone: there is no device '{device ?? "(default)"}' to record from.");
            return null;
        }
        if (lengthSeconds <= 0) throw new ArgumentOutOfRangeException(nameof(lengthSeconds), "A capture lasts at least one second.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "A capture needs a positive frequency.");
        _clip = new AudioClip("Microphone", new float[lengthSeconds * frequency], frequency);
        _loop = loop;
        _position = 0;
        _written = 0;
        _captureStartTime = _fileTime;
        _pendingSamples = 0;
        return _clip;
    }

    public int GetPosition(string? device) => IsRecording(device) ? _position : 0;

    public void End(string? device)
    {
        if (IsKnown(device)) EndCapture();
    }

    public bool IsRecording(string? device) => _clip != null && IsKnown(device);

    public void Update(float unscaledDelta)
    {
        if (unscaledDelta <= 0) return;
        if (_clip != null) Capture(unscaledDelta);
        _fileTime += unscaledDelta;
    }

    private void Capture(float seconds)
    {
        var clip = _clip!;
        _pendingSamples += seconds * clip.Frequency;
        int count = (int)_pendingSamples;
        _pendingSamples -= count;
        if (!_loop) count = Math.Min(count, clip.SampleCount - _position);
        if (count > _scratch.Length) _scratch = new float[Math.Max(count, _scratch.Length * 2)];
        var samples = _scratch.AsSpan(0, count);
        // Sample k of the capture is what was heard k / frequency seconds after it started.
        for (int i = 0; i < count; i++) samples[i] = Heard(_captureStartTime + (_written + i) / (double)clip.Frequency);
        clip.SetData(samples, _position);
        _position += count;
        _written += count;
        if (_position >= clip.SampleCount)
        {
            if (_loop) _position %= clip.SampleCount;
            else EndCapture();
        }
    }

    private float Heard(double seconds) => Input == MicrophoneInput.File && _file != null ? _file.SampleAt(seconds) : 0f;

    private void EndCapture()
    {
        _clip = null;
        _position = 0;
    }

    private bool IsKnown(string? device) => Input != MicrophoneInput.None && (device == null || device == DeviceName);
}
