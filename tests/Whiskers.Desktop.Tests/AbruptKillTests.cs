using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Whiskers.Desktop.Tests;

/// <summary>
/// The game killed without warning (SIGKILL) while it saves as fast as it can: every value the driver's
/// <c>pref</c> confirmed as stored is there at the next start, and the save file always reads whole.
/// WHISKERS_KILL_ROUNDS sets how many kills (default 30).
/// </summary>
public partial class AbruptKillTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void NoConfirmedValueIsLostToAKill()
    {
        int rounds = int.TryParse(Environment.GetEnvironmentVariable("WHISKERS_KILL_ROUNDS"), out int r) ? r : 30;
        string folder = Directory.CreateTempSubdirectory("whiskers-kill-").FullName;
        try
        {
            string script = Path.Combine(folder, "script.txt");
            // Each step changes the counter, asks for a save, ends a frame and confirms what is on disk.
            File.WriteAllText(script, "pref testCount\n" + string.Concat(Enumerable.Repeat(
                "call TestSceneController.Add 1\ncall TestSceneController.Save\nframes 1\npref testCount\n", 20_000)));
            var random = new Random(11);
            int confirmed = 0, checkedValues = 0;
            for (int round = 0; round < rounds; round++)
            {
                var (first, last) = RunUntilKilled(folder, script, killAfterConfirmations: random.Next(3, 60), jitterMs: random.Next(0, 6));
                Assert.True(first >= confirmed, $"round {round}: the counter came back as {first} after {confirmed} was confirmed");
                Assert.True(first <= confirmed + 1, $"round {round}: the counter came back as {first}, beyond the {confirmed} confirmed and the one in flight");
                Assert.Empty(Directory.GetFiles(Path.Combine(folder, "data"), "prefs.json.broken-*"));
                checkedValues += last - first;
                confirmed = last;
            }
            output.WriteLine($"{rounds} kills, {checkedValues} confirmed values, each found after the kill that followed it");
            Assert.True(checkedValues > rounds, $"too few values were confirmed to say anything ({checkedValues})");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Starts the game, reads its confirmations and kills it as soon as it has confirmed the given number, so
    /// every round checks values however slowly a busy machine runs the game; the kill lands wherever the game
    /// has got to in its next save. A few milliseconds of jitter (about one save) spread the kills over the whole
    /// save; the rounds do not rely on them. Returns the first and the last value it confirmed.
    /// </summary>
    private static (int first, int last) RunUntilKilled(string folder, string script, int killAfterConfirmations, int jitterMs)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = folder };
        foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "whiskers.dll"), "--headless", "--test-scene",
                     "--data", Path.Combine(folder, "data"), "--script", script })
            start.ArgumentList.Add(arg);
        int first = -1, last = -1, seen = 0;
        var enoughSeen = new ManualResetEventSlim();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null)
            {
                enoughSeen.Set(); // the game ended by itself: there is nothing more to wait for
                return;
            }
            var match = Confirmed().Match(e.Data);
            if (!match.Success) return;
            int value = match.Groups[1].Value == "null" ? 0 : int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            lock (enoughSeen)
            {
                if (first < 0) first = value;
                last = value;
                if (++seen >= killAfterConfirmations) enoughSeen.Set();
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (enoughSeen.Wait(120_000)) Thread.Sleep(jitterMs);
        process.Kill();
        process.WaitForExit();
        lock (enoughSeen)
        {
            Assert.True(seen >= killAfterConfirmations, $"the game confirmed {seen} of {killAfterConfirmations} values before it ended or 120 s passed");
            return (first, last);
        }
    }

    // Also null: the counter was never saved.
    [GeneratedRegex("^\\{\"testCount\":(\\d+|null)\\}$")]
    private static partial Regex ConfirmedPattern();

    private static Regex Confirmed() => ConfirmedPattern();
}
