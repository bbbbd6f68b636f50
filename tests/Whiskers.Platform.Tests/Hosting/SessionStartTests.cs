using Whiskers.Platform.Driver;
using Whiskers.Platform.Hosting;

namespace Whiskers.Platform.Tests.Hosting;

/// <summary>
/// A window's session starts on a worker while the window opens, then runs on the window's thread: what
/// the start registered is found there, what stopped the start reaches the player as a start on the main
/// thread would, and the session is never closed while its start still runs.
/// </summary>
public class SessionStartTests
{
    private sealed class Keeper : Component
    {
        public int StartedOnThread;
        public int FramesThatFoundIt;
        public bool HeardQuit;

        public static Keeper? Instance => InstanceSlot<Keeper>.Value;

        protected override void Awake()
        {
            StartedOnThread = Environment.CurrentManagedThreadId;
            InstanceSlot<Keeper>.Set(this);
        }

        protected override void Update()
        {
            if (ReferenceEquals(Instance, this)) FramesThatFoundIt++;
        }

        protected override void OnApplicationQuit() => HeardQuit = true;
    }

    /// <summary>A game of one scene with the keeper; its start can be held, or fail.</summary>
    private sealed class OneScene : IGame
    {
        public readonly ManualResetEventSlim Release = new(initialState: true);
        public Keeper? Kept;
        public string? Failure;
        public string Title => "one scene";
        public string FirstScene => "Only";
        public IEnumerable<DriverCommand> Commands => [];
        public void ResetStatics() { }
        public void AddDumpFields(DumpWriter dump, Engine engine) { }

        public void Configure(Engine engine)
        {
            Release.Wait();
            if (Failure != null) throw new InvalidOperationException(Failure);
            engine.Scenes.Register("Only", scene => Kept = scene.CreateObject("Keeper").AddComponent<Keeper>());
        }
    }

    /// <summary>A window that joins the start, runs a few frames, or stops before it joins.</summary>
    private sealed class FakeWindow(Action<GameSession, SessionStart> run) : IWindowHostFactory
    {
        public int Run(GameSession session, SessionStart start, DriverRunner? runner, LaunchOptions options)
        {
            run(session, start);
            return 0;
        }
    }

    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "whiskers-start-" + Guid.NewGuid().ToString("N"));

    /// <returns>The exit status and the launcher's own lines (the game's log goes to the same stream).</returns>
    private static (int Exit, string Said) Launch(OneScene game, FakeWindow window, string folder)
    {
        var error = new StringWriter();
        int exit = GameLauncher.Run(["--data", folder], game, window, new DateTime(2026, 5, 1, 9, 0, 0), TextReader.Null, TextWriter.Null, error);
        return (exit, string.Join("\n", error.ToString().Split('\n').Where(l => l.StartsWith("whiskers:", StringComparison.Ordinal))));
    }

    [Fact]
    public void WhatTheStartRegisteredOnItsThreadIsFoundOnTheThreadThatRunsTheFrames()
    {
        var game = new OneScene();
        int framesFound = -1;
        var window = new FakeWindow((session, start) =>
        {
            start.Join();
            Assert.Same(game.Kept, Keeper.Instance);
            for (int i = 0; i < 3; i++) session.RunFrame(1f / 60f);
            framesFound = game.Kept!.FramesThatFoundIt;
        });
        string folder = NewFolder();

        var (exit, said) = Launch(game, window, folder);

        Assert.True(exit == 0, said);
        Assert.NotEqual(Environment.CurrentManagedThreadId, game.Kept!.StartedOnThread);
        Assert.Equal(3, framesFound);
        Assert.True(game.Kept.HeardQuit);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AStartThatFailsEndsTheRunWithTheLineAStartOnTheMainThreadGives()
    {
        var game = new OneScene { Failure = "the catalogue is broken" };
        var window = new FakeWindow((_, start) => start.Join());
        string folder = NewFolder();

        var (exit, said) = Launch(game, window, folder);

        Assert.Equal(GameLauncher.ExitStartFailed, exit);
        Assert.StartsWith("whiskers: the game stopped: InvalidOperationException: the catalogue is broken (details in ", said, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", said, StringComparison.Ordinal);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AWindowThatFailsBeforeTheStartIsOverClosesTheSessionOnlyOnceItHasStarted()
    {
        var game = new OneScene();
        game.Release.Reset();
        var window = new FakeWindow((_, _) =>
        {
            // The start is held in the game's set-up until the window has failed.
            game.Release.Set();
            throw new InvalidOperationException("no graphics device");
        });
        string folder = NewFolder();

        var (exit, said) = Launch(game, window, folder);

        Assert.Equal(GameLauncher.ExitStartFailed, exit);
        Assert.StartsWith("whiskers: the game stopped: InvalidOperationException: no graphics device", said, StringComparison.Ordinal);
        Assert.True(game.Kept is { HeardQuit: true }, "the session was closed before its start was over");
        Directory.Delete(folder, recursive: true);
    }
}
