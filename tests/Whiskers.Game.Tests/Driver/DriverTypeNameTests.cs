namespace Whiskers.Game.Tests.Driver;

/// <summary>Types that several areas name alike (each mini-game's GameController, the house's and the stall's Character) reached through the driver.</summary>
public sealed class DriverTypeNameTests
{
    private const string ToWhack = "waitload\npress HomeManager.ButtonPlay\nwait 0.5\npress HomeManager.ButtonGame 0\nwaitload\n";

    [Theory]
    // A simple name shared by several types means the one that is live in the loaded scenes.
    [InlineData(ToWhack + "get GameController.isPlaying", "{\"GameController.isPlaying\":false}")]
    [InlineData("waitload\nget Character.GameObject.Name", "{\"Character.GameObject.Name\":\"Character\"}")]
    // Namespace.Type names one of them, live or not.
    [InlineData(ToWhack + "set Whack.GameController.isPlaying true\nget Whack.GameController.isPlaying", "{\"Whack.GameController.isPlaying\":true}")]
    [InlineData(ToWhack + "call Whack.GameController.ButtonStart\nget Whack.GameController.isPlaying", "{\"result\":null}\n{\"Whack.GameController.isPlaying\":true}")]
    [InlineData("waitload\nget Tanghulu.Character.DirtySlot", "{\"Tanghulu.Character.DirtySlot\":\"TURNON-cat-dirty/b\"}")]
    [InlineData("waitload\nget Home.Character.GameObject.Name", "{\"Home.Character.GameObject.Name\":\"Character\"}")]
    [InlineData("waitload\nget Do.GameUtils.Coin", "{\"Do.GameUtils.Coin\":500}")]
    public void QualifiedAndLiveTypesAreFound(string script, string expected)
    {
        var (code, lines, errors) = ScenarioRun.Text(script);
        Assert.True(code == 0, $"exit {code}: {errors}");
        Assert.Equal(expected.Split('\n'), lines.Where(l => !l.StartsWith("{\"pressed\"", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("waitload\nget GameController.isPlaying", new[] { "none has a live instance", "Whack.GameController", "write Namespace.Type" })]
    [InlineData("waitload\nget Whack.Nothing.isPlaying", new[] { "no type named 'Whack'" })]
    public void AnAmbiguousNameWithNoLiveInstanceAsksForTheNamespace(string script, string[] problem)
    {
        var (code, lines, errors) = ScenarioRun.Text(script);
        Assert.Equal(3, code);
        Assert.Empty(lines);
        Assert.All(problem, part => Assert.Contains(part, errors, StringComparison.Ordinal));
    }
}
