namespace Whiskers.Platform.Driver;

/// <summary>One command of a script: where it stands, its name and its arguments as written.</summary>
public sealed record ScriptLine(int LineNumber, string Command, IReadOnlyList<string> Args)
{
    public string Arg(int index) => Args[index];
    public string? OptionalArg(int index) => index < Args.Count ? Args[index] : null;
    public override string ToString() => Args.Count == 0 ? Command : Command + " " + string.Join(' ', Args);
}
