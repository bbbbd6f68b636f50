/*
 * Checks static helpers (weighted picks, vector and quaternion maths, the singleton slot, tween
 * timers and cached waits) that act on whichever engine is current. The maths and wait tests only
 * construct an Engine, which makes it the current one; the singleton and timer tests use PetWorld,
 * whose Play advances frames. The order matters in both: an engine must exist before a helper is
 * called, and timers run only while frames are played.
 */
using System.Numerics;
using Do;
using Manager;
using Whiskers.Platform;

namespace Whiskers.Game.Tests.Pet;

public sealed class FrameworkTests
{
    [Theory]
    [InlineData(new int[0], -1)]
    [InlineData(new[] { 0, 0 }, -1)]
    [InlineData(new[] { 5 }, 0)]
    [InlineData(new[] { 0, 7 }, 1)]
    public void A_weighted_pick_with_one_possible_answer_always_gives_it(int[] weights, int expected)
    {
        // The result is discarded because constructing the engine is enough to give the static
        // pick something to run on. Fifty draws guard against a right answer that came by luck; -1
        // is the answer when no weight is above zero.
        _ = new Engine(new EngineOptions { RethrowExceptions = true });
        for (int i = 0; i < 50; i++) Assert.Equal(expected, MyMath.Random(weights));
    }

    [Fact]
    public void A_weighted_pick_follows_the_weights()
    {
        // The fixed seed makes the draws repeatable. Weights 1 and 3 should split 8000 draws into
        // about 2000 and 6000, a ratio of 3, and the range allows ten percent either way.
        _ = new Engine(new EngineOptions { RethrowExceptions = true, Seed = 7 });
        int[] counts = new int[2];
        for (int i = 0; i < 8000; i++) counts[MyMath.Random(new[] { 1, 3 })]++;

        Assert.InRange(counts[1] / (double)counts[0], 2.7, 3.3);
    }

    [Theory]
    [InlineData(1f, 0f, 90f, 0f, 1f)]
    [InlineData(0f, 2f, 90f, -2f, 0f)]
    [InlineData(1f, 1f, -180f, -1f, -1f)]
    public void Rotating_a_vector_turns_it_counter_clockwise(float x, float y, float degrees, float ex, float ey)
    {
        // A quarter turn takes (0, 2) to (-2, 0). Comparison is to four decimals because sine and
        // cosine leave tiny remainders.
        var turned = MyMath.RotateVector2(new Vector2(x, y), degrees);
        Assert.Equal(ex, turned.X, 4);
        Assert.Equal(ey, turned.Y, 4);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(-1f, 1f)]
    public void Looking_along_depth_with_an_up_direction_turns_up_onto_it(float upX, float upY)
    {
        var q = MyMath.LookDirection(Vector3.UnitZ, new Vector3(upX, upY, 0));
        // Exact zeros in X and Y mean a turn purely about the depth axis, so a flat sprite is
        // never tilted out of its plane.
        Assert.Equal(0f, q.X);
        Assert.Equal(0f, q.Y);

        var up = Vector3.Transform(Vector3.UnitY, q);
        var expected = Vector3.Normalize(new Vector3(upX, upY, 0));
        Assert.Equal(expected.X, up.X, 4);
        Assert.Equal(expected.Y, up.Y, 4);
    }

    [Fact]
    public void A_second_singleton_takes_over_and_destroying_the_first_empties_the_slot()
    {
        var world = PetWorld.Start();
        var first = world.Game;
        // The second GameManager replaces the first in the slot without destroying it, so two are
        // alive from here on.
        world.Engine.Build(() => PetWorld.AddPet(world.Engine.Scenes.ActiveScene, null));
        Assert.NotSame(first, GameManager.Instance);
        Assert.NotNull(GameManager.Instance);

        // Destroying the older one clears the slot even though it holds the newer one, which is
        // why null is expected after a single frame.
        world.Engine.Destroy(world.Game);
        world.Play(0.25);

        Assert.Null(GameManager.Instance);
    }

    [Fact]
    public void A_one_shot_timer_runs_once_when_its_time_is_up_and_kill_all_cancels_the_rest()
    {
        var world = PetWorld.Start();
        int early = 0, late = 0;
        TweenExtensions.Float(1f, () => early++);
        TweenExtensions.Float(2f, () => late++);

        // Four frames of 0.25 s add up to exactly 1 s, so the first timer is due and the second is
        // halfway.
        world.Play(1);
        Assert.Equal(1, early);
        TweenExtensions.KillAll();
        world.Play(5);

        Assert.Equal(1, early);
        Assert.Equal(0, late);
        Assert.Empty(TweenExtensions.Tweens);
    }

    [Fact]
    public void Timers_belong_to_their_engine_so_a_restart_starts_with_none()
    {
        var world = PetWorld.Start();
        TweenExtensions.Float(10f, null);
        Assert.Single(TweenExtensions.Tweens);

        world.Restart(TimeSpan.Zero);

        Assert.Empty(TweenExtensions.Tweens);
    }

    [Fact]
    public void The_same_wait_is_given_for_the_same_duration()
    {
        _ = new Engine(new EngineOptions { RethrowExceptions = true });
        // Equal durations share one object, so callers must not treat a wait as their own; 0.31 is
        // already a different one.
        Assert.Same(Yield.GetTime(0.3f), Yield.GetTime(0.3f));
        Assert.NotSame(Yield.GetTime(0.3f), Yield.GetTime(0.31f));
        Assert.Equal(0.5f, Yield.Wait05.Seconds);
    }
}
