using System.Text;

namespace Whiskers.Content.Skeletons;

/// <summary>
/// The skeleton files the game ships under content/skeletons: one cat per skin (cat_&lt;skin&gt;.json),
/// the stall's cat (cat_Stall.json) and the visitor (visitor.json). They are made from code; this writes them.
/// </summary>
public static class SkeletonFiles
{
    public const string Folder = "skeletons";

    public static IEnumerable<SkeletonAsset> All() =>
        CatSkins.All.Select(CatSkeleton.Build).Append(VisitorSkeleton.Build());

    public static string FileName(SkeletonAsset asset) => asset.Name + ".json";

    /// <summary>Writes every skeleton into <paramref name="folder"/> and returns the paths written.</summary>
    public static IReadOnlyList<string> WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (SkeletonAsset asset in All())
        {
            string path = Path.Combine(folder, FileName(asset));
            File.WriteAllText(path, asset.ToJson(), new UTF8Encoding(false));
            written.Add(path);
        }
        return written;
    }
}
