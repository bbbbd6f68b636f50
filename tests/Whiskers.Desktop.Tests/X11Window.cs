using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Whiskers.Desktop.Tests;

/// <summary>What the X server knows of a game's window, read with xwininfo and xprop (found by the game's process id).</summary>
internal sealed partial record X11Window(string Id, string WmClass, int X, int Y, int Width, int Height, string Properties)
{
    /// <summary>The top-level window of process <paramref name="pid"/>, or null (no such window, or no xwininfo).</summary>
    public static X11Window? Of(int pid)
    {
        foreach (Match m in TopLevel().Matches(Tool("xwininfo", "-root -tree")))
        {
            string id = m.Groups[1].Value;
            string props = Tool("xprop", $"-id {id} _NET_WM_PID WM_CLASS WM_NORMAL_HINTS _NET_WM_ICON");
            var ownPid = PidOf().Match(props);
            if (!ownPid.Success || int.Parse(ownPid.Groups[1].Value, CultureInfo.InvariantCulture) != pid) continue;
            string info = Tool("xwininfo", $"-id {id}");
            return new X11Window(id, WmClassOf().Match(props).Groups[1].Value,
                Number(info, "Absolute upper-left X"), Number(info, "Absolute upper-left Y"), Number(info, "Width"), Number(info, "Height"), props);
        }
        return null;
    }

    /// <summary>The root window's size: the display's.</summary>
    public static (int Width, int Height) Display()
    {
        string info = Tool("xwininfo", "-root");
        return (Number(info, "Width"), Number(info, "Height"));
    }

    private static int Number(string info, string field)
    {
        var m = Regex.Match(info, "^\\s*" + Regex.Escape(field) + ":\\s*(-?\\d+)", RegexOptions.Multiline);
        return m.Success ? int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : -1;
    }

    private static string Tool(string name, string arguments)
    {
        var start = new ProcessStartInfo(name, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    [GeneratedRegex("^\\s+(0x[0-9a-f]+) \"Whiskers\"", RegexOptions.Multiline)]
    private static partial Regex TopLevel();

    [GeneratedRegex("_NET_WM_PID\\(CARDINAL\\) = (\\d+)")]
    private static partial Regex PidOf();

    [GeneratedRegex("WM_CLASS\\(STRING\\) = (.*)")]
    private static partial Regex WmClassOf();
}
