using System.Numerics;
using Home;
using Manager;
using Whiskers.Content.Sounds;
using Whiskers.Game.Tests.Home;
using Whiskers.Platform;
using Whiskers.Platform.Audio;
using Whiskers.Platform.Services;

namespace Whiskers.Game.Tests.Living;

/// <summary>The real house, headless, shown on its living room, with its microphone and permission stand-ins at hand.</summary>
internal sealed class LivingFixture
{
    public const int Frequency = ScriptedMicrophone.Frequency;
    public const float FrameTime = HomeFixture.Dt;

    public LivingFixture(bool microphone = true)
    {
        House = new HomeFixture();
        if (microphone) Mic.PlaySilence();
        Room.character.sklAnm.AnimationState.Start += entry => Animations.Add(entry.AnimationName);
    }

    public HomeFixture House { get; }
    public Engine Engine => House.Engine;
    public LivingRoom Room => House.Home.livingRoom;
    public AudioRecorder Recorder => Room.audioRecorder;
    public ScriptedMicrophone Mic => (ScriptedMicrophone)Engine.Microphone;
    public LocalPermissionService Permissions => (LocalPermissionService)Engine.Services.Permissions;
    public GameManager Game => House.Game;
    public List<string> Animations { get; } = new();
    public string? CatPlaying => Room.character.CurrentEntry?.AnimationName;

    public bool Logged(string text) => Engine.Log.Recent(500).Any(l => l.Contains(text, StringComparison.Ordinal));

    public void Run(float seconds) => House.Run(seconds);

    public void Frames(int count) => House.Frames(count);

    public void Press(string handler) => House.Press(handler);

    /// <summary>Taps the balloon with no time left and watches its sponsor video to the end.</summary>
    public void RentBalloon()
    {
        House.Ads.Script(AdOutcome.Success);
        Press("LivingRoom.ItemClick");
        Run(0.2f);
    }

    /// <summary>Switches the voice echo on the way a player does the first time: the button, then Allow.</summary>
    public void TurnVoiceOn()
    {
        Permissions.NextAnswer = PermissionAnswer.Granted;
        Press("LivingRoom.ButtonRecord");
        Frames(1);
        Assert.True(GameManager.IsRecord, "the voice echo did not switch on");
    }

    /// <summary>From now on the microphone hears silence with loud bursts (start, length in seconds) in it.</summary>
    public void Hear(params (double Start, double Length)[] bursts) => Mic.PlayFile(Speech(bursts));

    /// <summary>A WAV of 20 s of silence with a loud 300 Hz tone where the bursts are.</summary>
    public static WavFile Speech(params (double Start, double Length)[] bursts)
    {
        var samples = new float[20 * Frequency];
        foreach (var (start, length) in bursts)
        {
            int from = (int)(start * Frequency), to = Math.Min(samples.Length, (int)((start + length) * Frequency));
            for (int i = from; i < to; i++) samples[i] = 0.8f * MathF.Sin(2 * MathF.PI * 300 * i / Frequency);
        }
        using var stream = new MemoryStream();
        WavWriter.Write(new AudioClip("speech", samples, Frequency), stream);
        return WavFile.Parse(stream.ToArray());
    }

    /// <summary>Seconds into a clip of the first sample louder than a quarter.</summary>
    public static double FirstLoud(AudioClip clip)
    {
        var samples = clip.ToFloats();
        for (int i = 0; i < samples.Length; i++)
        {
            if (MathF.Abs(samples[i]) > 0.25f) return i / (double)clip.Frequency;
        }
        return double.NaN;
    }

    /// <summary>The screen centre of a UI element.</summary>
    public static Vector2 Centre(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        return (corners[0] + corners[2]) / 2;
    }
}
