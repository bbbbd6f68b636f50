/*
 * Plays the drawing game with the pointer and checks the rules of a stroke, the hint, the reward
 * video, the cat's feeling and the way out of the scene. HungryFixture opens the game at a chosen
 * level; its Down, DragTo and Up make strokes, and Press triggers button handlers. A stroke is
 * judged while the finger is down through Reached, VisibleLines and VisitsLeft, and lifting it
 * unsolved clears the board. A hint starts by itself when a level opens, so tests about later
 * hints first touch the board to stop it.
 */
using Do;
using Hungry;
using Manager;
using Quest.Data;
using Whiskers.Platform.Services;

namespace Whiskers.Game.Tests.Hungry;

public sealed class HungryPlayTests
{
    // Levels of the catalogue the cases stand on.
    private const int Line3 = 0;      // open, three chicks in a row
    private const int Triangle = 2;   // closed, three chicks
    private const int Zigzag = 3;     // open, five chicks

    [Fact]
    public void Every_level_is_solved_by_drawing_its_picture_and_the_last_one_repeats()
    {
        var f = new HungryFixture();
        int levels = f.Game.data.Levels.Count;
        int coins = GameUtils.Coin;
        int prompts = 0;
        // One round more than there are levels: with 40 levels, round 40 is held at index 39, so
        // the last level is played twice.
        for (int i = 0; i <= levels; i++)
        {
            int index = Math.Min(i, levels - 1);
            Assert.Equal(index, f.Game.LevelIndex);
            var level = f.Game.CurrentLevel;
            // The chicks in drawing order, with chick 0 again at the end for a loop: 0, 1, 2, 0
            // for a closed picture of three.
            int[] order = Enumerable.Range(0, level.Points.Count).Concat(level.IsClosed ? [0] : []).ToArray();

            f.Down(f.Chick(order[0]));
            for (int k = 1; k < order.Length; k++) f.DragTo(f.Chick(order[k]));
            // Dragging along the picture reaches the chicks in its order and no other.
            Assert.Equal(order, f.Reached());
            f.Up();

            Assert.True(f.Game.IsOver, $"{level.Name} was not solved");
            Assert.Equal(index + 1, GameUtils.HungryLevel);
            // Coins are due as soon as the stroke solves the level, before the win panel opens,
            // and also for the repeated last level.
            coins += GameController.WinCoins;
            Assert.Equal(coins, GameUtils.Coin);
            f.WaitForWin();
            // Two minutes into the game a solved level may ask for a rating, once in the scene's life.
            if (f.DismissRating()) prompts++;
            f.Press("GameController.ButtonNext");
        }
        Assert.Equal(1, prompts);
        // Enough levels for the main quest's last step ("Puzzle master": 30 levels).
        var master = GameManager.Instance!.MainMissions.Single(q => q.type == MainType.Pass30Magic);
        // Equality, not "at least": solves beyond the last step's target must not push the count
        // past it.
        Assert.Equal(master.missions[^1].target, master.current);
        Assert.NotEqual(MissionType.Try, master.missionType);
    }

    [Fact]
    public void A_closed_picture_needs_its_first_chick_twice()
    {
        var f = new HungryFixture(Triangle);
        f.Stroke(0, 1, 2);
        Assert.False(f.Game.IsOver);
        // All three chicks were reached but the loop was not closed, so lifting the finger gives
        // every visit back.
        Assert.Equal(f.Game.Max, f.Game.VisitsLeft);
        Assert.Equal(Triangle, GameUtils.HungryLevel);

        // Starting anywhere works as long as the first chick is reached twice, not straight back.
        f.Stroke(1, 0, 2, 0);
        Assert.False(f.Game.IsOver);
        // Coming back to the chick the stroke began on is not enough: only chick 0 may be visited
        // twice, so the return to chick 1 does not count.
        f.Stroke(1, 2, 0, 1);
        Assert.False(f.Game.IsOver);
        // The loop may be drawn in either direction.
        f.Stroke(0, 2, 1, 0);
        Assert.True(f.Game.IsOver);
        Assert.Equal(Triangle + 1, GameUtils.HungryLevel);
    }

