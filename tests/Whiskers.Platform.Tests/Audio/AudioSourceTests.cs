using Whiskers.Platform.Audio;

namespace Whiskers.Platform.Tests.Audio;

public class AudioSourceTests
{
    private static (Engine Engine, SilentAudioDevice Device, AudioSource Source) NewSource()
    {
        var device = new SilentAudioDevice();
        var engine = new Engine(new EngineOptions { RethrowExceptions = true, Audio = device });
        AudioSource source = null!;
        engine.Scenes.Register("A", s =>
        {
            source = s.CreateObject("speaker").AddComponent<AudioSource>();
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
            default: engine.Destroy(source.GameObject); engine.EndFrame(); break;
        }

        Assert.False(source.IsPlaying);
        Assert.Equal(0, device.PlayingCount);
    }

    [Fact]
    public void EveryOneShotIsPlayedAndEndsAtItsClipEnd()
    {
        var (_, device, source) = NewSource();
        var meow = new AudioClip("meow", new float[10], 100);
        for (int i = 0; i < 20; i++)
        {
            source.PlayOneShot(meow, 0.5f);
            device.Update(0.2f);
        }
        Assert.Equal(20, device.Played.Count);
        Assert.Equal(0, device.PlayingCount);
    }
}
