/*
 * Checks the voice echo, in which the cat repeats what the microphone heard, against a scripted
 * microphone. The recorder goes from Listen to Recording when it hears something loud, then to
 * Playing, Reload and back to Listen; None means it is off. Tests switch it on with TurnVoiceOn,
 * put loud bursts on the microphone with Hear and step time with Run, so burst times count from
 * the call to Hear. The remaining tests cover the ways the echo is allowed, refused or stopped:
 * the permission dialog, the microphone page, changes of room or scene, and a missing microphone.
 */
using Do;
using Home;
using Manager;
using Whiskers.Platform.Services;
using State = Home.AudioRecorder.State;

namespace Whiskers.Game.Tests.Living;

public sealed class VoiceEchoTests
{
    [Fact]
    public void Words_spoken_after_three_seconds_are_played_back_from_a_second_before_them_in_the_cats_voice()
    {
        var f = new LivingFixture();
        f.TurnVoiceOn();
        Assert.Equal(State.Listen, f.Recorder.state);
        f.Hear((3.2, 0.3), (5.0, 0.3));

        // Stops 0.05 s into the first burst, just after it can have been noticed.
        f.Run(3.25f);
        Assert.Equal(State.Recording, f.Recorder.state);
        Assert.InRange(f.Recorder.EventTime, 3.2f, 3.27f);
        Assert.Contains("idle-to-nghe", f.Animations);

        // Now at 8.25 s. Recording lasts about five seconds from the moment of notice, near 3.2 s,
        // so playback has just begun.
        f.Run(5f);
        Assert.Equal(State.Playing, f.Recorder.state);
        // Playback starts one second before the noticed moment: 3.2 - 1 = 2.2. The first loud
        // sample therefore lies about 1 s into the clip.
        Assert.InRange(f.Recorder.PlaybackStart, 2.2f, 2.27f);
        var player = f.Recorder.Player!;
        Assert.True(player.IsPlaying);
        Assert.Same(f.Recorder.Voice, player.clip);
        Assert.Equal(LivingRoomBuilder.VoicePitch, player.pitch);
        Assert.InRange(LivingFixture.FirstLoud(f.Recorder.Voice!), 0.97, 1.03);
        Assert.Equal("speak", f.CatPlaying);
        // The microphone is closed while the cat speaks, so it cannot pick up its own voice.
        Assert.False(f.Mic.IsRecording(null));

        // At 13.25 s the voice is over and its clip is let go, but the microphone opens again only
        // after the short Reload state.
        f.Run(5f);
        Assert.Equal(State.Reload, f.Recorder.state);
        Assert.False(player.IsPlaying);
        Assert.Null(player.clip);
        Assert.NotEqual("speak", f.CatPlaying);

        f.Run(1f);
        Assert.Equal(State.Listen, f.Recorder.state);
        Assert.True(f.Mic.IsRecording(null));
    }

    [Fact]
    public void Words_in_the_first_second_are_played_from_the_start_of_the_recording()
    {
        var f = new LivingFixture();
        f.TurnVoiceOn();
        f.Hear((0.5, 0.2), (2.0, 0.2));
        f.Run(5.8f);
        Assert.Equal(State.Playing, f.Recorder.state);
        // One second before 0.5 s would be -0.5, so the start is held at 0 and the words keep
        // their place at 0.5 s in the clip.
        Assert.Equal(0f, f.Recorder.PlaybackStart);
        Assert.InRange(LivingFixture.FirstLoud(f.Recorder.Voice!), 0.48, 0.55);
    }

