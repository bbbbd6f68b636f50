/*
 * Whole driver scripts run here against a headless game, checking exit codes, printed JSON lines
 * and error text. Each test passes newline-separated commands to ScriptRun.Run, which starts the
 * game and collects its output; Passing wraps runs that must exit with 0. Only some commands
 * print, so an index into Output counts printed lines, not script lines. A second Run on the same
 * ScriptRun replaces the output but keeps the data folder, which disposing deletes.
 */
using System.Text.Json;

namespace Whiskers.Platform.Tests.Driver;

/// <summary>Scripts over the engine's test scene, run as the command line runs them, output read as JSON.</summary>
public class DriverEndToEndTests
{
    /// <summary>
    /// Puts the run's error text into the failure message and hands the run back, so the caller can
    /// still dispose it.
    /// </summary>
    private static ScriptRun Passing(ScriptRun run)
    {
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        return run;
    }

    [Fact]
    public void ATapOnAButtonsDesignPixelsCallsItsHandler()
    {
        // Taps print nothing, so the two output lines come from the two gets. The tap at 20 20
        // misses the button and the count stays at 2.
        using var run = Passing(new ScriptRun().Run("tap 540 1100\ntap 540 1100\nget TestSceneController.count\ntap 20 20\nget TestSceneController.count"));
        Assert.Equal(new[] { "{\"TestSceneController.count\":2}", "{\"TestSceneController.count\":2}" }, run.Output);
    }

    /// <summary>
    /// Enter without a focused element presses nothing. Five Tabs again end on an element that adds
    /// one, while two Downs lead to one that does not change the count.
    /// </summary>
    [Theory]
    [InlineData("key Tab\nkey Enter", 1)]
    [InlineData("key Tab\nkey Tab\nkey Tab\nkey Tab\nkey Tab\nkey Space", 1)]
    [InlineData("key Down\nkey Down\nkey Enter", 0)]
    [InlineData("key Enter", 0)]
    [InlineData("pad Down\npad A", 1)]
    public void KeysMoveTheFocusAndPressWhatItIsOn(string keys, int count)
    {
        using var run = Passing(new ScriptRun().Run($"{keys}\nget TestSceneController.count"));
        Assert.Equal(count, run.Json()[^1].GetProperty("TestSceneController.count").GetInt32());
    }

    [Fact]
    public void EscapeOnTheSecondSceneGoesBack()
    {
        // The frames after each step give the scene change time to finish before the next command.
        // The press prints a line as well, so the dump is read as the last one.
        using var run = Passing(new ScriptRun().Run("press TestSceneController.ButtonNextScene\nframes 2\nkey Escape\nframes 2\ndump"));
        Assert.Equal("TestMain", run.Json()[^1].GetProperty("scene").GetString());
    }

    [Theory]
    [InlineData("press TestSceneController.ButtonColor 2", "Canvas/ColorButton2", "colorIndex", 2)]
    [InlineData("press TestSceneController.ButtonColor 1", "Canvas/ColorButton1", "colorIndex", 1)]
    [InlineData("press TestSceneController.ButtonAdd", "Canvas/AddButton", "count", 1)]
    public void PressFindsTheElementByItsHandlerAndArgument(string press, string path, string member, int expected)
    {
        using var run = Passing(new ScriptRun().Run($"{press}\nget TestSceneController.{member}"));
        // press reports the path of the element it found, which tells the two colour buttons apart
        // although they share a handler.
        Assert.Equal($"{{\"pressed\":\"{path}\"}}", run.Output[0]);
        Assert.Equal(expected, run.Json()[1].GetProperty($"TestSceneController.{member}").GetInt32());
    }

