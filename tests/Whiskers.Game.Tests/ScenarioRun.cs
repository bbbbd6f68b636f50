/*
 * Runs the whole game headless inside the test process and hands back what it printed. Lines plays
 * a script file from the scenarios folder, Text feeds a script through standard input, and Play
 * writes the text to a file and also collects the names of the logged events. All three use a new
 * temporary data folder, seed 3 and the clock MachineNow, so runs share no saved state, and they
 * delete the folder even when the run fails. Lines and Play assert exit status 0, while Text
 * returns the status for the caller to judge.
 */
using System.Text.Json;
using Whiskers.Platform.Hosting;

namespace Whiskers.Game.Tests;

/// <summary>Runs a script of tests/scenarios through the game headless, as the executable would.</summary>
internal static class ScenarioRun
{
    /// <summary>
    /// The clock given to each run, so that results do not depend on the day the tests are run. The
    /// local kind keeps it at ten in the morning in any time zone.
    /// </summary>
    public static readonly DateTime MachineNow = new(2026, 3, 10, 10, 0, 0, DateTimeKind.Local);

    /// <summary>Every JSON line the script printed, in order; the run must end with status 0.</summary>
    public static List<JsonElement> Lines(string script, params string[] options)
    {
        string data = Directory.CreateTempSubdirectory("whiskers-scenario-").FullName;
        var output = new StringWriter();
        var error = new StringWriter();
        try
        {
            string[] args = ["--headless", "--data", data, "--seed", "3", .. options, "--script", Path.Combine(Folder(), script)];
            int code = GameLauncher.Run(args, new WhiskersGame(), null, MachineNow, TextReader.Null, output, error);
            Assert.True(code == 0, $"exit {code}: {error}");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        // Clone detaches each element from its JsonDocument, so the caller can keep it without
        // holding the document. A carriage return left by the split does no harm, as JSON treats
        // it as white space.
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToList();
    }

    /// <summary>Runs a script given as text (through standard input); returns the exit status, the printed lines and the error output.</summary>
    public static (int Code, List<string> Lines, string Errors) Text(string script)
    {
        string data = Directory.CreateTempSubdirectory("whiskers-script-").FullName;
        var output = new StringWriter();
        var error = new StringWriter();
        try
        {
            string[] args = ["--headless", "--data", data, "--seed", "3", "--script", "-"];
            int code = GameLauncher.Run(args, new WhiskersGame(), null, MachineNow, new StringReader(script), output, error);
            // These lines are returned as plain text, so a carriage return from the platform's
            // line ending is trimmed to keep comparisons equal everywhere.
            return (code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToList(), error.ToString());
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Runs a script given as text; returns what it printed and the names of the events in <c>events.jsonl</c>.</summary>
    public static (List<JsonElement> Lines, List<string> Events) Play(string script, params string[] options)
    {
        string folder = Directory.CreateTempSubdirectory("whiskers-play-").FullName;
        try
        {
            // The script lies beside the data folder and not in it, which keeps it apart from the
            // files the game writes.
            string data = Path.Combine(folder, "data"), path = Path.Combine(folder, "script.txt");
            File.WriteAllText(path, script);
            var output = new StringWriter();
            var error = new StringWriter();
            string[] args = ["--headless", "--data", data, "--seed", "3", .. options, "--script", path];
            int code = GameLauncher.Run(args, new WhiskersGame(), null, MachineNow, TextReader.Null, output, error);
            Assert.True(code == 0, $"exit {code}: {error}");
            string events = Path.Combine(data, "events.jsonl");
            // A missing event file counts as no events. The names are read here because the
            // finally block deletes the folder.
            var names = File.Exists(events)
                ? File.ReadAllLines(events).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToList()
                : new List<string>();
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToList();
            return (lines, names);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The lines that are dumps of the house (they carry the room).</summary>
    public static List<JsonElement> HouseDumps(string script, params string[] options) =>
        Lines(script, options).Where(e => e.TryGetProperty("room", out _)).ToList();

    /// <summary>
    /// Climbs from the folder of the test binaries until a parent contains tests/scenarios, so the
    /// depth of the build output does not matter. Above the root Parent is null, which ends the
    /// loop and leads to the exception.
    /// </summary>
    private static string Folder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "tests", "scenarios");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("tests/scenarios was not found above " + AppContext.BaseDirectory);
    }
}
