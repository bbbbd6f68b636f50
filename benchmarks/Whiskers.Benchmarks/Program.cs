using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;

namespace Whiskers.Benchmarks;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks picked by <c>--filter</c>. Without a <c>--job</c> of its own, a short run
    /// (a few iterations), which is plenty for the game's targets and keeps each class to a minute or two.
    /// <c>--paint-timeline [threads]</c> instead prints where a cold painting of every sprite spends its time.
    /// </summary>
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == Content.PaintingTimeline.Switch)
        {
            Content.PaintingTimeline.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : Whiskers.Content.StartupWork.PaintingThreads);
            return;
        }
        bool jobGiven = args.Any(a => a is "--job" or "-j" || a.StartsWith("--job=", StringComparison.Ordinal));
        IConfig config = jobGiven ? DefaultConfig.Instance : DefaultConfig.Instance.AddJob(Job.ShortRun);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
    }
}
