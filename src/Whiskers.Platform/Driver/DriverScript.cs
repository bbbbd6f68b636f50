namespace Whiskers.Platform.Driver;

/// <summary>
/// A driver script, read and checked as a whole before anything runs: one command per line,
/// <c>#</c> starts a comment. A malformed line is a <see cref="DriverScriptException"/> naming its number.
/// </summary>
public sealed class DriverScript
{
    private const char ByteOrderMark = '\uFEFF';

    private DriverScript(IReadOnlyList<ScriptLine> lines) => Lines = lines;

    public IReadOnlyList<ScriptLine> Lines { get; }

    public static DriverScript Parse(string text, IEnumerable<DriverCommand>? gameCommands = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Parse(new StringReader(text), gameCommands);
    }

    public static DriverScript Parse(TextReader reader, IEnumerable<DriverCommand>? gameCommands = null)
    {
        ArgumentNullException.ThrowIfNull(reader);
        var extra = new Dictionary<string, DriverCommand>(StringComparer.Ordinal);
        foreach (var c in gameCommands ?? Array.Empty<DriverCommand>()) extra[c.Name] = c;

        var lines = new List<ScriptLine>();
        int number = 0;
        while (reader.ReadLine() is { } text)
        {
            number++;
            // A script saved by an editor that starts it with a byte-order mark reads as one without.
            if (number == 1 && text.Length > 0 && text[0] == ByteOrderMark) text = text[1..];
            var words = ScriptTokenizer.Split(text, out string? tokenError);
            if (tokenError != null) throw Bad(number, tokenError);
            if (words.Count == 0) continue;
            var line = new ScriptLine(number, words[0], words.GetRange(1, words.Count - 1));
            string? problem = Check(line, extra);
            if (problem != null) throw Bad(number, problem);
            lines.Add(line);
        }
        return new DriverScript(lines);
    }

    private static string? Check(ScriptLine line, Dictionary<string, DriverCommand> extra)
    {
        int count = line.Args.Count;
        if (extra.TryGetValue(line.Command, out var game))
        {
            if (count < game.MinArgs || count > game.MaxArgs) return $"'{line.Command}' expects: {game.Usage}";
            return game.Validate?.Invoke(line.Args);
        }
        if (!CommandShapes.BuiltIn.TryGetValue(line.Command, out var shape)) return $"unknown command '{line.Command}'";
        if (count < shape.Min || count > shape.Max) return $"'{line.Command}' expects: {shape.Usage}";
        string? wrong = shape.Check?.Invoke(line.Args);
        return wrong == null ? null : $"{line.Command}: {wrong}";
    }

    private static DriverScriptException Bad(int number, string problem) => new($"line {number}: {problem}");
}