    [Fact]
    public void Words_that_run_past_the_end_of_the_listen_window_are_played_back_in_order()
    {
        var f = new LivingFixture();
        f.TurnVoiceOn();
        // Noticed at 8.5 s; the capture wraps round its 10-second clip while the player goes on talking.
        f.Hear((8.5, 0.2), (11.5, 0.2));
        // Noticed at 8.5 s plus about five seconds of recording ends near 13.5 s, just before this
        // point.
        f.Run(13.7f);
        Assert.Equal(State.Playing, f.Recorder.state);
        var voice = f.Recorder.Voice!.ToFloats();
        int rate = f.Recorder.Voice.Frequency;
        // 1 s of lead-in, the first words at 1 s, the second ones 3 s later: nothing of the old window in between.
        Assert.InRange(LivingFixture.FirstLoud(f.Recorder.Voice), 0.97, 1.03);
        // The clip starts at 7.5 s of heard time, so the burst at 11.5 s belongs at 4.0 s. A peak
        // over a range is needed because single samples of a tone can be near zero.
        float peakLater = 0f;
        for (int i = (int)(3.9 * rate); i < (int)(4.2 * rate); i++) peakLater = MathF.Max(peakLater, MathF.Abs(voice[i]));
        Assert.True(peakLater > 0.5f, "the words spoken after the wrap are missing from the playback");
    }

    [Fact]
    public void Words_cut_off_by_the_end_of_the_recording_fade_out_instead_of_stopping_dead()
    {
        var f = new LivingFixture();
        f.TurnVoiceOn();
        // The tone lasts until 18.2 s, far past the end of the recording near 8.2 s, so it is
        // certain to be cut off in mid-sound.
        f.Hear((3.2, 15.0));
        f.Run(13f);
        Assert.Equal(State.Playing, f.Recorder.state);
        float[] voice = f.Recorder.Voice!.ToFloats();
        int rate = f.Recorder.Voice.Frequency;
        // The clip may end in plain silence, so the end of the words is found by stepping back
        // over the zero samples.
        int end = voice.Length;
        while (end > 0 && voice[end - 1] == 0f) end--;
        // Also keeps the windows below from reaching before the start of the array.
        Assert.True(end > rate, "nothing was heard");
        // Gives the loudest sample in a window counted back in seconds from the end of the words,
        // so the first argument is the larger one.
        float Peak(double fromSeconds, double toSeconds)
        {
            float peak = 0f;
            for (int i = end - (int)(fromSeconds * rate); i < end - (int)(toSeconds * rate); i++) peak = MathF.Max(peak, MathF.Abs(voice[i]));
            return peak;
        }
        // The tone was written at 0.8, so a peak above 0.7 shows that the fade has not begun 35 ms
        // before the end.
        Assert.True(Peak(0.045, 0.035) > 0.7f, "the words are quieter than they were spoken well before the end");
        Assert.True(Peak(0.003, 0) < 0.08f, $"the copy ends at {Peak(0.003, 0):F2}, a click");
        // About half of 0.8 is left 15 ms before the end, as in an even fade of some 30 ms. At 300
        // Hz the tone crests every 1.7 ms, so even this 2 ms window holds a crest.
        Assert.InRange(Peak(0.016, 0.014), 0.25f, 0.55f);
    }

    [Fact]
    public void A_click_loud_for_one_frame_is_not_played_back_and_listening_starts_afresh()
    {
        var f = new LivingFixture();
        f.TurnVoiceOn();
        // Long enough for one frame's check to hear it, too short for the next.
        f.Hear((1.0, 0.014));
        f.Run(1.2f);
        // One loud frame is enough to start recording; whether it is worth playing is judged only
        // at the end.
        Assert.Equal(State.Recording, f.Recorder.state);
        f.Run(5f);
        Assert.Equal(State.Listen, f.Recorder.state);
        // At 6.2 s a new window has been open for less than half a second: the rejected recording
        // goes back to Listen without passing through playback.
        Assert.InRange(f.Recorder.TimeLeft, 9.5f, 10f);
        Assert.Null(f.Recorder.Player!.clip);
        Assert.True(f.Logged("Microphone Can't Play With Lowest Db"));
        Assert.DoesNotContain("speak", f.Animations);
    }

