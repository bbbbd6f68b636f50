/*
 * Checks that StartupGuard.Describe puts an exception's type and message on one line, turning each
 * line break and its surrounding whitespace into one space.
 */
namespace Whiskers.Desktop.Tests;

public class StartupGuardTests
{
    [Theory]
    [InlineData("plain", "InvalidOperationException: plain")]
    [InlineData("first line\nsecond line", "InvalidOperationException: first line second line")]
    [InlineData("first\r\n\r\n  indented", "InvalidOperationException: first indented")]
    public void WhatStopsTheGameIsSaidOnOneLine(string message, string said) =>
        Assert.Equal(said, StartupGuard.Describe(new InvalidOperationException(message)));
}
