/*
 * Tests how LocalPermissionService asks for a permission, hands over the answer and keeps it in a
 * file. A restart is played by making a second service over the same ServiceTestContext, which can
 * then know earlier answers only from what was saved. Answers travel through the dispatcher, so a
 * test must drain it before looking at one.
 */
using Whiskers.Platform.Services;

namespace Whiskers.Platform.Tests.Services;

public class PermissionServiceTests
{
    /// <summary>
    /// Gives the answer that arrived during the drain, or null if the callback did not run.
    /// </summary>
    private static PermissionAnswer? Ask(ServiceTestContext test, LocalPermissionService service)
    {
        PermissionAnswer? answer = null;
        service.Request(Permissions.RecordAudio, a => answer = a);
        Assert.Null(answer); // answers never arrive inside the call
        test.Dispatcher.Drain();
        return answer;
    }

    [Theory]
    [InlineData(PermissionAnswer.Granted, true, PermissionAnswer.Granted)]
    [InlineData(PermissionAnswer.Denied, false, PermissionAnswer.Denied)]
    [InlineData(PermissionAnswer.DeniedForever, false, PermissionAnswer.DeniedForever)]
    public void TheAnswerIsKeptInThePlatformsOwnFile(PermissionAnswer scripted, bool has, PermissionAnswer nextTime)
    {
        using var test = new ServiceTestContext();
        var first = new LocalPermissionService(test.Context) { NextAnswer = scripted };
        Assert.Equal(scripted, Ask(test, first));

        // NextAnswer is left unset here, so a scripted answer cannot stand in for the saved one.
        var afterRestart = new LocalPermissionService(test.Context);
        Assert.Equal(has, afterRestart.Has(Permissions.RecordAudio));
        // Denied asks again (here nobody answers the dialog, so it is denied); granted and never-ask answer at once.
        Assert.Equal(nextTime, Ask(test, afterRestart));
        // The answer must not leak into the preferences, which share the same context.
        Assert.Empty(test.Prefs.Keys);
    }

    /// <summary>
    /// In the first row a number and an unknown answer name sit beside a good entry: the good one
    /// counts and nothing is logged. A list at the root, cut-off JSON and an empty file each give
    /// no permission and a log line.
    /// </summary>
    [Theory]
    [InlineData("{ \"android.permission.RECORD_AUDIO\": \"Granted\", \"other\": 3, \"odd\": \"Maybe\" }", true, false)]
    [InlineData("[\"Granted\"]", false, true)]
    [InlineData("{ \"android.permission.RECORD_AUDIO\": ", false, true)]
    [InlineData("", false, true)]
    public void AFileWithOddValuesKeepsWhatItCanReadAndABrokenOneAsksAgain(string file, bool has, bool warned)
    {
        using var test = new ServiceTestContext();
        System.IO.File.WriteAllText(test.File(LocalPermissionService.FileName), file);
        var service = new LocalPermissionService(test.Context);
        Assert.Equal(has, service.Has(Permissions.RecordAudio));
        Assert.Equal(warned, test.LogLines.Any(l => l.Contains("could not be read", StringComparison.Ordinal)));
    }

    [Fact]
    public void ChangingAnAnswerAgainAndAgainWritesTheFileAndMakesNothing()
    {
        using var test = new ServiceTestContext();
        using var service = new LocalPermissionService(test.Context);
        // This first change comes before the count, so one-time work such as creating the file is
        // not measured.
        service.Change(Permissions.RecordAudio, true);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The last turn is i = 9, which is odd, so the file must end up denied.
        for (int i = 0; i < 10; i++) service.Change(Permissions.RecordAudio, i % 2 == 0);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.False(new LocalPermissionService(test.Context).Has(Permissions.RecordAudio));
    }

    [Fact]
    public void TheGamesDialogAnswersTheRequest()
    {
        // With no folder the context has a null path, so the answer has to be held by the service
        // itself.
        using var test = new ServiceTestContext(withFolder: false);
        var service = new LocalPermissionService(test.Context);
        PermissionPrompt? shown = null;
        service.Asking += p => shown = p;
        PermissionAnswer? answer = null;
        service.Request(Permissions.RecordAudio, a => answer = a);

        shown!.Answer(PermissionAnswer.Granted);
        // The first answer wins: this second one must neither reach the callback nor change what
        // Has says.
        shown.Answer(PermissionAnswer.Denied);
        test.Dispatcher.Drain();

        Assert.Equal(PermissionAnswer.Granted, answer);
        Assert.True(service.Has(Permissions.RecordAudio));
    }

    [Fact]
    public void EveryChangeLeavesAWholeFileThatTheNextStartReads()
    {
        using var test = new ServiceTestContext();
        using var service = new LocalPermissionService(test.Context) { NextAnswer = PermissionAnswer.DeniedForever };
        Ask(test, service);
        // Each answer is shorter than the one before it, so each write goes over a longer text.
        foreach (var (granted, kept) in new[] { (true, "Granted"), (false, "Denied"), (true, "Granted") })
        {
            service.Change(Permissions.RecordAudio, granted);
            using var afterRestart = new LocalPermissionService(test.Context);
            Assert.Equal(granted, afterRestart.Has(Permissions.RecordAudio));
            // Parse throws on anything but white space after the root value, so a leftover tail of
            // a longer earlier text would fail here.
            using var saved = System.Text.Json.JsonDocument.Parse(System.IO.File.ReadAllBytes(test.File(LocalPermissionService.FileName)));
            Assert.Equal(kept, saved.RootElement.GetProperty(Permissions.RecordAudio).GetString());
        }
        Assert.DoesNotContain(test.LogLines, l => l.Contains("could not", StringComparison.Ordinal));
    }
}
