using System.Diagnostics;

namespace Whiskers.Platform.Application;

/// <summary>
/// Opens an address in the desktop's browser. The address is always one argument of the opener
/// program, never part of a command line a shell would parse.
/// </summary>
public sealed class SystemBrowserOpener : IUrlOpener
{
    public bool Open(string url)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            // The shell's URL association, without cmd.exe: the address is the file to open.
            start.FileName = url;
            start.UseShellExecute = true;
        }
        else
        {
            start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            start.ArgumentList.Add(url);
        }
        try
        {
            using var process = Process.Start(start);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return false;
        }
    }
}
