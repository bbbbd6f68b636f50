/*
 * Builds the gallery's object tree in code, from the canvas down to three full-screen pages
 * stacked under one root. The controller is added first because the tab buttons and page builders
 * bind to it, and its arrays and page fields are filled as those parts are made. Afterwards
 * GalleryController.ShowTab switches pages by index.
 */
using Whiskers.Game.Scenes;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;

namespace Whiskers.Game.Gallery;

/// <summary>
/// The gallery's one scene: a canvas for the design screen with the tabs along the top and, on a panel below
/// them, the page of the tab chosen (sprites, sounds or skeletons).
/// </summary>
internal static class GalleryScene
{
    /// <summary>
    /// Same order as GalleryTab: the index is cast to that enum when the buttons are bound.
    /// </summary>
    private static readonly string[] TabCaptions = { "Sprites", "Sounds", "Skeletons" };

    public static Sprite TabSprite(bool selected) => SceneKit.Sprite(selected ? "ui/tab-selected" : "ui/tab");

    public static void Build(Scene scene)
    {
        var canvas = SceneKit.Canvas(scene, "Gallery", sortingOrder: 0);
        var root = SceneKit.Fill(canvas, "Root");
        var controller = root.AddComponent<GalleryController>();
        var background = SceneKit.Fill(root, "Background").AddComponent<Whiskers.Platform.UI.Image>();
        background.Color = GalleryKit.Paper;
        background.RaycastTarget = false;
        SceneKit.Box(root, "Panel", 540, 1050, 1040, 1720, "ui/panel", Color.White);

        controller.tabs = new Whiskers.Platform.UI.Image[TabCaptions.Length];
        for (int i = 0; i < TabCaptions.Length; i++)
        {
            // Tabs sit 340 apart and are 320 wide, leaving 20 between them: x is 200, 540, 880.
            var (button, _) = GalleryKit.Button(root, "Tab" + TabCaptions[i], 200 + i * 340, 125, 320, 120, "ui/tab", TabCaptions[i]);
            button.Bind(controller.ButtonTab, (GalleryTab)i);
            controller.tabs[i] = (Whiskers.Platform.UI.Image)button.TargetGraphic!;
        }

        var sprites = SceneKit.Fill(root, "SpritesPage");
        var sounds = SceneKit.Fill(root, "SoundsPage");
        var skeletons = SceneKit.Fill(root, "SkeletonsPage");
        // ShowTab indexes panes and tabs together, so both need GalleryTab order and tabs must not
        // be shorter.
        controller.panes = new[] { sprites, sounds, skeletons };
        controller.spriteShelf = SpriteShelf.Build(sprites, controller);
        controller.soundBoard = SoundBoard.Build(sounds, controller);
        controller.skeletonStage = SkeletonStage.Build(skeletons, controller);
    }
}
