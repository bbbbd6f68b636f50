/*
 * Checks how a StateUI bar glides to a new value, picks its colour and blinks. NewBar builds a
 * lone bar on a WidgetFixture, and the tests then advance simulated frames and read the fill or
 * the group's alpha. A new bar stands at 1, which the timings below rely on: a glide covers one
 * full bar length per second.
 */
using Home;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Tests.Home;

public sealed class StateUITests
{
    private static readonly Color Red = Color.FromHex("#E04F4F");
    private static readonly Color Yellow = Color.FromHex("#FFB847");
    private static readonly Color Green = Color.FromHex("#7FC69B");

    private static (WidgetFixture Fixture, StateUI Bar) NewBar()
    {
        var fixture = new WidgetFixture();
        StateUI bar = null!;
        fixture.Engine.Build(() =>
        {
            var back = fixture.AddImage("Bar", 540, 960, 200);
            back.GameObject.AddComponent<CanvasGroup>();
            bar = back.GameObject.AddComponent<StateUI>();
            bar.fill = fixture.AddImage("Fill", 540, 960, 200);
            // Each step pairs a colour with the lowest fill at which it applies, in rising order.
            bar.steps = [new(Red, 0f), new(Yellow, 0.3f), new(Green, 0.7f)];
        });
        fixture.Frames(1);
        return (fixture, bar);
    }

    [Fact]
    public void A_glide_takes_as_many_seconds_as_the_distance_and_recolours_on_arrival()
    {
        var (fixture, bar) = NewBar();
        // From 1 down to 0.2 is a distance of 0.8, so 0.8 s completes it.
        bar.Show(0.2f);
        fixture.Run(0.8f);
        Assert.Equal(0.2f, bar.fill.FillAmount, 4);

        bar.Show(0.7f);
        fixture.Run(0.45f);
        // The glide of 0.5 is at about 0.65 after 0.45 s. The colour is still that of 0.2, as it
        // changes only on arrival.
        Assert.InRange(bar.fill.FillAmount, 0.6f, 0.6999f);
        Assert.Equal(Red, bar.fill.Color);
        fixture.Run(0.06f);
        Assert.Equal(0.7f, bar.fill.FillAmount, 4);
        Assert.Equal(Green, bar.fill.Color);
    }

    [Theory]
    [InlineData(0.3f, "#FFB847")]
    [InlineData(0.69f, "#FFB847")]
    [InlineData(0.7f, "#7FC69B")]
    [InlineData(0f, "#E04F4F")]
    [InlineData(0.29f, "#E04F4F")]
    public void The_colour_is_the_highest_step_reached(float target, string colour)
    {
        var (fixture, bar) = NewBar();
        bar.Show(target);
        // The longest glide here, from 1 to 0, takes 1 s, so 1.1 s lets each case arrive.
        fixture.Run(1.1f);
        Assert.Equal(Color.FromHex(colour), bar.fill.Color);
    }

    [Fact]
    public void Showing_the_value_already_shown_recolours_at_once()
    {
        var (_, bar) = NewBar();
        // White belongs to no step, so the recolouring shows, and no frame is run before the
        // check.
        bar.fill.Color = Color.White;
        bar.Show(1f);
        Assert.Equal(Green, bar.fill.Color);
    }

    [Fact]
    public void A_second_glide_starts_where_the_first_had_got_to()
    {
        var (fixture, bar) = NewBar();
        bar.Show(0f);
        fixture.Run(0.5f);
        float reached = bar.FillAmount;
        Assert.InRange(reached, 0.05f, 0.95f);
        bar.Show(1f);
        fixture.Frames(1);
        Assert.InRange(bar.FillAmount, reached, reached + 0.1f);
        // The way back is 1 - reached long, so it lands in that many seconds, not in one.
        fixture.Run(1f - reached + 0.05f);
        Assert.Equal(1f, bar.FillAmount, 4);
    }

    [Fact]
    public void A_blink_dips_the_bar_twice_and_ends_opaque_after_a_second()
    {
        var (fixture, bar) = NewBar();
        var group = bar.GetComponent<CanvasGroup>()!;
        bar.Anim();
        // Each fade lasts a quarter of a second, so the samples fall at the low and high points of
        // both dips.
        fixture.Run(0.25f);
        Assert.Equal(0.5f, group.Alpha, 2);
        fixture.Run(0.25f);
        Assert.Equal(1f, group.Alpha, 2);
        fixture.Run(0.25f);
        Assert.Equal(0.5f, group.Alpha, 2);
        fixture.Run(0.3f);
        Assert.Equal(1f, group.Alpha, 4);
    }
}
