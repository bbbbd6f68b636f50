/*
 * Checks that HeadroomMixer turns voices down together when their loudest possible sum would pass
 * its ceiling. NewMixer puts the mixer, with a ceiling of 1.5, over a FakeDevice, and Start plays
 * a clip of a known peak through it. The tests look at two sides: the voice the mixer returned,
 * which keeps the volume its caller set, and the FakeVoice made for it at the same index, which
 * holds the lowered one.
 */
using Whiskers.Platform.Audio;
using Whiskers.Platform.Diagnostics;

namespace Whiskers.Platform.Tests.Audio;

public class HeadroomMixerTests
{
    // Peaks and volumes of the voices that play at once, and the share of its volume each then gets.
    [Theory]
    [InlineData(new[] { 0.5f, 0.5f }, new[] { 1f, 1f }, 1f)]
    [InlineData(new[] { 0.9f, 0.6f }, new[] { 1f, 1f }, 1f)]
    [InlineData(new[] { 0.9f, 0.8f }, new[] { 1f, 1f }, 1.5f / 1.7f)]
    [InlineData(new[] { 0.9f, 0.9f, 0.9f, 0.9f }, new[] { 1f, 1f, 1f, 1f }, 1.5f / 3.6f)]
    [InlineData(new[] { 0.9f, 0.9f, 0.9f }, new[] { 0.5f, 0.5f, 0.2f }, 1f)]
    public void VoicesPlayingAtOnceShareTheHeadroom(float[] peaks, float[] volumes, float share)
    {
        var (mixer, device) = NewMixer();
        var voices = peaks.Select((p, i) => Start(mixer, p, volumes[i])).ToArray();

        // The share is the ceiling over the sum of peak times volume, and at most 1. Peaks 0.9 and
        // 0.8 at full volume give 1.5 / 1.7; three peaks of 0.9 at volumes 0.5, 0.5 and 0.2 sum to
        // 1.08, under 1.5, so the share stays 1.
        Assert.Equal(share, mixer.Scale, 4);
        for (int i = 0; i < voices.Length; i++)
        {
            Assert.Equal(volumes[i], voices[i].Volume);
            Assert.Equal(volumes[i] * share, device.Voices[i].Volume, 4);
        }
        float loudest = device.Voices.Sum(v => v.Clip!.Peak * v.Volume);
        Assert.True(loudest <= mixer.Ceiling + 1e-4f, $"the voices can add up to {loudest:F3}");
    }

    [Fact]
    public void AStartingVoiceIsMadeRoomForBeforeItSounds()
    {
        var (mixer, device) = NewMixer();
        Start(mixer, 0.9f, 1f);
        Start(mixer, 0.9f, 1f);
        // When the second voice's play reached the card, the first had already been turned down.
        Assert.Equal(1.5f / 1.8f, device.Voices[1].VolumeWhenPlayed, 4);
        Assert.Equal(1.5f / 1.8f, device.Voices[0].Volume, 4);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("pause")]
    [InlineData("mute")]
    [InlineData("end of clip")]
    [InlineData("quieter")]
    public void AVoiceThatFallsSilentGivesTheOthersTheirVolumeBack(string how)
    {
        var (mixer, device) = NewMixer();
        var music = Start(mixer, 0.9f, 1f);
        var effect = Start(mixer, 0.9f, 1f);
        // Two voices of peak 0.9 sum to 1.8, over the ceiling of 1.5. The quieter case leaves 0.9
        // + 0.45 = 1.35, which fits again although the effect plays on.
        Assert.True(mixer.Scale < 1f);
        switch (how)
        {
            case "stop": effect.Stop(); break;
            case "pause": effect.Pause(); break;
            case "mute": effect.Mute = true; break;
            // Finish ends the device's voice without passing through the mixer, so the mixer gets
            // to notice it in Update.
            case "end of clip": device.Voices[1].Finish(); mixer.Update(1 / 60f); break;
            case "quieter": effect.Volume = 0.5f; break;
        }
        Assert.Equal(1f, mixer.Scale);
        Assert.Equal(1f, device.Voices[0].Volume);
        Assert.Equal(1f, music.Volume);
    }

    private static (HeadroomMixer, FakeDevice) NewMixer()
    {
        var device = new FakeDevice();
        return (new HeadroomMixer(device, 1.5f), device);
    }

    private static IAudioVoice Start(HeadroomMixer mixer, float peak, float volume)
    {
        var voice = mixer.CreateVoice();
        voice.Clip = new AudioClip("tone", [0f, peak, -peak * 0.5f, 0f], 44100);
        voice.Volume = volume;
        voice.Play();
        return voice;
    }

    private sealed class FakeDevice : IAudioDevice
    {
        public List<FakeVoice> Voices { get; } = new();
        public bool IsAvailable => true;

        public IAudioVoice CreateVoice()
        {
            var voice = new FakeVoice();
            Voices.Add(voice);
            return voice;
        }

        public void Update(float unscaledDelta) { }
        public void StopAll() => Voices.ForEach(v => v.Stop());
        public void AttachLog(Log log) { }
    }

    private sealed class FakeVoice : IAudioVoice
    {
        public AudioClip? Clip { get; set; }
        public bool Loop { get; set; }
        public float Volume { get; set; } = 1f;
        public float Pitch { get; set; } = 1f;
        public bool Mute { get; set; }
        public float Time { get; set; }
        public bool IsPlaying { get; private set; }
        public float VolumeWhenPlayed { get; private set; }

        public void Play()
        {
            IsPlaying = true;
            // Taken at the moment of Play, since Volume read later could not tell a voice that
            // started lowered from one lowered just after.
            VolumeWhenPlayed = Volume;
        }

        public void Pause() => IsPlaying = false;
        public void Stop() => IsPlaying = false;
        public void Finish() => IsPlaying = false;
    }
}
