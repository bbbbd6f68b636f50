using Whiskers.Platform.Audio;

namespace Whiskers.Platform.Hosting;

/// <summary>
/// The devices a host gives each engine it starts. Headless (the default) gets the silent mixer and the
/// scripted microphone; a window host passes its sound card and microphone.
/// </summary>
public sealed class SessionDevices
{
    public Func<IAudioDevice>? Audio { get; init; }
    public Func<IMicrophoneDevice>? Microphone { get; init; }
}
