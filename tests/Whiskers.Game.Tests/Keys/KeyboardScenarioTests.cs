namespace Whiskers.Game.Tests.Keys;

/// <summary>tests/scenarios/keyboard-and-wheel.txt: the driver's key and wheel as a player uses them.</summary>
public class KeyboardScenarioTests
{
    [Fact]
    public void DigitsChangeRoomsTheWheelScrollsTheQuestsAndEscapeClosesThem()
    {
        var lines = ScenarioRun.Lines("keyboard-and-wheel.txt");
        var dumps = lines.Where(l => l.TryGetProperty("room", out _)).ToList();
        Assert.Equal(["Kitchen", "Bedroom", "Living"], dumps.Select(d => d.GetProperty("room").GetString()));
        Assert.Empty(dumps[^1].GetProperty("panels").EnumerateArray());
        // Six notches towards the player show what is 900 design pixels further down; two back come up 300.
        var rows = lines.Where(l => l.TryGetProperty("MainTab.items.0.GameObject.Parent.RectTransform.AnchoredPosition", out _))
            .Select(l => l.GetProperty("MainTab.items.0.GameObject.Parent.RectTransform.AnchoredPosition")[1].GetSingle()).ToList();
        Assert.Equal([0f, 900f, 600f], rows);
    }
}
