using System.Numerics;
using Do;
using Manager;
using Plugins;
using Quest.Data;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;

namespace Whack;

public sealed partial class GameController
{
    private const float PanelAlpha = 0.8f;
    private const float PanelTime = 0.3f;

    public void ButtonStart()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        if (isPlaying || _ended) return;
        startPanel.SetActive(false);
        _started = true;
        SpawnMouse();
        isPlaying = true;
        _timeMouse = _delay;
        _timeCoin = CoinTime;
        GameManager.Instance?.QuestDailyExp(DailyType.PlayWhack, 1, GameManager.ExpType.More);
    }

    public void ButtonBackStart()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        GoHome();
        AudioManager.Instance?.StopAll();
    }

    public void ButtonAttackLine(int id)
    {
        // A board that is not running (start, pause or end panel up) takes no strikes: a late coin would be lost.
        if (_isAttack || !isPlaying || id < 0 || id >= lines.Count) return;
        var line = lines[id];
        line.AttackLine();
        icon1.GameObject.SetActive(false);
        icon2.GameObject.SetActive(true);
        var p = character.Position;
        character.Position = new Vector3(line.top.Position.X, p.Y, p.Z);
        _isAttack = true;
        _timeAttack = AttackTime;
    }

    public void ButtonX()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        if (!isPlaying) return;
        isPlaying = false;
        ShowPanel(aysPanel.GetComponent<Whiskers.Platform.UI.Image>()!);
    }

    public void ButtonNo()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        if (_ended || !aysPanel.ActiveSelf) return;
        aysPanel.SetActive(false);
        isPlaying = true;
    }

    public void ButtonYes()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        if (_ended || !aysPanel.ActiveSelf) return;
        aysPanel.SetActive(false);
        EndGame();
        Report("Back_Home_" + GameUtils.Version + "Whack_InGamePlay");
    }

    public void ButtonReplay()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        LoadingManager.Instance?.LoadScene(LoadingManager.SCENE_GAME_WHACK);
        AudioManager.Instance?.StopAll();
        Report("Play_" + GameUtils.Version + "Whack_EndgameUI");
    }

    public void ButtonHome()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        GoHome();
        AudioManager.Instance?.StopAll();
        Report("Back_Home" + GameUtils.Version + "_Whack_EndGameUI");
    }

    /// <summary>Ends the run once: quests, best score and the run's coins are settled and the end panel shown.</summary>
    internal void EndGame()
    {
        // Two endings of one run (the fifth escape and a quit in the same frame) would pay the coins twice.
        if (_ended) return;
        SettleRun();
        SendMiceHome();
        ShowPanel(endPanel);
        AudioManager.Instance?.StopMusic();
        AudioManager.Instance?.Play(SoundType.Lose);
        OfferRating();
    }

    // The run is over: the mice still climbing run back down their burrows, so none peeks out round the end panel.
    private void SendMiceHome()
    {
        foreach (var line in lines)
        {
            foreach (var mouse in line.mouses) pool.BackToPool(mouse.rect);
            line.mouses.Clear();
        }
    }

    // Closing the game mid-run ends the run as "Yes" on the quit question does: its coins are kept, once.
    protected override void SettleOnQuit()
    {
        if (!IsRunOpen) return;
        SettleRun();
        Report("Back_Home_" + GameUtils.Version + "Whack_InGamePlay");
    }

    private void SettleRun()
    {
        _ended = true;
        Report("Lose_" + GameUtils.Version + "Whack");
        if (GameManager.Instance is { } game)
        {
            game.QuestDailyExp(DailyType.ScoreWhack100, _score, GameManager.ExpType.Replace);
            game.QuestDailyExp(DailyType.ScoreWhack200, _score, GameManager.ExpType.Replace);
            game.QuestMainExp(MainType.ScoreWhack, _score, GameManager.ExpType.Replace);
        }
        isPlaying = false;
        if (GameUtils.WhackHighScore < _score)
        {
            Texts.Show(endTitleText, "whack.highScore");
            GameUtils.WhackHighScore = _score;
        }
        else Texts.Show(endTitleText, "common.score");
        endScoreText.Value = _score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        endCoinText.Value = _coin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        GameUtils.Coin += _coin;
    }

    private static void ShowPanel(Whiskers.Platform.UI.Image panel)
    {
        panel.GameObject.SetActive(true);
        panel.Color = new Color(0f, 0f, 0f, 0f);
        Tween.To(() => panel.Color.A, a => panel.Color = panel.Color.WithAlpha(a), PanelAlpha, PanelTime).SetTarget(panel);
        var box = panel.GameObject.Children[0].Transform;
        box.LocalScale = Vector3.Zero;
        box.ScaleTo(1f, PanelTime).SetTarget(box);
    }

    private static void Report(string name) => GameServices.SendEvent(name);
}
