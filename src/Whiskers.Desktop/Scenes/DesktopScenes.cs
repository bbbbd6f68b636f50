using Whiskers.Platform.Hosting;

namespace Whiskers.Desktop.Scenes;

/// <summary>
/// The window's own small scenes, chosen on the command line before the launcher reads it:
/// <c>--bench-scene</c> (the speed bench) and <c>--device-check-scene</c> (sound and microphone checks).
/// </summary>
public static class DesktopScenes
{
    public const string BenchFlag = "--bench-scene";
    public const string DeviceCheckFlag = "--device-check-scene";

    /// <summary>The game to run and the arguments left for the launcher.</summary>
    public static (IGame Game, string[] Arguments) Choose(string[] args, IGame game)
    {
        ArgumentNullException.ThrowIfNull(args);
        var rest = new List<string>(args.Length);
        foreach (var arg in args)
        {
            if (arg == BenchFlag) game = new BenchGame();
            else if (arg == DeviceCheckFlag) game = new DeviceCheckGame();
            else rest.Add(arg);
        }
        return (game, rest.ToArray());
    }
}
