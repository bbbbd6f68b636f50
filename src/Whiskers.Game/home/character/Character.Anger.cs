using System.Collections;
using System.Numerics;
using Do;
using Manager;
using Plugins;

namespace Home;

/// <summary>Slaps, crying, the refusal of an angry cat, full anger and the three ways back from it.</summary>
public sealed partial class Character
{
    public const int RevivalPrice = 100;
    public const int AngerCoins = 10;
    public const string NotEnoughCoin = "revival.notEnoughCoin";

    private int _shownRevivalSeconds = int.MinValue;

    /// <summary>One slap on the face (anger +15); <paramref name="complete"/> runs when the cat is calm enough to listen again.</summary>
    public void Tease(Callback? complete)
    {
        if (GameManager.IsAction) return;
        Engine.Log.Debug("Tease");
        GameManager.IsAction = true;
        GameManager.Instance?.Angry(15);
        Sound(SoundType.Slap);
        _tease += 1f;
        _teaseTime = 0f;
        Remember(TeaseRoutine(complete));
        GameServices.SendEvent("Cat_" + GameUtils.Version + "Slap");
    }

    private IEnumerator TeaseRoutine(Callback? complete)
    {
        bool isMax = GameManager.Instance?.IsFullAngry ?? false;
        var slap = Play(_tease % 2f == 0f ? "slap-to-left" : "slap-to-right", false);
        yield return UntilDone(slap);
        Engine.Log.Debug("Tease Complete");
        if (isMax)
        {
            Forget();
            AngryMax();
            yield break;
        }
        if (_tease < 4f)
        {
            ResetAnim();
            Forget();
            GameManager.IsAction = false;
            _teaseTime = TeaseWindow;
            complete?.Invoke();
            yield break;
        }
        AudioManager.Instance?.PlayCache(SoundType.Crying, false);
        yield return UntilDone(Play(AnimCry, false));
        ResetAnim();
        AudioManager.Instance?.StopCache();
        Forget();
        GameManager.IsAction = false;
        _tease = 0f;
        _teaseTime = 0f;
        complete?.Invoke();
    }

    /// <summary>The angry cat refuses what it was asked: the anger bar pulses and the cat cries.</summary>
    public void MaximumAngry()
    {
        if (GameManager.IsAction) return;
        GameManager.IsAction = true;
        HomeManager.Instance?.Angry.Anim();
        Remember(CryRoutine(showRevival: false));
    }

    /// <summary>
    /// Full anger: ten coins fly to the counter as consolation, the cat cries, then the revival panel waits.
    /// The house has already started the revival countdown when the anger bar reached 100.
    /// </summary>
    public void AngryMax()
    {
        PayAngerCoins();
        GameManager.IsAction = true;
        if (GameManager.Instance is { } game) game.IsAngryMax = true;
        _tease = 0f;
        _teaseTime = 0f;
        Remember(CryRoutine(showRevival: true));
    }

    private IEnumerator CryRoutine(bool showRevival)
    {
        AudioManager.Instance?.PlayCache(SoundType.Crying, false);
        yield return UntilDone(Play(AnimCry, false));
        if (showRevival)
        {
            // A countdown that ran out during the crying has already revived the cat.
            if (GameManager.Instance?.IsAngryMax ?? false) revivalTimePopUp.SetActive(true);
        }
        else ResetAnim();
        AudioManager.Instance?.StopCache();
        Forget();
        GameManager.IsAction = false;
    }

    private void PayAngerCoins()
    {
        var stats = HomeManager.Instance?.StatsUi;
        if (CollectionEffectManger.Instance is not { } effects || stats == null)
        {
            GameUtils.Coin += AngerCoins;
            stats?.ShowCoin();
            return;
        }
        _showCoin ??= stats.ShowCoin;
        _angerCoinLands ??= () =>
        {
            GameUtils.Coin += 1;
            HomeManager.Instance?.StatsUi.ShowCoin();
        };
        effects.PlayEffectGold(Vector3.Zero, new Vector3(stats.CoinPosition, 0f), _angerCoinLands, _showCoin, AngerCoins, 0.1f);
    }

