/*
 * Checks that JsonLinesFile.FormatTime fills a buffer of TimeLength characters with a zero-padded
 * date, time and three millisecond digits, from year 1 up to the last millisecond of 9999.
 */
using Whiskers.Platform.Services;

namespace Whiskers.Platform.Tests.Services;

public class LineTimeTests
{
    public static TheoryData<DateTime, string> Moments => new()
    {
        { new DateTime(2026, 3, 10, 10, 0, 0), "2026-03-10T10:00:00.000" },
        { new DateTime(1, 1, 1), "0001-01-01T00:00:00.000" },
        { new DateTime(9999, 12, 31, 23, 59, 59, 999), "9999-12-31T23:59:59.999" },
        // Parts of a millisecond are cut, not rounded up.
        { new DateTime(2026, 12, 25, 7, 5, 3, 40).AddTicks(9_999), "2026-12-25T07:05:03.040" },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void AMomentIsWrittenWithEveryDigitInPlace(DateTime time, string expected)
    {
        Span<char> text = stackalloc char[JsonLinesFile.TimeLength];
        JsonLinesFile.FormatTime(time, text);
        // The whole span is compared, so a character left unwritten would fail too.
        Assert.Equal(expected, text.ToString());
    }
}
