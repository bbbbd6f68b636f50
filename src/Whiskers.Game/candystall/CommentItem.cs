/*
 * Fills a reusable row with a comment's colour, avatar and text, and sets its opacity. Show, In
 * and Out share Fill and differ in the alpha: full at once, or rising or falling over half a
 * second.
 */
using System.Numerics;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Tanghulu;

/// <summary>One row of the stream's comments: a bubble sized to its text, beside the viewer's avatar.</summary>
public sealed class CommentItem : Component
{
    public RectTransform rect = null!;
    public CanvasGroup group = null!;
    public Image bg = null!;
    public Image icon = null!;
    public RectTransform contentRect = null!;
    public Text contentText = null!;

    private Tween? _fade;

    public string Message => contentText.Value;

    public void Show(Comment comment)
    {
        Fill(comment);
        group.Alpha = 1f;
    }

    public void In(Comment comment)
    {
        Fill(comment);
        FadeTo(0f, 1f);
    }

    public void Out(Comment comment)
    {
        Fill(comment);
        FadeTo(1f, 0f);
    }

    public void Hide()
    {
        // Stopped first, or a running fade would go on changing the alpha set below.
        _fade?.Kill();
        group.Alpha = 0f;
    }

    private void Fill(Comment comment)
    {
        bg.Color = comment.bg;
        icon.Sprite = comment.icon;
        Texts.Show(contentText, comment.message);
        // The width is estimated from the length of the text just set, so it must come after it:
        // 20 characters give 20 × 15 + 150 = 450. The height stays.
        contentRect.SizeDelta = new Vector2(contentText.Value.Length * 15f + 150f, contentRect.SizeDelta.Y);
    }

    private void FadeTo(float from, float to)
    {
        _fade?.Kill();
        group.Alpha = from;
        _fade = group.FadeTo(to, 0.5f);
    }
}
