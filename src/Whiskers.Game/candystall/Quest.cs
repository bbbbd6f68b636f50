namespace Tanghulu;

/// <summary>One viewer request: its card texts and what it asks for.</summary>
public sealed class Quest
{
    public string title = "";
    public string content = "";
    public QuestType type;

    /// <summary>The one kind a request names, or None when several kinds will do.</summary>
    public static CandyType WantedKind(QuestType type) => type switch
    {
        QuestType.Carrot => CandyType.Carrot,
        QuestType.Christmas => CandyType.NoelCandy,
        QuestType.Chili => CandyType.Chili,
        QuestType.Orange => CandyType.Orange,
        QuestType.Earth => CandyType.EarthCandy,
        _ => CandyType.None,
    };

    /// <summary>Whether eating a piece of <paramref name="kind"/> fulfils a request of <paramref name="type"/>.</summary>
    public static bool IsFulfilledBy(QuestType type, CandyType kind) => type switch
    {
        QuestType.Fruit => kind is CandyType.Apple or CandyType.Strawberry or CandyType.BlueBerry
            or CandyType.Orange or CandyType.Carrot or CandyType.Chili,
        QuestType.Candy => kind is CandyType.CircleCandy or CandyType.StarCandy or CandyType.EarthCandy or CandyType.NoelCandy,
        QuestType.Anything => kind != CandyType.None,
        _ => kind == WantedKind(type),
    };
}
