namespace Whiskers.Game.Tests.MiniGames;

/// <summary>Closing the game (the driver's restart closes it as an application is closed) while a mini-game is open.</summary>
public sealed class ClosingMidRunTests
{
    private const string Play = "waitload\npress HomeManager.ButtonPlay\nwait 0.5\n";
    private const string Whack = Play + "press HomeManager.ButtonGame 0\nwaitload\npress GameController.ButtonStart\nwait 1\nset Whack.GameController._coin 3\n";
    private const string Block = Play + "press HomeManager.ButtonGame 2\nwaitload\npress GameController.ButtonPlay\nwait 0.5\n";
    private const string ThenRestart = "restart\nwaitload\n";

    [Theory]
    // A run still going, or paused on its quit question, is settled as "Yes" would settle it.
    [InlineData(Whack + ThenRestart + "get GameUtils.Coin\nget GameUtils.WhackHighScore", 503, 0)]
    [InlineData(Whack + "set Whack.GameController._score 70\npress GameController.ButtonX\nwait 0.5\n" + ThenRestart + "get GameUtils.Coin\nget GameUtils.WhackHighScore", 503, 70)]
    // A run that ended before the close was paid when it ended, and only then.
    [InlineData(Whack + "press GameController.ButtonX\nwait 0.5\npress GameController.ButtonYes\nwait 0.5\n" + ThenRestart + "get GameUtils.Coin\nget GameUtils.WhackHighScore", 503, 0)]
    // The start panel still up: no run, nothing to pay.
    [InlineData(Play + "press HomeManager.ButtonGame 0\nwaitload\n" + ThenRestart + "get GameUtils.Coin\nget GameUtils.WhackHighScore", 500, 0)]
    public void Closing_in_the_whack_game_pays_the_run_once(string script, int coins, int best)
    {
        var (code, lines, errors) = ScenarioRun.Text(script);
        Assert.True(code == 0, $"exit {code}: {errors}");
        var values = lines.Where(l => !l.StartsWith("{\"pressed\"", StringComparison.Ordinal)).ToList();
        Assert.Equal([$"{{\"GameUtils.Coin\":{coins}}}", $"{{\"GameUtils.WhackHighScore\":{best}}}"], values);
    }

    [Fact]
    public void Closing_the_block_puzzle_keeps_a_score_that_beat_the_best()
    {
        // The score has just beaten the best; its count-up, which stores the best at its end, is still running.
        var (code, lines, errors) = ScenarioRun.Text(Block + "set BlockPuzzle.GameController._score 40\n" + ThenRestart + "prefs");
        Assert.True(code == 0, $"exit {code}: {errors}");
        var best = System.Text.Json.JsonDocument.Parse(lines.Last()).RootElement.EnumerateObject()
            .Single(p => p.Name.StartsWith(global::BlockPuzzle.GameController.Key, StringComparison.Ordinal));
        Assert.Equal(40, best.Value.GetInt32());
    }
}
