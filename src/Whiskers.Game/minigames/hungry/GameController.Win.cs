/*
 * Runs the end of a solved level and the buttons that follow it. PointerUp calls GameComplete once
 * no visits are left; it sets _over, which shuts out touch and keys, and saves the reward before
 * any animation. From there tween callbacks lead on: the last hop starts FlyStar, whose flight
 * ends in ShowWin. ButtonNext then calls LoadLevel, which clears _over.
 */
using System.Globalization;
using System.Numerics;
using Do;
using Manager;
using Plugins;
using Quest.Data;
using Whiskers.Platform.Tweening;

namespace Hungry;

// A solved level: coins and progress first, then the chicks hop into the board's centre, a star spirals
// out of them and flies to the cat, and the level-solved panel opens.
public sealed partial class GameController
{
    public const string AnimStarAction = "minigame_star_action";
    public const string AnimStarIdle = "minigame_star_idle";
    private const float JumpTime = 0.5f, JumpMin = 0.5f, JumpMax = 1.5f;
    private const float SpiralTime = 1.1f, SpiralRadius = 1.4f, SpiralTurns = 2.5f;
    private const float FlyTime = 0.5f, PanelDelay = 1f;

    /// <summary>
    /// Hops still to finish; the callback that brings it to zero starts the star.
    /// </summary>
    private int _landing;

    private void GameComplete()
    {
        _over = true;
        // Taken before _level goes up, because CurrentLevel looks the level up by _level.
        var level = CurrentLevel;
        // Drops the closing visit that LoadLevel added: a closed picture of 5 chicks goes from 6
        // back to 5.
        if (level.IsClosed) _max = level.Points.Count;
        GameServices.SendEvent(string.Format(CultureInfo.InvariantCulture, "Win_{0}Hungry_{1:000}", GameUtils.Version, _level + 1));
        AudioManager.Instance?.PlayCache(SoundType.CompleteStar, false);
        _level += 1;
        // Stores the next index, which may lie one past the last level; LoadLevel clamps it, so
        // the last level is then played again.
        GameUtils.HungryLevel = _level;
        GameManager.Instance?.QuestMainExp(MainType.Pass30Magic, _level, GameManager.ExpType.Replace);
        if (anim.IsValid) anim.AnimationState.SetAnimation(0, AnimStarAction, false);
        GameUtils.Coin += WinCoins;
        MoveTrail(_originStar);

        // The closing visit repeats the first chick; each chick hops once.
        _landing = level.Points.Count;
        // Counts points, not _total, whose extra last entry in a closed level is the first chick
        // again.
        for (int k = 0; k < level.Points.Count; k++)
        {
            var go = _total[k];
            float height = Engine.Random.Range(JumpMin, JumpMax) * (Engine.Random.Range(0, 2) == 0 ? 1f : -1f);
            go.Transform.Jump(new Vector3(_originStar, go.Transform.Position.Z), height, 1, JumpTime).SetEase(Ease.Linear).OnComplete(() =>
            {
                // An inactive chick is free for TakeChicken to reuse in the next level.
                go.SetActive(false);
                if (--_landing == 0) FlyStar();
            });
        }
        OfferRating();
    }

    private void FlyStar()
    {
        trail.GameObject.SetActive(true);
        star.SetActive(true);
        var t = trail.Transform;
        t.Spiral(SpiralRadius, SpiralTurns, SpiralTime).SetEase(Ease.Linear).OnComplete(() =>
            t.MoveTo(new Vector3(_targetStar, t.Position.Z), FlyTime).SetEase(Ease.OutSine).OnComplete(() =>
                Tween.Delay(PanelDelay, ShowWin).SetTarget(this)));
    }

    private void ShowWin()
    {
        if (anim.IsValid) anim.AnimationState.SetAnimation(0, AnimStarIdle, true);
        AudioManager.Instance?.PlayCache(SoundType.WinStar, false);
        star.SetActive(false);
        par.GameObject.SetActive(true);
        par.Transform.Position = new Vector3(_targetStar, par.Transform.Position.Z);
        par.Play();
        win.SetActive(true);
    }

    public void ButtonNext()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        // The panel must be open, so a second press cannot load the level again.
        if (!win.ActiveSelf) return;
        AudioManager.Instance?.StopCache();
        win.SetActive(false);
        par.GameObject.SetActive(false);
        if (anim.IsValid) anim.AnimationState.SetAnimation(0, "idle", true);
        LoadLevel();
        GameServices.SendEvent("Play_" + GameUtils.Version + "Hungry_EndgameUI");
    }

    public void ButtonBack(bool isActive)
    {
        AudioManager.Instance?.Play(SoundType.Click);
        // A solved level ignores this button, though the click still sounds.
        if (_over) return;
        yn.SetActive(isActive);
    }

    public void ButtonAccept()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        AudioManager.Instance?.StopAll();
        GoHome();
        GameServices.SendEvent("Back_Home_" + GameUtils.Version + "Hungry_InGamePlay");
    }
}
