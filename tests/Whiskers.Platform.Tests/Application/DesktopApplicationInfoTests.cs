/*
 * Checks two desktop services against fakes: opening web addresses, with a recording opener and a
 * list log, and finding the system language, with a dictionary in place of the environment.
 */
using Whiskers.Platform.Application;

namespace Whiskers.Platform.Tests.Application;

public class DesktopApplicationInfoTests
{
    [Theory]
    [InlineData("https://example.com/whiskers", true)]
    [InlineData("http://example.com/?q=a&b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com/", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\n--flag", false)]
    [InlineData("http://", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    public void OnlyWebAddressesAreOpened(string url, bool opened)
    {
        var opener = new RecordingUrlOpener();
        var app = new DesktopApplicationInfo(opener);
        var (log, sink) = ListSink.NewLog();
        app.AttachLog(log);

        Assert.Equal(opened, app.OpenUrl(url));

        // An accepted address reaches the opener unchanged; a refused one never reaches it and
        // leaves one log line instead.
        Assert.Equal(opened ? new[] { url } : Array.Empty<string>(), opener.Opened);
        Assert.Equal(opened ? 0 : 1, sink.Lines.Count);
    }
}

/// <summary>
/// An empty variable counts as unset, so "", "", "VI" falls through to LANG. "POSIX" is set, so it
/// decides and gives "iv" even though LANG names Vietnamese.
/// </summary>
public class SystemLocaleTests
{
    [Theory]
    // LC_ALL, LC_MESSAGES, LANG: the first one set decides, as the C library reads them for messages.
    [InlineData(null, null, "vi_VN.UTF-8", "vi")]
    [InlineData(null, null, "en_US.UTF-8", "en")]
    [InlineData("vi_VN", null, "en_US.UTF-8", "vi")]
    [InlineData(null, "vi_VN.utf8", "en_GB", "vi")]
    [InlineData("", "", "VI", "vi")]
    [InlineData(null, null, "vi@saigon", "vi")]
    [InlineData(null, null, "fil_PH", "fil")]
    // No language: as the invariant culture says.
    [InlineData(null, null, null, "iv")]
    [InlineData(null, null, "C.UTF-8", "iv")]
    [InlineData("POSIX", null, "vi_VN", "iv")]
    [InlineData(null, null, "1234", "iv")]
    public void TheSystemLanguageIsReadFromTheLocaleVariables(string? all, string? messages, string? lang, string language)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        // A name missing from the dictionary gives null, like an unset variable.
        Assert.Equal(language, SystemLocale.LanguageOf(name => variables.GetValueOrDefault(name)));
    }
}
