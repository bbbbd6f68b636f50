using System.Text.Json;
using Whiskers.Platform.Driver.TestScene;
using Whiskers.Platform.Hosting;

namespace Whiskers.Platform.Tests.Driver;

/// <summary>Runs a script headless over the engine's test scene, as the command line does, in a data folder of its own.</summary>
internal sealed class ScriptRun : IDisposable
{
    public static readonly DateTime Start = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Local);

    public ScriptRun() => DataFolder = Path.Combine(Path.GetTempPath(), "whiskers-driver-" + Guid.NewGuid().ToString("N"));

    public string DataFolder { get; }
    public int ExitCode { get; private set; }
    public List<string> Output { get; } = new();
    public string Errors { get; private set; } = "";

    public ScriptRun Run(string script, params string[] extraArgs)
    {
        var args = new List<string> { "--headless", "--test-scene", "--data", DataFolder, "--clock", "2026-12-23T10:00:00", "--script", "-" };
        args.AddRange(extraArgs);
        var output = new StringWriter();
        var error = new StringWriter();
        ExitCode = GameLauncher.Run(args.ToArray(), new EngineTestGame(), window: null, Start, new StringReader(script), output, error);
        Output.Clear();
        Output.AddRange(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')));
        Errors = error.ToString();
        return this;
    }

    /// <summary>The output lines as JSON; every printed line must be one JSON value.</summary>
    public List<JsonElement> Json() => Output.Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    public void Dispose()
    {
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }
}