    [Theory]
    [InlineData(Zigzag, new[] { 0, 1, 0 }, new[] { 0, 1 }, 1)]       // straight back to the chick just left
    [InlineData(Zigzag, new[] { 0, 1, 2, 0 }, new[] { 0, 1, 2 }, 2)] // an open picture's chick reached again
    [InlineData(Zigzag, new[] { 1, 1, 1 }, new[] { 1 }, 0)]          // wiggling on one chick
    [InlineData(Triangle, new[] { 0, 1, 0 }, new[] { 0, 1 }, 1)]     // a loop's first chick, but straight back
    [InlineData(Triangle, new[] { 1, 0, 0 }, new[] { 1, 0 }, 1)]     // a loop's first chick twice in a row
    public void Chicks_that_may_not_be_reached_again_draw_and_count_nothing(int level, int[] stroke, int[] reached, int lines)
    {
        var f = new HungryFixture(level);
        f.Down(f.Chick(stroke[0]));
        for (int k = 1; k < stroke.Length; k++)
        {
            // The growing offset makes the finger move even when the same chick comes twice in a
            // row: for 1, 1, 1 it goes to 0.1 and then 0.2 above the centre.
            f.DragTo(f.Chick(stroke[k]) + new System.Numerics.Vector2(0, 0.1f * k));
        }
        Assert.Equal(reached, f.Reached());
        Assert.Equal(lines, f.VisibleLines(drawn: true));
        // A refused chick uses up no visit: 0, 1, 0 on the zigzag leaves Max - 2.
        Assert.Equal(f.Game.Max - reached.Length, f.Game.VisitsLeft);
        f.Up();
        Assert.False(f.Game.IsOver);
        Assert.Equal(0, f.VisibleLines(drawn: true));
    }

    [Fact]
    public void Lifting_early_starts_the_stroke_over_without_a_penalty()
    {
        var f = new HungryFixture(Line3);
        int coins = GameUtils.Coin;
        f.Stroke(0, 1);
        Assert.Empty(f.Reached());
        Assert.Equal(f.Game.Max, f.Game.VisitsLeft);
        Assert.All(f.Game.Chickens.Where(c => c.GameObject.ActiveSelf), c => Assert.Same(f.Game.unSelected, c.spriteRenderer.Sprite));
        Assert.Equal(coins, GameUtils.Coin);
        // An open picture can also be drawn from its far end.
        f.Stroke(2, 1, 0);
        Assert.True(f.Game.IsOver);
    }

    [Fact]
    public void The_hint_plays_three_times_then_stays_drawn_until_the_board_is_touched()
    {
        var f = new HungryFixture(Triangle);
        Assert.True(f.Game.IsHintRunning);
        // Three passes of three pieces, 0.2 s each, and a pause after each pass.
        f.Run(3 * (3 * 0.2f + 0.5f) - 0.3f);
        // One pass takes 3 * 0.2 + 0.5 = 1.1 s, so the hint lasts 3.3 s. This check falls at 3.0 s
        // and the next at 3.5 s, on either side of the end.
        Assert.True(f.Game.IsHintRunning);
        f.Run(0.5f);
        Assert.False(f.Game.IsHintRunning);
        Assert.Equal(3, f.VisibleLines(drawn: false));

        // Asking again while the picture shows does nothing.
        f.Press("GameController.ButtonHint");
        Assert.False(f.Game.IsHintRunning);
        Assert.Equal(3, f.VisibleLines(drawn: false));

        f.Down(f.Chick(0));
        Assert.Equal(0, f.VisibleLines(drawn: false));
        f.Up();
        f.Press("GameController.ButtonHint");
        Assert.True(f.Game.IsHintRunning);
    }

