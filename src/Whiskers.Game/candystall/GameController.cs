using System.Numerics;
using Do;
using Manager;
using Plugins;
using Quest.Data;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

namespace Tanghulu;

/// <summary>
/// The candy stall: the stall view, then the live stream, the shop, the kitchen and back to the stream to
/// eat. Which screen is shown is the phase. It also keeps the coin counter, the quit dialog and the
/// cat's feeling bonus of 5 a second while the stall is open.
/// </summary>
public sealed class GameController : MiniGameController<GameController>
{
    public const int StartPieces = 4;

    public Camera mainCamera = null!;
    public Character character = null!;
    public GameObject main = null!;
    public GameObject btnLiveStream = null!;
    public GameObject top = null!;
    public RectTransform quit = null!;
    public RectTransform table = null!;
    public SpriteRenderer bg = null!;
    public List<Sprite> bgs = new();
    public LiveStream liveStream = null!;
    public Shop shop = null!;
    public Kitchen kitchen = null!;
    public CanvasGroup flash = null!;
    public Text coinText = null!;
    public RectTransform coinIcon = null!;

    /// <summary>The stick being made, bottom piece first: the shop writes it, the kitchen and the stream read it.</summary>
    public List<Candy> candies = new();

    public LiveStream LiveStream => liveStream;
    public Shop Shop => shop;

    /// <summary>The coin counter's world point, where flying coins land.</summary>
    public Vector2 CoinTarget => mainCamera.ScreenToWorld(new Vector2(coinIcon.Position.X, coinIcon.Position.Y));

    protected override void OnLoadData()
    {
        shop.Initialize();
        for (int i = 0; i < StartPieces; i++) candies.Add(shop.CandyData[0]);
        Main();
    }

    protected override void OnEndLoading()
    {
        AudioGame.Instance?.PlayMusic();
        GameServices.SendEvent("Play_" + GameUtils.Version + "Tanghulu");
    }

    private void Main()
    {
        bg.Sprite = bgs[0];
        main.SetActive(true);
        table.AnchoredPosition = Vector2.Zero;
        table.GameObject.Children[0].SetActive(true);
        ShowCoin();
    }

    public void ButtonStartLiveStream()
    {
        Click();
        bg.Sprite = bgs[1];
        btnLiveStream.SetActive(false);
        liveStream.GameObject.SetActive(true);
        liveStream.StartLiveStream();
    }

    public void ButtonBack()
    {
        Click();
        if (liveStream.GameObject.ActiveSelf)
        {
            top.Children[0].SetActive(true);
            btnLiveStream.SetActive(true);
            liveStream.GameObject.SetActive(false);
            Main();
            return;
        }
        var dim = quit.GameObject.Parent!;
        dim.SetActive(true);
        var group = dim.GetComponent<CanvasGroup>()!;
        group.Alpha = 0f;
        Tween.Float(0f, 1f, 0.3f, a => group.Alpha = a);
        quit.LocalScale = Vector3.Zero;
        quit.ScaleTo(1f, 0.3f);
    }

    public void ButtonAcceptQuit()
    {
        Click();
        GoHome();
        AudioGame.Instance?.StopMusic();
    }

    public void ButtonCancelQuit()
    {
        Click();
        quit.GameObject.Parent!.SetActive(false);
    }

    public void OpenShop()
    {
        Click();
        Flash(0f, 0.2f, ShowShop);
    }

    private void ShowShop()
    {
        main.SetActive(false);
        liveStream.GameObject.SetActive(false);
        shop.GameObject.SetActive(true);
        shop.Open();
    }

    public void OpenKitchen() => Flash(1f, 0.5f, ShowKitchen);

    private void ShowKitchen()
    {
        shop.GameObject.SetActive(false);
        kitchen.GameObject.SetActive(true);
        kitchen.Open();
    }

    public void LiveStreamMukbang()
    {
        liveStream.GameObject.SetActive(true);
        liveStream.StartMukbang();
        kitchen.GameObject.SetActive(false);
        table.AnchoredPosition = new Vector2(0f, 150f);
        table.GameObject.Children[0].SetActive(false);
        main.SetActive(true);
        top.Children[0].SetActive(false);
        ShowCoin();
    }

    /// <summary>A finished stream counts for the quests; the tune starts again.</summary>
    public void GameComplete()
    {
        if (GameManager.Instance is { } game)
        {
            game.QuestDailyExp(DailyType.LiveStream, 1, GameManager.ExpType.More);
            game.QuestMainExp(MainType.LiveStream, 1, GameManager.ExpType.More);
        }
        AudioGame.Instance?.StopMusic();
        AudioGame.Instance?.PlayMusic();
        OfferRating();
    }

    public void ShowCoin() => coinText.Value = GameUtils.Coin.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void ShowCoin(float coin) => coinText.Value = MathF.Round(coin).ToString(System.Globalization.CultureInfo.InvariantCulture);

    // Covers a change of screen: fade in (after a delay), swap, fade out.
    private void Flash(float delay, float duration, Action swap)
    {
        flash.GameObject.SetActive(true);
        flash.Alpha = 0f;
        Tween.Float(0f, 1f, duration, a => flash.Alpha = a).SetDelay(delay).OnComplete(() =>
        {
            swap();
            Tween.Float(1f, 0f, duration, a => flash.Alpha = a).OnComplete(() => flash.GameObject.SetActive(false));
        });
    }

    internal static void Click() => AudioManager.Instance?.Play(SoundType.Click);
}
