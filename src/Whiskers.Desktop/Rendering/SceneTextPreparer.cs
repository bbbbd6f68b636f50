using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Whiskers.Desktop.Rendering;

/// <summary>
/// When a scene has loaded (its loading screen still up), the glyphs of every label it holds, shown or not, are
/// looked up at the size they are drawn at. A panel that opens in play (the revival panel, an end panel) then
/// finds its letters ready instead of making them in the frame it first shows.
/// </summary>
internal sealed class SceneTextPreparer(TextRenderer text)
{
    private Scene? _prepared;

    /// <param name="pixelsPerUnit">The window pixels one design pixel covers.</param>
    public void PrepareNewScene(Engine engine, float pixelsPerUnit)
    {
        var scene = engine.Scenes.ActiveScene;
        if (ReferenceEquals(scene, _prepared)) return;
        _prepared = scene;
        var all = engine.AllComponents;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not Text label || label.IsDestroyed || label.Value.Length == 0 || label.GameObject.RectTransform is not { } rect) continue;
            text.Prepare(label.Value, label.FontSize * MathF.Abs(rect.LossyScale.Y), pixelsPerUnit, label.Bold);
        }
    }
}
