/*
 * These tests cover the text side of the driver: reading durations, splitting a script into
 * numbered commands with arguments, and rejecting malformed lines. Most call DriverScript.Parse or
 * DriverDuration.TryParse directly and start no game. The last one goes through ScriptRun to show
 * that the whole script is parsed before its first command runs.
 */
using Whiskers.Platform.Driver;

namespace Whiskers.Platform.Tests.Driver;

public class DriverScriptTests
{
    /// <summary>
    /// A number without a unit means seconds. Signs are read where signed is true: "+90m" is 90 ×
    /// 60 = 5400 and "-1d" is -86400.
    /// </summary>
    [Theory]
    [InlineData("1.5", false, 1.5)]
    [InlineData("20s", false, 20)]
    [InlineData("10m", false, 600)]
    [InlineData("6h", false, 21600)]
    [InlineData("2d", false, 172800)]
    [InlineData("+90m", true, 5400)]
    [InlineData("-1d", true, -86400)]
    [InlineData("0.25s", false, 0.25)]
    public void DurationsReadInTheirUnits(string text, bool signed, double seconds)
    {
        Assert.True(DriverDuration.TryParse(text, signed, out var d));
        Assert.Equal(seconds, d.TotalSeconds, 6);
    }

    /// <summary>
    /// A sign or a unit needs a number beside it, and the decimal separator is a point whatever the
    /// machine's culture.
    /// </summary>
    [Theory]
    [InlineData("-5s", false)] // a sign where time cannot move backwards
    [InlineData("+", true)]
    [InlineData("5x", false)]
    [InlineData("s", false)]
    [InlineData("1,5", false)]
    [InlineData("--1", true)]
    public void MalformedDurationsAreRefused(string text, bool signed) => Assert.False(DriverDuration.TryParse(text, signed, out _));

    [Fact]
    public void CommentsAndBlankLinesAreSkippedAndLineNumbersKept()
    {
        var script = DriverScript.Parse("# set-up\n\nwait 1   # a second\n  tap 10 20\nset A.b \"two words # not a comment\"\n");
        Assert.Equal(new[] { 3, 4, 5 }, script.Lines.Select(l => l.LineNumber));
        // A # inside quotes is text, and the argument keeps its quotes. The command word itself is
        // not among Args.
        Assert.Equal(new[] { "A.b", "\"two words # not a comment\"" }, script.Lines[2].Args);
    }

    [Theory]
    [InlineData("\uFEFFwait 1\ntap 10 20")]
    [InlineData("\uFEFF# saved by an editor\nwait 1\ntap 10 20")]
    public void AScriptThatStartsWithAByteOrderMarkReadsAsOneWithout(string text)
    {
        var script = DriverScript.Parse(text);
        Assert.Equal(new[] { "wait", "tap" }, script.Lines.Select(l => l.Command));
    }

    /// <summary>
    /// Each run of line breaks, with the blanks around it, becomes one space, and a break at the
    /// end leaves nothing behind.
    /// </summary>
    [Theory]
    [InlineData("one line", "one line")]
    [InlineData("first\nsecond", "first second")]
    [InlineData("first\r\n  second\r\n\r\nthird\n", "first second third")]
    [InlineData("", "")]
    public void ErrorMessagesAreWrittenOnOneLine(string message, string expected) => Assert.Equal(expected, ErrorText.OneLine(message));

    [Fact]
    public void JsonArraysWithBlanksStayOneArgument()
    {
        var line = DriverScript.Parse("call T.M [1, 2, 3] {\"a\": 1} null").Lines[0];
        // Blanks inside brackets or braces do not split an argument, which is passed on as raw
        // text.
        Assert.Equal(new[] { "T.M", "[1, 2, 3]", "{\"a\": 1}", "null" }, line.Args);
    }

    [Theory]
    [InlineData("wait 1\nfly 3 4", 2, "unknown command 'fly'")]
    [InlineData("tap 10", 1, "tap X Y")]
    [InlineData("wait 1\nwait -2", 2, "not a duration")]
    [InlineData("frames 1.5", 1, "whole number")]
    [InlineData("clock tomorrow", 1, "date-time")]
    [InlineData("get Coins", 1, "TYPE.MEMBER")]
    [InlineData("ad maybe", 1, "success, fail, cancel, none")]
    [InlineData("\n\nset A.b \"open", 3, "string is not closed")]
    [InlineData("monkey 10s seven", 1, "whole number")]
    [InlineData("tap NaN NaN", 1, "'NaN' is not a finite number")]
    [InlineData("wait 1\ndown 100 Infinity", 2, "'Infinity' is not a finite number")]
    [InlineData("move -Infinity 4", 1, "not a finite number")]
    [InlineData("drag 0 0 1e39 10 1", 1, "'1e39' is not a finite number")]
    [InlineData("key Esc", 1, "not one of Escape, Enter")]
    [InlineData("key 1", 1, "not one of")]
    [InlineData("key", 1, "key NAME")]
    [InlineData("wheel down", 1, "not a finite number")]
    [InlineData("wheel NaN", 1, "not a finite number")]
    [InlineData("pad Jump", 1, "not one of A, B")]
    public void MalformedLinesAreNamedByNumber(string text, int line, string problem)
    {
        var e = Assert.Throws<DriverScriptException>(() => DriverScript.Parse(text));
        Assert.StartsWith($"line {line}: ", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void GameCommandsAreKnownToTheParserWithTheirArgumentCounts()
    {
        // The action is empty because only parsing is tested. Without its argument, wiggle fails
        // with its usage text in the message.
        var skeleton = DriverCommand.Immediate("wiggle", 1, 1, "wiggle N", _ => { });
        Assert.Single(DriverScript.Parse("wiggle 3", new[] { skeleton }).Lines);
        var e = Assert.Throws<DriverScriptException>(() => DriverScript.Parse("wiggle", new[] { skeleton }));
        Assert.Contains("wiggle N", e.Message);
    }

    [Fact]
    public void AMalformedScriptExitsWithStatusTwoBeforeAnythingRuns()
    {
        // The first two lines are valid and prefs would print, so empty output shows that the bad
        // third line stopped the run beforehand.
        using var run = new ScriptRun().Run("tap 540 1100\nprefs\nwait forever\n");
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("line 3:", run.Errors);
        Assert.Empty(run.Output);
    }
}
