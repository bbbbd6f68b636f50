using Microsoft.Xna.Framework.Audio;
using Whiskers.Platform.Audio;

namespace Whiskers.Desktop.Audio;

/// <summary>
/// One uploaded sound per clip, made again only when the clip's samples change. Clips are prepared on a
/// loading worker, so a first play only looks its sound up; the clip's 16-bit samples go to OpenAL as they
/// are (through a byte buffer that is reused, not kept). A voice that starts part-way plays the
/// clip's tail, which is kept and reused while it starts at the same place.
/// </summary>
internal sealed class SoundEffectCache : IDisposable
{
    private readonly object _gate = new();
    private readonly Dictionary<AudioClip, Entry> _effects = new(ReferenceEqualityComparer.Instance);
    private byte[] _frameBuffer = [];

    /// <summary>Uploads the clip now; safe beside the frame (a loading worker calls it).</summary>
    public void Prepare(AudioClip clip)
    {
        byte[] buffer = [];
        EntryFor(clip, ref buffer);
    }

    public SoundEffect For(AudioClip clip) => EntryFor(clip, ref _frameBuffer).Effect;

    /// <summary>Whether the clip's current samples are uploaded.</summary>
    public bool IsPrepared(AudioClip clip)
    {
        lock (_gate) return _effects.TryGetValue(clip, out var entry) && entry.Version == clip.Version;
    }

    /// <summary>The clip from <paramref name="startSeconds"/> to its end, for a voice that starts part-way.</summary>
    public SoundEffect TailOf(AudioClip clip, float startSeconds)
    {
        var entry = EntryFor(clip, ref _frameBuffer);
        int start = Math.Clamp((int)(startSeconds * clip.Frequency), 0, Math.Max(0, clip.SampleCount - 1));
        lock (_gate)
        {
            if (entry.Tail != null && entry.TailStart == start) return entry.Tail;
        }
        var tail = Upload(clip, clip.Pcm[(start * clip.Channels)..], ref _frameBuffer);
        lock (_gate)
        {
            entry.Tail?.Dispose();
            entry.Tail = tail;
            entry.TailStart = start;
        }
        return tail;
    }

    private Entry EntryFor(AudioClip clip, ref byte[] buffer)
    {
        int version = clip.Version;
        lock (_gate)
        {
            if (_effects.TryGetValue(clip, out var cached) && cached.Version == version) return cached;
        }
        var entry = new Entry(version, Upload(clip, clip.Pcm, ref buffer));
        lock (_gate)
        {
            // Another thread may have uploaded it meanwhile: keep one, drop the other.
            if (_effects.TryGetValue(clip, out var other))
            {
                if (other.Version == version)
                {
                    entry.Dispose();
                    return other;
                }
                other.Dispose();
            }
            _effects[clip] = entry;
        }
        return entry;
    }

    private static SoundEffect Upload(AudioClip clip, ReadOnlySpan<short> samples, ref byte[] buffer)
    {
        // OpenAL refuses an empty buffer: a clip with no samples still gets one silent frame.
        int bytes = Math.Max(Pcm16.ByteCount(samples.Length), 2 * clip.Channels);
        if (buffer.Length < bytes) buffer = new byte[bytes];
        buffer.AsSpan(0, bytes).Clear();
        Pcm16.FromShorts(samples, buffer);
        var channels = clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono;
        return new SoundEffect(buffer, 0, bytes, clip.Frequency, channels, 0, 0) { Name = clip.Name };
    }

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var entry in _effects.Values) entry.Dispose();
            _effects.Clear();
        }
    }

    private sealed class Entry(int version, SoundEffect effect)
    {
        public int Version { get; } = version;
        public SoundEffect Effect { get; } = effect;
        public SoundEffect? Tail { get; set; }
        public int TailStart { get; set; }

        public void Dispose()
        {
            Effect.Dispose();
            Tail?.Dispose();
        }
    }
}
