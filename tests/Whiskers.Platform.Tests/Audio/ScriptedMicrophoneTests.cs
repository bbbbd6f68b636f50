/*
 * Feeds ScriptedMicrophone from a WAV ramp held in memory and checks what lands in the clip it
 * records to. Run moves the microphone's clock in fixed frames, and At reads back a single sample,
 * which the ramp makes traceable to its place in the file. The cases cover position and wrapping,
 * a file already playing when the capture starts, a clip that fills up, silence, and a missing or
 * unplugged device.
 */
using Whiskers.Platform.Audio;

namespace Whiskers.Platform.Tests.Audio;

public class ScriptedMicrophoneTests
{
    private const int Rate = 8000;

    // Two seconds of a rising ramp, so every sample says where in the file it came from.
    private static readonly WavFile Ramp = WavFile.Parse(WavBytes.Ramp(Rate, 2 * Rate));

    private static void Run(IMicrophoneDevice mic, float seconds, float frame = 1f / 60)
    {
        int frames = (int)Math.Round(seconds / frame);
        for (int i = 0; i < frames; i++) mic.Update(frame);
    }

    private static float At(AudioClip clip, int sample)
    {
        var one = new float[1];
        clip.GetData(one, sample);
        return one[0];
    }

    [Fact]
    public void WithNoMicrophoneThereIsNoDeviceAndNothingRecords()
    {
        var mic = new ScriptedMicrophone(MicrophoneInput.None);
        mic.GetDeviceCaps(null, out int min, out int max);

        Assert.Empty(mic.Devices);
        Assert.Equal((0, 0), (min, max));
        Assert.Null(mic.Start(null, true, 10, 44100));
        Assert.False(mic.IsRecording(null));
    }

    [Fact]
    public void AFileIsWrittenIntoTheClipAtTheRightPositionAndWraps()
    {
        var mic = new ScriptedMicrophone(MicrophoneInput.Silent);
        mic.PlayFile(Ramp);
        var clip = mic.Start(null, loop: true, lengthSeconds: 1, frequency: Rate)!;

        // Ten frames of 1/40 s at 8000 samples a second write 200 samples each, so the position is
        // 2000.
        Run(mic, 0.25f, 1f / 40);
        Assert.Equal(2000, mic.GetPosition(null));
        Assert.Equal(Ramp.Samples[1999], At(clip, 1999), 1e-4f);

        // Forty more frames bring the total to 10000 samples, which wraps in the 8000-sample clip
        // to 2000 again.
        Run(mic, 1f, 1f / 40);
        Assert.Equal(2000, mic.GetPosition(null));
        // The second second of the file has overwritten the start of the looping clip.
        Assert.Equal(Ramp.Samples[Rate + 1999], At(clip, 1999), 1e-4f);
        // Sample 2000 is the next to be overwritten, so it still holds the first pass.
        Assert.Equal(Ramp.Samples[2000], At(clip, 2000), 1e-4f);
        Assert.True(mic.IsRecording(null));
    }

    [Fact]
    public void TheFilePlaysFromTheMomentItIsSetNotFromTheCapture()
    {
        var mic = new ScriptedMicrophone(MicrophoneInput.Silent);
        mic.PlayFile(Ramp);
        Run(mic, 0.5f, 1f / 50);
        // The file is already 0.5 s in when the capture starts, so clip sample 0 belongs to that
        // point of the file and not to its beginning.
        var clip = mic.Start(null, loop: true, lengthSeconds: 1, frequency: Rate * 2)!;
        Run(mic, 0.1f, 1f / 50);

        Assert.Equal(1600, mic.GetPosition(null));
        // Captured at twice the file's rate: sample 100 is 1/160 s into the capture.
        Assert.Equal(Ramp.SampleAt(0.5 + 100.0 / (Rate * 2)), At(clip, 100), 1e-4f);
    }

    [Fact]
    public void ACaptureThatDoesNotLoopEndsWhenTheClipIsFull()
    {
        var mic = new ScriptedMicrophone(MicrophoneInput.Silent);
        var clip = mic.Start(null, loop: false, lengthSeconds: 1, frequency: Rate)!;
        Run(mic, 1.1f);

        Assert.False(mic.IsRecording(null));
        Assert.Equal(0, mic.GetPosition(null));
        Assert.Equal(Rate, clip.SampleCount);
    }

    [Fact]
    public void SilenceWritesZerosAndUnpluggingEndsTheCapture()
    {
        var mic = new ScriptedMicrophone(MicrophoneInput.Silent);
        // A file is set first so that the zeros show PlaySilence taking over from it.
        mic.PlayFile(Ramp);
        mic.PlaySilence();
        var clip = mic.Start(null, loop: true, lengthSeconds: 1, frequency: Rate)!;
        Run(mic, 0.5f);
        Assert.All(clip.ToFloats(), s => Assert.Equal(0f, s));

        mic.Disconnect();
        Assert.False(mic.IsRecording(null));
        Assert.Empty(mic.Devices);
    }
}
