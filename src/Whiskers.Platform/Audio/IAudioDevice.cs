using Whiskers.Platform.Diagnostics;

namespace Whiskers.Platform.Audio;

/// <summary>
/// The sound output. Voices are made once and reused: a voice plays one clip at a time.
/// <see cref="Update"/> runs once per frame; it is where a voice's time advances and where
/// a voice that reached the end of a clip that does not loop stops.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Whether sound is really heard (false for the silent mixer and a machine without sound).</summary>
    bool IsAvailable { get; }

    IAudioVoice CreateVoice();

    void Update(float unscaledDelta);

    /// <summary>Stops every voice (the application closes).</summary>
    void StopAll();

    /// <summary>Where the device reports what goes wrong; the engine sets it.</summary>
    void AttachLog(Log log);

    /// <summary>
    /// Readies a clip for playing (a device that uploads sounds does it here, not at the first play).
    /// Called from a loading worker, so it must be safe to call beside the frame. Only for clips whose samples
    /// never change: a device that keeps its own copy lets the clip's samples go (<see cref="AudioClip.ReleaseSamples"/>).
    /// </summary>
    void Prepare(AudioClip clip) { }
}

/// <summary>
/// One player of clips. <see cref="Pitch"/> is a plain rate factor: 1 is normal, 2 plays twice as fast
/// and an octave up, 0.5 half as fast. (A device whose library counts pitch in octaves converts it.)
/// </summary>
public interface IAudioVoice
{
    AudioClip? Clip { get; set; }
    bool Loop { get; set; }

    /// <summary>Linear gain, 0 to 1.</summary>
    float Volume { get; set; }
    float Pitch { get; set; }
    bool Mute { get; set; }

    /// <summary>Playback position in seconds of the clip; settable while playing.</summary>
    float Time { get; set; }
    bool IsPlaying { get; }

    /// <summary>Plays the clip from <see cref="Time"/> (0 after a stop); dropped when too many voices play.</summary>
    void Play();

    /// <summary>Holds the position; <see cref="Play"/> continues from it.</summary>
    void Pause();

    /// <summary>Stops and rewinds to 0.</summary>
    void Stop();
}
