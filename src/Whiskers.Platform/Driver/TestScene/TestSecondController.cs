namespace Whiskers.Platform.Driver.TestScene;

/// <summary>The second test scene: one button back to the first.</summary>
public sealed class TestSecondController : Component
{
    public void ButtonBack() => Engine.Scenes.LoadScene(EngineTestGame.MainScene);
}