    [Fact]
    public void A_quiet_listen_window_is_renewed_every_ten_seconds()
    {
        var f = new LivingFixture();
        f.TurnVoiceOn();
        f.Mic.PlaySilence();
        f.Run(10.1f);
        Assert.Equal(State.Listen, f.Recorder.state);
        // The first window ran out 0.1 s ago, so the new one has about 9.9 s left.
        Assert.InRange(f.Recorder.TimeLeft, 9.8f, 10f);
    }

    /// <summary>
    /// 128 samples still count as silence and 200 do not, although the tone is there from the
    /// start, so a partly filled window never triggers the echo.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(128, false)]
    [InlineData(200, true)]
    public void The_level_is_silent_until_a_whole_window_has_been_heard(int samplesHeard, bool loud)
    {
        var f = new LivingFixture();
        f.TurnVoiceOn();
        f.Mic.PlayFile(LivingFixture.Speech((0, 5)));
        // Listening restarts after the sound is swapped, so the count of samples heard begins at
        // zero.
        f.Recorder.StartListen();
        // The microphone is moved on by hand, since a whole frame would deliver too many samples.
        // The tiny extra time keeps rounding from losing the last one.
        f.Mic.Update(samplesHeard / (float)LivingFixture.Frequency + 1e-6f);
        Assert.Equal(loud, f.Recorder.Level() >= f.Recorder.minDb);
    }

    [Fact]
    public void The_switch_pressed_while_the_cat_is_busy_changes_only_its_label()
    {
        var f = new LivingFixture();
        f.TurnVoiceOn();
        // Stands in for a running action, such as a rolling ball. The press then flips the setting
        // and its label, while the recorder goes on listening.
        GameManager.IsAction = true;
        f.Press("LivingRoom.ButtonRecord");
        Assert.False(GameManager.IsRecord);
        Assert.Equal(Do.Texts.Get(LivingRoom.Off), f.Room.btnRecordText.Value);
        Assert.Equal(State.Listen, f.Recorder.state);
        Assert.False(f.Logged("TURN_OFF"));
    }

    [Fact]
    public void Switching_off_stops_listening_and_closes_the_microphone()
    {
        var f = new LivingFixture();
        f.TurnVoiceOn();
        f.Press("LivingRoom.ButtonRecord");
        Assert.Equal(Do.Texts.Get(LivingRoom.Off), f.Room.btnRecordText.Value);
        // No frame runs after the press, so the recorder has to stop and close the microphone
        // within the handler itself.
        Assert.Equal(State.None, f.Recorder.state);
        Assert.False(f.Mic.IsRecording(null));
    }

    [Fact]
    public void Leaving_the_room_mid_playback_stops_the_voice_and_the_cat_stops_speaking()
    {
        var f = new LivingFixture();
        f.TurnVoiceOn();
        f.Hear((1.0, 0.2), (2.0, 0.2));
        f.Run(6.5f);
        Assert.Equal(State.Playing, f.Recorder.state);
        f.House.Press("HomeManager.SwitchRoom", 1);
        Assert.Equal(State.None, f.Recorder.state);
        Assert.False(f.Recorder.Player!.IsPlaying);
        Assert.NotEqual("speak", f.CatPlaying);
        // Longer than a ten-second listen window, so a timer left running after the room was
        // closed would show up here.
        f.Run(12f);
        Assert.Equal(State.None, f.Recorder.state);
    }

    [Fact]
    public void The_first_press_asks_the_player_and_allow_switches_the_echo_on()
    {
        var f = new LivingFixture();
        f.Press("LivingRoom.ButtonRecord");
        var dialog = f.Room.permissionDialog;
        Assert.True(dialog.IsShown);
        // Nothing is heard while the question is still open.
        Assert.Equal(State.None, f.Recorder.state);
        f.Press("PermissionDialog.ButtonAllow");
        // The answer reaches the room on the next frame.
        f.Frames(1);
        Assert.False(dialog.IsShown);
        Assert.True(GameManager.IsMicrophonePermission);
        Assert.Equal(Do.Texts.Get(LivingRoom.On), f.Room.btnRecordText.Value);
        Assert.Equal(State.Listen, f.Recorder.state);
        Assert.True(f.Permissions.Has(Permissions.RecordAudio));
    }

