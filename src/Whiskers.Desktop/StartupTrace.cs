using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Whiskers.Desktop;

/// <summary>
/// When each step of the start-up ended, on whichever thread it ran, in milliseconds since the process
/// started; the window logs them once, with its first picture. The first frame's time is made of these
/// steps and of how they overlap, so this is where a slower start shows what grew.
/// </summary>
internal static class StartupTrace
{
    private static readonly Lock Gate = new();
    private static readonly List<(string Step, long At)> Steps = new();

    /// <summary>A step that ends now.</summary>
    public static void Mark(string step) => Mark(step, Stopwatch.GetTimestamp());

    /// <summary>A step that ended at <paramref name="at"/> (<see cref="Stopwatch.GetTimestamp"/>).</summary>
    public static void Mark(string step, long at)
    {
        lock (Gate) Steps.Add((step, at));
    }

    /// <summary>
    /// The steps in the order they ended, as "step 123" joined by " | ", given how long ago the process
    /// started as of <paramref name="now"/>.
    /// </summary>
    public static string Describe(double millisecondsSinceStart, long now)
    {
        var line = new StringBuilder();
        lock (Gate)
        {
            foreach (var (step, at) in Steps.OrderBy(s => s.At))
            {
                if (line.Length > 0) line.Append(" | ");
                double ms = millisecondsSinceStart - Stopwatch.GetElapsedTime(at, now).TotalMilliseconds;
                line.Append(step).Append(' ').Append(ms.ToString("0", CultureInfo.InvariantCulture));
            }
        }
        return line.ToString();
    }

    /// <summary>
    /// How long this thread has run on a CPU and queued for one, in milliseconds (Linux); on a busy machine the
    /// wait tells how much of a slower start was other work.
    /// </summary>
    public static (double Ran, double Queued)? ThisThreadsTimes()
    {
        const string SchedulerStatistics = "/proc/thread-self/schedstat";
        try
        {
            string[] fields = File.ReadAllText(SchedulerStatistics).Split(' ');
            return (long.Parse(fields[0], CultureInfo.InvariantCulture) / 1e6, long.Parse(fields[1], CultureInfo.InvariantCulture) / 1e6);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return null;
        }
    }
}
