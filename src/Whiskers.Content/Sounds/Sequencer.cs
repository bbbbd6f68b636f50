using System.Runtime.CompilerServices;

namespace Whiskers.Content.Sounds;

/// <summary>
/// A step sequencer for the music loops: a grid of sixteenth notes, whole bars, one instrument per track.
/// Patterns are written as text, one token per step (or per <c>stepsPerToken</c> steps):
/// a note ("C4", "F#3"), a chord ("C4+E4+G4"), "-" to hold the previous note, "." for a rest; "|" marks
/// bars for the reader and is skipped. A pattern shorter than the loop repeats to fill it.
/// Notes that ring past the end are folded back onto the start, so the loop repeats without a seam.
/// Notes are only recorded here; <see cref="Render"/> draws them on several cores at once.
/// </summary>
public sealed class Sequencer
{
    public const int StepsPerBeat = 4;
    private const float TailSeconds = 2.5f;
    private const float Articulation = 0.9f;
    private const int RenderParts = 4;
    private static readonly char[] Separators = [' ', '\t', '\r', '\n', '|'];

    private readonly List<Action<SoundCanvas>> _notes = [];
    private readonly int _renderSamples;
    private uint _nextSeed = 1;

    public Sequencer(float beatsPerMinute, int bars, int beatsPerBar = 4)
    {
        if (!(beatsPerMinute is > 20f and < 400f)) throw new ArgumentOutOfRangeException(nameof(beatsPerMinute), beatsPerMinute, "A tempo between 20 and 400 beats per minute.");
        if (bars < 1) throw new ArgumentOutOfRangeException(nameof(bars), bars, "A loop has at least one bar.");
        // A whole number of samples per step keeps every bar exactly the same length.
        StepSamples = (int)Math.Round(SoundCanvas.SampleRate * 60.0 / beatsPerMinute / StepsPerBeat);
        TotalSteps = bars * beatsPerBar * StepsPerBeat;
        LoopSamples = TotalSteps * StepSamples;
        _renderSamples = LoopSamples + SoundCanvas.ToSamples(TailSeconds);
    }

    public int StepSamples { get; }
    public int TotalSteps { get; }
    public int LoopSamples { get; }

    private float StepSeconds => StepSamples / (float)SoundCanvas.SampleRate;

    public void Melody(Instrument instrument, string pattern, int stepsPerToken = 2, float velocity = 1f)
    {
        ArgumentNullException.ThrowIfNull(instrument);
        string[] tokens = Tokens(pattern, stepsPerToken);
        for (int repeat = 0; repeat * tokens.Length * stepsPerToken < TotalSteps; repeat++)
        {
            int offset = repeat * tokens.Length;
            for (int i = 0; i < tokens.Length; i++)
            {
                string token = tokens[i];
                if (token is "." or "-") continue;
                int length = 1;
                while (i + length < tokens.Length && tokens[i + length] == "-") length++;
                float start = (offset + i) * stepsPerToken * StepSeconds;
                float hold = length * stepsPerToken * StepSeconds * Articulation;
                foreach (string note in token.Split('+'))
                {
                    if (!Notes.TryHz(note, out float hz)) throw new FormatException($"'{note}' in a melody pattern is not a note name.");
                    _notes.Add(canvas => instrument.Play(canvas, start, hold, hz, velocity));
                }
            }
        }
    }

    /// <summary>A drum track: "x" a hit, "o" a soft hit, "." a rest.</summary>
    public void Drums(Drum drum, string pattern, float gain, int stepsPerToken = 1)
    {
        string[] tokens = Tokens(pattern, stepsPerToken);
        for (int step = 0; step < TotalSteps / stepsPerToken; step++)
        {
            string token = tokens[step % tokens.Length];
            float velocity = token switch
            {
                "x" => 1f,
                "o" => 0.5f,
                "." => 0f,
                _ => throw new FormatException($"'{token}' in a drum pattern is not x, o or a dot."),
            };
            if (velocity == 0f) continue;
            float start = step * stepsPerToken * StepSeconds;
            float hitGain = gain * velocity;
            uint seed = _nextSeed++;
            _notes.Add(canvas => DrumKit.Hit(canvas, drum, start, hitGain, seed));
        }
    }

    /// <summary>The finished loop, exactly <see cref="LoopSamples"/> long.</summary>
    public float[] Render()
    {
        // The notes are dealt into a fixed number of parts drawn at once, each on its own canvas; summing
        // the parts in order keeps the result identical from run to run and machine to machine.
        var parts = new float[Math.Min(RenderParts, Math.Max(1, _notes.Count))][];
        Parallel.For(0, parts.Length, part =>
        {
            var canvas = new SoundCanvas(_renderSamples);
            for (int i = part; i < _notes.Count; i += parts.Length) _notes[i](canvas);
            parts[part] = canvas.Samples;
        });
        float[] mix = parts[0];
        for (int part = 1; part < parts.Length; part++) AddInto(mix, parts[part]);
        return LoopFolding.Wrap(mix, LoopSamples);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddInto(float[] mix, float[] samples)
    {
        for (int i = 0; i < mix.Length; i++) mix[i] += samples[i];
    }

    private string[] Tokens(string pattern, int stepsPerToken)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        if (stepsPerToken < 1) throw new ArgumentOutOfRangeException(nameof(stepsPerToken), stepsPerToken, "A token covers at least one step.");
        string[] tokens = pattern.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
        int steps = tokens.Length * stepsPerToken;
        if (steps == 0 || TotalSteps % steps != 0)
        {
            throw new FormatException($"A pattern of {steps} steps does not fit a loop of {TotalSteps} steps a whole number of times.");
        }
        return tokens;
    }
}
