namespace Quest.Data;

/// <summary>A quest kept for good; each kind has one.</summary>
public sealed class MainMission : QuestMission<MainType>;
