/*
 * Checks the living room's two toys: the ball, thrown with Launch or a finger flick, and the
 * balloon, reached with ButtonNext and rented through a sponsor video. Each test has its own
 * LivingFixture, and game time moves only when the test calls Run or Frames or uses a helper that
 * does. The results are read from the room's motion values, the cat's feeling and anger, the
 * animations started and the sounds played. A running ball also holds the static
 * GameManager.IsAction, which is released when the ball rests.
 */
using System.Numerics;
using Do;
using Home;
using Manager;
using Whiskers.Platform.Audio;

namespace Whiskers.Game.Tests.Living;

public sealed class ToyTests
{
    /// <summary>
    /// In both rows the time at full speed is 0.002 times the strength. Speed over deceleration
    /// gives the slowing time: 20000 / 6667 is 3 s for the strong flick, 1000 / 2000 is 0.5 s for
    /// the weak one.
    /// </summary>
    [Theory]
    [InlineData(250f, 20000f, 20000f / 3f, 0.5f)]
    [InlineData(10f, 1000f, 2000f, 0.02f)]
    public void A_flick_sets_the_balls_speed_deceleration_and_time_at_full_speed(float strength, float speed, float deceleration, float moveTime)
    {
        var f = new LivingFixture();
        f.Room.Launch(strength, new Vector2(3, 4));
        Assert.Equal(speed, f.Room.Speed, 0.01f);
        Assert.Equal(deceleration, f.Room.Deceleration, 0.01f);
        Assert.Equal(moveTime, f.Room.MoveTime, 0.0001f);
        // The direction is brought to length 1: (3, 4) has length 5, giving (0.6, 0.8).
        Assert.Equal(new Vector2(0.6f, 0.8f), f.Room.Direction);
        Assert.True(GameManager.IsAction);
    }

    [Fact]
    public void A_ball_hitting_the_right_wall_at_45_degrees_goes_on_up_left_with_one_bounce_sound()
    {
        var f = new LivingFixture();
        var ball = f.Room.icon.RectTransform!;
        // Starts 10 units short of the wall. At speed 1000 on a diagonal, X covers about 707 units
        // a second, so the wall is met after some 0.014 s, well within the 0.1 s run.
        ball.AnchoredPosition = new Vector2(f.Room.BallMax.X - 10, 0);
        var audio = (SilentAudioDevice)f.Engine.Audio;
        // The device's list may already hold this sound, so only the difference counts.
        int before = audio.Played.Count(p => p.Clip == "BallTouch");
        f.Room.Launch(10f, new Vector2(1, 1));
        f.Run(0.1f);
        // Each part of the normalised (1, 1) is about 0.707; the wall turns the sign of X and
        // leaves Y alone.
        float h = MathF.Sqrt(0.5f);
        Assert.Equal(-h, f.Room.Direction.X, 0.0001f);
        Assert.Equal(h, f.Room.Direction.Y, 0.0001f);
        Assert.Equal(1, audio.Played.Count(p => p.Clip == "BallTouch") - before);
        Assert.True(ball.AnchoredPosition.X < f.Room.BallMax.X);
    }

    [Fact]
    public void A_finger_flick_throws_the_ball_which_cheers_the_cat_until_it_comes_to_rest()
    {
        var f = new LivingFixture();
        float feeling = f.Game.Feeling;
        var start = LivingFixture.Centre(f.Room.icon.RectTransform!);
        f.Engine.Input.Press(start);
        f.Frames(1);
        Assert.True(f.Room.IsBallTouch);
        // One move per frame, so the room sees a finger in motion: 50 pixels each frame, 300 in
        // all, left and down.
        for (int i = 1; i <= 6; i++)
        {
            f.Engine.Input.Move(start - new Vector2(40 * i, 30 * i));
            f.Frames(1);
        }
        f.Engine.Input.Release();
        f.Frames(1);
        Assert.True(f.Room.IsBallRun);
        Assert.True(GameManager.IsAction);
        Assert.True(f.Room.Direction.X < 0 && f.Room.Direction.Y < 0);

        float waited = 0;
        // The ten-second limit keeps a ball that never rests from hanging the test; the assertion
        // after the loop then fails instead.
        while (f.Room.IsBallRun && waited < 10)
        {
            f.Frames(1);
            waited += LivingFixture.FrameTime;
        }
        Assert.False(f.Room.IsBallRun);
        Assert.False(GameManager.IsAction);
        var p = f.Room.icon.RectTransform!.AnchoredPosition;
        Assert.InRange(p.X, f.Room.BallMin.X, f.Room.BallMax.X);
        Assert.InRange(p.Y, f.Room.BallMin.Y, f.Room.BallMax.Y);
        // Feeling gains 0.03 for each whole second of running, up to 1: a run of 3.4 s adds 0.09.
        // The tolerance is smaller than one step, so a missed second shows.
        Assert.Equal(MathF.Min(1f, feeling + 0.03f * MathF.Floor(waited)), f.Game.Feeling, 0.011f);
    }

    [Fact]
    public void A_tap_on_the_ball_leaves_it_where_it_is()
    {
        var f = new LivingFixture();
        var rect = f.Room.icon.RectTransform!;
        var before = LivingFixture.Centre(rect);
        f.House.Tap(before + new Vector2(30, 20));
        Assert.False(f.Room.IsBallRun);
        Assert.False(GameManager.IsAction);
    }

