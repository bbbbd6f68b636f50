namespace Quest.Data;

/// <summary>What a main quest counts; every kind has exactly one main quest.</summary>
public enum MainType
{
    Eat = 0, ScoreWhack = 1, BuySleepingPills = 2, OpenSkinAll = 3, OpenSkinPurpleBanana = 4, EatMaxEnergy = 5,
    BathToday = 6, FindGrimaceShake = 7, EatGrimace = 8, EatNotGrimace = 9, Pass30Magic = 10, LiveStream = 11,
}
