using Whiskers.Content;
using Whiskers.Content.Sounds;
using Whiskers.Platform.Audio;

namespace Do;

/// <summary>
/// The game's synthesized clips, bound to every <see cref="SoundType"/> and <see cref="MusicType"/> by name.
/// Synthesis takes a noticeable moment, so it runs once per process (the clips are immutable and shared by
/// every engine), and <see cref="WarmUp"/> starts it on a worker while the loading bar fills.
/// </summary>
public static class GameSoundBank
{
    /// <summary>Effects that may repeat faster than the default interval: the coins of a burst land 0.1 s apart.</summary>
    private static readonly Dictionary<SoundType, float> Intervals = new()
    {
        [SoundType.CollectCoin] = 0.05f,
    };

    private static readonly Lazy<SoundLibrary> Library = new(SoundLibrary.Synthesize, LazyThreadSafetyMode.ExecutionAndPublication);
    private static Task? _warmUp;

    public static SoundLibrary Sounds => Library.Value;

    /// <summary>Whether the warm-up still synthesizes or prepares clips.</summary>
    public static bool IsWarmingUp => _warmUp is { IsCompleted: false };

    /// <summary>
    /// Starts the synthesis on the start-up worker if it has not run yet (the first reader waits for it),
    /// then readies every clip on <paramref name="device"/>, so that no sound is converted at its first play.
    /// </summary>
    public static void WarmUp(IAudioDevice? device = null)
    {
        if (_warmUp != null) return;
        _warmUp = StartupWork.Start(() =>
        {
            var library = Library.Value;
            if (device != null) Prepare(library, device);
        }, StartupWork.Synthesis);
    }

    private static void Prepare(SoundLibrary library, IAudioDevice device)
    {
        foreach (var group in Enum.GetValues<SoundGroup>())
        {
            foreach (var clip in library.Group(group).Values) device.Prepare(clip);
        }
    }

    /// <summary>One entry per effect, with its clip; a missing clip is a content error naming the effect.</summary>
    public static List<AudioSound> Effects()
    {
        var list = new List<AudioSound>();
        foreach (var type in Enum.GetValues<SoundType>())
        {
            var clip = Sounds.Get(SoundGroup.Effects, type.ToString());
            list.Add(new AudioSound { soundType = type, audioClip = clip, duration = Intervals.GetValueOrDefault(type, 0.1f) });
        }
        return list;
    }

    public static List<AudioMusic> Tracks()
    {
        var list = new List<AudioMusic>();
        foreach (var type in Enum.GetValues<MusicType>())
            list.Add(new AudioMusic { musicType = type, audioClip = Sounds.Get(SoundGroup.Music, type.ToString()) });
        return list;
    }
}
