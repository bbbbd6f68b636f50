/*
 * Assembles the warning bubble as an inactive child of the cat root: a round sprite scaled to a
 * fixed size, a brush icon, a caption, a collider and the FxTooth component that answers taps. The
 * collider's layer and FxTooth's mask both come from WarningLayer, so the tap test finds the
 * bubble only while the two agree.
 */
using System.Numerics;
using Do;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Skeletons;
using Whiskers.Platform.World;
using Whiskers.Platform;
using static Home.HomeLayout;

namespace Home;

/// <summary>
/// Builds the tooth warning: a bubble with a tooth brush beside the cat's head, shown after the cat
/// refused food for its dirty teeth; a tap on it leads to brushing.
/// </summary>
public static class FxToothBuilder
{
    /// <summary>Layer of the warning bubble's collider.</summary>
    public const int WarningLayer = 12;
    public const float ShowTime = 4f;
    private const float Radius = 0.85f;

    public static GameObject Build(GameObject catRoot, Character character)
    {
        ArgumentNullException.ThrowIfNull(catRoot);
        ArgumentNullException.ThrowIfNull(character);
        // Measures a new skeleton made from the shared data rather than the one being animated, so
        // the pose of the moment does not shift the bubble.
        var bounds = new Skeleton(character.sklAnm.SkeletonData!).ComputeBounds();
        float unit = 0.01f * CharacterBuilder.CatScale;
        var go = catRoot.CreateChild("FxTooth");
        go.Layer = WarningLayer;
        go.Transform.LocalPosition = new Vector3(bounds.XMax * unit + 0.2f, bounds.YMax * unit - 0.9f, 0f);

        var bubble = go.AddComponent<SpriteRenderer>();
        bubble.Sprite = Sprite("ui/fog");
        bubble.Color = Color.FromHex("#FFFDF7");
        bubble.SortingOrder = 30;
        // Children inherit this scale, so the icon and label offsets below are in bubble units.
        go.Transform.LocalScale = new Vector3(2f * Radius / bubble.LocalSize.X, 2f * Radius / bubble.LocalSize.Y, 1f);

        var icon = go.CreateChild("Brush").AddComponent<SpriteRenderer>();
        icon.Sprite = Sprite("icon/toothbrush");
        icon.SortingOrder = 31;
        icon.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        icon.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);

        var text = go.CreateChild("Label").AddComponent<WorldText>();
        Texts.Show(text, "bath.brushNow");
        text.FontSize = 0.22f;
        text.Bold = true;
        text.Color = Ink;
        text.SortingOrder = 32;
        text.Transform.LocalPosition = new Vector3(0f, -0.42f, 0f);

        // The radius is in local units and the scale above shrinks or grows it: a sprite 4 wide
        // gets scale 0.425 and radius 2, which gives 0.85 again.
        go.AddComponent<CircleCollider2D>().Radius = bubble.LocalSize.X / 2f;
        var fx = go.AddComponent<FxTooth>();
        fx.time = ShowTime;
        fx.mask = LayerMask.GetMask(WarningLayer);
        go.SetActive(false);
        return go;
    }
}
