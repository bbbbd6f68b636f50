/*
 * Checks the rules of a whack run: speed, escapes, strikes, jumps, coins, scoring and the ways a
 * run ends. Each test opens the scene through WhackFixture, usually calls Start, then places mice
 * or coins by hand and strikes through ButtonAttackLine or the pointer. Strikes count only while
 * isPlaying is true and no strike pose is running, so tests clear the flag to hold mice still, set
 * it again before striking, and let about ten frames pass between strikes.
 */
using Do;
using Manager;
using Whack;
using Whiskers.Platform.Storage;

namespace Whiskers.Game.Tests.Whack;

public sealed class WhackRulesTests
{
    [Fact]
    public void FirstSpeedUpHappensOnTheFirstTimedFrame()
    {
        var f = new WhackFixture();
        f.Start();
        // No frames are requested after Start, so the first speed-up must already have come with
        // the press.
        Assert.Equal(305f, f.Game.Speed);
        // Compared to three decimals, so float rounding does not matter.
        Assert.Equal(2.9f, f.Game.SpawnDelay, 3);
        Assert.Equal([201, 32, 8], f.Game.randomMouse);
    }

    /// <summary>
    /// Four escapes leave the run going and the fifth ends it, which pins the limit from both
    /// sides.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void TheFifthEscapeEndsTheRun(int escapes, bool ended)
    {
        var f = new WhackFixture();
        f.Start();
        for (int i = 0; i < escapes; i++)
        {
            // The column wraps, so the fifth mouse goes back to column 0.
            var mouse = f.PlaceMouse(i % 4, Mouse.MouseType.Default, 0);
            mouse.rect.LocalPosition = mouse.rect.LocalPosition with { Y = f.Game.MaxY };
            f.Frames(3);
        }
        Assert.Equal(escapes, f.Game.Dead);
        Assert.Equal(ended, f.Game.IsEnded);
        Assert.Equal(ended, f.Game.endPanel.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Offsets are world units from the strike line. The window is symmetric: 0.45 either way is a
    /// hit and 0.6 either way is a miss, so its edge lies between them.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.45f, true)]
    [InlineData(-0.45f, true)]
    [InlineData(0.6f, false)]
    [InlineData(-0.6f, false)]
    public void AStrikeKnocksOutOnlyMiceNearTheStrikeLine(float offset, bool hit)
    {
        var f = new WhackFixture();
        f.Start();
        f.Game.isPlaying = false; // freeze the climb so the mouse stays where it was put
        var mouse = f.PlaceMouse(2, Mouse.MouseType.Yellow, offset);
        // No frame runs between this and the strike, so the mouse is still exactly at its offset.
        f.Game.isPlaying = true;
        f.Game.ButtonAttackLine(2);
        Assert.Equal(hit, !mouse.IsAlive);
        // A yellow mouse is worth 30 points, against 10 for a default one.
        Assert.Equal(hit ? 30 : 0, f.Game.Score);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(10)]
    [InlineData(30)]
    public void AHeldTapKnocksOutTheMouseOnTheStrikeLine(int heldFrames)
    {
        var f = new WhackFixture();
        f.Start();
        var lane = f.Game.lines[2];
        var input = f.Home.Engine.Input;
        // The finger rests on the lane, well below the line, and the lane shrinks under it.
        var finger = new System.Numerics.Vector2(lane.rect.Position.X, lane.bot.Position.Y);
        input.Press(finger);
        f.Frames(heldFrames);
        // A mouse sits on the strike line as the lane draws it when the finger lifts.
        var mouse = f.PlaceMouse(2, Mouse.MouseType.Default, 0f);
        // Uses the lane's own top marker instead of the fixed strike height, because a held lane
        // shrinks and its drawn line moves with it.
        mouse.rect.LocalPosition = mouse.rect.LocalPosition with { Y = lane.top.LocalPosition.Y };
        input.Release(finger);
        f.Frames(1);
        Assert.False(mouse.IsAlive, $"the mouse on the line survived a tap held {heldFrames} frames");
        Assert.Equal(10, f.Game.Score);
    }

    [Fact]
    public void AStrikeDuringTheStrikePoseIsIgnored()
    {
        var f = new WhackFixture();
        f.Start();
        f.Game.isPlaying = false;
        // Kept away from the line until the strike on column 0 has begun the pose, then moved onto
        // it.
        var mouse = f.PlaceMouse(1, Mouse.MouseType.Default, 5f);
        f.Game.isPlaying = true;
        f.Game.ButtonAttackLine(0);
        f.Game.SetWorldHeight(mouse.rect, f.Game.Top);
        // The pose blocks every column, so a strike on column 1 is ignored although the one before
        // it was on column 0.
        f.Game.ButtonAttackLine(1);
        Assert.True(mouse.IsAlive);
        f.Frames(10);
        // The mouse kept climbing during the ten frames that end the pose, so it is put back on
        // the line before the strike that should count.
        f.Game.SetWorldHeight(mouse.rect, f.Game.Top);
        f.Game.ButtonAttackLine(1);
        Assert.False(mouse.IsAlive);
    }

    /// <summary>
    /// An edge column has one neighbour, so the direction is forced: column 0 jumps by +1 to 1, and
    /// column 3 by -1 to 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, -1)]
    public void ABlueMouseAtTheEdgeJumpsInwards(int from, int direction)
    {
        var f = new WhackFixture();
        f.Start();
        var mouse = f.PlaceMouse(from, Mouse.MouseType.Blue, -2f);
        Assert.Equal(direction, f.Game.JumpLine(mouse));
        Assert.Equal(from + direction, mouse.lineId);
        Assert.Contains(mouse, f.Game.lines[from + direction].mouses);
        Assert.DoesNotContain(mouse, f.Game.lines[from].mouses);
    }

    [Fact]
    public void ACoinRisesFiveNotchesAndTheSixthStrikeCollectsIt()
    {
        var f = new WhackFixture();
        f.Start();
        f.Game.SpawnCoin();
        var line = f.Game.lines.First(l => l.coin != null);
        int id = f.Game.lines.IndexOf(line);
        var coin = line.coin!;
        for (int i = 1; i <= 5; i++)
        {
            f.Game.ButtonAttackLine(id);
            // Lets the strike pose finish; without the wait the next strike would be ignored and
            // the count would lag.
            f.Frames(10);
            Assert.Equal(i, coin.Strikes);
        }
        // Five strikes bring the coin level with the strike line, and only the next one collects
        // it.
        Assert.Equal(f.Game.Top, f.Game.WorldHeight(coin.rect), 2);
        f.Game.ButtonAttackLine(id);
        Assert.Null(line.coin);
        Assert.Equal(Coin.Value(coin.type), f.Game.Coins);
    }

    [Fact]
    public void NoCoinSpawnsWhenEveryColumnHasOne()
    {
        var f = new WhackFixture();
        f.Start();
        // Each spawn takes a column without a coin, so four calls fill all four.
        for (int i = 0; i < 4; i++) f.Game.SpawnCoin();
        var coins = f.Game.lines.Select(l => l.coin).ToList();
        Assert.All(coins, Assert.NotNull);
        f.Game.SpawnCoin();
        // The same coins in the same columns: the extra spawn neither replaces nor moves one.
        Assert.Equal(coins, f.Game.lines.Select(l => l.coin));
    }

    /// <summary>
    /// A tie at 30 keeps the plain title, 30 over a stored 20 becomes the new best, and 30 under a
    /// stored 40 leaves 40 in place.
    /// </summary>
    [Theory]
    [InlineData(30, 30, "Score", 30)]
    [InlineData(20, 30, "High Score", 30)]
    [InlineData(40, 30, "Score", 40)]
    public void TheBestScoreIsKeptOnlyWhenBeaten(int stored, int score, string title, int best)
    {
        var f = new WhackFixture();
        GameUtils.WhackHighScore = stored;
        f.Start();
        f.Game.KillMouse(score);
        f.Game.EndGame();
        Assert.Equal(title, f.Game.endTitleText.Value);
        Assert.Equal(best, GameUtils.WhackHighScore);
    }

    [Fact]
    public void QuittingThroughTheConfirmationCreditsTheCoinsOnce()
    {
        var f = new WhackFixture();
        int before = GameUtils.Coin;
        f.Start();
        f.Game.CollectCoin(3, 0);
        f.Press("GameController.ButtonX");
        Assert.False(f.Game.isPlaying);
        f.Frames(30);
        f.Press("GameController.ButtonYes");
        // The confirmed quit has already ended the run, so this second call must not pay the three
        // coins again.
        f.Game.EndGame();
        Assert.Equal(before + 3, GameUtils.Coin);
        Assert.True(f.Game.endPanel.GameObject.ActiveSelf);
        f.Frames(30);
        f.Press("GameController.ButtonHome");
        f.Home.WaitLoad();
        Assert.NotNull(global::Home.HomeManager.Instance);
    }

    [Fact]
    public void FeelingKeepsRisingOnTheStartPanel()
    {
        var f = new WhackFixture();
        var feeling = f.Home.Game.states[(int)StateType.Feeling];
        // Lowers the value first so that there is room to see it rise.
        f.Home.Game.Addition(StateType.Feeling, -80);
        float was = feeling.current;
        Assert.True(was <= 30, $"feeling starts at {was}");
        f.Home.Run(2.1f);
        Assert.True(f.Game.startPanel.ActiveSelf);
        Assert.True(feeling.current >= was + 9, $"{was} -> {feeling.current}");
    }

    [Fact]
    public void StrikesOnAFrozenBoardDoNothing()
    {
        var f = new WhackFixture();
        f.Start();
        f.Game.SpawnCoin();
        var line = f.Game.lines.First(l => l.coin != null);
        // Opening the quit confirmation freezes the run, so the strike must neither lift the coin
        // nor start a pose.
        f.Press("GameController.ButtonX");
        f.Game.ButtonAttackLine(f.Game.lines.IndexOf(line));
        Assert.Equal(0, line.coin!.Strikes);
        Assert.False(f.Game.IsAttack);
    }

    [Fact]
    public void ReplayStartsAFreshRunAndKeepsThePaidCoins()
    {
        var f = new WhackFixture();
        int before = GameUtils.Coin;
        f.Start();
        f.Game.KillMouse(50);
        f.Game.CollectCoin(1, 0);
        f.Game.EndGame();
        // Ending twice pays once: the total grows by 1, not 2.
        f.Game.EndGame();
        Assert.Equal(before + 1, GameUtils.Coin);
        f.Frames(30);
        f.Press("GameController.ButtonReplay");
        f.Home.WaitLoad();
        // The run's own counters start again from zero, while the stored best and the paid coins
        // outlive the reload.
        Assert.Equal(0, f.Game.Score);
        Assert.Equal(0, f.Game.Coins);
        Assert.False(f.Game.IsEnded);
        Assert.True(f.Game.startPanel.ActiveSelf);
        Assert.Equal(50, GameUtils.WhackHighScore);
        Assert.Equal("50", f.Game.scoreUI.highScoreText.Value);
    }

    [Fact]
    public void ADelayShowsItsObjectForItsTimeThenHidesIt()
    {
        var f = new WhackFixture();
        var go = f.Game.GameObject.CreateChild("Flash");
        var delay = go.AddComponent<Delay>();
        delay.delay = 0.5f;
        // Hidden first, so that Enable is what shows it again.
        go.SetActive(false);
        delay.Enable();
        Assert.True(go.ActiveSelf);
        f.Home.Run(0.4f);
        Assert.True(go.ActiveSelf);
        // 0.4 and 0.2 seconds add up to 0.6, past the 0.5 second delay.
        f.Home.Run(0.2f);
        Assert.False(go.ActiveSelf);
    }
}
