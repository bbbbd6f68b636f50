using System.Globalization;
using System.Text;

namespace Whiskers.Platform.UI;

/// <summary>
/// Breaks a text into lines that fit a width, at spaces; a word wider than the whole line (a file path, a long
/// address) is broken too, after a path separator where one fits, else between any two letters, so that no
/// line runs out of its rectangle. Letters are never split from their accents.
/// </summary>
public static class LineBreaker
{
    /// <summary>The text with a line break wherever a line would be wider than <paramref name="fits"/> allows.</summary>
    /// <param name="fits">Whether a piece of text fits the width on one line.</param>
    /// <param name="builder">Scratch space, cleared first.</param>
    public static string Wrap(string text, Func<string, bool> fits, StringBuilder builder)
    {
        if (fits(text)) return text;
        builder.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            if (builder.Length > 0) builder.Append('\n');
            string line = "";
            foreach (var word in paragraph.Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                if (fits(candidate))
                {
                    line = candidate;
                    continue;
                }
                if (line.Length > 0) builder.Append(line).Append('\n');
                line = BreakLongWord(word, fits, builder);
            }
            builder.Append(line);
        }
        return builder.ToString();
    }

    // Writes the full lines of a word that is too wide, each with its break; returns the last piece, which fits
    // (or is a single letter).
    private static string BreakLongWord(string word, Func<string, bool> fits, StringBuilder builder)
    {
        string rest = word;
        while (!fits(rest) && rest.Length > StringInfo.GetNextTextElementLength(rest, 0))
        {
            int cut = LongestFittingPrefix(rest, fits);
            builder.Append(rest, 0, cut).Append('\n');
            rest = rest[cut..];
        }
        return rest;
    }

    // The length of the longest start of the word that fits, ending after a path separator when one does
    // (other than a leading one, which would stand alone on its line); at least one letter, so that breaking
    // always moves on.
    private static int LongestFittingPrefix(string word, Func<string, bool> fits)
    {
        int best = StringInfo.GetNextTextElementLength(word, 0);
        int afterSeparator = 0;
        while (best < word.Length)
        {
            int next = best + StringInfo.GetNextTextElementLength(word, best);
            if (!fits(word[..next])) break;
            best = next;
            if (IsSeparator(word[best - 1])) afterSeparator = best;
        }
        return afterSeparator > 0 ? afterSeparator : best;
    }

    private static bool IsSeparator(char c) => c is '/' or '\\';
}
