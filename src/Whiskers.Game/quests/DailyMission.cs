namespace Quest.Data;

/// <summary>A quest of the day, drawn from one of the three daily lists.</summary>
public sealed class DailyMission : QuestMission<DailyType>;
