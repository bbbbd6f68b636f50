namespace Tanghulu;

/// <summary>What a viewer asks the cat to eat on the stream.</summary>
public enum QuestType
{
    Carrot = 0,
    Christmas = 1,
    Chili = 2,
    Orange = 3,
    Earth = 4,
    Fruit = 5,
    Candy = 6,
    Anything = 7,
}
