using System.Globalization;
using System.Text.Json;
using Whiskers.Platform.Audio;

namespace Whiskers.Desktop.Tests;

/// <summary>
/// The game's real sound output and microphone against the virtual sound card: a tone the game plays is
/// recorded from the sink and measured; a burst played into the microphone is found in what the game captured.
/// One class, so the two never play into the same sink at once.
/// </summary>
public class SoundDeviceWindowTests
{
    private const string Options = "--device-check-scene";

    [SoundFact]
    public void APlayedToneReachesTheSoundCardAtItsPitch()
    {
        var (wav, loudest) = RecordLoudest("frames 30\ncall DeviceCheck.PlayTone 880 1.5\nwait 2\nquit\n");
        var window = wav.Samples.AsSpan(loudest.Start, wav.SampleRate / 2);
        double frequency = Tone.ZeroCrossingFrequency(window, wav.SampleRate);
        Assert.InRange(frequency, 870, 890);
        double at880 = Tone.Power(window, wav.SampleRate, 880);
        foreach (double other in new[] { 440.0, 660.0, 1320.0, 1760.0 })
            Assert.True(at880 > 50 * Tone.Power(window, wav.SampleRate, other), $"880 Hz does not stand out over {other} Hz");
    }

    [SoundFact]
    public void AClipStartedPartWayIsHeardFromThereOnly()
    {
        // 660 Hz for a second, then 990 Hz for a second; played from the second tone on.
        var (wav, loudest) = RecordLoudest("frames 30\ncall DeviceCheck.PlayToneFromItsSecondHalf 660 990 1\nwait 1.5\nquit\n");
        Assert.InRange(Tone.ZeroCrossingFrequency(wav.Samples.AsSpan(loudest.Start, wav.SampleRate / 2), wav.SampleRate), 980, 1000);
        double second = Tone.Power(wav.Samples, wav.SampleRate, 990), first = Tone.Power(wav.Samples, wav.SampleRate, 660);
        Assert.True(second > 50 * first, $"the clip's first second was heard: 660 Hz has {first / second:0.000} of 990 Hz's power");
    }

