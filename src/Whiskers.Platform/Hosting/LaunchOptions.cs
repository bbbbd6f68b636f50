/*
 * Turns the words of the command line into a read-only set of options. Parse walks the words once,
 * passes values through small converters where they need checking, then tests the combination and
 * settles the data folder. A word or value it cannot accept raises LaunchOptionsException, which
 * GameLauncher prints together with Usage before any session exists. The environment and the
 * operating system can be passed in, so the folder choice does not have to depend on the real
 * machine.
 */
using System.Globalization;
using Whiskers.Platform.Driver;

namespace Whiskers.Platform.Hosting;

/// <summary>
/// The game's command line:
/// <c>--data DIR --headless --script FILE|- --clock ISO --seed N --lang CODE --gallery --test-scene</c>.
/// A malformed line is a <see cref="LaunchOptionsException"/> with a one-line message (exit status 2).
/// </summary>
public sealed class LaunchOptions
{
    public const string Usage =
        "usage: whiskers [--data DIR] [--headless] [--script FILE|-] [--clock ISO] [--seed N] [--lang CODE] [--gallery] [--test-scene]";

    /// <summary>
    /// Absolute once Parse has run: a relative folder is resolved against the working directory of
    /// that moment.
    /// </summary>
    public string DataFolder { get; private init; } = "";
    public bool Headless { get; private init; }

    /// <summary>The script to run: a path, "-" for standard input, or null.</summary>
    public string? ScriptPath { get; private init; }

    /// <summary>Where the local clock starts; null: the machine's clock.</summary>
    public DateTime? ClockStart { get; private init; }
    /// <summary>
    /// Null makes the session draw a new random seed at every start; a given one is reused across
    /// restarts.
    /// </summary>
    public int? Seed { get; private init; }
    /// <summary>
    /// In lower case; null leaves the application's own language setting alone.
    /// </summary>
    public string? Language { get; private init; }

    /// <summary>Show the content gallery instead of the game (window only).</summary>
    public bool Gallery { get; private init; }

    /// <summary>Run the engine's own test scene instead of the game.</summary>
    public bool TestScene { get; private init; }
    /// <summary>
    /// GameLauncher prints the usage and stops on this, but the rest of the line is still checked
    /// first: "--help --bogus" is an error.
    /// </summary>
    public bool Help { get; private init; }

    /// <summary>
    /// A repeated option overwrites the earlier one, so "--seed 1 --seed 2" gives 2. Null for the
    /// last two parameters means the process's environment and the running system.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args, Func<string, string?>? environment = null, bool? windows = null)
    {
        ArgumentNullException.ThrowIfNull(args);
        environment ??= Environment.GetEnvironmentVariable;
        string? data = null, script = null, language = null;
        DateTime? clock = null;
        int? seed = null;
        bool headless = false, gallery = false, testScene = false, help = false;

        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Words must match exactly, case included, and a value is a word of its own:
            // "--seed=5" is an unknown option.
            switch (arg)
            {
                case "--data": data = Value(args, ref i); break;
                case "--script": script = Value(args, ref i); break;
                case "--lang": language = ParseLanguage(Value(args, ref i)); break;
                case "--clock": clock = Clock(Value(args, ref i)); break;
                case "--seed": seed = SeedValue(Value(args, ref i)); break;
                case "--headless": headless = true; break;
                case "--gallery": gallery = true; break;
                case "--test-scene": testScene = true; break;
                case "--help" or "-h": help = true; break;
                default: throw new LaunchOptionsException($"unknown option '{arg}'");
            }
        }
        // Tested after the loop, so the order of the two options does not matter.
        if (gallery && headless) throw new LaunchOptionsException("--gallery needs a window; it cannot run with --headless");
        // Path.GetFullPath throws an ArgumentException on an empty path, which GameLauncher does
        // not turn into its one-line message.
        if (data != null && data.Length == 0) throw new LaunchOptionsException("--data needs a folder");

        return new LaunchOptions
        {
            DataFolder = Path.GetFullPath(data ?? DefaultDataFolder(environment, windows ?? OperatingSystem.IsWindows())),
            Headless = headless,
            ScriptPath = script,
            ClockStart = clock,
            Seed = seed,
            Language = language,
            Gallery = gallery,
            TestScene = testScene,
            Help = help,
        };
    }

    /// <summary>$XDG_DATA_HOME/whiskers, ~/.local/share/whiskers, or %APPDATA%\whiskers on Windows.</summary>
    public static string DefaultDataFolder(Func<string, string?> environment, bool windows)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (windows)
        {
            // Without APPDATA, Windows falls through to the choices below.
            string? appData = environment("APPDATA");
            if (!string.IsNullOrEmpty(appData)) return Path.Combine(appData, "whiskers");
        }
        string? xdg = environment("XDG_DATA_HOME");
        // A relative path is passed over, since the folder would then change with the directory
        // the game is started from.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "whiskers");
        string home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "whiskers");
    }

    /// <summary>
    /// Moves i onto the value, so the loop in Parse does not read it as an option.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        string option = args[i];
        // A following option means the value was forgotten: "--script --headless" fails here. A
        // lone "-" (standard input) and a negative seed such as "-5" still pass.
        if (i + 1 >= args.Count || (args[i + 1].StartsWith("--", StringComparison.Ordinal) && args[i + 1].Length > 2))
            throw new LaunchOptionsException($"{option} needs a value");
        return args[++i];
    }

    /// <summary>
    /// Unreadable text stops the launch instead of falling back to the machine's clock.
    /// </summary>
    private static DateTime Clock(string text) =>
        DriverDateTime.TryParse(text, out var at) ? at : throw new LaunchOptionsException($"--clock '{text}' is not a local date-time like 2026-12-23T10:00:00");

    /// <summary>
    /// Accepts "-5" and "+5"; rejects spaces, "1.5", "1,000" and anything beyond int, such as
    /// 2147483648. The invariant culture makes the result the same on every machine.
    /// </summary>
    private static int SeedValue(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : throw new LaunchOptionsException($"--seed '{text}' is not a whole number");

    /// <summary>
    /// Only the shape is checked, not whether the game has the language: "pt-BR" becomes "pt-br",
    /// while "e" and "en_US" are refused.
    /// </summary>
    private static string ParseLanguage(string text) =>
        text.Length is >= 2 and <= 8 && text.All(c => char.IsAsciiLetter(c) || c == '-')
            ? text.ToLowerInvariant()
            : throw new LaunchOptionsException($"--lang '{text}' is not a language code like en or vi");
}

/// <summary>A command line that cannot be understood; the message is one line for the player.</summary>
public sealed class LaunchOptionsException(string message) : Exception(message);
