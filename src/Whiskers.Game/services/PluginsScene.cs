using Manager;
using Whiskers.Platform;

namespace Plugins;

/// <summary>
/// The bare service scene: the pet's state and the test switches, kept alive across every later scene load.
/// The full service scene adds sound, effects and dialogs around the same two objects.
/// </summary>
public static class PluginsScene
{
    public const string Name = "Plugins";

    public static void Build(Scene scene) => Build(scene, null);

    /// <param name="adjust">Changes the pet's scene data before it wakes (tests use their own drain rates).</param>
    public static void Build(Scene scene, Action<GameManager>? adjust)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject(Name);
        scene.Engine.Scenes.DontDestroyOnLoad(root);
        var game = root.CreateChild(nameof(GameManager)).AddComponent<GameManager>();
        adjust?.Invoke(game);
        root.CreateChild(nameof(RootManager)).AddComponent<RootManager>();
    }
}
