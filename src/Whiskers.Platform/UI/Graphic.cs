using Whiskers.Platform.Graphics;

namespace Whiskers.Platform.UI;

/// <summary>
/// Something a canvas draws and the pointer can hit: its rectangle is its object's rect transform.
/// Enabled graphics register with the event system, which orders them by hierarchy once the
/// hierarchy changes (not each frame).
/// </summary>
public abstract class Graphic : Component
{
    // Filled in by the registry when the hierarchy changes.
    internal Canvas? OwnerCanvas;
    internal CanvasGroup? Group;
    internal Clipper? Clip;
    internal Selectable? TintSource;

    [field: SceneField]
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit it (and so stop hits reaching what lies below).</summary>
    [field: SceneField]
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform =>
        GameObject.RectTransform ?? throw new InvalidOperationException($"'{GameObject.Path}' is not a user-interface object; a graphic needs a rect transform.");

    /// <summary>The canvas that draws it, as of the last refresh.</summary>
    public Canvas? Canvas => OwnerCanvas;

    /// <summary>Alpha of the fading groups above it multiplied together.</summary>
    public float GroupAlpha => CanvasGroup.EffectiveAlpha(Group);

    /// <summary>The colour as drawn: own colour, times a button's state tint, times the groups' alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color;
            if (TintSource != null) c *= TintSource.CurrentTint;
            return c with { A = c.A * GroupAlpha };
        }
    }

    protected override void OnEnable() => Engine.Events.Registry.Add(this);

    protected override void OnDisable() => Engine.Events.Registry.Remove(this);
}
