using Whiskers.Platform;

namespace Whiskers.Desktop.Window;

/// <summary>What the window runs: the engine of the moment and its frames. The window owns devices and drawing.</summary>
internal interface IWindowFrames
{
    /// <summary>
    /// Waits until the session has started (it starts on a worker while the window opens) and throws what
    /// stopped it; nothing below is asked before. Once started, it returns at once.
    /// </summary>
    void Join();

    /// <summary>The engine now running (a restart replaces it).</summary>
    Engine Engine { get; }

    /// <summary>
    /// Runs one frame; <paramref name="draw"/> submits its picture between update and frame end.
    /// <paramref name="realSeconds"/> is the time since the last frame. False ends the run.
    /// </summary>
    bool RunFrame(float realSeconds, Action draw);

    /// <summary>A script still drives the game, so the window leaves the pointer to it.</summary>
    bool ScriptRunning { get; }

    /// <summary>The draw calls of the picture drawn for the frame now running (the driver's <c>perf</c> reports them).</summary>
    void RecordDrawCalls(int calls);

    /// <summary>The window is closing.</summary>
    void Close();
}
