/*
 * Turns each frame's time into a whole number of samples and, for each one, sums what the voices
 * give through Next and raises Peak if the sum is louder. Voices stay in the list once created,
 * and a silent one simply adds 0.
 */
using Whiskers.Platform.Audio;
using Whiskers.Platform.Diagnostics;

namespace Whiskers.Game.Tests.Sound;

/// <summary>
/// A sound card for tests that really mixes: every frame it adds up the samples of the voices playing, at
/// their volumes, as a mixer does, and keeps the loudest sample of the mono sum.
/// </summary>
internal sealed class MixingAudioDevice : IAudioDevice
{
    private const int SampleRate = 44100;
    private readonly List<Voice> _voices = new();
    /// <summary>
    /// The part of a sample left over from the last frame. A frame of 0.0167 s is 736.47 samples:
    /// 736 are mixed and 0.47 is carried on, so no time is lost.
    /// </summary>
    private double _owed;

    public bool IsAvailable => true;

    /// <summary>The largest magnitude the mono sum reached.</summary>
    public float Peak { get; private set; }

    public IAudioVoice CreateVoice()
    {
        var voice = new Voice();
        _voices.Add(voice);
        return voice;
    }

    public void Update(float unscaledDelta)
    {
        _owed += unscaledDelta * SampleRate;
        int samples = (int)_owed;
        _owed -= samples;
        for (int i = 0; i < samples; i++)
        {
            float sum = 0f;
            foreach (var voice in _voices) sum += voice.Next();
            // The sum is not clamped, so Peak can show a mix above full scale.
            Peak = MathF.Max(Peak, MathF.Abs(sum));
        }
    }

    public void StopAll()
    {
        foreach (var voice in _voices) voice.Stop();
    }

    public void AttachLog(Log log) { }

    private sealed class Voice : IAudioVoice
    {
        private double _position;
        private AudioClip? _clip;

        public AudioClip? Clip
        {
            get => _clip;
            set
            {
                // Setting the same clip again leaves it playing; another clip stops and rewinds
                // the voice.
                if (ReferenceEquals(_clip, value)) return;
                Stop();
                _clip = value;
            }
        }

        public bool Loop { get; set; }
        public float Volume { get; set; } = 1f;
        public float Pitch { get; set; } = 1f;
        public bool Mute { get; set; }
        public bool IsPlaying { get; private set; }

        public float Time
        {
            get => _clip == null ? 0f : (float)(_position / _clip.Frequency);
            set => _position = _clip == null ? 0 : Math.Clamp(value, 0f, _clip.Length) * _clip.Frequency;
        }

        public void Play()
        {
            if (_clip == null || _clip.SampleCount == 0) return;
            // A position at the very end starts over, while a paused one carries on.
            if (_position >= _clip.SampleCount) _position = 0;
            IsPlaying = true;
        }

        public void Pause() => IsPlaying = false;

        public void Stop()
        {
            IsPlaying = false;
            _position = 0;
        }

        public float Next()
        {
            if (!IsPlaying || _clip == null) return 0f;
            var samples = _clip.Pcm;
            // A muted voice gives 0 but still moves on, so it keeps its place in the clip.
            float value = Mute ? 0f : _clip.SampleAt((int)_position) * Volume;
            // A 22050 Hz clip at pitch 1 moves half a sample each step; a negative pitch holds
            // still.
            _position += Math.Max(Pitch, 0f) * _clip.Frequency / SampleRate;
            if (_position >= samples.Length)
            {
                // The remainder keeps the loop in time: 100.5 in a clip of 100 goes on from 0.5.
                if (Loop) _position %= samples.Length;
                else Stop();
            }
            return value;
        }
    }
}
