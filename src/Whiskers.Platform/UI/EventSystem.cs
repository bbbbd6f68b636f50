namespace Whiskers.Platform.UI;

/// <summary>Sends pointer events to user-interface elements. (Frame hook only; the UI toolkit fills this in.)</summary>
public sealed class EventSystem
{
    private readonly Engine _engine;

    internal EventSystem(Engine engine) => _engine = engine;

    internal Engine Engine => _engine;

    /// <summary>Turns this frame's pointer changes into down, up, click and drag events.</summary>
    internal void Dispatch()
    {
    }
}