    [Fact]
    public void A_touch_stops_the_hint_and_a_watched_video_starts_it_again()
    {
        var f = new HungryFixture(Triangle);
        f.Frames(20);
        f.Down(f.Chick(0));
        f.Up();
        Assert.False(f.Game.IsHintRunning);
        // A full second passes so that a hint still running unseen would have time to draw a
        // piece.
        f.Run(1f);
        Assert.Equal(0, f.VisibleLines(drawn: false));

        f.House.Ads.Script(AdOutcome.Success);
        f.Press("GameController.ButtonHint");
        f.Run(0.3f);
        Assert.True(f.Game.IsHintRunning);
        Assert.True(f.VisibleLines(drawn: false) > 0);
    }

    // Each way a video can end without a reward; the player's next hint must not be blocked by it.
    [Theory]
    [InlineData("fail")]
    [InlineData("cancel")]
    [InlineData("none")]
    [InlineData("offline")]
    [InlineData("panel closed")]
    public void A_video_without_a_reward_shows_no_hint_and_leaves_the_button_working(string ending)
    {
        var f = new HungryFixture(Triangle);
        // The touch ends the opening hint, so a hint seen later can only come from the button.
        f.Down(f.Chick(0));
        f.Up();
        var ads = f.House.Ads;
        switch (ending)
        {
            case "fail": ads.Script(AdOutcome.Fail); break;
            case "cancel": ads.Script(AdOutcome.Cancel); break;
            case "offline": f.House.Network(false); break;
            // Takes both "none" and "panel closed", which part only at the close button pressed
            // below.
            default: ads.Script(AdOutcome.None); break;
        }
        f.Press("GameController.ButtonHint");
        if (ending == "panel closed")
        {
            f.Frames(5);
            f.Press("AdsManager.ButtonCloseLoadingAds");
        }
        f.Run(6f);
        Assert.False(f.Game.IsHintRunning);
        // A hint started by mistake would be over within these 6 s, but its lines would stay
        // drawn, so the count catches what IsHintRunning no longer shows.
        Assert.Equal(0, f.VisibleLines(drawn: false));

        f.House.Network(true);
        ads.Script(AdOutcome.Success);
        f.Press("GameController.ButtonHint");
        f.Run(0.3f);
        Assert.True(f.Game.IsHintRunning);
    }

    [Fact]
    public void Play_keeps_the_cat_happy_and_leaving_keeps_the_level()
    {
        var f = new HungryFixture(Triangle);
        var game = GameManager.Instance!;
        float before = game.states[0].current;
        // A start of 80 or less leaves room for the three steps to show in full.
        Assert.True(before <= 80f, $"the cat's feeling starts at {before}");
        // Slightly over three seconds, so that the third step has come and the fourth has not.
        f.Run(3.05f);
        Assert.Equal(before + 3 * GameController.FeelingStep, game.states[0].current, 0.01f);

        f.Press("GameController.ButtonBack", true);
        Assert.True(f.Game.yn.ActiveSelf);
        f.Press("GameController.ButtonBack", false);
        Assert.False(f.Game.yn.ActiveSelf);
        f.Press("GameController.ButtonBack", true);
        f.Press("GameController.ButtonAccept");
        f.House.WaitLoad();
        Assert.Equal(LoadingManager.SCENE_HOME, f.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(Triangle, GameUtils.HungryLevel);
    }

    [Fact]
    public void A_solved_level_cannot_be_left_or_hinted_until_next_is_pressed()
    {
        var f = new HungryFixture(Line3);
        f.Stroke(0, 1, 2);
        Assert.True(f.Game.IsOver);
        // Called on the controller directly, so the refusal must come from the method itself and
        // not from a hidden button.
        f.Game.ButtonBack(true);
        Assert.False(f.Game.yn.ActiveSelf);
        f.Game.ButtonHint();
        Assert.False(f.Game.IsHintRunning);
        f.WaitForWin();
        Assert.All(f.Game.Chickens, c => Assert.False(c.GameObject.ActiveSelf));
        f.Press("GameController.ButtonNext");
        Assert.False(f.Game.win.ActiveSelf);
        Assert.Equal(Line3 + 1, f.Game.LevelIndex);
        Assert.True(f.Game.IsHintRunning);
    }
}
