using System.Numerics;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Tanghulu;

/// <summary>The card of a viewer request: its reward, title and text, and a tick once it is fulfilled.</summary>
public sealed class LiveStreamQuest : Component
{
    public Text coinText = null!;
    public Text titleText = null!;
    public Text contentText = null!;
    public GameObject? complete;
    public RectTransform coinIcon = null!;

    public bool IsComplete => complete != null && complete.ActiveSelf;

    /// <summary>The screen point of the coin picture, where reward coins start.</summary>
    public Vector2 CoinOrigin => new(coinIcon.Position.X, coinIcon.Position.Y);

    public void Show(int coin, string title, string content)
    {
        GameObject.SetActive(true);
        coinText.Value = coin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Texts.Show(titleText, title);
        Texts.Show(contentText, content);
        complete?.SetActive(false);
    }

    public void Complete()
    {
        AudioGame.Instance?.Play(AudioType.MissionComplete);
        complete?.SetActive(true);
    }
}
