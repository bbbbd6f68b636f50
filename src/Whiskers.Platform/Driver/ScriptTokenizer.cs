namespace Whiskers.Platform.Driver;

/// <summary>
/// Splits a script line into words. A word is a run of non-blank characters, except that a JSON
/// string ("a b") or a JSON array or object ([1, 2]) stays one word even with blanks inside.
/// <c>#</c> outside a string starts a comment.
/// </summary>
internal static class ScriptTokenizer
{
    public static List<string> Split(string line, out string? error)
    {
        error = null;
        var words = new List<string>();
        int i = 0;
        while (i < line.Length)
        {
            char c = line[i];
            if (char.IsWhiteSpace(c)) { i++; continue; }
            if (c == '#') break;
            int start = i;
            int depth = 0;
            bool inString = false;
            while (i < line.Length)
            {
                c = line[i];
                if (inString)
                {
                    if (c == '\\') i++;
                    else if (c == '"') inString = false;
                }
                else if (c == '"') inString = true;
                else if (c is '[' or '{') depth++;
                else if (c is ']' or '}') depth--;
                else if (depth <= 0 && (char.IsWhiteSpace(c) || c == '#')) break;
                i++;
            }
            if (inString)
            {
                error = "a string is not closed";
                return words;
            }
            if (depth > 0)
            {
                error = "a bracket is not closed";
                return words;
            }
            words.Add(line[start..Math.Min(i, line.Length)]);
        }
        return words;
    }
}
