using Do;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Scenes;

/// <summary>The dialog canvas of the service scene: a dimmed screen and a panel with a title, a message and a centred row of one or two buttons.</summary>
internal static class DialogPanel
{
    private static readonly Color Dim = new(0.24f, 0.15f, 0.1f, 0.45f);

    public static void Build(Scene scene, GameObject root)
    {
        var dialog = root.CreateChild("DialogManager").AddComponent<DialogManager>();
        dialog.GameObject.AddComponent<SaveNotice>();
        var canvas = SceneKit.Canvas(scene, "DialogCanvas", PluginsScene.DialogOrder, dialog.GameObject);
        // The dimmed screen takes every press, so only the dialog's buttons answer while it is open.
        SceneKit.Fill(canvas, "Dim").AddComponent<Image>().Color = Dim;
        SceneKit.Box(canvas, "Panel", 540, 960, 900, 700, "ui/panel", Color.White);
        dialog.title = SceneKit.Label(canvas, "Title", 540, 720, 780, 100, "", SceneKit.HeadingSize, SceneKit.Cocoa);
        dialog.title.Bold = true;
        dialog.message = SceneKit.Label(canvas, "Message", 540, 920, 780, 240, "", SceneKit.BodySize, SceneKit.InkBrown);
        // A message that names a long file path, or many values, gets smaller letters rather than leaving the panel.
        var fit = dialog.message.GameObject.AddComponent<TextBoxFit>();
        fit.text = dialog.message;
        fit.largest = SceneKit.BodySize;
        // The row centres the buttons shown: a notice's lone OK sits in the middle, a question's No and Yes either side.
        var row = canvas.CreateChild("Buttons", isUi: true);
        SceneKit.Place(row.RectTransform!, 540, 1160, 900, 150);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = Alignment.MiddleCenter;
        layout.Spacing = 140;
        var (cancel, cancelLabel) = SceneKit.Button(row, "ButtonCancel", 0, 0, 300, "ui/button-medium-pink", "dialog.no");
        cancel.Bind(dialog.ButtonCancel);
        var (ok, okLabel) = SceneKit.Button(row, "ButtonOk", 0, 0, 300, "ui/button-medium-green", "dialog.ok");
        ok.Bind(dialog.ButtonOk);
        dialog.canvas = canvas;
        dialog.buttonOk = ok;
        dialog.okLabel = okLabel;
        dialog.buttonCancel = cancel;
        dialog.cancelLabel = cancelLabel;
        canvas.SetActive(false);
    }
}
