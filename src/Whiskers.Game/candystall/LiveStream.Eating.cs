using System.Numerics;
using Do;
using Plugins;
using Whiskers.Platform.Tweening;

namespace Tanghulu;

/// <summary>The stream's eating: a dragged stick follows the pointer (a stick lifted by the keys makes for the mouth), the cat bites when it reaches the mouth.</summary>
public sealed partial class LiveStream
{
    private void Follow()
    {
        var stick = _liveStreamCandy!;
        var at = _keyFeed ? TowardMouth(stick) : Engine.Input.Position + _distance;
        stick.Transform.Position = new Vector3(at, stick.Transform.Position.Z);
        if (_eatTime > 0f) return;
        if (!stick.IsCanEat(Stall.character.Mouth, ToWorld, CheckQuest, OnStickEaten)) return;
        _keyBitten = true;
        _eatTime = EatPause;
        Stall.character.Eat(OnBiteEnd);
    }

    private Vector2 ToWorld(Vector2 screen) => Stall.mainCamera.ScreenToWorld(screen);

    private void OnStickEaten()
    {
        _liveStreamCandy = null;
        _completeCandy += 1;
        // A key still held lifts the next stick.
        if (!_keyFeed) return;
        _keyFeed = false;
        if (FeedHeld && NextStick() is { } next)
        {
            _liveStreamCandy = next;
            _keyFeed = true;
        }
    }

    private void OnBiteEnd()
    {
        if (_liveStreamCandy != null)
        {
            Follow();
            return;
        }
        if (_completeCandy >= liveStreamCandies.Count) EatComplete();
    }

    private void CheckQuest(CandyType kind)
    {
        if (liveStreamQuest.IsComplete || _quest == null || !Quest.IsFulfilledBy(_quest.type, kind)) return;
        liveStreamQuest.Complete();
        int before = GameUtils.Coin;
        GameUtils.Coin += _coin;
        FlyCoins(ToWorld(liveStreamQuest.CoinOrigin), before, _coin / FlightCoins);
        _state = State.EatAndFinish;
        GameServices.SendEvent($"Tanghulu_{GameUtils.Version}Mission_{_quest.type}_Complete");
    }

    private void EatComplete()
    {
        AudioManager.Instance?.PlayCache(SoundType.WinStar, true);
        Stall.character.Happy(OnHappyEnd);
    }

    private void OnHappyEnd()
    {
        AudioGame.Instance?.StopMusic();
        complete.SetActive(true);
        completeFx.SetActive(true);
        GameServices.SendEvent("Tanghulu_" + GameUtils.Version + "Done_LiveStream");
    }

    public void ButtonClaim()
    {
        AudioManager.Instance?.StopCache();
        GameController.Click();
        Stall.ButtonBack();
        int before = GameUtils.Coin;
        GameUtils.Coin += ClaimCoin;
        FlyCoins(Vector2.Zero, before, ClaimCoin / FlightCoins);
        Finish();
    }

    public void ButtonClaimAds()
    {
        AudioManager.Instance?.StopCache();
        GameController.Click();
        GameServices.ShowVideoReward(OnClaimVideo, OnClaimMissed);
        Finish();
    }

    private void OnClaimVideo()
    {
        Stall.ButtonBack();
        int before = GameUtils.Coin;
        GameUtils.Coin += ClaimAdsCoin;
        FlyCoins(Vector2.Zero, before, ClaimAdsCoin / FlightCoins);
    }

    // The back button is hidden while the cat eats, so a video without a reward must still bring the
    // player back to the stall (without the bonus), or the stream could never be left.
    private void OnClaimMissed(VideoMiss why) => Stall.ButtonBack();

    private void Finish()
    {
        complete.SetActive(false);
        _state = State.Start;
        Stall.GameComplete();
    }

    // Five coins fly to the counter, which counts up from the old balance as each lands.
    private void FlyCoins(Vector2 origin, int before, int step)
    {
        var stall = Stall;
        stall.ShowCoin(before);
        if (CollectionEffectManger.Instance is not { } effects)
        {
            stall.ShowCoin();
            return;
        }
        float shown = before;
        var target = stall.CoinTarget - new Vector2(1f, 0f);
        effects.PlayEffectGold(new Vector3(origin, 0f), new Vector3(target, 0f), () =>
        {
            shown += step;
            stall.ShowCoin(shown);
        }, stall.ShowCoin, FlightCoins, 0.1f);
    }
}
