using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.Storage;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Tests.Home;

/// <summary>An engine with one empty scene and a root canvas on the 1080 x 1920 screen, for single widgets.</summary>
internal sealed class WidgetFixture
{
    public const float Dt = 1 / 60f;

    public WidgetFixture()
    {
        Engine = new Engine(new EngineOptions { RethrowExceptions = true, Prefs = new MemoryPreferenceStore() });
        Engine.MakeCurrent();
        Engine.Scenes.Register("Test", s => Scene = s);
        Engine.Boot("Test");
        var go = Scene.CreateObject("Canvas", null, isUi: true);
        go.AddComponent<CanvasScaler>();
        go.AddComponent<Canvas>();
        Canvas = go;
    }

    public Engine Engine { get; }
    public Scene Scene { get; private set; } = null!;
    public GameObject Canvas { get; }

    /// <summary>A picture centred on (x, y) screen pixels.</summary>
    public Image AddImage(string name, float x, float y, float size)
    {
        var go = Canvas.CreateChild(name);
        var rect = go.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(size, size);
        return go.AddComponent<Image>();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Engine.Frame(Dt);
    }

    /// <summary>Runs frames for about <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds) => Frames((int)MathF.Round(seconds / Dt));
}
