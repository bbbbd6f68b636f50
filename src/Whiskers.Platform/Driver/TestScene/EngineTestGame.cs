using Whiskers.Platform.Hosting;

namespace Whiskers.Platform.Driver.TestScene;

/// <summary>
/// The engine's own small game (<c>--test-scene</c>): two scenes that show the driver and both hosts at
/// work without the real game: buttons bound to handlers, a counter kept in the preferences, a coloured
/// panel, world sprites, an object moved by a sequence, and an object that survives scene switches.
/// </summary>
public sealed class EngineTestGame : IGame
{
    public const string MainScene = "TestMain";
    public const string SecondScene = "TestSecond";

    public string Title => "Whiskers engine test scene";
    public string FirstScene => MainScene;

    public void Configure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(MainScene, TestSceneBuilder.BuildMain);
        engine.Scenes.Register(SecondScene, TestSceneBuilder.BuildSecond);
    }

    // Everything of the test scene lives on its engine (InstanceSlot), so there is nothing static to reset.
    public void ResetStatics() { }

    public void AddDumpFields(DumpWriter dump, Engine engine)
    {
        ArgumentNullException.ThrowIfNull(dump);
        var controller = TestSceneController.Instance;
        dump.Add("count", controller?.count);
        dump.Add("colorIndex", controller?.colorIndex);
        dump.Add("scenesSeen", engine.FindComponent<TestSceneKeeper>()?.scenesSeen);
    }

    public IEnumerable<DriverCommand> Commands => Array.Empty<DriverCommand>();
}
