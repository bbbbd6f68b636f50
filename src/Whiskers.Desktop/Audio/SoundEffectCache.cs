using Microsoft.Xna.Framework.Audio;
using Whiskers.Platform.Audio;

namespace Whiskers.Desktop.Audio;

/// <summary>One uploaded sound per clip, made again only when the clip's samples change.</summary>
internal sealed class SoundEffectCache : IDisposable
{
    private readonly Dictionary<AudioClip, Entry> _effects = new(ReferenceEqualityComparer.Instance);

    public SoundEffect For(AudioClip clip) => EntryFor(clip).Effect;

    /// <summary>The clip from <paramref name="startSeconds"/> to its end, for a voice that starts part-way.</summary>
    public SoundEffect TailOf(AudioClip clip, float startSeconds)
    {
        var entry = EntryFor(clip);
        int frameBytes = 2 * clip.Channels;
        int start = Math.Clamp((int)(startSeconds * clip.Frequency), 0, Math.Max(0, clip.SampleCount - 1)) * frameBytes;
        entry.Tail?.Dispose();
        entry.Tail = new SoundEffect(entry.Pcm, start, entry.Pcm.Length - start, clip.Frequency, Channels(clip), 0, 0);
        return entry.Tail;
    }

    private Entry EntryFor(AudioClip clip)
    {
        if (_effects.TryGetValue(clip, out var cached))
        {
            if (cached.Version == clip.Version) return cached;
            cached.Dispose();
        }
        var bytes = Pcm16.FromFloats(clip.Samples);
        // OpenAL refuses an empty buffer: a clip with no samples still gets one silent frame.
        if (bytes.Length == 0) bytes = new byte[2 * clip.Channels];
        var entry = new Entry(clip.Version, bytes, new SoundEffect(bytes, clip.Frequency, Channels(clip)) { Name = clip.Name });
        _effects[clip] = entry;
        return entry;
    }

    private static AudioChannels Channels(AudioClip clip) => clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono;

    public void Dispose()
    {
        foreach (var entry in _effects.Values) entry.Dispose();
        _effects.Clear();
    }

    private sealed class Entry(int version, byte[] pcm, SoundEffect effect)
    {
        public int Version { get; } = version;
        public byte[] Pcm { get; } = pcm;
        public SoundEffect Effect { get; } = effect;
        public SoundEffect? Tail { get; set; }

        public void Dispose()
        {
            Effect.Dispose();
            Tail?.Dispose();
        }
    }
}
