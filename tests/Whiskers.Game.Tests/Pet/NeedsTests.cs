/*
 * Covers how the four needs fill, drain, pause and survive a restart. A need loses its reduce
 * amount once a minute while frames are played, and saves a stamp from which the next start works
 * out what drained while the game was closed. Tests therefore follow one path: start a PetWorld,
 * change needs through Addition, then either Play game time or Restart after moving the clock.
 * Most use OnePointAMinute so that minutes and points are the same number.
 */
using Manager;

namespace Whiskers.Game.Tests.Pet;

public sealed class NeedsTests
{
    [Fact]
    public void First_start_shows_alertness_at_30_draining_and_the_rest_empty_and_still()
    {
        var world = PetWorld.Start();

        Assert.Equal(30f, world.Need(StateType.Alertness).current);
        Assert.Equal(60f, world.Need(StateType.Alertness).time);
        foreach (var type in new[] { StateType.Feeling, StateType.Satiety, StateType.Dirty })
        {
            Assert.Equal(0f, world.Need(type).current);
            Assert.Equal(0f, world.Need(type).time);
        }
        // Ten minutes give ten steps. Empty needs must not move, while Alertness loses ten times
        // the reduce from the scene data, which this test leaves unchanged.
        world.Play(10 * 60);
        Assert.Equal(0f, world.Need(StateType.Feeling).current);
        Assert.Equal(30f - 10 * world.Need(StateType.Alertness).reduce, world.Need(StateType.Alertness).current, 3);
    }

    [Fact]
    public void First_start_saves_a_stamp_for_every_need_so_a_restart_continues_from_it()
    {
        var world = PetWorld.Start(adjust: PetWorld.OnePointAMinute);

        // 330 seconds hold five whole steps, so 30 falls to 25, and half a minute remains until
        // the sixth. The needs that were empty must come back empty rather than start draining.
        var reopened = world.Restart(TimeSpan.FromMinutes(5) + TimeSpan.FromSeconds(30));

        Assert.Equal(25f, reopened.Need(StateType.Alertness).current);
        Assert.Equal(30f, reopened.Need(StateType.Alertness).time);
        Assert.Equal(0f, reopened.Need(StateType.Satiety).current);
        Assert.Equal(0f, reopened.Need(StateType.Satiety).time);
    }

    // Closed for a while after the need was filled to 100, at one point a minute.
    [Theory]
    [InlineData(600, 89f, 60f)]        // 10 min 0 s: the tenth step has just happened, and the next one too
    [InlineData(620, 90f, 40f)]        // 10 min 20 s
    [InlineData(59, 100f, 1f)]
    [InlineData(60, 98f, 60f)]
    [InlineData(99 * 60 + 30, 1f, 30f)]
    [InlineData(100 * 60, 0f, 0f)]     // emptied exactly as the game opens: stopped
    [InlineData(300 * 60, 0f, 0f)]     // long gone: stopped at 0, not below
    [InlineData(-60, 0f, 0f)]          // the clock was set back past the stamp
    [InlineData(0, 0f, 0f)]            // the stamp is now: counts as run out
    public void A_filled_need_reopened_later_shows_what_drained_while_closed(int secondsClosed, float current, float time)
    {
        // Whole minutes since the stamp are points lost, and the rest of the minute sets the time
        // left: 99 min 30 s leaves 1 point and 30 s. On an exact minute the next step is taken as
        // well, so 60 s gives 98, not 99.
        var world = PetWorld.Start(adjust: PetWorld.OnePointAMinute);
        world.Game.Addition(StateType.Satiety, 100);
        Assert.Equal(100f, world.Need(StateType.Satiety).current);

        var reopened = world.Restart(TimeSpan.FromSeconds(secondsClosed));

        Assert.Equal(current, reopened.Need(StateType.Satiety).current);
        Assert.Equal(time, reopened.Need(StateType.Satiety).time);
    }

