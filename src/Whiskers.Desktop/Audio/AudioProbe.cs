using Microsoft.Xna.Framework.Audio;

namespace Whiskers.Desktop.Audio;

/// <summary>
/// Finds out once, at start, whether OpenAL has a device. Only the very first audio call throws when
/// there is none; later calls fail one by one, so the answer is remembered and everything else asks it.
/// </summary>
public static class AudioProbe
{
    private static readonly object Gate = new();
    private static bool _probed;
    private static string? _failure;

    /// <summary>Null when sound works, else one line that says why it does not.</summary>
    public static string? Failure
    {
        get
        {
            Probe();
            return _failure;
        }
    }

    public static bool IsAvailable => Failure == null;

    public static void Probe()
    {
        lock (Gate)
        {
            if (_probed) return;
            _probed = true;
            _failure = Try();
        }
    }

    /// <summary>The one line the log says about sound at start: on, or off and why.</summary>
    public static string Summary()
    {
        if (Failure is { } failure) return $"Sound: off, {failure}; the game runs silently.";
        string microphone;
        try
        {
            microphone = Microphone.Default is { } m ? $"microphone '{m.Name}'" : "no microphone";
        }
        catch (Exception e) when (e is NoAudioHardwareException or NoMicrophoneConnectedException or InvalidOperationException)
        {
            microphone = "no microphone";
        }
        return $"Sound: on (OpenAL), {microphone}.";
    }

    private static string? Try()
    {
        NativeAudioQuiet.Apply();
        try
        {
            SoundEffect.Initialize();
            using var effect = new SoundEffect(new byte[4], 44100, AudioChannels.Mono);
            return null;
        }
        catch (NoAudioHardwareException)
        {
            // MonoGame's own message points at console output, which is kept quiet.
            return "no sound device was found";
        }
        catch (DllNotFoundException e)
        {
            return "the sound library is missing (" + e.Message + ")";
        }
        catch (Exception e) when (e is InvalidOperationException or TypeInitializationException)
        {
            return "the sound device failed to open (" + e.Message + ")";
        }
    }
}
