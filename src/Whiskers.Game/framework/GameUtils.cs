/*
 * Typed properties over MyPref, one fixed key each, with the default that stands while nothing is
 * stored. Nothing is cached here: a getter asks the store at each access, and a setter writes and
 * requests a save at once. MyPref works through the current engine, so the properties need one
 * running. The key texts name values already on players' devices, so changing one makes its saved
 * value read as the default.
 */
using Plugins;
using Whiskers.Platform;

namespace Do;

/// <summary>The game's global saved values as typed properties; each access reads or writes the store.</summary>
public static class GameUtils
{
    public const int StartCoins = 500;
    public const int TestCoins = 999999;
    public const int StartToothLength = 3;

    public static int Coin
    {
        // The test amount is only a default: once a coin count is stored, it wins whatever
        // isTestCoin says. Reading saves nothing, and with no RootManager instance the start
        // amount applies.
        get => MyPref.GetInt("Coin", RootManager.Instance is { isTestCoin: true } ? TestCoins : StartCoins);
        set => MyPref.SetInt("Coin", value);
    }

    public static bool IsRate
    {
        get => MyPref.GetBool("Rate", false);
        set => MyPref.SetBool("Rate", value);
    }

    public static int RateCount
    {
        get => MyPref.GetInt("RateCount", 0);
        set => MyPref.SetInt("RateCount", value);
    }

    public static int MicrophonePermission
    {
        get => MyPref.GetInt("Microphone_Permission", 0);
        set => MyPref.SetInt("Microphone_Permission", value);
    }

    public static bool IsGrimace
    {
        get => MyPref.GetBool("IsGrimace", false);
        set => MyPref.SetBool("IsGrimace", value);
    }

    public static bool IsAngryMax
    {
        get => MyPref.GetBool("IsAngryMax", false);
        set => MyPref.SetBool("IsAngryMax", value);
    }

    public static int ToothLength
    {
        get => MyPref.GetInt("ToothLength", StartToothLength);
        set => MyPref.SetInt("ToothLength", value);
    }

    public static int WhackHighScore
    {
        get => MyPref.GetInt("Whack_HighScore", 0);
        set => MyPref.SetInt("Whack_HighScore", value);
    }

    public static int HungryLevel
    {
        get => MyPref.GetInt("HungryLevel", 0);
        set => MyPref.SetInt("HungryLevel", value);
    }

    /// <summary>The analytics prefix: "VER", the version without its dots, upper-cased, then "_" (1.2.5 gives VER125_).</summary>
    public static string Version => VersionPrefix(Engine.Current.App.Version);

    /// <summary>
    /// Takes the version as an argument, so it needs no engine. Only dots are dropped: 1.2.5-b
    /// gives VER125-B_.
    /// </summary>
    public static string VersionPrefix(string version) => "VER" + version.Replace(".", "", StringComparison.Ordinal).ToUpperInvariant() + "_";
}
