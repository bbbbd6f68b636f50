/*
 * Drives the audio manager through a real engine frame by frame and checks what reached a silent
 * device or which state its players are in. Most tests build a Rig, which registers a one-object
 * scene with short made-up clips, boots it and runs one frame; the test then calls the manager and
 * advances time with Frames. Heard lists the clips the device was given, while the pool, music
 * source and cache source are read straight from the manager. Passing the same preference store to
 * two rigs imitates a restart. The last test needs no engine and checks the game's own sound bank.
 */
using Do;
using Whiskers.Game.Scenes;
using Whiskers.Platform;
using Whiskers.Platform.Audio;
using Whiskers.Platform.Services;
using Whiskers.Platform.Storage;

namespace Whiskers.Game.Tests.Startup;

public class AudioManagerTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Holds one booted engine with its device, store and audio manager. Property initializers run
    /// before the constructor body, so Device already exists when it is handed to the engine
    /// options.
    /// </summary>
    private sealed class Rig
    {
        public Rig(IPreferenceStore? prefs = null, bool withCrying = true)
        {
            Prefs = prefs ?? new MemoryPreferenceStore();
            Engine = new Engine(new EngineOptions { RethrowExceptions = true, Prefs = Prefs, Audio = Device });
            // The duration values set the repeat interval: Click may sound again after 0.1 s,
            // while Coin with 0 can overlap itself within one frame. Slap is left out on purpose
            // of the lookup, so it serves as the effect without a clip.
            var sounds = new List<AudioSound>
            {
                new() { soundType = SoundType.Click, audioClip = Clip("click", 0.3f), duration = 0.1f },
                new() { soundType = SoundType.Coin, audioClip = Clip("coin", 0.5f), duration = 0f },
                new() { soundType = SoundType.ToothBrush, audioClip = Clip("brush", 2f) },
            };
            if (withCrying) sounds.Add(new() { soundType = SoundType.Crying, audioClip = Clip("cry", 1f) });
            var music = new List<AudioMusic>
            {
                new() { musicType = MusicType.Bgm, audioClip = Clip("bgm", 4f) },
                new() { musicType = MusicType.Hungry, audioClip = Clip("hungry", 4f) },
            };
            // Audio is assigned inside the scene builder, so it stays null until booting has built
            // the scene. Registering must therefore come before Boot, and tests may use Audio once
            // the constructor returns.
            Engine.Scenes.Register("Audio", scene => Audio = PluginsScene.BuildAudio(scene.CreateObject("Plugins"), sounds, music));
            Engine.Boot("Audio");
            Frames(1);
        }

        public Engine Engine { get; }
        public IPreferenceStore Prefs { get; }
        public SilentAudioDevice Device { get; } = new();
        public AudioManager Audio { get; private set; } = null!;

        /// <summary>
        /// Projects the device's play log to clip names in play order, building a new list on each
        /// read, so repeats can be counted and order compared.
        /// </summary>
        public List<string> Heard => Device.Played.Select(p => p.Clip).ToList();

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++) Engine.Frame(Frame);
        }

        /// <summary>
        /// Makes a silent clip at 1000 samples per second, so 0.5 s becomes 500 zero samples. The
        /// length matters because it decides when a player becomes free again.
        /// </summary>
        private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(1000 * seconds)], 1000);
    }

    [Theory]
    [InlineData(3, 1)]   // 0.05 s apart: the second is swallowed
    [InlineData(7, 2)]   // 0.117 s apart: both sound
    public void AHammeredEffectSoundsOnlyOncePerRepeatInterval(int framesBetween, int heard)
    {
        var rig = new Rig();
        rig.Audio.Play(SoundType.Click);
        rig.Frames(framesBetween);
        rig.Audio.Play(SoundType.Click);
        rig.Frames(1);
        Assert.Equal(heard, rig.Heard.Count(c => c == "click"));
    }

    [Fact]
    public void TheRepeatIntervalCountsRealTimeEvenWhenTheGameIsPaused()
    {
        var rig = new Rig();
        // With a time scale of 0 the scaled clock stands still. The 7 frames below still last 7/60
        // = 0.117 s of real time, more than Click's 0.1 s, so the second click must sound.
        rig.Engine.Time.TimeScale = 0f;
        rig.Audio.Play(SoundType.Click);
        rig.Frames(7);
        rig.Audio.Play(SoundType.Click);
        Assert.Equal(2, rig.Heard.Count(c => c == "click"));
    }

    [Fact]
    public void EffectsWithoutAClipAreSkippedAndOverlappingOnesGrowThePoolOnlyAsFarAsNeeded()
    {
        var rig = new Rig();
        rig.Audio.Play(SoundType.Slap);
        Assert.Empty(rig.Heard);
        // Three coins start in the same frame, so none can reuse another's player and the pool has
        // to grow to three.
        for (int i = 0; i < 3; i++) rig.Audio.Play(SoundType.Coin);
        // 40 frames are about 0.67 s, past the coin's 0.5 s. The next two coins then find free
        // players: the pool stays at 3 while the device has heard 3 + 2 = 5.
        rig.Frames(40);   // the coins (0.5 s) end
        for (int i = 0; i < 2; i++) rig.Audio.Play(SoundType.Coin);
        Assert.Equal(3, rig.Audio.PoolSize);
        Assert.Equal(5, rig.Heard.Count(c => c == "coin"));
    }

    [Fact]
    public void ReservedPlayersTakeOverlappingEffectsAndAReserveNeverShrinksThePool()
    {
        var rig = new Rig();
        rig.Audio.Reserve(3);
        Assert.Equal(3, rig.Audio.PoolSize);
        for (int i = 0; i < 3; i++) rig.Audio.Play(SoundType.Coin);
        // Asking for fewer players than exist leaves the pool at three, and the three coins
        // already started are not cut.
        rig.Audio.Reserve(2);
        Assert.Equal(3, rig.Audio.PoolSize);
        Assert.Equal(3, rig.Heard.Count(c => c == "coin"));
    }

    [Fact]
    public void MusicAlreadyPlayingIsKeptUntilStopped()
    {
        var rig = new Rig();
        rig.Audio.Play(MusicType.Bgm);
        rig.Frames(2);
        // Bgm is still playing, so this request is dropped rather than queued: the source keeps
        // its clip and the device never receives "hungry".
        rig.Audio.Play(MusicType.Hungry);
        rig.Frames(2);
        Assert.Equal("bgm", rig.Audio.musicSource.audioSource.clip?.Name);
        Assert.DoesNotContain("hungry", rig.Heard);
        // The fade-in reaches the full volume in half a second.
        rig.Frames(31);
        // By now 2 + 2 + 31 = 35 frames, about 0.58 s, have passed since the music was requested.
        Assert.Equal(1f, rig.Audio.musicSource.audioSource.volume, 3);
    }

    [Fact]
    public void WithSoundOffEffectsTakePlayersMutedAndStopAtOnce()
    {
        var rig = new Rig();
        // Switching sound off does not block the call: the effect still occupies a pool player,
        // but its source is muted.
        rig.Audio.Sound = false;
        rig.Audio.Play(SoundType.ToothBrush);
        var player = rig.Audio.listSoundSourcePools.Single();
        Assert.True(player.IsPlaying);
        Assert.True(player.audioSource.mute);

        // No frame runs between this call and the checks, so a muted player has to stop and
        // deactivate inside StopSound itself, without a fade.
        rig.Audio.StopSound();
        Assert.False(player.audioSource.IsPlaying);
        Assert.False(player.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnAudiblePlayerFadesOutOverHalfASecondButCountsAsFreeAtOnce()
    {
        var rig = new Rig();
        rig.Audio.Play(SoundType.ToothBrush);
        var player = rig.Audio.listSoundSourcePools.Single();
        rig.Audio.StopSound();
        // The player's own flag and its source's flag part here: the player can be handed out
        // again while its source is still fading.
        Assert.False(player.IsPlaying);
        Assert.True(player.audioSource.IsPlaying);
        // 31 frames are about 0.52 s. The brush clip lasts 2 s, so its end cannot be what silenced
        // the source.
        rig.Frames(31);
        Assert.False(player.audioSource.IsPlaying);
        Assert.False(player.GameObject.ActiveSelf);
    }

    [Fact]
    public void ANewCacheEffectCutsALoopingOneAtOnce()
    {
        var rig = new Rig();
        // PlayCache works on the single soundSourceCache, so a new effect replaces the old one
        // there instead of overlapping it; the loop flag must be replaced too.
        rig.Audio.PlayCache(SoundType.ToothBrush, true);
        rig.Frames(2);
        rig.Audio.PlayCache(SoundType.Crying, false);
        var cache = rig.Audio.soundSourceCache;
        Assert.Equal("cry", cache.audioSource.clip?.Name);
        Assert.False(cache.audioSource.loop);
        Assert.Equal(["brush", "cry"], rig.Heard);
    }

    [Fact]
    public void TheFiveSettingsAreStoredAndComeBackAtTheNextStart()
    {
        var prefs = new MemoryPreferenceStore();
        var first = new Rig(prefs);
        // First start writes the defaults back.
        Assert.Equal(1f, prefs.GetFloat(first.Engine.App.PackageIdentifier + AudioManager.KEY_SOUND_VALUE, -1f));
        first.Audio.Music = false;
        first.Audio.SoundVolume = 0.25f;
        first.Audio.Vibration = false;
        // The first engine is shut down before the second starts on the same store, so the values
        // below can only have come through the preferences.
        first.Engine.Quit();

        var second = new Rig(prefs);
        Assert.False(second.Audio.Music);
        Assert.True(second.Audio.Sound);
        Assert.False(second.Audio.Vibration);
        Assert.Equal(0.25f, second.Audio.SoundVolume);
        // Restoring the properties is not enough: the loaded settings must also reach the audio
        // sources, here as mute and volume.
        Assert.True(second.Audio.musicSource.audioSource.mute);
        Assert.Equal(0.25f, second.Audio.soundSourceCache.audioSource.volume);
    }

    [Fact]
    public void VibrationGoesToTheDeviceOnlyWhenSwitchedOn()
    {
        var rig = new Rig();
        var vibrator = (RecordingVibrator)rig.Engine.Services.Vibrator;
        // The overload picks the action: no argument or a long vibrates, whereas a SoundType or
        // MusicType plays audio. The L suffix selects the duration in milliseconds.
        rig.Audio.Play();
        rig.Audio.Play(120L);
        rig.Audio.Vibration = false;
        rig.Audio.Play();
        Assert.Equal([RecordingVibrator.DefaultMilliseconds, 120L], vibrator.Requests);
    }

    [Fact]
    public void EverySoundAndTrackOfTheGameHasASynthesizedClip()
    {
        var effects = GameSoundBank.Effects();
        var tracks = GameSoundBank.Tracks();
        // Comparing whole sequences demands one entry per enum value in enum order, so a missing,
        // doubled or misplaced effect fails.
        Assert.Equal(Enum.GetValues<SoundType>(), effects.Select(e => e.soundType));
        Assert.All(effects, e => Assert.True(e.audioClip is { Length: > 0 } clip && clip.Name == e.soundType.ToString(), $"{e.soundType} has no clip of its own"));
        Assert.Equal(Enum.GetValues<MusicType>(), tracks.Select(t => t.musicType));
        Assert.All(tracks, t => Assert.Equal(t.musicType.ToString(), t.audioClip?.Name));
    }
}
