/*
 * Checks the game list in the house: the progress text on each card, the storage key behind the
 * block puzzle's best, and the button that starts a game. The key test backs the card test, which
 * writes the puzzle's score under a key it builds itself.
 */
using Do;
using Whiskers.Game.Tests.BlockPuzzle;
using Whiskers.Platform.Storage;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Tests.Home;

public class GameListTests
{
    // Saved progress, and what each game's card says about it when the list opens.
    [Theory]
    [InlineData(0, 0, 0, false, "Best 0", "Level 1", "Best 0", "Treats 4 of 11")]
    [InlineData(120, 4, 36, true, "Best 120", "Level 5", "Best 36", "Treats 5 of 11")]
    public void Each_card_shows_its_games_saved_best_or_level(int whack, int hungry, int blocks, bool boughtOrange,
        string whackText, string hungryText, string blocksText, string stallText)
    {
        var prefs = new MemoryPreferenceStore();
        var f = new HomeFixture(prefs);
        // Values are written once the house is already up, so the cards have to read them when the
        // list opens.
        GameUtils.WhackHighScore = whack;
        GameUtils.HungryLevel = hungry;
        MyPref.SetInt(global::BlockPuzzle.GameController.Key + global::BlockPuzzle.GameController.ModePath, blocks);
        // Buying orange raises the treats from 4 to 5. The hungry level is stored from zero, so a
        // saved 4 reads as Level 5.
        if (boughtOrange) MyPref.SetInt(Tanghulu.Shop.Key(CandyType.Orange), 1);
        f.Press("HomeManager.ButtonPlay");
        f.Run(0.5f);
        var cards = f.Home.listGame.GetComponent<global::Home.GameCards>()!;
        Assert.Equal([whackText, hungryText, blocksText, stallText], cards.stats.Select(t => t.Value));
    }

    [Fact]
    public void The_list_reads_the_block_puzzles_best_where_the_puzzle_keeps_it()
    {
        var f = new BlockFixture();
        // If the puzzle kept its best elsewhere, the card would go on showing a score that no
        // longer changes.
        Assert.Equal(global::BlockPuzzle.GameController.Key + global::BlockPuzzle.GameController.ModePath, f.Game.HighScoreKey);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_card_is_the_button_that_starts_its_game(int id)
    {
        var f = new HomeFixture();
        f.Press("HomeManager.ButtonPlay");
        f.Run(0.5f);
        // All games share one handler, so the id passed as argument picks the card.
        var button = f.FindButton("HomeManager.ButtonGame", id)!;
        Assert.NotNull(button.GameObject.Find("Picture"));
        Assert.NotNull(button.GameObject.Find("Best")?.GetComponent<Text>());
        f.Press("HomeManager.ButtonGame", id);
        f.WaitLoad();
        // Two ids stand for the list: 0 leads to the whack scene and 3 to the candy stall.
        Assert.Equal(id == 0 ? LoadingManager.SCENE_GAME_WHACK : LoadingManager.SCENE_GAME_TANGHULU, f.Engine.Scenes.ActiveScene.Name);
    }
}
