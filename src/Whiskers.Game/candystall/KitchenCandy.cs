/*
 * Draws a candy piece with a shell image over it; whether the shell is active is the only record
 * of coating. Kitchen calls Fill when the stick appears, then ShowBound on a rolled piece once it
 * has been turned far enough.
 */
using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Tanghulu;

/// <summary>One piece drawn on a stick in the kitchen, with its sugar shell over it once coated.</summary>
public sealed class KitchenCandy : Component
{
    public RectTransform rect = null!;
    public Image icon = null!;
    public Image bound = null!;

    public bool IsCoated => bound.GameObject.ActiveSelf;

    public void Fill(Sprite? iconSprite, Sprite? boundSprite, Vector2 anchored, bool active)
    {
        GameObject.SetActive(true);
        icon.Sprite = iconSprite;
        bound.Sprite = boundSprite;
        // Each picture takes its sprite's own size; without a sprite the earlier size stays.
        if (boundSprite != null) bound.RectTransform.SizeDelta = boundSprite.Size;
        if (iconSprite != null) icon.RectTransform.SizeDelta = iconSprite.Size;
        rect.AnchoredPosition = anchored;
        bound.GameObject.SetActive(active);
        bound.Transform.LocalScale = Vector3.One;
    }

    public void ShowBound()
    {
        AudioGame.Instance?.Play(AudioType.Bounding);
        bound.GameObject.SetActive(true);
        // A short pop: up to 1.1 and back to 1, 0.4 seconds in all.
        bound.Transform.ScaleTo(1.1f, 0.2f).OnComplete(() => bound.Transform.ScaleTo(1f, 0.2f));
    }
}
