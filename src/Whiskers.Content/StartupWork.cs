namespace Whiskers.Content;

/// <summary>
/// The two jobs of start-up, painting the sprites and synthesizing the sounds, each held to its share of the
/// cores: run side by side they finish sooner than when both spread over every core and fight for it. A
/// parallel loop inside a job started on <see cref="Synthesis"/> stays within its share.
/// </summary>
public static class StartupWork
{
    public static int PaintingThreads { get; } = Math.Max(1, Environment.ProcessorCount / 2);

    public static int SynthesisThreads { get; } = Math.Max(1, Environment.ProcessorCount - PaintingThreads);

    /// <summary>Runs its tasks, and the parallel loops inside them, on at most <see cref="SynthesisThreads"/> threads.</summary>
    public static TaskScheduler Synthesis { get; } = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, SynthesisThreads).ConcurrentScheduler;

    public static Task Start(Action work, TaskScheduler scheduler) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.DenyChildAttach, scheduler);
}
