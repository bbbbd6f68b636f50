using System.Numerics;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

using Whiskers.Game.Scenes;

namespace Whiskers.Game.Tests.Startup;

/// <summary>A plain house for the start-up tests: the living room and a greeting that logs the loading callbacks.</summary>
internal static class GreetingHomeScene
{
    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var view = camera.AddComponent<Camera>();
        // Orthographic size is half the visible height, so dividing by 200 shows 100 design pixels
        // per world unit: a height of 1920 would give 9.6.
        view.OrthographicSize = SceneKit.DesignHeight / 200f;
        view.BackgroundColor = Color.FromHex("#FFE2C4");

        var canvas = SceneKit.Canvas(scene, "Canvas", 0);
        var room = SceneKit.Fill(canvas, "Room").AddComponent<Image>();
        room.Sprite = SceneKit.Sprite("room/Basic/Living");
        room.RaycastTarget = false;
        var banner = SceneKit.Box(canvas, "Banner", 540, 180, 760, 150, "ui/panel", Color.White);
        var label = SceneKit.Label(banner.GameObject, "Label", 0, 0, 0, 0, "Welcome home!", SceneKit.HeadingSize, SceneKit.Cocoa);
        // The label was made with zero size; stretching makes it fill the banner.
        label.RectTransform.Stretch();

        scene.CreateObject("HomeGreeting").AddComponent<HomeGreeting>();
    }
}