    /// <summary>
    /// Without an argument ButtonColor matches both colour buttons and is ambiguous; with 7 it
    /// matches neither. The last case first brings the game into a state where the add button is no
    /// longer active.
    /// </summary>
    [Theory]
    [InlineData("press TestSceneController.ButtonColor", "2 elements are bound")]
    [InlineData("press TestSceneController.ButtonColor 7", "no active element is bound")]
    [InlineData("press TestSceneController.Nothing", "no active element is bound")]
    [InlineData("set TestSceneController.count 3\ntap 540 1650\nframes 1\npress TestSceneController.ButtonAdd", "no active element")]
    public void PressFailsWhenNotExactlyOneElementIsReachable(string script, string problem)
    {
        // The added prefs would print a line if the run went on, which gives the empty output
        // below its meaning.
        using var run = new ScriptRun().Run(script + "\nprefs");
        Assert.Equal(3, run.ExitCode);
        // The failing command ends each script, so the number of lines is also its line number, 4
        // for the last case.
        int line = script.Split('\n').Length;
        Assert.Contains($"error: line {line}: ", run.Errors);
        Assert.Contains(problem, run.Errors);
        Assert.Empty(run.Output); // nothing after the failing line runs
    }

    [Fact]
    public void GetSetAndCallReachTheLiveGame()
    {
        // set prints nothing, so eight commands give seven lines, the first being the result of
        // Add: 41 + 1 = 42.
        using var run = Passing(new ScriptRun().Run(string.Join('\n',
            "set TestSceneController.count 41",
            "call TestSceneController.Add 1",
            "get TestSceneController.counterLabel.Value",
            "get TestSceneMover.from",
            "get TestSceneKeeper.scenesSeen",
            "get TestSceneController.PanelColors.Length",
            "call TestSceneController.Save",
            "get TestSceneController.Instance.count")));
        // The lines also fix how values are written: a string in quotes, a vector as an array, and
        // the result of a call that returns nothing as null.
        Assert.Equal(new[]
        {
            "{\"result\":42}",
            "{\"TestSceneController.counterLabel.Value\":\"42\"}",
            "{\"TestSceneMover.from\":[-3,-5,0]}",
            "{\"TestSceneKeeper.scenesSeen\":1}",
            "{\"TestSceneController.PanelColors.Length\":3}",
            "{\"result\":null}",
            "{\"TestSceneController.Instance.count\":42}",
        }, run.Output);
    }

    /// <summary>
    /// These commands get past the parser and fail only when carried out, hence exit code 3 and not
    /// the 2 of a malformed script.
    /// </summary>
    [Theory]
    [InlineData("get Nowhere.count", "no type named 'Nowhere'")]
    [InlineData("get TestSceneController.nothing", "no field or property 'nothing'")]
    [InlineData("set TestSceneController.count \"many\"", "is not a Int32")]
    [InlineData("call TestSceneController.Add 1 2", "takes no 2 argument")]
    [InlineData("screenshot shot.png", "screenshot needs a window")]
    [InlineData("skeleton no_such_rig", "does not exist")]
    public void ACommandThatCannotBeCarriedOutExitsThreeNamingItsLine(string command, string problem)
    {
        using var run = new ScriptRun().Run("# first\nwait 0.1\n" + command + "\nprefs");
        Assert.Equal(3, run.ExitCode);
        Assert.Contains("error: line 3: ", run.Errors);
        Assert.Contains(problem, run.Errors);
        Assert.Empty(run.Output);
    }

    [Fact]
    public void AScriptOnStandardInputMayStartWithAByteOrderMark()
    {
        // If the mark were kept, it would become part of the first word and set would not be
        // recognised.
        using var run = Passing(new ScriptRun().Run("\uFEFFset TestSceneController.count 4\nget TestSceneController.count\n"));
        Assert.Equal(new[] { "{\"TestSceneController.count\":4}" }, run.Output);
    }

    [Fact]
    public void PrefsShowWhatTheGameStored()
    {
        using var run = Passing(new ScriptRun().Run("pref testCount\npress TestSceneController.ButtonAdd\npref testCount\nprefs"));
        // A key that was never stored reads as null, not as an error. Output[1] belongs to the
        // press and is skipped.
        Assert.Equal("{\"testCount\":null}", run.Output[0]);
        Assert.Equal("{\"testCount\":1}", run.Output[2]);
        Assert.Equal("{\"testCount\":1}", run.Output[3]);
    }

