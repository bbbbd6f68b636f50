using Microsoft.Xna.Framework.Audio;
using Whiskers.Platform.Audio;

namespace Whiskers.Desktop.Audio;

/// <summary>
/// One uploaded sound per clip, made again only when the clip's samples change. Clips are prepared on a
/// loading worker, so a first play only looks its sound up; the clip's 16-bit samples go to OpenAL as they
/// are (through a byte buffer that is reused, not kept). OpenAL keeps its own copy, so a prepared clip (one
/// whose samples never change) lets its samples go; a voice that starts part-way seeks in the uploaded sound.
/// A clip the game writes (a recording, the voice echo) is not prepared: its sound is kept while a voice holds
/// the clip (<see cref="Hold"/>) and given back with OpenAL's copy when the last one lets it go, so a rebuilt
/// room does not leave the old recorder's sound behind.
/// </summary>
internal sealed class SoundEffectCache : IDisposable
{
    private readonly object _gate = new();
    private readonly Dictionary<AudioClip, Entry> _effects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, int> _holders = new(ReferenceEqualityComparer.Instance);
    private byte[] _frameBuffer = [];

    /// <summary>Uploads the clip now and lets its samples go; safe beside the frame (a loading worker calls it).</summary>
    public void Prepare(AudioClip clip)
    {
        byte[] buffer = [];
        EntryFor(clip, ref buffer, release: true);
    }

    public SoundEffect For(AudioClip clip) => EntryFor(clip, ref _frameBuffer, release: false).Effect;

    /// <summary>A voice takes <paramref name="taken"/> and lets <paramref name="dropped"/> go (either may be null).</summary>
    public void Hold(AudioClip? taken, AudioClip? dropped)
    {
        if (ReferenceEquals(taken, dropped)) return;
        Entry? unused = null;
        lock (_gate)
        {
            if (taken != null) _holders[taken] = _holders.GetValueOrDefault(taken) + 1;
            if (dropped == null || !_holders.TryGetValue(dropped, out int holders)) return;
            if (holders > 1)
            {
                _holders[dropped] = holders - 1;
                return;
            }
            _holders.Remove(dropped);
            // A prepared clip no longer has its samples: its sound is the only copy and stays.
            if (_effects.TryGetValue(dropped, out unused) && !unused.Prepared) _effects.Remove(dropped);
            else unused = null;
        }
        unused?.Dispose();
    }

    /// <summary>How many sounds are uploaded for clips that were not prepared.</summary>
    public int UnpreparedCount
    {
        get
        {
            lock (_gate) return _effects.Values.Count(e => !e.Prepared);
        }
    }

    /// <summary>Whether the clip's current samples are uploaded.</summary>
    public bool IsPrepared(AudioClip clip)
    {
        lock (_gate) return _effects.TryGetValue(clip, out var entry) && entry.Version == clip.Version;
    }

    private Entry EntryFor(AudioClip clip, ref byte[] buffer, bool release)
    {
        int version = clip.Version;
        int bytes = 0;
        lock (_gate)
        {
            if (_effects.TryGetValue(clip, out var cached) && cached.Version == version)
            {
                if (release) Release(clip, cached);
                return cached;
            }
            // The frame reads the samples under the lock, since a preparing worker lets them go only under it;
            // the worker reads them outside it, so a frame never waits for a long clip's conversion.
            if (!release) bytes = Convert(clip, ref buffer);
        }
        if (release) bytes = Convert(clip, ref buffer);
        var entry = new Entry(version, Upload(clip, buffer, bytes)) { Prepared = release };
        lock (_gate)
        {
            // Another thread may have uploaded it meanwhile: keep one, drop the other.
            if (_effects.TryGetValue(clip, out var other))
            {
                if (other.Version == version)
                {
                    entry.Dispose();
                    if (release) Release(clip, other);
                    return other;
                }
                other.Dispose();
            }
            _effects[clip] = entry;
            if (release) clip.ReleaseSamples();
        }
        return entry;
    }

    private static void Release(AudioClip clip, Entry entry)
    {
        entry.Prepared = true;
        clip.ReleaseSamples();
    }

    /// <summary>The clip's samples as 16-bit little-endian bytes at the start of the buffer; returns their count.</summary>
    private static int Convert(AudioClip clip, ref byte[] buffer)
    {
        var samples = clip.Pcm;
        // OpenAL refuses an empty buffer: a clip with no samples still gets one silent frame.
        int bytes = Math.Max(Pcm16.ByteCount(samples.Length), 2 * clip.Channels);
        if (buffer.Length < bytes) buffer = new byte[bytes];
        buffer.AsSpan(0, bytes).Clear();
        Pcm16.FromShorts(samples, buffer);
        return bytes;
    }

    private static SoundEffect Upload(AudioClip clip, byte[] buffer, int bytes)
    {
        var channels = clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono;
        return new SoundEffect(buffer, 0, bytes, clip.Frequency, channels, 0, 0) { Name = clip.Name };
    }

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var entry in _effects.Values) entry.Dispose();
            _effects.Clear();
            _holders.Clear();
        }
    }

    private sealed class Entry(int version, SoundEffect effect)
    {
        public int Version { get; } = version;
        public SoundEffect Effect { get; } = effect;

        /// <summary>Uploaded for a clip that let its samples go: the only copy, never given back.</summary>
        public bool Prepared { get; set; }

        public void Dispose() => Effect.Dispose();
    }
}
