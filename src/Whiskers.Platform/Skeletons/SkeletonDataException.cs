namespace Whiskers.Platform.Skeletons;

/// <summary>A rig file that cannot be used, with the file, the entry and the field at fault.</summary>
public sealed class SkeletonDataException : Exception
{
    public SkeletonDataException(string file, string entry, string field, string problem, Exception? inner = null)
        : base(Format(file, entry, field, problem), inner)
    {
        File = file;
        Entry = entry;
        Field = field;
    }

    public string File { get; }
    public string Entry { get; }
    public string Field { get; }

    private static string Format(string file, string entry, string field, string problem)
    {
        string where = entry.Length == 0 ? "" : $" {entry}";
        string what = field.Length == 0 ? "" : $", field '{field}'";
        return $"Skeleton file '{file}'{where}{what}: {problem}";
    }
}
