/*
 * Turns the quest catalogue file into a list of Quest objects: Load opens the file and Read makes
 * one Quest from each entry of its "quests" list, in the order the entries come.
 */
using Do;

namespace Tanghulu;

/// <summary>The viewer requests the stream draws from.</summary>
public sealed class QuestData
{
    public const string FileName = "candy-quests.json";

    public List<Quest> quests = new();

    public static QuestData Load() => Read(CatalogueFile.Open(FileName));

    public static QuestData Read(CatalogueFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        var data = new QuestData();
        foreach (var entry in file.List("quests"))
        {
            var type = entry.Enum<QuestType>("type");
            entry.Identify(type.ToString());
            data.quests.Add(new Quest { type = type, title = entry.TextKey("title"), content = entry.TextKey("content") });
        }
        return data;
    }
}
