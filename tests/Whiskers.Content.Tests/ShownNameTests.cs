/*
 * Checks how content keys are turned into shown names: certain words are swapped wherever they
 * stand, keeping their letter case and the rest of the key, and a key without them is unchanged.
 */
using Whiskers.Content;

namespace Whiskers.Content.Tests;

public class ShownNameTests
{
    [Theory]
    [InlineData("food/Grimace", "food/Visitor")]
    [InlineData("food/NoGrimace", "food/NoVisitor")]
    [InlineData("cat_Coca", "cat_CherryFizz")]
    [InlineData("cat/Pepsi/head", "cat/BlueFizz/head")]
    [InlineData("cat_hat/mario", "cat_hat/redcap")]
    [InlineData("grimace_phongkhach_idle", "visitor_phongkhach_idle")]
    [InlineData("room/Basic/Living", "room/Basic/Living")]
    public void ContentKeysReadAsTheGamesOwnWords(string key, string shown) => Assert.Equal(shown, ShownName.Of(key));
}
