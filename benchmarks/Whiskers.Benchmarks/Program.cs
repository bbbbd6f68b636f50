using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;

namespace Whiskers.Benchmarks;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks picked by <c>--filter</c>. Without a <c>--job</c> of its own, a short run
    /// (a few iterations), which is plenty for the game's targets and keeps each class to a minute or two.
    /// </summary>
    public static void Main(string[] args)
    {
        bool jobGiven = args.Any(a => a is "--job" or "-j" || a.StartsWith("--job=", StringComparison.Ordinal));
        IConfig config = jobGiven ? DefaultConfig.Instance : DefaultConfig.Instance.AddJob(Job.ShortRun);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
    }
}
