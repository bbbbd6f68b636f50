using Whiskers.Platform.Driver;

namespace Whiskers.Platform.Hosting;

/// <summary>
/// Runs a session with no window and no sound: game time moves only when the script says so, and every
/// frame it asks for runs at once at 1/60 s. With no script, nothing runs and the exit status is 0.
/// </summary>
public static class HeadlessHost
{
    /// <returns>0 when the script ran through (or there was none), 3 when a command failed.</returns>
    public static int Run(GameSession session, DriverRunner? runner)
    {
        ArgumentNullException.ThrowIfNull(session);
        if (runner == null) return DriverRunner.ExitOk;
        foreach (var step in runner.Run())
        {
            try
            {
                for (int i = 0; i < step.Frames; i++) session.RunFrame(DriverStep.FrameSeconds);
            }
            catch (Exception e)
            {
                runner.FailFrame(e);
            }
            if (runner.Finished) break;
        }
        return runner.ExitCode;
    }
}