    // Filling a need to the top also calms the cat: two stamps change, and the disk sees them in one save.
    [Fact]
    public void One_addition_that_fills_a_need_and_calms_the_cat_saves_once()
    {
        var world = PetWorld.Start();
        world.Game.Angry(50);
        // Ends the frame so that the save caused by Angry is written before the count is taken;
        // otherwise it would be mixed with the save under test.
        world.Engine.EndFrame();
        int saves = world.Store.SaveCount;

        // Both stamps must already exist as text here, since a missing one would make the later
        // comparisons meaningless.
        string angerBefore = (string)world.Stored("State_Angry")!;
        string alertnessBefore = (string)world.Stored("State_Alertness")!;

        // A first start leaves Alertness at 30 and draining: 100 more fills it.
        world.Game.Addition(StateType.Alertness, 100);
        world.Engine.EndFrame();

        Assert.Equal(saves + 1, world.Store.SaveCount);
        Assert.NotEqual(angerBefore, world.Stored("State_Angry"));
        Assert.NotEqual(alertnessBefore, world.Stored("State_Alertness"));
    }

    [Fact]
    public void A_need_drains_one_step_a_minute_while_the_game_runs_and_tells_its_listener()
    {
        var world = PetWorld.Start(adjust: PetWorld.OnePointAMinute);
        world.Game.Addition(StateType.Feeling, 100);
        var heard = new List<float>();
        // Registering reports the current value at once, which is the leading 1 in the expected
        // list.
        world.Game.SetHomeEvent(StateType.Feeling, heard.Add);

        // 59.5 s is 238 frames, two short of the first step. The next two frames reach 60 s and
        // take it, showing that the step comes at the full minute and not before.
        world.Play(59.5);
        Assert.Equal(100f, world.Need(StateType.Feeling).current);
        world.Play(0.5);
        Assert.Equal(99f, world.Need(StateType.Feeling).current);
        world.Play(120);

        // Listeners hear a fraction of 100, not points. Values are rounded because the division
        // leaves float noise.
        Assert.Equal(new[] { 1f, 0.99f, 0.98f, 0.97f }, heard.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void A_need_that_runs_out_stops_draining_and_reports_its_last_value()
    {
        // A step of 40 does not divide 100 evenly, so the last one crosses zero. While running,
        // the value may end below 0, unlike the calculation at start, which stops at 0.
        var world = PetWorld.Start(adjust: game => game.states[(int)StateType.Dirty].reduce = 40f);
        world.Game.Addition(StateType.Dirty, 100);

        world.Play(3 * 60);

        // 100, 60, 20, then -20: the need stops there instead of going on.
        Assert.Equal(-20f, world.Need(StateType.Dirty).current);
        // A time of zero or less marks a need that no longer drains; the five further minutes
        // confirm it.
        Assert.True(world.Need(StateType.Dirty).time <= 0f);
        world.Play(5 * 60);
        Assert.Equal(-20f, world.Need(StateType.Dirty).current);
        // The same value in two scales: the Dirty property is a fraction of 100, Percent is in
        // points. Neither is cut off at 0.
        Assert.Equal(-0.2f, world.Game.Dirty, 4);
        Assert.Equal(-20f, world.Game.Percent(StateType.Dirty));
    }

    [Theory]
    [InlineData(StateType.Feeling, true, false, false)]
    [InlineData(StateType.Alertness, false, true, false)]
    [InlineData(StateType.Satiety, true, true, true)]
    [InlineData(StateType.Feeling, false, false, true)]
    public void Playing_pauses_feeling_and_sleeping_pauses_alertness_only(StateType type, bool playing, bool sleeping, bool drains)
    {
        var world = PetWorld.Start(adjust: PetWorld.OnePointAMinute);
        // Adding 100 brings the need to exactly 100 whatever it held before, so Alertness, which
        // starts at 30, can share the expected values.
        world.Game.Addition(type, 100);
        // The two flags are static and are set only after the world has started. Satiety drains
        // with both on, and Feeling drains with both off, which shows the pause belongs to a pair
        // of flag and need.
        GameManager.IsPlaying = playing;
        GameManager.IsSleeping = sleeping;

        world.Play(120);

        // Two minutes are two steps, so a draining need shows 98 and a paused one stays at 100.
        Assert.Equal(drains ? 98f : 100f, world.Need(type).current);
    }

    [Fact]
    public void A_paused_need_counts_the_pause_as_drained_at_the_next_start()
    {
        var world = PetWorld.Start(adjust: PetWorld.OnePointAMinute);
        world.Game.Addition(StateType.Alertness, 100);
        // The pause holds back only the running countdown. The stamp is not moved along, so the
        // start after it counts those five minutes as drained.
        GameManager.IsSleeping = true;
        world.Play(5 * 60);
        Assert.Equal(100f, world.Need(StateType.Alertness).current);

        // The extra second keeps the total at 301 s, which is five steps. At exactly 300 s the
        // next step would be counted too and the need would show 94.
        var reopened = world.Restart(TimeSpan.FromSeconds(1));

        Assert.Equal(95f, reopened.Need(StateType.Alertness).current);
    }

    [Fact]
    public void Filling_past_100_keeps_exactly_100_calms_the_cat_and_reports_full()
    {
        var world = PetWorld.Start(adjust: PetWorld.OnePointAMinute);
        // The need is brought to 90 before the cat is angered, so that only the addition that
        // reaches the top can lower the anger.
        world.Game.Addition(StateType.Satiety, 90);
        world.Game.Angry(40);
        var heard = new List<float>();
        world.Game.SetHomeEvent(StateType.Satiety, heard.Add);

        world.Game.Addition(StateType.Satiety, 30);

        Assert.Equal(100f, world.Need(StateType.Satiety).current);
        Assert.Equal(60f, world.Need(StateType.Satiety).time);
        // Reaching 100 takes 25 off the anger, here from 40 to 15.
        Assert.Equal(15f, world.Game.AngryCurrent);
        Assert.Equal(1f, heard[^1]);
        // Half a minute is less than one step, so a correct stamp still reads as full. A stamp
        // that had kept the surplus of 20 would lie in the future and read as run out.
        Assert.Equal(100f, world.Restart(TimeSpan.FromSeconds(30)).Need(StateType.Satiety).current);
    }

    [Theory]
    [InlineData(100f)]
    [InlineData(150f)]
    [InlineData(1000f)]
    public void Filling_an_empty_need_with_100_or_more_keeps_exactly_100_as_a_full_need_does(float count)
    {
        // Starts from an empty need, where the countdown is not running, and must end with the
        // same value, countdown, anger and stamp as topping up a need that was already draining.
        var world = PetWorld.Start(adjust: PetWorld.OnePointAMinute);
        world.Game.Angry(40);
        var heard = new List<float>();
        world.Game.SetHomeEvent(StateType.Satiety, heard.Add);
        Assert.Equal(0f, world.Need(StateType.Satiety).current);

        world.Game.Addition(StateType.Satiety, count);

        Assert.Equal(100f, world.Need(StateType.Satiety).current);
        Assert.Equal(60f, world.Need(StateType.Satiety).time);
        Assert.Equal(15f, world.Game.AngryCurrent);
        Assert.Equal(1f, heard[^1]);
        // The stamp is now, not in the future: a restart reads a full need, not an empty one.
        Assert.Equal(world.Clock.Now, world.Need(StateType.Satiety).Stamp);
        Assert.Equal(100f, world.Restart(TimeSpan.FromSeconds(30)).Need(StateType.Satiety).current);
    }

    [Theory]
    [InlineData(40f, 20f, 60f)]
    [InlineData(40f, -15f, 25f)]
    public void Adding_to_a_draining_need_moves_its_stamp_so_a_restart_agrees(float start, float count, float expected)
    {
        var world = PetWorld.Start(adjust: PetWorld.OnePointAMinute);
        world.Game.Addition(StateType.Feeling, start);
        world.Game.Addition(StateType.Feeling, count);
        Assert.Equal(expected, world.Need(StateType.Feeling).current);

        // 90 seconds hold one step and leave 30 s to the next: 40 + 20 = 60 reopens at 59, and 40
        // - 15 = 25 reopens at 24. A stamp left at the first addition would lose the second
        // amount.
        var reopened = world.Restart(TimeSpan.FromSeconds(90));

        Assert.Equal(expected - 1, reopened.Need(StateType.Feeling).current);
        Assert.Equal(30f, reopened.Need(StateType.Feeling).time);
    }

    [Fact]
    public void Filling_an_empty_need_starts_it_at_the_amount_with_a_full_minute_to_go()
    {
        var world = PetWorld.Start(adjust: PetWorld.OnePointAMinute);

        world.Game.Addition(StateType.Dirty, 35);

        Assert.Equal(35f, world.Need(StateType.Dirty).current);
        Assert.Equal(60f, world.Need(StateType.Dirty).time);
        // 65 seconds hold one step, so 35 becomes 34. The five spare seconds keep clear of the
        // exact minute, where a second step would be counted.
        Assert.Equal(34f, world.Restart(TimeSpan.FromSeconds(60 + 5)).Need(StateType.Dirty).current);
    }

    [Fact]
    public void A_need_that_falls_to_half_raises_its_happy_flag_but_alertness_has_none()
    {
        var world = PetWorld.Start(adjust: PetWorld.OnePointAMinute);
        Assert.True(world.Game.IsHappyFeeling && world.Game.IsHappySatiety && world.Game.IsHappyDirty);
        // The flags are already up after a start, so this one is lowered by hand to see it raised
        // again.
        world.Game.IsHappySatiety = false;
        world.Game.Addition(StateType.Satiety, 52);

        // The first minute takes 52 to 51, still above half, and the second reaches 50. The flag
        // rises at exactly 50, not only below it.
        world.Play(60);
        Assert.False(world.Game.IsHappySatiety);
        world.Play(60);

        Assert.True(world.Game.IsHappySatiety);
    }

    [Fact]
    public void A_broken_stamp_counts_as_never_saved_and_says_so_in_the_log()
    {
        var world = PetWorld.Start(adjust: PetWorld.OnePointAMinute);
        world.Game.Addition(StateType.Satiety, 100);
        // Written straight to the store under the prefixed key, past the game's own code, as a
        // damaged save would be.
        world.Store.SetString(world.Key("State_Satiety"), "yesterday");
        world.Store.SetString(world.Key("NewDay"), "");

        var reopened = world.Restart(TimeSpan.FromMinutes(1));

        Assert.Equal(0f, reopened.Need(StateType.Satiety).current);
        Assert.Equal(0f, reopened.Need(StateType.Satiety).time);
        Assert.True(reopened.Logged("State_Satiety"));
        // The unreadable text must also be replaced during the start, or the same error would come
        // back at the next one.
        Assert.NotEqual("yesterday", reopened.Stored("State_Satiety"));
        Assert.IsType<string>(reopened.Stored("NewDay"));
        Assert.NotEqual("", reopened.Stored("NewDay"));
    }

    [Fact]
    public void Registering_a_need_listener_tells_it_the_value_now_and_clearing_silences_it()
    {
        var world = PetWorld.Start(adjust: PetWorld.OnePointAMinute);
        var heard = new List<float>();
        world.Game.SetHomeEvent(StateType.Alertness, heard.Add);
        Assert.Equal(new[] { 0.3f }, heard);

        world.Game.ClearHomeEvent();
        world.Game.Addition(StateType.Alertness, 10);
        // Two minutes would bring two more reports if the listener were still registered, on top
        // of the one from the addition.
        world.Play(120);

        Assert.Single(heard);
    }
}
