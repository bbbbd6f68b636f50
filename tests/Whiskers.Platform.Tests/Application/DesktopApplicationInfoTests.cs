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

        Assert.Equal(opened ? new[] { url } : Array.Empty<string>(), opener.Opened);
        Assert.Equal(opened ? 0 : 1, sink.Lines.Count);
    }
}
