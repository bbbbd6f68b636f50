/*
 * Checks how mood, anger and timed poses decide which animation the cat plays. Most tests run on
 * CatHarness, while the one about a change during idling uses HomeFixture. Each sets the pet state
 * through the game manager, lets frames run where time matters, then reads the current track
 * entry.
 */
using Home;
using Manager;

namespace Whiskers.Game.Tests.Home;

/// <summary>The idle the cat picks, the happy heart, the open mouth, and entering the house.</summary>
public sealed class CatMoodTests
{
    /// <summary>
    /// The rows straddle both limits: at feeling 30, anger 49 still gives the normal idle and 50
    /// the angry one, while feeling 29 falls to the plain idle.
    /// </summary>
    [Theory]
    [InlineData(30f, 49f, Character.AnimIdleNormal)]
    [InlineData(30f, 50f, Character.AnimIdleAngry)]
    [InlineData(29f, 0f, Character.AnimIdle)]
    public void The_idle_follows_mood_and_anger(float feeling, float anger, string idle)
    {
        var house = new CatHarness();
        house.Game.Addition(StateType.Feeling, feeling);
        house.Game.Angry(anger);

        house.Character.ResetAnim();

        Assert.Equal(idle, house.Playing);
        Assert.True(house.Character.CurrentEntry!.Value.Loop);
    }

    [Theory]
    [InlineData(-100f, Character.AnimIdle)]
    [InlineData(100f, Character.AnimIdleNormal)]
    public void An_idling_cat_takes_up_the_idle_its_feeling_calls_for_as_soon_as_it_changes(float change, string idle)
    {
        var f = new HomeFixture();
        // From the other mood first, so the change has something to change.
        f.Game.Addition(StateType.Feeling, -change);
        f.Frames(2);
        // Puts the cat in the opposite mood's idle. Nothing calls this after the second change, so
        // the running game has to switch the idle by itself.
        f.Home.Character.ResetAnim();
        f.Frames(2);
        f.Game.Addition(StateType.Feeling, change);
        f.Frames(2);
        Assert.Equal(idle, f.Home.Character.CurrentEntry?.AnimationName);
    }

    [Fact]
    public void An_anger_step_during_the_happy_heart_shows_the_angry_idle_and_the_heart_still_ends_after_3_s()
    {
        var house = new CatHarness();
        house.Game.Angry(60);
        // Cooling starts 6 s after the anger rose: the first step falls 1.5 s into the heart.
        house.Wait(4.5f);
        house.Character.Happy();
        Assert.Equal("idle-holdheart", house.Playing);

        // At 2 s one cooling step has passed, 60 to 59, which is still angry enough for the angry
        // idle.
        house.Wait(2f);
        Assert.Equal(59f, house.Game.AngryCurrent);
        Assert.Equal(Character.AnimIdleAngry, house.Playing);
        Assert.True(GameManager.IsAction);

        // Now 2.9 s into the heart, so still busy; the next wait reaches 3.1 s and crosses its
        // end.
        house.Wait(0.9f);
        Assert.True(GameManager.IsAction);
        house.Wait(0.2f);
        Assert.False(GameManager.IsAction);
        Assert.Equal(Character.AnimIdleAngry, house.Playing);
    }

    [Fact]
    public void Food_held_near_the_mouth_keeps_it_open_without_restarting_the_pose()
    {
        var house = new CatHarness();
        house.Character.Taste(true);
        house.Wait(0.3f);
        house.Character.Taste(true);

        Assert.Equal(Character.AnimTaste, house.Playing);
        // A restarted pose would be back near zero here, so a time above 0.25 s shows that the
        // second call left the track running.
        Assert.True(house.Character.CurrentEntry!.Value.TrackTime > 0.25f);

        house.Character.Taste(false);
        Assert.NotEqual(Character.AnimTaste, house.Playing);
    }
}
