/*
 * Checks how SilentAudioDevice keeps time for its voices as Update is called. Clip makes
 * zero-filled clips of a chosen length and Run passes time in fixed frames, so a voice's position,
 * its end, the record of plays and the voice limit can be tested without waiting in real time.
 */
using Whiskers.Platform.Audio;

namespace Whiskers.Platform.Tests.Audio;

public class SilentAudioDeviceTests
{
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 100)], 100);

    private static void Run(SilentAudioDevice device, float seconds, float frame = 1f / 60)
    {
        // Rounded, as the float division can land just under the intended count and a cast alone
        // would then lose a frame.
        int frames = (int)Math.Round(seconds / frame);
        for (int i = 0; i < frames; i++) device.Update(frame);
    }

    [Theory]
    [InlineData(false, 1f, 0.5f, true, 0.5f)]
    [InlineData(false, 1f, 1.2f, false, 0f)]
    [InlineData(true, 1f, 1.25f, true, 0.25f)]
    [InlineData(false, 2f, 0.4f, true, 0.8f)]
    [InlineData(false, 2f, 0.55f, false, 0f)]
    [InlineData(true, 0.5f, 1.5f, true, 0.75f)]
    public void VoicesKeepTimeAtTheirPitchAndStopAtTheEndUnlessLooping(bool loop, float pitch, float after, bool playing, float time)
    {
        var device = new SilentAudioDevice();
        var voice = device.CreateVoice();
        voice.Clip = Clip("meow", 1f);
        voice.Loop = loop;
        voice.Pitch = pitch;
        voice.Play();

        Run(device, after);

        // The position is elapsed time times pitch: 0.4 s at pitch 2 gives 0.8, and 1.25 s in a
        // one-second loop wraps to 0.25. At pitch 2, 0.55 s reaches 1.1, past the end, so the
        // voice stops and its time returns to 0.
        Assert.Equal(playing, voice.IsPlaying);
        Assert.Equal(time, voice.Time, 0.02f);
        Assert.Equal(playing ? 1 : 0, device.PlayingCount);
    }

    [Fact]
    public void PauseHoldsThePositionAndStopRewinds()
    {
        var device = new SilentAudioDevice();
        var voice = device.CreateVoice();
        voice.Clip = Clip("music", 2f);
        voice.Play();
        Run(device, 0.5f);
        voice.Pause();
        Run(device, 0.5f);
        Assert.Equal(0.5f, voice.Time, 0.02f);

        voice.Play();
        Run(device, 0.5f);
        Assert.Equal(1f, voice.Time, 0.02f);
        voice.Stop();
        Assert.False(voice.IsPlaying);
        Assert.Equal(0f, voice.Time);
    }

    [Fact]
    public void RecordsWhatItPlayedAndWhen()
    {
        var device = new SilentAudioDevice();
        var a = device.CreateVoice();
        var b = device.CreateVoice();
        a.Clip = Clip("click", 0.1f);
        b.Clip = Clip("coin", 0.1f);
        a.Play();
        // Two frames of 0.25 s add up to exactly 0.5 in binary, which the comparison of records
        // below needs.
        Run(device, 0.5f, 0.25f);
        b.Play();

        Assert.Equal(new[] { new PlayedSound("click", 0), new PlayedSound("coin", 0.5) }, device.Played);
    }

    [Fact]
    public void PlaysBeyondTheVoiceLimitAreDroppedWithOneLogLine()
    {
        var (log, sink) = ListSink.NewLog();
        var device = new SilentAudioDevice(voiceLimit: 3);
        device.AttachLog(log);
        var voices = Enumerable.Range(0, 5).Select(i =>
        {
            var v = device.CreateVoice();
            v.Clip = Clip("pop" + i, 1f);
            return v;
        }).ToList();

        foreach (var v in voices) v.Play();

        Assert.Equal(new[] { true, true, true, false, false }, voices.Select(v => v.IsPlaying));
        Assert.Equal(2, device.DroppedCount);
        // pop3 and pop4 are both dropped, but one line is logged, naming the first.
        Assert.Contains("pop3", Assert.Single(sink.Lines));

        // Stopping a playing voice frees its place under the limit, so a dropped voice can start
        // on a second try.
        voices[0].Stop();
        voices[3].Play();
        Assert.True(voices[3].IsPlaying);
    }
}
