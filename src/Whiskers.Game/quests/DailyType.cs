namespace Quest.Data;

/// <summary>What a daily quest counts; the names are part of the saved keys (DailyQuest_Bath).</summary>
public enum DailyType
{
    Bath = 0, Eat = 1, Tooth = 2, Sleep = 3, BuyEgg = 4, BuySausage = 5, PlayWhack = 6, PlayMagic = 7,
    PlayBlockPuzzle = 8, BuyRamen = 9, EatChili = 10, ScoreWhack100 = 11, ScoreBlockPuzzle200 = 12,
    ScoreWhack200 = 13, LiveStream = 14,
}
