/*
 * Finds a game's window and reads its place, size and properties from the text that xwininfo and
 * xprop print, and closes it through libX11. X11Window.Of gives a snapshot: a later move or close
 * doesn't change it, so a test that wants newer values must ask again. Its Id is the hexadecimal
 * text that X11Close.Window parses to address the close message.
 */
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
        // The title narrows the list first and the process id decides, so xprop runs only for
        // windows with the game's title.
        foreach (Match m in TopLevel().Matches(Tool("xwininfo", "-root -tree")))
        {
            string id = m.Groups[1].Value;
            string props = Tool("xprop", $"-id {id} _NET_WM_PID WM_CLASS WM_NORMAL_HINTS _NET_WM_ICON");
            var ownPid = PidOf().Match(props);
            // A window without a process id, or one from another copy of the game, is passed over.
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

    /// <summary>
    /// Finds a line such as "Width: 600" and returns 600, or -1 when the field is missing. The
    /// field must open its line, and a minus sign is allowed because a window can lie left of or
    /// above the display.
    /// </summary>
    private static int Number(string info, string field)
    {
        var m = Regex.Match(info, "^\\s*" + Regex.Escape(field) + ":\\s*(-?\\d+)", RegexOptions.Multiline);
        return m.Success ? int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : -1;
    }

    /// <summary>
    /// The output is read to its end before the wait, because a tool that fills the pipe would
    /// block and never exit. The exit code isn't checked: a failed call shows up as text in which
    /// the patterns find nothing.
    /// </summary>
    private static string Tool(string name, string arguments)
    {
        var start = new ProcessStartInfo(name, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    /// <summary>
    /// The closing quote makes the title match exactly, so a longer title that starts the same way
    /// is left out. The group holds the id with its 0x.
    /// </summary>
    [GeneratedRegex("^\\s+(0x[0-9a-f]+) \"Whiskers\"", RegexOptions.Multiline)]
    private static partial Regex TopLevel();

    [GeneratedRegex("_NET_WM_PID\\(CARDINAL\\) = (\\d+)")]
    private static partial Regex PidOf();

    /// <summary>
    /// Takes the rest of the line with its quotes, so expected values must contain them too.
    /// </summary>
    [GeneratedRegex("WM_CLASS\\(STRING\\) = (.*)")]
    private static partial Regex WmClassOf();
}

/// <summary>Closes a window as its close button does: the WM_DELETE_WINDOW message a window manager sends.</summary>
internal static partial class X11Close
{
    private const int ClientMessage = 33;
    /// <summary>
    /// With an empty mask the X server delivers the event to the client that created the window,
    /// here the game.
    /// </summary>
    private const long NoEventMask = 0;

    [System.Runtime.InteropServices.LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [System.Runtime.InteropServices.LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [System.Runtime.InteropServices.LibraryImport("libX11.so.6", StringMarshalling = System.Runtime.InteropServices.StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [System.Runtime.InteropServices.LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(IntPtr display, nuint window, int propagate, nint mask, ref ClientMessageEvent e);

    [System.Runtime.InteropServices.LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    // XClientMessageEvent with format 32, padded to the size of an XEvent (24 longs).
    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct ClientMessageEvent
    {
        /// <summary>
        /// The order and widths of these fields must follow Xlib's own struct, since native code
        /// reads the memory directly.
        /// </summary>
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        public nint Data0, Data1, Data2, Data3, Data4;
        /// <summary>
        /// On 64-bit the fields above fill 12 longs, so twelve more reach 24. Xlib may read a full
        /// XEvent, and a shorter struct would let it run past the end.
        /// </summary>
        public nint Pad0, Pad1, Pad2, Pad3, Pad4, Pad5, Pad6, Pad7, Pad8, Pad9, Pad10, Pad11;
    }

    /// <summary>
    /// Asks the game to close and returns without waiting; the game shuts down by itself and can
    /// still save.
    /// </summary>
    public static void Window(string id)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.True(display != IntPtr.Zero, "no X display to close the window on");
        try
        {
            // The id comes as 0x and digits, and the hexadecimal parser doesn't accept the prefix,
            // so its two characters are skipped.
            var e = new ClientMessageEvent
            {
                Type = ClientMessage,
                Display = display,
                Window = nuint.Parse(id.AsSpan(2), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture),
                MessageType = XInternAtom(display, "WM_PROTOCOLS", 0),
                Format = 32,
                Data0 = (nint)XInternAtom(display, "WM_DELETE_WINDOW", 0),
            };
            XSendEvent(display, e.Window, 0, (nint)NoEventMask, ref e);
            // Xlib buffers requests, so the flush sends the message on its way.
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }
}