    // Clips the game writes (the voice echo's) are uploaded at their first play; their sounds must go once no
    // voice holds them, while a prepared clip's sound, the only copy of its samples, stays.
    [SoundFact]
    public void TheSoundOfAWrittenClipIsGivenBackWhenNoVoiceHoldsItAndAPreparedOneIsKept()
    {
        var environment = VirtualSound.Start();
        string folder = Directory.CreateTempSubdirectory("whiskers-held-").FullName;
        string[] script =
        [
            "frames 30",
            "call DeviceCheck.PlayTone 440 0.2", "frames 2", "call DeviceCheck.PlayTone 550 0.2", "frames 2",
            "call DeviceCheck.PlayTone 660 0.2", "frames 2", "call DeviceCheck.UnpreparedSounds",
            "call DeviceCheck.PlayToneFromItsSecondHalf 660 990 0.2", "frames 2", "call DeviceCheck.UnpreparedSounds",
            "call DeviceCheck.PlayTone 440 0.2", "frames 2", "call DeviceCheck.DropPlayer", "frames 2",
            "call DeviceCheck.UnpreparedSounds", "call DeviceCheck.PreparedToneIsHeld", "quit",
        ];
        var run = GameProcess.Run(folder, string.Join('\n', script) + "\n", [Options], environment);
        Assert.True(run.Exit == 0, run.Stderr);
        var results = run.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.TryGetProperty("result", out var r) && r.ValueKind != JsonValueKind.Null)
            .Select(e => e.GetProperty("result").ToString()).ToArray();
        // Three tones on one player: only the one it holds keeps a sound; then a prepared clip; then, destroyed, none.
        Assert.Equal(["1", "0", "0", "True"], results);
    }

    /// <summary>Runs the script while recording the sink; returns the recording and its loudest half second, which must be heard.</summary>
    private static (WavFile Wav, (int Start, double Rms) Loudest) RecordLoudest(string script)
    {
        var environment = VirtualSound.Start();
        string folder = Directory.CreateTempSubdirectory("whiskers-sound-").FullName;
        string recorded = Path.Combine(folder, "out.wav");
        // The recording lasts until the game has ended, however long a busy machine takes to start it; the game
        // plays the tone whole before it quits.
        using var recorder = VirtualSound.StartRecording(recorded, 120);
        GameProcess.Result run;
        bool stopped;
        try
        {
            run = GameProcess.Run(folder, script, [Options], environment);
        }
        finally
        {
            stopped = VirtualSound.StopRecording(recorder);
        }
        Assert.True(stopped, "the recorder did not stop");
        Assert.True(run.Exit == 0, run.Stderr);
        Assert.Contains("Sound: on", run.Stderr);

        var wav = WavFile.Load(recorded);
        var loudest = Tone.LoudestWindow(wav.Samples, wav.SampleRate, 0.5);
        Assert.True(loudest.Rms > 0.1, $"the tone was not heard: the loudest half second has an RMS of {loudest.Rms:0.000}");
        return (wav, loudest);
    }

    // With a stall the game does not run for most of a second while the microphone hears the silence before the
    // burst, as on a machine too busy to give the game its frames: the capture must keep every sample of it.
    [SoundTheory]
    [InlineData(0)]
    [InlineData(800)]
    public void TheMicrophoneHearsABurstWhenItIsPlayed(int stallMs)
    {
        var environment = VirtualSound.Start();
        string folder = Directory.CreateTempSubdirectory("whiskers-mic-").FullName;
        string burst = Path.Combine(folder, "burst.wav");
        const double silenceBefore = 1.0, burstSeconds = 0.5;
        Tone.WriteBurst(burst, 44100, silenceBefore, burstSeconds, 0.5, 500);

        double listeningAt = -1, sayingAt = -1;
        System.Diagnostics.Process? saying = null;
        int pid = 0;
        var run = GameProcess.Run(folder,
            "frames 30\ncall DeviceCheck.StartListening 8\nwait 4\ncall DeviceCheck.LoudPart\nquit\n", [Options], environment,
            (line, seconds) =>
            {
                if (listeningAt >= 0 || !line.Contains("\"result\":true", StringComparison.Ordinal)) return;
                listeningAt = seconds;
                saying = VirtualSound.StartSaying(burst);
                sayingAt = seconds;
                if (stallMs > 0) Stall(pid, stallMs);
            },
            onStart: id => pid = id);
        Assert.True(run.Exit == 0, run.Stderr);
        Assert.True(listeningAt >= 0, "the game found no microphone: " + run.Stdout + run.Stderr);
        Assert.True(saying!.WaitForExit(15_000), "the burst did not finish playing");
        saying.Dispose();

        var last = run.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        var span = JsonDocument.Parse(last).RootElement.GetProperty("result");
        double start = span[0].GetDouble(), end = span[1].GetDouble();
        double expected = sayingAt - listeningAt + silenceBefore;
        Assert.True(start >= 0, "the captured samples have no loud part: " + last);
        Assert.True(Math.Abs(start - expected) < 0.35, string.Create(CultureInfo.InvariantCulture, $"the burst began at {start:0.000} s of the capture, expected about {expected:0.000} s"));
        Assert.InRange(end - start, burstSeconds - 0.15, burstSeconds + 0.15);
    }

    /// <summary>Stops the process for <paramref name="ms"/> milliseconds (SIGSTOP, then SIGCONT).</summary>
    private static void Stall(int pid, int ms)
    {
        Signal(pid, "-STOP");
        try
        {
            Thread.Sleep(ms);
        }
        finally
        {
            Signal(pid, "-CONT");
        }
    }

    private static void Signal(int pid, string signal)
    {
        using var kill = System.Diagnostics.Process.Start("kill", [signal, pid.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.True(kill.ExitCode == 0, $"kill {signal} {pid} failed");
    }

    [SoundFact]
    public void EveryGameClipIsUploadedWhileLoadingSoItsFirstPlayConvertsNothing()
    {
        var environment = VirtualSound.Start();
        string folder = Directory.CreateTempSubdirectory("whiskers-clips-").FullName;
        var run = GameProcess.Run(folder,
            "frames 5\ncall DeviceCheck.WarmUpGameSounds\nwait 8\nget GameSoundBank.IsWarmingUp\ncall DeviceCheck.UnpreparedGameSounds\ncall DeviceCheck.GameClipBytesHeld\ncall DeviceCheck.MainThreadBytesForPlays\nquit\n",
            [Options], environment);
        Assert.True(run.Exit == 0, run.Stderr);
        var lines = run.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.False(lines[^4].GetProperty("GameSoundBank.IsWarmingUp").GetBoolean(), "the sounds were still being made after 8 s");

        Assert.Empty(lines[^3].GetProperty("result").EnumerateArray());
        // OpenAL keeps its own copy of every uploaded clip: the clips' own samples (about 10 MB) are let go.
        Assert.Equal(0, lines[^2].GetProperty("result").GetInt64());
        var bytes = lines[^1].GetProperty("result");
        // Converting the clips at their first play cost megabytes; starting a voice costs a few hundred bytes.
        Assert.InRange(bytes[0].GetInt64(), 0, 32 * 1024);
        // A start from part-way seeks in the uploaded sound and makes nothing.
        Assert.InRange(bytes[1].GetInt64(), 0, 1024);
        // A voice moved on to a clip that other voices have played takes an instance of its sound that they left.
        Assert.Equal(0, bytes[2].GetInt64());
    }
}
