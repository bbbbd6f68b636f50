/*
 * Exercises small interface components (button press animation, timed effect, capture switch,
 * panel flash) on a headless engine. Each test takes its own WidgetFixture, assembles the objects
 * inside Engine.Build, then moves time on with Frames or Run and reads the components' state back.
 * Time passes only through those calls, so the lengths chosen decide which moment of an animation
 * is checked.
 */
using System.Numerics;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Tests.Home;

public sealed class WidgetTests
{
    [Fact]
    public void Releasing_mid_shrink_grows_back_from_where_the_shrink_had_got_to()
    {
        var fixture = new WidgetFixture();
        ButtonScaleAnimation press = null!;
        int clicks = 0;
        fixture.Engine.Build(() =>
        {
            var image = fixture.AddImage("Button", 540, 960, 200);
            press = image.GameObject.AddComponent<ButtonScaleAnimation>();
        });
        fixture.Frames(1);
        press.OnClick.AddListener(() => clicks++);

        fixture.Engine.Input.Press(new Vector2(540, 960));
        fixture.Frames(3);
        float mid = press.Transform.LocalScale.X;
        // The scale has left 1 but is still above 0.9, which proves that the release below falls
        // inside the shrink. Without this the test could pass on an animation that had not begun
        // or was already over.
        Assert.InRange(mid, 0.9001f, 0.999f);
        fixture.Engine.Input.Release(new Vector2(540, 960));
        fixture.Frames(1);
        // One frame after the release the scale may not be below mid; a growth that began again
        // from a smaller scale would fail here.
        Assert.InRange(press.Transform.LocalScale.X, mid, 1f);
        fixture.Run(0.12f);
        Assert.Equal(Vector3.One, press.Transform.LocalScale);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_pressed_button_hidden_mid_shrink_comes_back_at_rest_scale()
    {
        var fixture = new WidgetFixture();
        ButtonScaleAnimation press = null!;
        fixture.Engine.Build(() => press = fixture.AddImage("Button", 540, 960, 200).GameObject.AddComponent<ButtonScaleAnimation>());
        fixture.Frames(1);
        fixture.Engine.Input.Press(new Vector2(540, 960));
        fixture.Frames(3);
        press.GameObject.SetActive(false);
        // No release is sent, so hiding the object is all that can bring the scale back.
        fixture.Run(0.2f);
        Assert.Equal(Vector3.One, press.Transform.LocalScale);
    }

    [Fact]
    public void An_effect_switches_itself_off_after_its_time_each_time_it_is_shown()
    {
        var fixture = new WidgetFixture();
        Fx fx = null!;
        fixture.Engine.Build(() =>
        {
            fx = fixture.Canvas.CreateChild("Fx").AddComponent<Fx>();
            fx.time = 0.5f;
        });
        fixture.Run(0.45f);
        Assert.True(fx.GameObject.ActiveSelf);
        fixture.Run(0.1f);
        Assert.False(fx.GameObject.ActiveSelf);

        // The second showing repeats the same times: on at 0.45 s, off by 0.55 s, around the limit
        // of 0.5 s. Time carried over from the first showing would switch it off too early.
        fx.GameObject.SetActive(true);
        fixture.Run(0.45f);
        Assert.True(fx.GameObject.ActiveSelf);
        fixture.Run(0.1f);
        Assert.False(fx.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_capture_switch_pressed_twice_leaves_the_interface_as_it_was()
    {
        var fixture = new WidgetFixture();
        Marketing marketing = null!;
        CanvasGroup group = null!;
        fixture.Engine.Build(() =>
        {
            group = fixture.Canvas.AddComponent<CanvasGroup>();
            group.Alpha = 1f;
            marketing = fixture.Canvas.CreateChild("Marketing").AddComponent<Marketing>();
            marketing.cvg.Add(group);
        });
        fixture.Frames(1);
        marketing.ButtonMkt();
        Assert.Equal(0f, group.Alpha);
        Assert.False(marketing.IsShow);
        marketing.ButtonMkt();
        Assert.Equal(1f, group.Alpha);
        Assert.True(marketing.IsShow);
    }

    [Fact]
    public void A_panel_flashes_white_before_its_content_shows()
    {
        var fixture = new WidgetFixture();
        GameObject panel = null!;
        Image flash = null!;
        GameObject content = null!;
        fixture.Engine.Build(() =>
        {
            panel = fixture.Canvas.CreateChild("Panel");
            content = panel.CreateChild("Content");
            flash = panel.CreateChild("Flash").AddComponent<Image>();
            flash.GameObject.SetActive(false);
            panel.AddComponent<Fade>().fade = flash;
            // The panel is hidden while it is put together, so that SetActive(true) below is what
            // sets the flash off.
            panel.SetActive(false);
        });
        panel.SetActive(true);
        // No frame runs between showing the panel and these checks, so the content must be hidden
        // within the SetActive call itself.
        Assert.False(content.ActiveSelf);
        Assert.True(flash.GameObject.ActiveSelf);
        Assert.Equal(0f, flash.Color.A);
        fixture.Run(0.2f);
        Assert.False(content.ActiveSelf);
        fixture.Run(0.1f);
        Assert.True(content.ActiveSelf);
        Assert.False(flash.GameObject.ActiveSelf);
    }
}