    [Fact]
    public void TheClockMovesWithGameTimeAndWithTheClockCommand()
    {
        using var run = Passing(new ScriptRun().Run(string.Join('\n',
            "get Engine.Current.Clock.Now",
            "clock +2h",
            "get Engine.Current.Clock.Now",
            "clock -1d",
            "get Engine.Current.Clock.Now",
            "clock 2027-01-01T08:30:00",
            "wait 60s",
            "get Engine.Current.Clock.Now")));
        var times = run.Json().Select(j => j.GetProperty("Engine.Current.Clock.Now").GetString()).ToList();
        // The first three times are exact because get and clock let no game time pass: 10:00 plus
        // two hours is 12:00, and a day less is the 22nd at 12:00.
        Assert.Equal(new[] { "2026-12-23T10:00:00", "2026-12-23T12:00:00", "2026-12-22T12:00:00" }, times.Take(3));
        // Sixty seconds after 08:30:00 is 08:31:00; comparing only the prefix leaves room for a
        // few seconds or a fraction more.
        Assert.StartsWith("2027-01-01T08:31:0", times[3]);
    }

    [Fact]
    public void RestartKeepsWhatTheStoreSavedAndTheClock()
    {
        using var run = Passing(new ScriptRun().Run(string.Join('\n',
            "press TestSceneController.ButtonAdd",
            "clock +3h",
            "restart",
            "get TestSceneController.count",
            "get Engine.Current.Clock.Now",
            "dump")));
        // The press is not followed by a Save, yet its count survives a restart; a crash would
        // lose it. clock and restart print nothing, so this get is the second line.
        Assert.Equal("{\"TestSceneController.count\":1}", run.Output[1]);
        Assert.StartsWith("2026-12-23T13:00:0", run.Json()[2].GetProperty("Engine.Current.Clock.Now").GetString());
        Assert.Equal("TestMain", run.Json()[3].GetProperty("scene").GetString());
    }

    [Fact]
    public void CrashLosesWhatWasNotSaved()
    {
        using var run = Passing(new ScriptRun().Run(string.Join('\n',
            "press TestSceneController.ButtonAdd",
            "call TestSceneController.Save",
            "press TestSceneController.ButtonAdd",
            "crash",
            "get TestSceneController.count",
            "pref testCount")));
        // Only the first press was saved, so the count falls back from 2 to 1. The two presses and
        // the call fill the first three output lines.
        Assert.Equal("{\"TestSceneController.count\":1}", run.Output[3]);
        Assert.Equal("{\"testCount\":1}", run.Output[4]);
    }

    [Fact]
    public void SavedPreferencesOutliveTheProcess()
    {
        using var first = Passing(new ScriptRun().Run("press TestSceneController.ButtonAdd\npress TestSceneController.ButtonAdd"));
        // The second Run launches the game anew over the same data folder, so the 2 can only come
        // from what the first launch stored.
        Passing(first.Run("get TestSceneController.count"));
        Assert.Equal("{\"TestSceneController.count\":2}", first.Output[0]);
    }

    [Fact]
    public void ASurvivingObjectSeesTheSceneSwitchAndBack()
    {
        using var run = Passing(new ScriptRun().Run(string.Join('\n',
            "press TestSceneController.ButtonNextScene",
            "dump",
            "press TestSecondController.ButtonBack",
            "get TestSceneKeeper.scenesSeen",
            "get TestSceneKeeper.lastScene")));
        // The dump follows the press with no frames between them, so press itself must leave the
        // new scene loaded.
        Assert.Equal("TestSecond", run.Json()[1].GetProperty("scene").GetString());
        Assert.False(run.Json()[1].GetProperty("loading").GetBoolean());
        // The keeper counts the first scene, the second and the return to the first, which makes
        // 3.
        Assert.Equal("{\"TestSceneKeeper.scenesSeen\":3}", run.Output[3]);
        Assert.Equal("{\"TestSceneKeeper.lastScene\":\"TestMain\"}", run.Output[4]);
    }

    [Fact]
    public void TreeListsOneLinePerObjectWithHandlers()
    {
        using var run = Passing(new ScriptRun().Run("tree Canvas"));
        var lines = run.Json();
        Assert.Equal("Canvas", lines[0].GetProperty("path").GetString());
        Assert.Contains("Canvas", lines[0].GetProperty("components").EnumerateArray().Select(c => c.GetString()));
        // Lines without a handler leave the property out. ToDictionary throws on a repeated key,
        // so elements with handlers must have distinct paths.
        var handlers = lines.Where(l => l.TryGetProperty("handler", out _))
            .ToDictionary(l => l.GetProperty("path").GetString()!, l => l.GetProperty("handler").GetString());
        Assert.Equal("TestSceneController.ButtonAdd", handlers["Canvas/AddButton"]);
        Assert.Equal("TestSceneController.ButtonColor 1", handlers["Canvas/ColorButton1"]);
        Assert.Contains(lines, l => l.GetProperty("path").GetString() == "Canvas/AddButton/Label" && l.GetProperty("active").GetBoolean());
    }

