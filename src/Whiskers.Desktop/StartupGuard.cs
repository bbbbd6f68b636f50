using Whiskers.Platform.Diagnostics;
using Whiskers.Platform.Hosting;

namespace Whiskers.Desktop;

/// <summary>
/// The last net under the game: whatever escapes (no OpenGL, a broken content file) ends with one short
/// line that says what is wrong and where the log is, never a stack trace.
/// </summary>
internal static class StartupGuard
{
    public static int Run(Func<int> run)
    {
        try
        {
            return run();
        }
        catch (Exception e)
        {
            string log = Path.Combine(LaunchOptions.DefaultDataFolder(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows()), LogFileSink.FileName);
            TryLog(log, e);
            Console.Error.WriteLine($"whiskers: the game could not run: {Describe(e)} (details in {log})");
            return GameLauncher.ExitStartFailed;
        }
    }

    /// <summary>What went wrong, on one line whatever the exception's message holds.</summary>
    public static string Describe(Exception e) => Whiskers.Platform.Driver.ErrorText.OneLine(e switch
    {
        Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException => "no usable OpenGL graphics device was found",
        DllNotFoundException => "a native library is missing: " + e.Message,
        FileNotFoundException f => "a content file is missing: " + (f.FileName ?? f.Message),
        _ => e.GetType().Name + ": " + e.Message,
    });

    private static void TryLog(string path, Exception e)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllText(path, $"[error] The game could not run: {e}{Environment.NewLine}");
        }
        catch (Exception io) when (io is IOException or UnauthorizedAccessException)
        {
            // Nowhere to write; the console line is all the player gets.
        }
    }
}
