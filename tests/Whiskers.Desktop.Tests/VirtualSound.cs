using System.Diagnostics;

namespace Whiskers.Desktop.Tests;

/// <summary>
/// The tests' private sound card (tests/virtual-sound.sh): a PulseAudio null sink as the default output and
/// its monitor as the default microphone. <see cref="MissingReason"/> says why it cannot run here, if it cannot.
/// </summary>
internal static class VirtualSound
{
    private static readonly string[] Tools = ["pulseaudio", "pactl", "parec", "parecord", "paplay"];
    private static readonly object Gate = new();
    private static Dictionary<string, string>? _environment;

    public static string? Script { get; } = FindScript();

    /// <summary>Null when a display and the sound tools are there; else why the sound tests skip.</summary>
    public static string? MissingReason
    {
        get
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
                return "no display server (DISPLAY is unset); run the tests under xvfb-run";
            if (Script == null) return "tests/virtual-sound.sh was not found above the test folder";
            var missing = Tools.Where(t => !OnPath(t)).ToArray();
            return missing.Length == 0 ? null : $"the virtual sound card needs {string.Join(", ", missing)} (apt-get install pulseaudio pulseaudio-utils)";
        }
    }

    /// <summary>Starts the sound daemon once and gives the variables that send a process's sound to it.</summary>
    public static IReadOnlyDictionary<string, string> Start()
    {
        lock (Gate)
        {
            if (_environment != null) return _environment;
            var (exit, output, error) = Shell("start");
            Assert.True(exit == 0, "the virtual sound card did not start: " + error);
            var environment = new Dictionary<string, string>();
            foreach (var word in output.Replace("export ", "").Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
            {
                int eq = word.IndexOf('=');
                if (eq > 0) environment[word[..eq]] = word[(eq + 1)..];
            }
            Assert.True(environment.ContainsKey("PULSE_SERVER"), "virtual-sound.sh start printed no PULSE_SERVER: " + output);
            return _environment = environment;
        }
    }

    /// <summary>Starts recording what the sink plays into a WAV file, for <paramref name="seconds"/> at most.</summary>
    public static Process StartRecording(string wav, int seconds) => Begin("record", wav, seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Ends a recording (a SIGTERM, so the WAV file is written whole); false when it did not end.</summary>
    public static bool StopRecording(Process recorder)
    {
        if (!recorder.HasExited)
        {
            using var kill = Process.Start("kill", ["-TERM", recorder.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            kill.WaitForExit();
        }
        return recorder.WaitForExit(15_000);
    }

    /// <summary>Starts playing a WAV into the microphone.</summary>
    public static Process StartSaying(string wav) => Begin("say", wav);

    private static Process Begin(params string[] args)
    {
        var start = new ProcessStartInfo("bash") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Script!);
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    private static (int, string, string) Shell(params string[] args)
    {
        using var process = Begin(args);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(30_000))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "", "virtual-sound.sh " + args[0] + " did not end within 30 s");
        }
        return (process.ExitCode, output.Result, error.Result);
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, tool)));

    private static string? FindScript()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "tests", "virtual-sound.sh");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}

/// <summary>A test that needs a display and the virtual sound card's tools: skipped, with the reason, without them.</summary>
public sealed class SoundFactAttribute : FactAttribute
{
    public SoundFactAttribute()
    {
        if (VirtualSound.MissingReason is { } reason) Skip = reason;
    }
}

/// <summary>A table of cases that needs a display and the virtual sound card's tools: skipped, with the reason, without them.</summary>
public sealed class SoundTheoryAttribute : TheoryAttribute
{
    public SoundTheoryAttribute()
    {
        if (VirtualSound.MissingReason is { } reason) Skip = reason;
    }
}