    [Fact]
    public void LogGivesTheLastLinesAsAnArray()
    {
        using var run = Passing(new ScriptRun().Run("press TestSceneController.ButtonNextScene\nlog 1\nlog"));
        var last = run.Json()[1];
        Assert.Equal(JsonValueKind.Array, last.ValueKind);
        // With the argument 1 the array holds just the newest entry, which is the scene load
        // caused by the press.
        Assert.Equal("Scene 'TestSecond' loaded", Assert.Single(last.EnumerateArray()).GetString());
        Assert.True(run.Json()[2].GetArrayLength() >= 2);
    }

    [Fact]
    public void PerfReportsTheFramesSinceTheLastPerf()
    {
        using var run = Passing(new ScriptRun().Run("wait 1\nperf\nframes 10\nperf"));
        var first = run.Json()[0];
        // One second of waiting is 60 frames, so a headless run steps 1/60 s at a time.
        Assert.Equal(60, first.GetProperty("frames").GetInt32());
        var update = first.GetProperty("updateMs");
        double mean = update.GetProperty("mean").GetDouble(), p50 = update.GetProperty("p50").GetDouble();
        double p99 = update.GetProperty("p99").GetDouble(), max = update.GetProperty("max").GetDouble();
        // Sixty updates took some time, and the figures are ordered as a distribution's are.
        Assert.True(0 < p50 && p50 <= p99 && p99 <= max && 0 < mean && mean <= max, $"updateMs {mean} {p50} {p99} {max}");
        // Nothing is drawn without a window, and the drawing figures are then null, not zero.
        Assert.Equal(JsonValueKind.Null, first.GetProperty("drawMs").ValueKind);
        Assert.Equal(JsonValueKind.Null, first.GetProperty("drawCalls").ValueKind);
        var alloc = first.GetProperty("allocBytesPerFrame");
        Assert.True(alloc.GetProperty("mean").GetDouble() <= alloc.GetProperty("max").GetInt64(), alloc.ToString());
        // The first perf started a new count, so the second sees only the ten frames after it.
        Assert.Equal(10, run.Json()[1].GetProperty("frames").GetInt32());
    }

    [Fact]
    public void TheMonkeyPlaysForItsTimeWithoutAnUnhandledException()
    {
        using var run = Passing(new ScriptRun().Run("monkey 30s 7\ndump"));
        var result = run.Json()[0];
        Assert.True(result.GetProperty("ok").GetBoolean());
        // Thirty seconds at 60 frames each are 1800 frames, so the upper bound amounts to one
        // input per frame.
        Assert.InRange(result.GetProperty("inputs").GetInt32(), 10, 1800);
    }

    [Fact]
    public void QuitEndsTheRunThere()
    {
        using var run = Passing(new ScriptRun().Run("prefs\nquit\nprefs"));
        // The prefs after quit would have printed a second line. Ending early still counts as
        // success.
        Assert.Single(run.Output);
    }

    [Fact]
    public void ScriptedServiceAnswersAreTakenAndAMissingMicrophoneFileIsAnError()
    {
        using var run = new ScriptRun().Run("network off\nget Engine.Current.App.IsInternetReachable\nad fail\nconsent reject\npermission never\nremote k v\nremote fail\nevents\nmic silent\nmic missing.wav");
        Assert.Equal(3, run.ExitCode);
        // The mic command with the missing file is the tenth line; the nine before it must all
        // succeed for this number to appear.
        Assert.Contains("error: line 10: mic: 'missing.wav'", run.Errors);
        // Of those nine only get and events print, and no events were recorded, hence the empty
        // array.
        Assert.Equal(new[] { "{\"Engine.Current.App.IsInternetReachable\":false}", "[]" }, run.Output);
    }
}