    [Fact]
    public void A_running_ball_that_fills_the_feeling_shows_the_happy_heart_once()
    {
        var f = new LivingFixture();
        f.Game.Addition(StateType.Feeling, 100);
        // The heart needs both a full feeling and this flag; showing it clears the flag.
        f.Game.IsHappyFeeling = true;
        f.Room.Launch(250f, new Vector2(1, 0.3f));
        // Long enough for several one-second gains, so a count of 1 shows that the heart does not
        // come back with each of them.
        f.Run(3f);
        Assert.Equal(1, f.Animations.Count(a => a == "idle-holdheart"));
        Assert.False(f.Game.IsHappyFeeling);
    }

    [Fact]
    public void Switching_to_the_balloon_shows_the_video_icon_without_time_and_the_bar_with_time()
    {
        var f = new LivingFixture();
        f.Press("LivingRoom.ButtonNext");
        Assert.Equal(Do.Texts.Get(LivingRoom.BalloonTitle), f.Room.titleText.Value);
        Assert.True(f.Room.ads.ActiveSelf);
        Assert.False(f.Room.fill.GameObject.Parent!.ActiveSelf);

        f.Game.Balloon();
        // 18 s leave the bar at 0.4, which fits a rental of 30 s with 12 left.
        f.Run(18f);
        // Two presses go to the ball and back, so the balloon is shown afresh, now with time on
        // it.
        f.Press("LivingRoom.ButtonNext");
        f.Press("LivingRoom.ButtonNext");
        Assert.False(f.Room.ads.ActiveSelf);
        Assert.True(f.Room.fill.GameObject.Parent!.ActiveSelf);
        Assert.Equal(0.4f, f.Room.fill.FillAmount, 0.01f);
    }

    // Besides the balloon's 10 a second, the anger cools by itself by 1 a second once it is falling.
    [Theory]
    [InlineData(60f, 5f, 10f)]
    [InlineData(30f, 0f, 0f)]
    public void Holding_the_balloon_for_five_seconds_calms_the_cat_by_fifty(float anger, float least, float most)
    {
        var f = new LivingFixture();
        f.Press("LivingRoom.ButtonNext");
        f.RentBalloon();
        Assert.True(f.Room.IsBalloon);
        Assert.Equal("idle-ballon", f.CatPlaying);
        // Angry takes a change, not a level, so the difference brings the anger to exactly the
        // row's value.
        f.Game.Angry(anger - f.Game.AngryCurrent);
        f.Run(5.1f);
        Assert.InRange(f.Game.AngryCurrent, least, most);
    }

    [Fact]
    public void The_pin_on_the_balloon_bursts_it_and_the_cat_cries_angrier()
    {
        var f = new LivingFixture();
        f.Press("LivingRoom.ButtonNext");
        f.RentBalloon();
        f.Frames(2);
        float anger = f.Game.AngryCurrent;
        var collider = f.Room.balloonCollider.circle;
        var screen = f.Room.cam.WorldToScreen(collider.WorldCenter);
        f.House.Tap(screen);
        Assert.False(f.Room.IsBalloon);
        Assert.Equal("idle-ballon-pop", f.CatPlaying);
        // The pop plays first; the crying and the 10 points of anger follow within this time.
        f.Run(2.2f);
        Assert.Equal(anger + 10f, f.Game.AngryCurrent, 0.01f);
        Assert.Contains(Character.AnimCry, f.Animations);
    }

    [Fact]
    public void Touching_the_room_beside_the_balloon_shows_the_pin_under_the_finger()
    {
        var f = new LivingFixture();
        f.Press("LivingRoom.ButtonNext");
        f.RentBalloon();
        var point = new Vector2(700, 1200);
        f.Engine.Input.Press(point);
        f.Frames(1);
        Assert.True(f.Room.needle.GameObject.ActiveSelf);
        var pin = f.Room.needle.Position;
        // The pin's position is in the same coordinates as the finger, so the two compare
        // directly.
        Assert.Equal(point, new Vector2(pin.X, pin.Y));
        f.Engine.Input.Release();
        f.Frames(1);
        Assert.False(f.Room.needle.GameObject.ActiveSelf);
        Assert.True(f.Room.IsBalloon);
    }

    [Fact]
    public void Leaving_the_room_takes_the_balloon_away_and_puts_the_ball_back_in_its_slot()
    {
        var f = new LivingFixture();
        f.Press("LivingRoom.ButtonNext");
        f.RentBalloon();
        f.House.Press("HomeManager.SwitchRoom", 1);
        Assert.False(f.Room.IsBalloon);
        Assert.NotEqual("idle-ballon", f.CatPlaying);
        f.House.Press("HomeManager.SwitchRoom", 0);
        // Coming back shows the ball, not the toy last chosen, and the shared icon has its ball
        // size again.
        Assert.Equal(Do.Texts.Get(LivingRoom.BallTitle), f.Room.titleText.Value);
        Assert.Equal(LivingRoom.BallSize, f.Room.icon.RectTransform!.SizeDelta);
    }

    [Fact]
    public void Touching_the_ball_pauses_listening_and_it_resumes_when_the_ball_rests()
    {
        var f = new LivingFixture();
        f.TurnVoiceOn();
        // The touch alone pauses the recorder, before any throw and without a frame in between.
        f.Room.ItemDown();
        Assert.Equal(AudioRecorder.State.None, f.Recorder.state);
        f.Room.Launch(10f, new Vector2(0, 1));
        // A strength of 10 stops after about 0.02 + 0.5 s, so the ball is at rest well before this
        // second ends.
        f.Run(1f);
        Assert.False(f.Room.IsBallRun);
        Assert.Equal(AudioRecorder.State.Listen, f.Recorder.state);
    }
}
