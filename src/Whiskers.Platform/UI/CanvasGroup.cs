namespace Whiskers.Platform.UI;

/// <summary>
/// A fading group: its alpha multiplies into everything below it, and it can make its subtree
/// ignore the pointer (<see cref="BlocksRaycasts"/> false: hits pass through to what lies below)
/// or stop its buttons working (<see cref="Interactable"/> false). <see cref="IgnoreParentGroups"/>
/// stops the effect of the groups above.
/// </summary>
public sealed class CanvasGroup : Component
{
    [SceneField]
    private float _alpha = 1f;

    // Set by the registry: the nearest enabled group above this one.
    internal CanvasGroup? ParentGroup;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    [field: SceneField]
    public bool Interactable { get; set; } = true;
    [field: SceneField]
    public bool BlocksRaycasts { get; set; } = true;
    [field: SceneField]
    public bool IgnoreParentGroups { get; set; }

    protected override void OnEnable() => Engine.Events.Registry.MarkDirty();

    protected override void OnDisable() => Engine.Events.Registry.MarkDirty();

    internal static float EffectiveAlpha(CanvasGroup? group)
    {
        float alpha = 1f;
        for (var g = group; g != null; g = g.ParentGroup)
        {
            alpha *= g._alpha;
            if (g.IgnoreParentGroups) break;
        }
        return alpha;
    }

    internal static bool EffectiveBlocksRaycasts(CanvasGroup? group)
    {
        for (var g = group; g != null; g = g.ParentGroup)
        {
            if (!g.BlocksRaycasts) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }

    internal static bool EffectiveInteractable(CanvasGroup? group)
    {
        for (var g = group; g != null; g = g.ParentGroup)
        {
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }
}
