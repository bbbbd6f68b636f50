using System.Diagnostics;

namespace Whiskers.Desktop.Tests;

/// <summary>The built game run as a child process with a script, so that its window owns that process's main thread.</summary>
internal static class GameProcess
{
    public sealed record Result(int Exit, string Stdout, string Stderr);

    /// <param name="script">The driver script; null runs the game as a player starts it, with no script.</param>
    /// <param name="onLine">Called with each line of standard output as it arrives, and the seconds since start.</param>
    /// <param name="appFolder">Where the game's files are; default: the ones built beside the tests.</param>
    /// <param name="onStart">Called with the game's process id once it runs (to find its window).</param>
    /// <param name="screen">A display of its own of this size ("1400x2000"), through xvfb-run, instead of the tests' display.</param>
    public static Result Run(string folder, string? script, IEnumerable<string> options,
        IReadOnlyDictionary<string, string>? environment = null, Action<string, double>? onLine = null, int timeoutMs = 60_000,
        string? appFolder = null, Action<int>? onStart = null, string? screen = null)
    {
        string scriptPath = Path.Combine(folder, "script.txt");
        if (script != null) File.WriteAllText(scriptPath, script);
        var start = new ProcessStartInfo(screen == null ? "dotnet" : "xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        if (screen != null)
        {
            foreach (var argument in new[] { "-a", "-s", $"-screen 0 {screen}x24", "dotnet" }) start.ArgumentList.Add(argument);
        }
        start.ArgumentList.Add(Path.Combine(appFolder ?? AppContext.BaseDirectory, "whiskers.dll"));
        foreach (var option in options) start.ArgumentList.Add(option);
        start.ArgumentList.Add("--data");
        start.ArgumentList.Add(Path.Combine(folder, "data"));
        if (script != null)
        {
            start.ArgumentList.Add("--script");
            start.ArgumentList.Add(scriptPath);
        }
        if (environment != null)
        {
            foreach (var (key, value) in environment) start.Environment[key] = value;
        }
        var clock = Stopwatch.StartNew();
        var stdout = new System.Text.StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (stdout) stdout.AppendLine(e.Data);
            onLine?.Invoke(e.Data, clock.Elapsed.TotalSeconds);
        };
        process.Start();
        onStart?.Invoke(process.Id);
        process.BeginOutputReadLine();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutMs))
        {
            process.Kill(entireProcessTree: true);
            string printed;
            lock (stdout) printed = stdout.ToString();
            throw new TimeoutException($"the game did not end within {timeoutMs / 1000} s; stdout: {printed}; stderr: {stderr.Result}");
        }
        process.WaitForExit();
        lock (stdout) return new Result(process.ExitCode, stdout.ToString(), stderr.Result);
    }
}
