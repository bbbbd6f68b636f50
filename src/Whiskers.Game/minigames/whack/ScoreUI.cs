/*
 * Shows figures pushed in by callers, except the best score, which Start reads once.
 */
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Whack;

/// <summary>The run's score, the best score and the row of miss marks.</summary>
public sealed class ScoreUI : Component
{
    public List<Image> deadImages = new();
    public Sprite? _on;
    public Sprite? _off;
    public Text scoreText = null!;
    public Text highScoreText = null!;

    protected override void Start() => highScoreText.Value = GameUtils.WhackHighScore.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void ShowDead(int count)
    {
        // Repaints the whole row, so a lower count also clears marks: with five images, 2 lights
        // the first two and 0 clears them all.
        for (int i = 0; i < deadImages.Count; i++) deadImages[i].Sprite = i < count ? _on : _off;
    }

    public void ShowScore(int score) => scoreText.SetText(score);
}
