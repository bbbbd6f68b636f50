/*
 * Opens the mini-games headless through MiniGameFixture and checks that Feeling climbs at one
 * shared rate and that the rating prompt comes up at the end of a game, within its limits. The
 * prompt tests first let time pass, then call EndAGame, which takes a short way out of whichever
 * game the fixture has open. For Hungry that means really solving a level, which SolveHungryLevel
 * does by feeding pointer input frame by frame. The prompt and its counters are reached through
 * statics, so the fixture is built before they are read or set.
 */
using System.Globalization;
using System.Numerics;
using Do;
using Home;
using Whiskers.Game.Tests.Home;
using Whiskers.Platform.Storage;

namespace Whiskers.Game.Tests.MiniGames;

/// <summary>What every mini-game shares: the cat's Feeling while it is open and the rating prompt when a game ends.</summary>
public sealed class MiniGameFlowTests
{
    [Theory]
    [InlineData(MiniGameFixture.Whack)]
    [InlineData(MiniGameFixture.Hungry)]
    [InlineData(MiniGameFixture.BlockPuzzle)]
    [InlineData(MiniGameFixture.CandyStall)]
    public void Two_minutes_in_a_mini_game_give_the_cat_exactly_five_feeling_a_second(int game)
    {
        var f = new MiniGameFixture(game);
        // A member of a generic type can only be named through a closed type, so the whack
        // controller supplies the expected rate for all four games.
        Assert.Equal(120 * MiniGameController<global::Whack.GameController>.FeelingPerSecond, f.FeelingGainedOver(120), 0.01f);
    }

    [Theory]
    [InlineData(MiniGameFixture.Whack)]
    [InlineData(MiniGameFixture.Hungry)]
    [InlineData(MiniGameFixture.BlockPuzzle)]
    [InlineData(MiniGameFixture.CandyStall)]
    public void The_end_of_a_game_two_minutes_in_asks_for_a_rating(int game)
    {
        var f = new MiniGameFixture(game);
        f.Run(125f);
        // 125 seconds are past the two-minute limit, yet time alone must not raise the prompt; it
        // waits for a game to end.
        Assert.False(Rate.Instance!.IsShown);
        EndAGame(f);
        f.Run(2f);
        Assert.True(Rate.Instance!.IsShown, "no rating prompt at the end of the game");
        Assert.Equal(1, GameUtils.RateCount);
        // The prompt lies over the game and answers there.
        f.Press("Rate.Star", 4);
        f.Press("Rate.ButtonRate");
        Assert.False(Rate.Instance!.IsShown);
        Assert.True(GameUtils.IsRate);
    }

    [Theory]
    [InlineData(100f, 0, false)] // within two minutes of the scene's start
    [InlineData(130f, 2, false)] // already asked twice today
    [InlineData(130f, 1, true)]
    public void The_prompt_keeps_the_limits_it_has_in_the_house(float secondsInGame, int askedToday, bool shown)
    {
        var prefs = new MemoryPreferenceStore();
        var f = new MiniGameFixture(MiniGameFixture.Whack, prefs);
        GameUtils.RateCount = askedToday;
        // Dates the earlier asks to the day the fixture's clock starts on, so that the count set
        // above is taken as today's.
        MyPref.SetString(Rate.KeyRateTime, HomeFixture.Start.Ticks.ToString(CultureInfo.InvariantCulture));
        f.Run(secondsInGame);
        EndAGame(f);
        f.Run(1f);
        Assert.Equal(shown, Rate.Instance!.IsShown);
    }

    // The cheapest real end of each game.
    private static void EndAGame(MiniGameFixture f)
    {
        switch (f.Game)
        {
            case MiniGameFixture.Whack:
                f.Press("GameController.ButtonStart");
                f.Run(0.5f);
                f.Press("GameController.ButtonX");
                f.Run(0.5f);
                f.Press("GameController.ButtonYes");
                break;
            case MiniGameFixture.Hungry:
                SolveHungryLevel(f);
                break;
            case MiniGameFixture.BlockPuzzle:
                f.Press("GameController.ButtonPlay");
                f.Run(0.5f);
                // Ends the run directly instead of playing on until the board is lost.
                global::BlockPuzzle.GameController.Instance!.FinalGame();
                break;
            case MiniGameFixture.CandyStall:
                // What both claim buttons end with: a finished stream.
                global::Tanghulu.GameController.Instance!.GameComplete();
                break;
        }
    }

    // Drags from chick to chick in the picture's order, a small step a frame.
    private static void SolveHungryLevel(MiniGameFixture f)
    {
        var game = global::Hungry.GameController.Instance!;
        var level = game.CurrentLevel;
        // A closed picture returns to its first chick: four points give 0, 1, 2, 3, 0, while an
        // open one stops at 3.
        var order = Enumerable.Range(0, level.Points.Count).Concat(level.IsClosed ? [0] : []).ToList();
        Vector2 Chick(int id) => game.Chickens.First(c => c.GameObject.ActiveSelf && c.Id == id).Transform.Position.AsVector2();
        Vector2 Screen(Vector2 world) => game.mainCamera.WorldToScreen(world);
        var finger = Chick(order[0]);
        f.Engine.Input.Press(Screen(finger));
        f.Engine.Frame(HomeFixture.Dt);
        foreach (int id in order.Skip(1))
        {
            var to = Chick(id);
            // i / 20f runs from 0.05 to 1, so the last step lands on the chick itself.
            for (int i = 1; i <= 20; i++)
            {
                f.Engine.Input.Move(Screen(Vector2.Lerp(finger, to, i / 20f)));
                f.Engine.Frame(HomeFixture.Dt);
            }
            finger = to;
        }
        f.Engine.Input.Release(Screen(finger));
        f.Engine.Frame(HomeFixture.Dt);
        Assert.True(game.IsOver, "the level was not solved");
    }
}
