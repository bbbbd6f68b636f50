/*
 * Turns note names into frequencies by way of a semitone number; both Hz overloads rely on TryHz,
 * which returns false for a bad name where they throw.
 */
using System.Globalization;

namespace Whiskers.Content.Sounds;

/// <summary>Note names ("A4", "F#3", "Bb5") to frequencies, equal temperament with A4 = 440 Hz.</summary>
public static class Notes
{
    public static float Hz(string name)
    {
        if (!TryHz(name, out float hz)) throw new FormatException($"'{name}' is not a note name such as C4, F#3 or Bb5.");
        return hz;
    }

    public static float[] Hz(params string[] names) => Array.ConvertAll(names, Hz);

    public static bool TryHz(string name, out float hz)
    {
        hz = 0f;
        if (string.IsNullOrEmpty(name) || name.Length < 2) return false;
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => -1,
        };
        if (semitone < 0) return false;
        // The letter may be in either case, but a flat must be a lower-case b.
        int index = 1;
        if (name[index] == '#') { semitone++; index++; }
        else if (name[index] == 'b') { semitone--; index++; }
        if (!int.TryParse(name.AsSpan(index), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave)) return false;
        if (octave is < 0 or > 9) return false;
        // A4 gives 5 * 12 + 9 = 69, hence exactly 440 Hz; Cb4 gives 59, the same as B3.
        int midi = (octave + 1) * 12 + semitone;
        hz = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        return true;
    }
}
