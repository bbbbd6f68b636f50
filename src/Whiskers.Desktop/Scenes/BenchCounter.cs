using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Whiskers.Desktop.Scenes;

/// <summary>
/// The bench's labels: countdowns in whole seconds, as the game's timers show them, so a label's text
/// changes once a second. <see cref="everyFrame"/> makes every label change every frame (the worst case).
/// </summary>
public sealed class BenchCounter : Component
{
    public Text[] labels = Array.Empty<Text>();
    public bool everyFrame;

    protected override void Update()
    {
        int tick = everyFrame ? Engine.Time.FrameCount : (int)Engine.Time.Time;
        for (int i = 0; i < labels.Length; i++) labels[i].SetText(3600 + i * 7 - tick);
    }

    /// <summary>For the driver: <c>call BenchCounter.ChangeEveryFrame true</c>.</summary>
    public void ChangeEveryFrame(bool on) => everyFrame = on;
}