    private Callback? _angerCoinLands; // made once: a coin of the consolation lands through it

    /// <summary>The revival countdown (every frame while it runs, once at registration); at 0 the cat revives.</summary>
    public void AngryTime(float time)
    {
        ShowRevivalTime(time);
        if (time <= 0f) Revive();
    }

    private void ShowRevivalTime(float time)
    {
        // The label changes once a second; rebuilding it only then keeps the frame free of garbage.
        int seconds = WholeSeconds(time);
        if (seconds == _shownRevivalSeconds) return;
        _shownRevivalSeconds = seconds;
        Texts.Show(revivalTimeText, RevivalWait, TextArg.Clock(seconds));
    }

    /// <summary>
    /// The countdown's text of every second of the wait, made under the loading screen: the label shows a new one
    /// each second while the cat sulks. A wait longer than <see cref="PreparedRevivalSeconds"/> makes its
    /// later seconds as they come.
    /// </summary>
    private static void PrepareRevivalTexts()
    {
        int wait = WholeSeconds(GameManager.RevivalTime);
        for (int seconds = wait; seconds >= 0 && seconds > wait - PreparedRevivalSeconds; seconds--)
            Texts.Prepare(RevivalWait, TextArg.Clock(seconds));
    }

    private const string RevivalWait = "revival.wait";
    private const int PreparedRevivalSeconds = 256;

    /// <summary>"mm:ss", the minutes and seconds of the time left (75.4 s shows 01:15), shown after "Wait for".</summary>
    public static string FormatRevivalTime(float time) => TextArg.FormatClock(WholeSeconds(time));

    // The time left is never shown below zero: at zero the cat revives and the panel goes.
    private static int WholeSeconds(float time) => time <= 0f ? 0 : (int)time;

    /// <summary>Puts the revival panel away: the cat stays furious until its wait ends or it is calmed.</summary>
    public void ButtonCloseRevival()
    {
        Sound(SoundType.Click);
        revivalTimePopUp.SetActive(false);
    }

    /// <summary>A touch on the furious cat whose panel was put away shows the panel again (and is no slap).</summary>
    public bool ShowRevivalAgain()
    {
        if (GameManager.Instance is not { IsAngryMax: true } || GameManager.IsAction || revivalTimePopUp.ActiveSelf) return false;
        revivalTimePopUp.SetActive(true);
        return true;
    }

    /// <summary>Pays 100 coins to calm the cat at once.</summary>
    public void ButtonCoinRevival()
    {
        Sound(SoundType.Click);
        if (GameUtils.Coin < RevivalPrice)
        {
            TextEffectManager.Instance?.PlayEffectText(NotEnoughCoin, Vector3.Zero, 5, null);
            return;
        }
        GameUtils.Coin -= RevivalPrice;
        HomeManager.Instance?.StatsUi.ShowCoin();
        Revive();
        GameServices.SendEvent("Buy_" + GameUtils.Version + "Angry");
    }

    /// <summary>Watches a sponsor video to calm the cat; only a video watched to the end calms it.</summary>
    public void ButtonSkipRevival()
    {
        Sound(SoundType.Click);
        GameServices.ShowVideoReward(OnRevivalVideo);
    }

    private void OnRevivalVideo()
    {
        Revive();
        GameServices.SendEvent("Ad_Reward_" + GameUtils.Version + "Angry");
        string log = AnalyticsManager.LogRevival;
        if (!string.IsNullOrEmpty(log)) GameServices.SendEvent("Ad_Reward_" + GameUtils.Version + "Angry_" + log);
    }

    private void Revive()
    {
        revivalTimePopUp.SetActive(false);
        if (GameManager.Instance is { } game)
        {
            game.IsAngryMax = false;
            game.Angry(-100);
        }
        ResetAnim();
        HomeManager.Instance?.StartRecord();
    }
}
