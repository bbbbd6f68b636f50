using System.Numerics;
using Whiskers.Platform.Graphics;

namespace Whiskers.Platform.UI;

/// <summary>
/// The ring around the control with the keyboard's focus, on a canvas of its own above every other and
/// kept across scenes. It follows the control as it moves or grows (after the frame's tweens), breathes
/// gently so the eye finds it, and never takes the pointer.
/// </summary>
public sealed class FocusRing : Component
{
    /// <summary>Above every canvas of the game.</summary>
    public const int SortingOrder = 30000;

    /// <summary>How far the ring stands out around the control, in design pixels.</summary>
    public const float Margin = 14f;

    /// <summary>Width of the plain bars drawn when the game gives no ring picture.</summary>
    public const float BarWidth = 8f;

    public static readonly Color Colour = Color.FromHex("#4A9BEA");

    private RectTransform _ring = null!;
    private readonly List<Graphic> _graphics = new();

    /// <summary>The ring's rectangle on the screen while it is shown.</summary>
    public Rect? Shown => _ring.GameObject.ActiveSelf ? UiReach.ScreenBounds(_ring) : null;

    internal static FocusRing Create(Engine engine, Sprite? sprite)
    {
        var root = engine.Scenes.Persistent.CreateObject("FocusRing", null, isUi: true);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var ring = root.CreateChild("Ring");
        var rect = ring.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        var view = root.AddComponent<FocusRing>();
        view._ring = rect;
        if (sprite != null)
        {
            var image = ring.AddComponent<Image>();
            image.Sprite = sprite;
            image.Type = ImageType.Sliced;
            view.Keep(image);
        }
        else
        {
            view.Bar(ring, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, BarWidth));
            view.Bar(ring, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, BarWidth));
            view.Bar(ring, new Vector2(0, 0), new Vector2(0, 1), new Vector2(BarWidth, 0));
            view.Bar(ring, new Vector2(1, 0), new Vector2(1, 1), new Vector2(BarWidth, 0));
        }
        ring.SetActive(false);
        return view;
    }

    private void Bar(GameObject ring, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var bar = ring.CreateChild("Bar");
        var rect = bar.RectTransform!;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        Keep(bar.AddComponent<Image>());
    }

    private void Keep(Image image)
    {
        image.RaycastTarget = false;
        image.Color = Colour;
        _graphics.Add(image);
    }

    protected override void LateUpdate()
    {
        var focus = Engine.Events.Keys.Focus;
        bool show = focus is { IsDestroyed: false, ActiveInHierarchy: true, RectTransform: not null };
        if (_ring.GameObject.ActiveSelf != show) _ring.GameObject.SetActive(show);
        if (!show) return;
        var bounds = UiReach.ScreenBounds(focus!.RectTransform!);
        var position = new Vector2(bounds.X - Margin, bounds.Y - Margin);
        var size = new Vector2(bounds.Width + 2 * Margin, bounds.Height + 2 * Margin);
        if (_ring.AnchoredPosition != position) _ring.AnchoredPosition = position;
        if (_ring.SizeDelta != size) _ring.SizeDelta = size;
        float alpha = 0.85f + 0.15f * MathF.Cos((float)Engine.Time.UnscaledTime * MathF.Tau * 0.8f);
        foreach (var g in _graphics) g.Color = Colour.WithAlpha(alpha);
    }
}
