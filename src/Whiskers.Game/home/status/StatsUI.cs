using System.Numerics;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

namespace Home;

/// <summary>
/// The frame of the home screen: the top, bottom and left strips and the coin counter. The strips can
/// be hidden, or slid off the screen and back (each strip is placed so that negating its anchored
/// position puts it just outside the screen).
/// </summary>
public sealed class StatsUI : Component
{
    private const float SlideTime = 0.3f;
    private const float CoinTargetShift = 0.55f;

    public RectTransform top = null!;
    public RectTransform bottom = null!;
    public RectTransform left = null!;
    public RectTransform coinTab = null!;
    public Text coinText = null!;

    private Vector2 _anchoredTop;
    private Vector2 _anchoredBottom;
    private Vector2 _anchoredLeft;
    private int _coin;

    /// <summary>The balance the counter shows.</summary>
    public int Coin => _coin;

    /// <summary>Where coin-fly effects aim: the counter in world units, a little to its left.</summary>
    public Vector2 CoinPosition
    {
        get
        {
            var screen = new Vector2(coinTab.Position.X, coinTab.Position.Y);
            var world = Camera.MainOf(Engine) is { } camera ? camera.ScreenToWorld(screen) : screen;
            return world - new Vector2(CoinTargetShift, 0f);
        }
    }

    protected override void Start()
    {
        _anchoredTop = top.AnchoredPosition;
        _anchoredBottom = bottom.AnchoredPosition;
        _anchoredLeft = left.AnchoredPosition;
    }

    /// <summary>Shows the saved balance.</summary>
    public void ShowCoin() => ShowCoin(GameUtils.Coin);

    /// <summary>Shows a given number (a reward counting up).</summary>
    public void ShowCoin(int coin)
    {
        _coin = coin;
        coinText.SetText(coin);
    }

    public void Hide() => SetShown(false);

    public void Show() => SetShown(true);

    /// <summary>Slides the strips out of the screen, or back in when called again.</summary>
    public void Play()
    {
        _anchoredTop.Y = -_anchoredTop.Y;
        _anchoredBottom.Y = -_anchoredBottom.Y;
        _anchoredLeft.X = -_anchoredLeft.X;
        top.AnchoredMoveTo(_anchoredTop, SlideTime);
        bottom.AnchoredMoveTo(_anchoredBottom, SlideTime);
        left.AnchoredMoveTo(_anchoredLeft, SlideTime);
    }

    private void SetShown(bool shown)
    {
        if (top.GameObject.Children.Count > 0) top.GameObject.Children[0].SetActive(shown);
        bottom.GameObject.SetActive(shown);
        left.GameObject.SetActive(shown);
    }
}
