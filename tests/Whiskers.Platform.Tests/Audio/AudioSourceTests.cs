/*
 * Drives an AudioSource inside a booted engine and reads the result from the audio device behind
 * it. NewSource gives a looping source on a SilentAudioDevice, where the tests pass time by
 * calling Update; tests that must see single voices use VoiceRecorder, which wraps the same kind
 * of device and lists the voices it hands out. Play takes one voice and each overlapping
 * PlayOneShot another, so the tests count voices, check that they end with their object, and
 * follow the volume down to them.
 */
using Whiskers.Platform.Audio;

namespace Whiskers.Platform.Tests.Audio;

public class AudioSourceTests
{
    private static (Engine Engine, SilentAudioDevice Device, AudioSource Source) NewSource()
    {
        var device = new SilentAudioDevice();
        var engine = new Engine(new EngineOptions { RethrowExceptions = true, Audio = device });
        // The scene builder runs inside Boot and fills this in, so Boot must come before the
        // source is returned.
        AudioSource source = null!;
        engine.Scenes.Register("A", s =>
        {
            source = s.CreateObject("speaker").AddComponent<AudioSource>();
            // 100 samples at 100 a second make one second of sound, which keeps the times in the
            // tests easy to work out.
            source.clip = new AudioClip("purr", new float[100], 100);
            source.loop = true;
        });
        engine.Boot("A");
        return (engine, device, source);
    }

    [Fact]
    public void SettingsReachTheVoiceAndTimeMovesWithTheDevice()
    {
        var (_, device, source) = NewSource();
        source.pitch = 2f;
        source.Play();
        device.Update(0.25f);

        Assert.True(source.IsPlaying);
        // 0.25 s of device time at pitch 2 moves the clip on by 0.5 s.
        Assert.Equal(0.5f, source.Time, 0.001f);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void StopsWithEveryVoiceWhenItsObjectGoesAway(string how)
    {
        var (engine, device, source) = NewSource();
        source.Play();
        source.PlayOneShot(new AudioClip("meow", new float[100], 100));
        source.PlayOneShot(new AudioClip("meow", new float[100], 100));
        Assert.Equal(3, device.PlayingCount);

        switch (how)
        {
            case "disable": source.Enabled = false; break;
            case "deactivate": source.GameObject.SetActive(false); break;
            // Destroy waits for the end of the frame, so EndFrame has to run before the voices are
            // counted.
            default: engine.Destroy(source.GameObject); engine.EndFrame(); break;
        }

        Assert.False(source.IsPlaying);
        Assert.Equal(0, device.PlayingCount);
    }

    [Fact]
    public void ADestroyedSourceLetsItsVoicesDropTheirClips()
    {
        var device = new VoiceRecorder();
        var engine = new Engine(new EngineOptions { RethrowExceptions = true, Audio = device });
        AudioSource source = null!;
        engine.Scenes.Register("A", s => source = s.CreateObject("speaker").AddComponent<AudioSource>());
        engine.Boot("A");
        source.clip = new AudioClip("voice", new float[100], 100);
        source.Play();
        source.PlayOneShot(new AudioClip("meow", new float[100], 100));

        engine.Destroy(source.GameObject);
        engine.EndFrame();

        Assert.Equal(2, device.Voices.Count);
        // A voice that kept its clip would hold the samples in memory after the source is gone.
        Assert.All(device.Voices, v => Assert.Null(v.Clip));
    }

    [Fact]
    public void EveryOneShotIsPlayedAndEndsAtItsClipEnd()
    {
        var (_, device, source) = NewSource();
        var meow = new AudioClip("meow", new float[10], 100);
        for (int i = 0; i < 20; i++)
        {
            source.PlayOneShot(meow, 0.5f);
            // The clip lasts 0.1 s (10 samples at 100 a second), so a 0.2 s step ends each
            // one-shot before the next begins.
            device.Update(0.2f);
        }
        Assert.Equal(20, device.Played.Count);
        Assert.Equal(0, device.PlayingCount);
    }

    [Fact]
    public void TheListenerVolumeLowersEverySourceAndItsOneShotsWhileTheyPlay()
    {
        var device = new VoiceRecorder();
        var engine = new Engine(new EngineOptions { RethrowExceptions = true, Audio = device });
        AudioSource source = null!;
        engine.Scenes.Register("A", s =>
        {
            source = s.CreateObject("speaker").AddComponent<AudioSource>();
            source.clip = new AudioClip("purr", new float[1000], 100);
            source.loop = true;
            source.volume = 0.8f;
        });
        engine.Boot("A");
        source.Play();
        source.PlayOneShot(new AudioClip("meow", new float[1000], 100), 0.5f);
        Assert.Equal(new[] { 0.8f, 0.4f }, device.Voices.Select(v => v.Volume));

        engine.ListenerVolume = 0.25f;
        // The frame carries the new listener volume to voices already playing: 0.8 times 0.25 is
        // 0.2, and the one-shot's 0.4 times 0.25 is 0.1.
        engine.Frame(1 / 60f);
        Assert.Equal(new[] { 0.2f, 0.1f }, device.Voices.Select(v => v.Volume));

        // A value over 1 is clamped to 1, so the voices return to 0.8 and 0.4 and grow no louder.
        engine.ListenerVolume = 3f;
        engine.Frame(1 / 60f);
        Assert.Equal(1f, engine.ListenerVolume);
        Assert.Equal(new[] { 0.8f, 0.4f }, device.Voices.Select(v => v.Volume));
    }

    /// <summary>The silent mixer, keeping every voice it made so a test can read their settings.</summary>
    private sealed class VoiceRecorder : IAudioDevice
    {
        private readonly SilentAudioDevice _inner = new();

        public List<IAudioVoice> Voices { get; } = new();
        public bool IsAvailable => false;

        public IAudioVoice CreateVoice()
        {
            var voice = _inner.CreateVoice();
            Voices.Add(voice);
            return voice;
        }

        public void Update(float unscaledDelta) => _inner.Update(unscaledDelta);
        public void StopAll() => _inner.StopAll();
        public void AttachLog(Whiskers.Platform.Diagnostics.Log log) => _inner.AttachLog(log);
    }
}
