/*
 * Follows the pet's anger, the wait after full anger and the balloon's countdown on a simulated
 * clock. Each test starts a PetWorld, acts on its GameManager and lets time pass with Play; the
 * restart tests go on with the world that Restart returns, which has only the saved values and the
 * time spent closed to work from. Listeners collect what they hear in lists, so the order and
 * number of notifications are checked as well as the end state.
 */
using Manager;

namespace Whiskers.Game.Tests.Pet;

public sealed class AngerTests
{
    [Fact]
    public void A_slap_pauses_six_seconds_then_cools_a_point_a_second_and_stops_at_zero()
    {
        var world = PetWorld.Start();
        var heard = new List<float>();
        var steps = new List<float>();
        world.Game.SetAngryEvent(heard.Add);
        world.Game.SetAngryStateEvent(steps.Add);

        world.Game.Angry(15);
        Assert.Equal(15f, world.Game.AngryCurrent);
        world.Play(5.75);
        Assert.Equal(15f, world.Game.AngryCurrent);
        world.Play(0.25);
        Assert.Equal(14f, world.Game.AngryCurrent);
        world.Play(14);
        Assert.Equal(0f, world.Game.AngryCurrent);
        Assert.Equal(0f, world.Game.angryTime);
        // Ten idle seconds at zero: any further notification would lengthen the lists compared
        // below.
        world.Play(10);

        Assert.Equal(0f, world.Game.AngryCurrent);
        Assert.Equal(Enumerable.Range(0, 15).Reverse().Select(v => (float)v), steps);
        // The anger listener hears 0 on registering and 15 at the slap, then the same 14 down to 0
        // as the state listener, which hears cooling steps only.
        Assert.Equal(new[] { 0f, 15f }.Concat(steps), heard);

        world.Game.Angry(15);
        Assert.Equal(15f, world.Game.AngryCurrent);
    }

    [Theory]
    [InlineData(60f, 90f, 100f)]
    [InlineData(60f, -80f, 0f)]
    public void Anger_stays_within_0_and_100(float first, float second, float expected)
    {
        var world = PetWorld.Start();
        world.Game.Angry(first);
        world.Game.Angry(second);

        // 60 + 90 is cut to 100 and 60 - 80 to 0; at zero the cooling timer is cleared too, as
        // nothing is left to cool.
        Assert.Equal(expected, world.Game.AngryCurrent);
        Assert.Equal(expected >= 100f, world.Game.IsFullAngry);
        Assert.Equal(expected > 0f ? 6f : 0f, world.Game.angryTime);
    }

    [Fact]
    public void Calming_without_a_slap_cools_after_one_second_not_six()
    {
        var world = PetWorld.Start();
        world.Game.Angry(60);
        world.Game.Angry(-10);

        Assert.Equal(1f, world.Game.angryTime);
        Assert.True(world.Game.IsAngry);
    }

    // Anger set to 60 (saved as "calm 65 s from now"), then the game closed for a while.
    [Theory]
    [InlineData(3.0, 62f, 1f)]
    [InlineData(64.5, 0f, 0f)]     // less than a second left: nothing to cool
    [InlineData(70.0, 0f, 0f)]     // the stamp has passed
    [InlineData(-40.0, 0f, 0f)]    // the clock was set back: 105 s left is more than any anger
    public void Anger_is_restored_from_its_stamp_at_start(double secondsClosed, float anger, float angryTime)
    {
        var world = PetWorld.Start();
        world.Game.Angry(60);

        // The stamp's 65 s are 6 for the first point and 59 for the rest. After 3 s closed, 62
        // remain and come back as 62 points cooling one a second, so anger can return higher than
        // it was while still ending at the same moment.
        var reopened = world.Restart(TimeSpan.FromSeconds(secondsClosed));

        Assert.Equal(anger, reopened.Game.AngryCurrent);
        Assert.Equal(angryTime, reopened.Game.angryTime);
        reopened.Play(120);
        Assert.Equal(0f, reopened.Game.AngryCurrent);
    }

    [Fact]
    public void Full_anger_wait_survives_a_restart_with_the_seconds_that_remain()
    {
        var world = PetWorld.Start();
        world.Game.Angry(100);
        world.Game.AngryDead();
        Assert.True(world.Game.IsAngryMax);
        Assert.Equal(GameManager.RevivalTime, world.Game.revivalTime);

        var reopened = world.Restart(TimeSpan.FromSeconds(20.5));

        Assert.True(reopened.Game.IsAngryMax);
        Assert.Equal(39f, reopened.Game.revivalTime);
        Assert.Equal(0f, reopened.Game.AngryCurrent);
        var heard = new List<float>();
        reopened.Game.SetAngryTimeEvent(heard.Add);
        reopened.Play(39);
        Assert.False(reopened.Game.IsAngryMax);
        Assert.True(heard[^1] <= 0f);
        Assert.Equal(0, reopened.Stored("IsAngryMax"));
    }

    [Fact]
    public void A_wait_that_ran_out_while_closed_ends_on_the_first_frame()
    {
        var world = PetWorld.Start();
        world.Game.AngryDead();

        var reopened = world.Restart(TimeSpan.FromMinutes(5));
        // Loading keeps the flag although the remaining time is already negative; the frame step
        // is what ends the wait and stores the 0.
        Assert.True(reopened.Game.IsAngryMax);
        Assert.True(reopened.Game.revivalTime < 0f);
        reopened.Play(0.25);

        Assert.False(reopened.Game.IsAngryMax);
        Assert.Equal(0, reopened.Stored("IsAngryMax"));
    }

    [Fact]
    public void The_balloon_counts_down_thirty_seconds_then_completes_once()
    {
        var world = PetWorld.Start();
        var fractions = new List<float>();
        int completed = 0;
        world.Game.BalloonEvent(fractions.Add, () => completed++);
        Assert.Equal(new[] { 0f }, fractions);

        world.Game.Balloon();
        world.Play(15);
        Assert.Equal(0.5f, fractions[^1], 3);
        world.Play(20);

        // 35 seconds have been played, five more than the countdown lasts, so a repeated
        // completion would show here.
        Assert.Equal(1, completed);
        Assert.Equal(0f, fractions[^1]);
        Assert.Equal(1f, fractions[1]);
    }
}
