using Do;
using Tanghulu;
using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Home;

/// <summary>
/// The cards of the game list, each showing the game's best score or level as saved; filled in every time
/// the list is shown, so a game just played shows its new best.
/// </summary>
public sealed class GameCards : Component
{
    /// <summary>One label per game, in the order of the games' ids.</summary>
    public List<Text> stats = new();

    private CandyData? _candies;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (stats.Count < 4) return;
        Texts.Show(stats[0], "games.best", GameUtils.WhackHighScore);
        Texts.Show(stats[1], "hungry.level", GameUtils.HungryLevel + 1);
        Texts.Show(stats[2], "games.best", BlockPuzzle.GameController.StoredHighScore);
        _candies ??= CandyData.Load();
        int unlocked = 0;
        foreach (var candy in _candies.candies)
            if (candy.price <= 0 || MyPref.GetInt(Tanghulu.Shop.Key(candy.type), 0) > 0) unlocked++;
        Texts.Show(stats[3], "games.treats", unlocked, _candies.candies.Count);
    }
}
