using System.Numerics;
using Manager;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

namespace Home;

/// <summary>
/// A room's press area over the visitor, who stands in the world: it follows the visitor on screen,
/// is only there while the visitor is shown, and lights the visitor up on hover and press.
/// </summary>
public sealed class VisitorButton : Component
{
    /// <summary>The house, whose cat owns the visitor (the rooms are built before the cat).</summary>
    public HomeManager home = null!;
    public Button button = null!;
    /// <summary>The area's centre above the visitor's feet, in world units at scale 1.</summary>
    public Vector2 offset = new(0f, 1.7f);

    /// <summary>The see-through press area on a room's canvas, hidden until the visitor is shown.</summary>
    public static VisitorButton Build(GameObject canvas, HomeManager home, Action press)
    {
        var area = canvas.CreateChild("ButtonGrimace", isUi: true);
        HomeLayout.PlaceCentred(area.RectTransform!, 0, 0, 300, 360);
        var image = area.AddComponent<Image>();
        image.Color = new Color(1f, 1f, 1f, 0f);
        var button = area.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Bind(press);
        area.SetActive(false);

        var follow = canvas.AddComponent<VisitorButton>();
        follow.home = home;
        follow.button = button;
        return follow;
    }

    protected override void LateUpdate()
    {
        var character = home.character;
        var visitor = character?.grimaceAnim;
        bool shown = visitor != null && character!.IsVisitorShown;
        var area = button.GameObject;
        if (area.ActiveSelf != shown) area.SetActive(shown);
        if (!shown || Camera.Main is not { } camera) return;
        var feet = visitor!.Transform.Position;
        float scale = visitor.Transform.LossyScale.Y;
        var screen = camera.WorldToScreen(new Vector2(feet.X, feet.Y) + offset * scale);
        area.Transform.Position = new Vector3(screen, 0f);
        // Under the pointer it perks up (grows from its feet) and darkens while held; not while the cat is busy.
        if (_rigScale == 0f) _rigScale = visitor.Scale;
        bool live = !GameManager.IsAction;
        visitor.Scale = _rigScale * (live && button.Pressed ? PressedScale : live && button.Hovered ? HoverScale : 1f);
        visitor.Color = live && button.Pressed ? PressedTint : Color.White;
    }

    protected override void OnDisable()
    {
        if (home == null || home.character?.grimaceAnim is not { } visitor) return;
        visitor.Color = Color.White;
        if (_rigScale != 0f) visitor.Scale = _rigScale;
    }

    private const float HoverScale = 1.06f, PressedScale = 0.96f;
    private static readonly Color PressedTint = new(0.85f, 0.8f, 0.88f);
    private float _rigScale;
}
