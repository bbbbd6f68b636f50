namespace Whiskers.Platform.Driver;

/// <summary>
/// A command the game adds to the driver. It runs as a sequence of frame requests (most commands
/// yield none); it prints through <see cref="DriverCommandContext.Print"/> and fails through
/// <see cref="DriverCommandContext.Fail"/>. A game command of the same name as a built-in one replaces it.
/// </summary>
public sealed class DriverCommand
{
    public DriverCommand(string name, int minArgs, int maxArgs, string usage, Func<DriverCommandContext, IEnumerable<DriverStep>> run)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(run);
        if (minArgs < 0 || maxArgs < minArgs) throw new ArgumentException("The argument counts are not a range.", nameof(maxArgs));
        Name = name;
        MinArgs = minArgs;
        MaxArgs = maxArgs;
        Usage = usage;
        Run = run;
    }

    /// <summary>A command that does its work at once, without frames.</summary>
    public static DriverCommand Immediate(string name, int minArgs, int maxArgs, string usage, Action<DriverCommandContext> run)
    {
        ArgumentNullException.ThrowIfNull(run);
        return new DriverCommand(name, minArgs, maxArgs, usage, context =>
        {
            run(context);
            return Array.Empty<DriverStep>();
        });
    }

    public string Name { get; }
    public int MinArgs { get; }
    public int MaxArgs { get; }

    /// <summary>The command as a script writes it, for messages: "skeleton ASSET".</summary>
    public string Usage { get; }

    public Func<DriverCommandContext, IEnumerable<DriverStep>> Run { get; }

    /// <summary>Checks the arguments when the script is read; returns what is wrong, or null.</summary>
    public Func<IReadOnlyList<string>, string?>? Validate { get; init; }
}