    [Theory]
    [InlineData("PermissionDialog.ButtonNotNow")]
    [InlineData("PermissionDialog.ButtonNeverAsk")]
    public void Refusing_keeps_the_echo_off_and_the_third_refusal_opens_the_settings_page(string answer)
    {
        var f = new LivingFixture();
        var page = (LocalSettingsPage)f.Engine.Services.SettingsPage;
        var counts = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            f.Press("LivingRoom.ButtonRecord");
            // A "never ask" is remembered by the system, which refuses later requests without asking.
            if (f.Room.permissionDialog.IsShown) f.Press(answer);
            f.Frames(1);
            // Noted after each round: the stored count rises to 2 and stays there, and the third
            // refusal opens the settings page instead of adding to it.
            counts.Add(GameUtils.MicrophonePermission);
        }
        Assert.Equal(new[] { 1, 2, 2 }, counts);
        Assert.Equal(1, page.OpenCount);
        Assert.False(GameManager.IsRecord);
        Assert.Equal(Do.Texts.Get(LivingRoom.Off), f.Room.btnRecordText.Value);
    }

    [Fact]
    public void Without_a_microphone_the_switch_still_toggles_and_nothing_listens()
    {
        var f = new LivingFixture(microphone: false);
        f.TurnVoiceOn();
        // The label follows the player's choice, not the recorder: it reads On while the state
        // stays None.
        Assert.Equal(Do.Texts.Get(LivingRoom.On), f.Room.btnRecordText.Value);
        Assert.Equal(State.None, f.Recorder.state);
        Assert.True(f.Logged("Microphone not connected!"));
        f.Press("DialogManager.ButtonOk"); // the player is told why the cat does not listen
        f.Press("LivingRoom.ButtonRecord");
        Assert.Equal(Do.Texts.Get(LivingRoom.Off), f.Room.btnRecordText.Value);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_player_is_told_once_when_there_is_no_microphone_at_all(bool microphone, bool told)
    {
        var f = new LivingFixture(microphone);
        var dialog = Do.DialogManager.Instance!;
        f.TurnVoiceOn();
        Assert.Equal(told, dialog.IsOpen);
        if (told)
        {
            Assert.Equal(Do.Texts.Get("microphone.noneNotice"), dialog.message.Value);
            f.Press("DialogManager.ButtonOk");
        }
        // Off and on again, and again after a visit to the kitchen: not a second time.
        f.Press("LivingRoom.ButtonRecord");
        f.Press("LivingRoom.ButtonRecord");
        f.House.Press("HomeManager.SwitchRoom", 1);
        f.House.Press("HomeManager.SwitchRoom", 0);
        f.Press("LivingRoom.ButtonRecord");
        f.Press("LivingRoom.ButtonRecord");
        Assert.False(dialog.IsOpen);
        // Five presses in all, the first inside TurnVoiceOn, so an odd number leaves the echo on.
        // Changing rooms does not reset the choice.
        Assert.True(GameManager.IsRecord);
    }

    [Theory]
    [InlineData("PermissionDialog.ButtonNotNow")]
    [InlineData("PermissionDialog.ButtonNeverAsk")]
    public void After_refusals_the_microphone_page_opens_and_allowing_there_lets_the_cat_hear(string answer)
    {
        var f = new LivingFixture();
        var page = f.House.Home.setting.microphonePage;
        for (int i = 0; i < 3; i++)
        {
            // Checked at the start of each round, so the page can have been opened only by the
            // third refusal.
            Assert.False(page.IsShown);
            f.Press("LivingRoom.ButtonRecord");
            if (f.Room.permissionDialog.IsShown) f.Press(answer);
            f.Frames(1);
        }
        Assert.True(page.IsShown, "the third refusal opened no page");
        Assert.Equal(Do.Texts.Get(MicrophonePage.Refused), page.stateText.Value);
        Assert.False(page.noMicrophone.ActiveSelf);

        // This button gives the permission directly, with no dialog, and afterwards offers to take
        // it away. That holds even after a "never ask".
        f.Press("MicrophonePage.ButtonMicrophone");
        Assert.True(f.Permissions.Has(Permissions.RecordAudio));
        Assert.Equal(Do.Texts.Get(MicrophonePage.Allowed), page.stateText.Value);
        Assert.Equal(Do.Texts.Get(MicrophonePage.TakeAway), page.buttonText.Value);
        f.Press("MicrophonePage.ButtonCloseMicrophone");
        Assert.False(page.IsShown);

        // The voice button now switches the echo on, with no question and no page.
        f.Press("LivingRoom.ButtonRecord");
        f.Frames(1);
        Assert.False(f.Room.permissionDialog.IsShown);
        Assert.True(GameManager.IsRecord);
        Assert.Equal(State.Listen, f.Recorder.state);
    }

    [Fact]
    public void The_microphone_page_opens_from_the_settings_and_turning_it_off_there_stops_the_echo()
    {
        var f = new LivingFixture();
        f.TurnVoiceOn();
        Assert.Equal(State.Listen, f.Recorder.state);
        f.Press("HomeManager.ButtonSetting");
        f.Run(0.5f);
        f.Press("Setting.ButtonMicrophone");
        var page = f.House.Home.setting.microphonePage;
        Assert.True(page.IsShown);
        Assert.Contains("microphone", f.House.OpenPanels());
        Assert.Equal(Do.Texts.Get(MicrophonePage.Allowed), page.stateText.Value);

        // With the permission held, the same button withdraws it. The echo, the recorder and the
        // label behind the settings all have to follow at once, as no frame runs before the
        // checks.
        f.Press("MicrophonePage.ButtonMicrophone");
        Assert.False(f.Permissions.Has(Permissions.RecordAudio));
        Assert.False(GameManager.IsMicrophonePermission);
        Assert.False(GameManager.IsRecord);
        Assert.Equal(State.None, f.Recorder.state);
        Assert.Equal(Do.Texts.Get(LivingRoom.Off), f.Room.btnRecordText.Value);
        f.Press("MicrophonePage.ButtonCloseMicrophone");
        f.Press("HomeManager.ButtonBackSetting");

        // Asked again on the next press, as after any refusal that was not for good.
        f.Press("LivingRoom.ButtonRecord");
        Assert.True(f.Room.permissionDialog.IsShown);
    }

    [Fact]
    public void Going_to_a_mini_game_mid_playback_closes_the_microphone_without_a_fault()
    {
        var f = new LivingFixture();
        f.TurnVoiceOn();
        f.Hear((1.0, 0.2), (2.0, 0.2));
        f.Run(6.5f);
        Assert.Equal(State.Playing, f.Recorder.state);
        // The scene is torn down while the voice is still playing, so an exception from the
        // recorder's clean-up would fail the test here.
        LoadingManager.Instance!.LoadScene(LoadingManager.SCENE_GAME_WHACK);
        f.House.WaitLoad();
        Assert.False(f.Mic.IsRecording(null));
    }

    [Fact]
    public void A_permission_given_in_an_earlier_run_lets_the_button_switch_the_echo_on_at_once()
    {
        var f = new LivingFixture();
        // The permission is changed in the service alone; loading the home scene again makes the
        // game read it, as a new start would.
        f.Permissions.Change(Permissions.RecordAudio, true);
        LoadingManager.Instance!.LoadScene(LoadingManager.SCENE_HOME);
        f.House.WaitLoad();
        Assert.True(GameManager.IsMicrophonePermission);
        // Counted after the load, so the comparison below covers the button press only.
        int asked = f.Permissions.RequestCount;
        f.Press("LivingRoom.ButtonRecord");
        Assert.Equal(asked, f.Permissions.RequestCount);
        Assert.Equal(Do.Texts.Get(LivingRoom.On), f.Room.btnRecordText.Value);
        Assert.Equal(State.Listen, f.Recorder.state);
    }
}
