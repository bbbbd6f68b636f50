using Do;

namespace Tanghulu;

/// <summary>The viewers' comment texts: said at any time, and the ones for each moment of the stream.</summary>
public sealed class CommentData
{
    public const string FileName = "candy-comments.json";

    public List<string> all = new();
    public List<string> start = new();
    public List<string> eat = new();
    public List<string> eatAndFinish = new();

    public static CommentData Load() => Read(CatalogueFile.Open(FileName));

    public static CommentData Read(CatalogueFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        var data = new CommentData();
        Fill(file, "all", data.all);
        Fill(file, "start", data.start);
        Fill(file, "eat", data.eat);
        Fill(file, "eatAndFinish", data.eatAndFinish);
        return data;
    }

    private static void Fill(CatalogueFile file, string list, List<string> into)
    {
        foreach (var entry in file.List(list)) into.Add(entry.TextKey("text"));
        // A comment never repeats the one before it, so each moment needs a choice of two.
        if (into.Count < 2) throw file.Fail(list, "text", "each list of comments needs at least two texts");
    }
}
