namespace Whiskers.Platform.Driver.TestScene;

/// <summary>An object that survives scene switches and counts the scenes it has seen load.</summary>
public sealed class TestSceneKeeper : Component
{
    public int scenesSeen;
    public string lastScene = "";

    protected override void Awake()
    {
        Engine.Scenes.DontDestroyOnLoad(GameObject);
        Engine.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => Engine.Scenes.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        scenesSeen++;
        lastScene = scene.Name;
    }
}
