using Whiskers.Platform.Driver;

namespace Whiskers.Platform.Hosting;

/// <summary>What a host needs to know of a game to run it, headless or in a window.</summary>
public interface IGame
{
    /// <summary>The window's title.</summary>
    string Title { get; }

    /// <summary>The scene the game starts in, after every start and restart.</summary>
    string FirstScene { get; }

    /// <summary>Registers the scenes and game services on a new engine (once per start).</summary>
    void Configure(Engine engine);

    /// <summary>Puts the game's static state back as a fresh process has it; called before every start.</summary>
    void ResetStatics();

    /// <summary>The fields of the driver's <c>dump</c> the game knows (the host writes scene and loading).</summary>
    void AddDumpFields(DumpWriter dump, Engine engine);

    /// <summary>Driver commands the game adds; a name of a built-in command replaces it.</summary>
    IEnumerable<DriverCommand> Commands { get; }

    /// <summary>Whether a loading sequence runs or the loading screen shows (the driver's <c>waitload</c>).</summary>
    bool IsLoading(Engine engine) => false;

    /// <summary>The sprites the first scene shows (the loading screen): a window paints them before all others.</summary>
    IEnumerable<string> FirstSprites => [];
}
