/*
 * Sets up a fixed, repeatable load for measuring frame speed. Configure registers Build under the
 * same name that FirstScene returns, so the two must stay in step. Build makes the camera, the
 * sprites and the labels once and keeps nothing in this class. From then on BenchWanderer moves
 * each sprite and BenchCounter rewrites the labels in their own Update.
 */
using System.Numerics;
using Whiskers.Content.Painting;
using Whiskers.Platform;
using Whiskers.Platform.Driver;
using Whiskers.Platform.Hosting;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;
using Color = Whiskers.Platform.Graphics.Color;

namespace Whiskers.Desktop.Scenes;

/// <summary>
/// The speed bench (<c>--bench-scene</c>): 500 painted sprites wandering in the world under a camera and
/// 100 labels counting down in whole seconds over them, the load the driver's <c>perf</c> is measured under.
/// </summary>
public sealed class BenchGame : IGame
{
    public const string SceneName = "Bench";
    public const int SpriteCount = 500;
    public const int LabelCount = 100;

    public string Title => "Whiskers speed bench";
    public string FirstScene => SceneName;

    public void Configure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(SceneName, Build);
    }

    public void ResetStatics() { }

    public void AddDumpFields(DumpWriter dump, Engine engine) { }

    public IEnumerable<DriverCommand> Commands => Array.Empty<DriverCommand>();

    private static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().OrthographicSize = 9.6f;

        // Small and middle-sized pictures of the catalogue, as a busy room shows them.
        var sprites = SpriteCatalog.Default.All.Select(d => d.Sprite).Where(s => s.Width <= 400 && s.Height <= 400).Take(24).ToArray();
        var world = scene.CreateObject("World");
        for (int i = 0; i < SpriteCount; i++)
        {
            var go = world.CreateChild("Sprite" + i);
            var renderer = go.AddComponent<SpriteRenderer>();
            // The pictures repeat in turn, so at least one must have passed the size filter: a
            // remainder by zero throws.
            renderer.Sprite = sprites[i % sprites.Length];
            renderer.SortingOrder = i % 7;
            var wanderer = go.AddComponent<BenchWanderer>();
            // A grid of 25 columns by 20 rows; the integer division picks the row. Sprite 0
            // circles (-5.4, -9) and sprite 499 circles (5.4, 8.1).
            wanderer.centre = new Vector2((i % 25 - 12) * 0.45f, (i / 25 - 10) * 0.9f);
            wanderer.radius = 0.3f + i % 5 * 0.1f;
            wanderer.speed = 0.5f + i % 9 * 0.2f;
        }

        var canvas = scene.CreateObject("Canvas", isUi: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var counter = canvas.AddComponent<BenchCounter>();
        // BenchCounter calls SetText on every slot without a null check, so the loop below must
        // fill all of them before its first Update.
        counter.labels = new Text[LabelCount];
        for (int i = 0; i < LabelCount; i++)
        {
            var go = canvas.CreateChild("Label" + i);
            var rect = go.RectTransform!;
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            // Ten labels a row, filled from the top down: label 0 sits at (54, 1824), label 99 at
            // (1026, 114).
            rect.AnchoredPosition = new Vector2(54 + i % 10 * 108, 1920 - 96 - i / 10 * 190);
            rect.SizeDelta = new Vector2(104, 60);
            var text = go.AddComponent<Text>();
            text.FontSize = 40;
            // Alternating weights makes text drawing use both fonts.
            text.Bold = i % 2 == 0;
            text.Alignment = Alignment.MiddleCenter;
            text.Color = new Color(0.2f, 0.15f, 0.25f);
            counter.labels[i] = text;
        }
    }
}
