using Whiskers.Platform.Driver;
using Whiskers.Platform.Driver.TestScene;
using Whiskers.Platform.Storage;

namespace Whiskers.Platform.Hosting;

/// <summary>
/// The entry point both executables share: reads the command line and the script, starts the game and
/// runs it headless or in the window. Exit status 0 (done), 2 (bad options or script, before anything
/// runs), 3 (a script command failed), 1 (the game could not start; the message names the log file).
/// A player never sees a stack trace: it goes to the log file.
/// </summary>
public static class GameLauncher
{
    public const int ExitBadInput = 2;
    public const int ExitStartFailed = 1;

    public static int Run(string[] args, IGame game, IWindowHostFactory? window, DateTime machineNow) =>
        Run(args, game, window, machineNow, Console.In, Console.Out, Console.Error);

    /// <summary>The same with its standard streams given (tests).</summary>
    public static int Run(string[] args, IGame game, IWindowHostFactory? window, DateTime machineNow,
        TextReader input, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(game);
        LaunchOptions options;
        DriverScript? script;
        try
        {
            options = LaunchOptions.Parse(args);
            if (options.Help)
            {
                output.WriteLine(LaunchOptions.Usage);
                return DriverRunner.ExitOk;
            }
            if (options.TestScene) game = new EngineTestGame();
            if (!options.Headless && window == null)
                throw new LaunchOptionsException("this build has no window; run it with --headless");
            script = ReadScript(options, game, input);
        }
        catch (Exception e) when (e is LaunchOptionsException or DriverScriptException)
        {
            // One line, the usage after the problem, so a log or a test reads the whole message at once.
            string message = ErrorText.OneLine(e.Message);
            error.WriteLine(e is LaunchOptionsException ? $"whiskers: {message}; {LaunchOptions.Usage}" : $"whiskers: {message}");
            return ExitBadInput;
        }

        using var session = new GameSession(game, options, machineNow, error, options.Headless ? null : window?.Devices);
        if (options.Headless)
        {
            try
            {
                session.Start();
            }
            catch (Exception e)
            {
                return StartFailed(session, error, e);
            }
            var headlessRunner = script == null ? null : new DriverRunner(session, script, output, error);
            if (script == null) error.WriteLine("whiskers: headless with no script: nothing to run.");
            return HeadlessHost.Run(session, headlessRunner);
        }
        // The session starts on a worker while the window and its graphics device are made here.
        var start = SessionStart.Begin(session);
        var runner = script == null ? null : new DriverRunner(session, script, output, error, host: window!.DriverHost);
        try
        {
            return window!.Run(session, start, runner, options);
        }
        catch (Exception e)
        {
            return StartFailed(session, error, e);
        }
        finally
        {
            // Nothing closes the session while its start still runs, whatever stopped the window.
            start.Wait();
        }
    }

    private static DriverScript? ReadScript(LaunchOptions options, IGame game, TextReader input)
    {
        if (options.ScriptPath == null) return null;
        if (options.ScriptPath == "-") return DriverScript.Parse(input, game.Commands);
        string text;
        try
        {
            text = File.ReadAllText(options.ScriptPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchOptionsException($"--script '{options.ScriptPath}' cannot be read: {e.Message}");
        }
        try
        {
            return DriverScript.Parse(text, game.Commands);
        }
        catch (DriverScriptException e)
        {
            throw new DriverScriptException($"{options.ScriptPath}: {e.Message}");
        }
    }

    private static int StartFailed(GameSession session, TextWriter error, Exception e)
    {
        if (e is DataFolderException)
        {
            // There is no folder to keep a log in: the line itself is all there is to say.
            error.WriteLine($"whiskers: {e.Message}");
            return ExitStartFailed;
        }
        session.LogToFile($"[error] The game stopped: {e}");
        error.WriteLine($"whiskers: the game stopped: {e.GetType().Name}: {ErrorText.OneLine(e.Message)} (details in {session.LogFilePath})");
        return ExitStartFailed;
    }
}
