using Manager;
using Plugins;
using Whiskers.Platform;

namespace Whiskers.Game.Tests.Pet;

/// <summary>
/// A bare service scene for tests of the pet: its state and the test switches, kept alive across scene
/// loads, without the sound, effects and dialogs of the game's own service scene.
/// </summary>
internal static class BarePluginsScene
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
